using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Race;

/// <summary>
/// The coin race's panels: the same heading, race display and crash screen as the main race, with the
/// coin counter in the top pill, a coin total on the finish panel, and a way home from every panel.
/// </summary>
internal sealed partial class RaceScreens
{
    private readonly List<Button> homeButtons = new();
    private readonly List<Button> replayButtons = new();
    private GameObject crownMark = null!;
    private Text coinTotal = null!;

    /// <summary>Every text that shows the coin race's coins: the top pill and the finish panel's total.</summary>
    public Text[] CoinTexts => [CoinsText, coinTotal];

    /// <summary>Builds the coin race's panels for a slide named <paramref name="title"/>.</summary>
    public static RaceScreens CreateCoinRace(string title) => new(title, ScreenSet.CoinRace);

    /// <summary>
    /// Points the buttons at <paramref name="race"/>: start, collect (which shows and stores the coins),
    /// home through <paramref name="home"/> and another go through <paramref name="replay"/>.
    /// </summary>
    public void WireCoinRace(GameController race, SceneLink home, SceneLink replay)
    {
        startButton.onClick.AddPersistentListener(race, nameof(GameController.SetGame));
        collect.onClick.AddPersistentListener(race, nameof(GameController.UpdateCoinsTexts));
        collect.onClick.AddListener(() => collect.gameObject.SetActive(false));
        foreach (var b in homeButtons)
        {
            b.onClick.AddPersistentListener(home, nameof(SceneLink.Open));
        }
        foreach (var b in replayButtons)
        {
            b.onClick.AddPersistentListener(replay, nameof(SceneLink.Open));
        }
    }

    private void BuildCoinRace(string title)
    {
        var bottom = new Vector2(0.5f, 0f);

        BuildMenuHeading(title);
        var how = Card(Menu, "HowToCard", new Vector2(0.5f, 1f), new Vector2(560f, 124f), new Vector2(0f, -380f), new Color(1f, 1f, 1f, 0.9f));
        Label(how, "HowToTitle", "COIN RACE", 28, UiTheme.Coral, new Vector2(0.5f, 1f), new Vector2(500f, 40f), new Vector2(0f, -10f));
        Label(how, "HowTo", "Bump rivals you are ahead of: +15 coins", 28, UiTheme.Ink, new Vector2(0.5f, 0f), new Vector2(540f, 60f), new Vector2(0f, 14f), FontStyle.Normal);
        startButton = Button(Menu, "StartButton", "START", UiTheme.Mint, bottom, new Vector2(480f, 132f), new Vector2(0f, 130f), 56);
        Pulse.Breathe(startButton.gameObject);
        CornerHome(Menu);

        BuildRaceHud();
        // This race crowns no leader.
        crownMark.SetActive(false);
        CornerHome(Game);

        var title2 = DefaultControls.CreateTitle(LevelComplete, "FinishTitle", "SPLASHDOWN!", 92);
        title2.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(700f, 120f), new Vector2(0f, -150f));
        var card = Card(LevelComplete, "CoinsCard", new Vector2(0.5f, 1f), new Vector2(420f, 200f), new Vector2(0f, -300f));
        Label(card, "CoinsLabel", "YOUR COINS", 28, UiTheme.Hint, new Vector2(0.5f, 1f), new Vector2(380f, 40f), new Vector2(0f, -14f));
        var icon = Icon(card, "CoinsIcon", coin, new Vector2(84f, 84f));
        icon.rectTransform!.Place(new Vector2(0.5f, 0f), new Vector2(84f, 84f), new Vector2(-110f, 34f));
        coinTotal = Label(card, "CoinTotal", "0", 72, Night, new Vector2(0.5f, 0f), new Vector2(220f, 100f), new Vector2(50f, 26f));
        coinTotal.gameObject.AddComponent<TextPop>().label = coinTotal;
        collect = Button(LevelComplete, "CollectButton", "COLLECT", Gold, bottom, new Vector2(480f, 130f), new Vector2(0f, 220f), 54);
        Pulse.Breathe(collect.gameObject, 0.04f);
        homeButtons.Add(Button(LevelComplete, "HomeButton", "HOME", UiTheme.Sky, bottom, new Vector2(260f, 100f), new Vector2(-145f, 70f), 40));
        replayButtons.Add(Button(LevelComplete, "ReplayButton", "RACE AGAIN", UiTheme.Grape, bottom, new Vector2(260f, 100f), new Vector2(145f, 70f), 36));

        BuildWipeOut();
        replayButtons.Add(Button(GameOver, "ReplayButton", "TRY AGAIN", UiTheme.Mint, bottom, new Vector2(480f, 130f), new Vector2(0f, 220f), 54));
        homeButtons.Add(Button(GameOver, "HomeButton", "HOME", UiTheme.Coral, bottom, new Vector2(300f, 100f), new Vector2(0f, 80f), 40));
    }

    /// <summary>A round home button in the top left corner, where the main race keeps its pause button.</summary>
    private void CornerHome(CanvasGroup panel)
    {
        var button = DefaultControls.CreateButton(panel, "HomeButton", "", UiTheme.Sky, new Vector2(96f, 96f));
        button.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(24f, -24f));
        Icon(button, "HomeIcon", UiIcons.Home(), new Vector2(56f, 56f));
        homeButtons.Add(button);
    }
}
