/*
 * Builds the first-place badge and hands it to the component that runs the finish celebration.
 * BuildWinBadge has to run before WireCelebration, which copies the winBadge reference as it
 * stands at that moment. The badge is only built and hidden here; showing it is left to the holder
 * of that reference.
 */
using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Race;

namespace Splashdown.Content.Race;

internal sealed partial class RaceScreens
{
    private GameObject winBadge = null!;
    private Text resultsTitle = null!;

    /// <summary>The winner's medal: a gold "1st" over a "WINNER!" ribbon, low on the screen, under the dive and the banner. Hidden.</summary>
    private void BuildWinBadge()
    {
        // Parented to the canvas rather than to one of the screens, so hiding a screen's group
        // does not hide the badge.
        var root = DefaultControls.CreateRect(canvas, "WinBadge", new Vector2(360f, 360f));
        root.Place(new Vector2(0.5f, 0f), new Vector2(360f, 360f), new Vector2(0f, 150f));
        // A radius of 125 on a 250 square gives a round medal.
        var medal = DefaultControls.CreateImage(root, "Medal", Gold, new Vector2(250f, 250f), 125f);
        medal.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(250f, 250f), Vector2.zero);
        medal.outlineColor = Color.white;
        medal.outlineWidth = 10f;
        medal.raycastTarget = false;
        medal.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        var place = Label(medal, "Place", "1st", 120, Color.white, new Vector2(0.5f, 0.5f), new Vector2(200f, 150f), new Vector2(0f, 4f));
        place.gameObject.AddComponent<Outline>().effectColor = new Color(0.6f, 0.35f, 0f, 0.9f);
        var ribbon = DefaultControls.CreateImage(root, "Ribbon", UiTheme.Coral, new Vector2(340f, 84f), 42f);
        ribbon.rectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(340f, 84f), new Vector2(0f, 20f));
        ribbon.raycastTarget = false;
        Label(ribbon, "Winner", "WINNER!", 52, Color.white, new Vector2(0.5f, 0.5f), new Vector2(320f, 76f), Vector2.zero);
        var pop = root.gameObject.AddComponent<PopIn>();
        pop.fromScale = 0.3f;
        pop.time = 0.5f;
        winBadge = root.gameObject;
        winBadge.SetActive(false);
    }

    /// <summary>Gives <paramref name="race"/>'s first places their moment.</summary>
    private void WireCelebration(MyGameController race)
    {
        // The fields are set after AddComponent returns, so FinishCelebration cannot count on them
        // before that. Each call adds another component.
        var party = race.gameObject.AddComponent<FinishCelebration>();
        party.race = race;
        party.winBadge = winBadge;
        party.resultsTitle = resultsTitle;
    }
}
