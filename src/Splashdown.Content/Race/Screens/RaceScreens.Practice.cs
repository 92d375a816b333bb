using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Race;

/// <summary>
/// The practice slide's screens: the race display's place for a ribbon, a way home and a tip line,
/// and a splash panel once the rider is in the pool. There is no cash or coin to show.
/// </summary>
internal sealed partial class RaceScreens
{
    private Button againButton = null!;

    /// <summary>The coach's tip line.</summary>
    public Text TipText { get; private set; } = null!;

    /// <summary>The panel shown once the rider has splashed down.</summary>
    public CanvasGroup SplashPanel => LevelComplete;

    /// <summary>Builds the practice slide's screens; the display is up from the start.</summary>
    public static RaceScreens CreatePractice(string title)
    {
        var screens = new RaceScreens(title, ScreenSet.Practice);
        MyUtils.HideAllCGs([screens.Menu, screens.GameOver]);
        MyUtils.EnableCG(screens.Game);
        return screens;
    }

    /// <summary>Points "again" at <paramref name="coach"/> and the home button at <paramref name="home"/>.</summary>
    public void WirePractice(PracticeCoach coach, SceneLink home)
    {
        againButton.onClick.AddPersistentListener(coach, nameof(PracticeCoach.Again));
        foreach (var b in homeButtons)
        {
            b.onClick.AddPersistentListener(home, nameof(SceneLink.Open));
        }
    }

    private void BuildPractice(string title)
    {
        cashPill.SetActive(false);
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        Ribbon(Game, title, UiTheme.Grape, new Vector2(0f, -36f));
        CornerHome(Game);
        var tipPill = DefaultControls.CreateImage(Game, "TipPill", new Color(0.09f, 0.16f, 0.33f, 0.66f), new Vector2(680f, 64f), 32f);
        tipPill.rectTransform!.Place(bottom, new Vector2(680f, 64f), new Vector2(0f, 44f));
        tipPill.raycastTarget = false;
        TipText = Label(tipPill, "Tip", "", 30, Color.white, new Vector2(0.5f, 0.5f), new Vector2(660f, 58f), Vector2.zero);
        TipText.gameObject.AddComponent<TextPop>().label = TipText;

        var heading = DefaultControls.CreateTitle(LevelComplete, "SplashTitle", "SPLASHDOWN!", 92);
        heading.rectTransform!.Place(top, new Vector2(700f, 120f), new Vector2(0f, -190f));
        var note = Label(LevelComplete, "SplashNote", "Steer, fly, land - you've got it!", 36, Color.white, top, new Vector2(680f, 60f), new Vector2(0f, -300f));
        note.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -3f);
        againButton = Button(LevelComplete, "AgainButton", "SLIDE AGAIN", UiTheme.Mint, bottom, new Vector2(480f, 130f), new Vector2(0f, 160f), 54);
        Pulse.Breathe(againButton.gameObject, 0.04f);
    }
}
