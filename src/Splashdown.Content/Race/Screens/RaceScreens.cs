/*
 * Builds the whole race interface on one canvas and connects it to the code that runs the race.
 * The constructor makes the cash pill and four empty screen groups, lets the ScreenSet choose
 * which builders fill them, then hides every group but the menu. Button fields stay null until
 * their builder has run, so Wire and WireSideSlides must come after construction, and only on a
 * set that has those buttons. Icon, Label, Button and Card are the shared helpers that create an
 * element and set its common look.
 */
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Race;

/// <summary>
/// The race's four portrait screens (720 x 1280 canvas units) and the cash counter above them. The
/// builder makes them first and wires their buttons to the race controller once it exists.
/// </summary>
internal sealed partial class RaceScreens
{
    /// <summary>
    /// The same shade as the face of the coin that UiIcons paints.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFC928");
    private static readonly Color Night = Color.FromHex("#16213E");

    private readonly Canvas canvas;
    /// <summary>
    /// Field initialisers run before the constructor body, so BuildCash can already use the coin.
    /// The texture is cached and shared with other screens, so it must not be repainted here.
    /// </summary>
    private readonly UiTexture coin = UiIcons.Coin();
    private readonly UiTexture crownIcon = UiIcons.Crown();

    private Button startButton = null!;
    private Button pauseButton = null!;
    private Button resumeButton = null!;
    private Button pauseHomeButton = null!;
    private Button collect = null!;
    private Button continueButton = null!;
    private Button home = null!;
    private Button restart = null!;
    private Button gameOverRestart = null!;
    private Button gameOverHome = null!;
    private GameObject pauseOverlay = null!;
    private Button coinRaceButton = null!;
    private Button practiceButton = null!;

    private RaceScreens(string title, ScreenSet set = ScreenSet.Race)
    {
        canvas = DefaultControls.CreateCanvas("RaceUI");
        // Comes before the switch because BuildPractice switches the cash pill off and needs it to
        // exist.
        BuildCash();
        // All four groups are made for every set, so code that hides them needs no null checks,
        // even where a set leaves one empty.
        Menu = Screen("MENU");
        Game = Screen("GAME");
        LevelComplete = Screen("LEVELCOMPLETE");
        GameOver = Screen("GAMEOVER");
        switch (set)
        {
            case ScreenSet.CoinRace:
                BuildCoinRace(title);
                break;
            case ScreenSet.Practice:
                BuildPractice(title);
                break;
            // Serves ScreenSet.Race, and also any value added later without a case of its own.
            default:
                BuildMenu(title);
                BuildGame();
                BuildResults();
                BuildGameOver();
                break;
        }
        // Until the race controller shows the menu, only the menu is up.
        MyUtils.HideAllCGs([Game, LevelComplete, GameOver]);
        // The cash counter sits above every screen, so the count-up shows on the results.
        cashPill.transform.SetAsLastSibling();
        SetUpKeys(set);
    }

    /// <summary>Which race the screens serve.</summary>
    private enum ScreenSet
    {
        Race,
        CoinRace,
        Practice,
    }

    public CanvasGroup Menu { get; }

    public CanvasGroup Game { get; }

    /// <summary>
    /// The race puts its results here; the practice slide uses the same group as its splash panel.
    /// </summary>
    public CanvasGroup LevelComplete { get; }

    public CanvasGroup GameOver { get; }

    public Text CoinsText { get; private set; } = null!;

    public Text PreviousLevelText { get; private set; } = null!;

    public Text NextLevelText { get; private set; } = null!;

    public InputField NameInput { get; private set; } = null!;

    public Text TimerText { get; private set; } = null!;

    public Text LiveRankingText { get; private set; } = null!;

    public Slider Progress { get; private set; } = null!;

    public GameObject ResultRow { get; private set; } = null!;

    public GameObject ResultTable { get; private set; } = null!;

    /// <summary>
    /// Reads through to a button made by BuildResults, so it throws on screens where that has not
    /// run, such as the practice set.
    /// </summary>
    public GameObject CollectButton => collect.gameObject;

    public GameObject HomeButton => home.gameObject;

    public GameObject CoinsObject { get; private set; } = null!;

    /// <summary>Builds the screens of a race named <paramref name="title"/>.</summary>
    public static RaceScreens Build(string title) => new(title);

    /// <summary>Points every button and the name box at <paramref name="race"/>.</summary>
    public void Wire(MyGameController race)
    {
        // Needs the full race set: BuildPractice never assigns startButton or NameInput, so
        // practice screens go through WirePractice instead. Call it once, as it only adds
        // listeners and removes none. Using nameof keeps the method names in step when the
        // controller's methods are renamed.
        startButton.onClick.AddPersistentListener(race, nameof(MyGameController.SetGame));
        NameInput.onValueChanged.AddPersistentListener(race, nameof(MyGameController.ChangeName));
        pauseButton.onClick.AddPersistentListener(race, nameof(MyGameController.PauseGame));
        // The controller handles the pause itself; the overlay belongs to these screens, so a
        // second listener shows it, and resume has a matching one that hides it.
        pauseButton.onClick.AddListener(() => pauseOverlay.SetActive(true));
        resumeButton.onClick.AddPersistentListener(race, nameof(MyGameController.Resume));
        resumeButton.onClick.AddListener(() => pauseOverlay.SetActive(false));
        pauseHomeButton.onClick.AddPersistentListener(race, nameof(MyGameController.HomeClicked));
        collect.onClick.AddPersistentListener(race, nameof(MyGameController.CollectCoinsFun));
        // Next race comes up once the reward is in.
        collect.onClick.AddListener(() => continueButton.gameObject.SetActive(true));
        continueButton.onClick.AddPersistentListener(race, nameof(MyGameController.ContinueGame));
        home.onClick.AddPersistentListener(race, nameof(MyGameController.HomeClicked));
        restart.onClick.AddPersistentListener(race, nameof(MyGameController.RestartLevel));
        gameOverRestart.onClick.AddPersistentListener(race, nameof(MyGameController.RestartLevel));
        gameOverHome.onClick.AddPersistentListener(race, nameof(MyGameController.HomeClicked));
    }

    /// <summary>Points the menu's buttons for the coin race and the practice slide at their links.</summary>
    public void WireSideSlides(SceneLink coinRace, SceneLink practice)
    {
        // Both buttons come from BuildMenu, so this too works only on screens that have the menu.
        coinRaceButton.onClick.AddPersistentListener(coinRace, nameof(SceneLink.Open));
        practiceButton.onClick.AddPersistentListener(practice, nameof(SceneLink.Open));
    }

    /// <summary>
    /// Starts at zero size and is stretched over its parent, so it follows the canvas. The
    /// CanvasGroup lets a whole screen be shown or hidden as one.
    /// </summary>
    private CanvasGroup Screen(string name)
    {
        var rt = DefaultControls.CreateRect(canvas, name, Vector2.zero);
        rt.Stretch();
        return rt.gameObject.AddComponent<CanvasGroup>();
    }

    private GameObject cashPill = null!;

    private void BuildCash()
    {
        var pill = DefaultControls.CreateImage(canvas, "Cash", new Color(0.09f, 0.16f, 0.33f, 0.72f), new Vector2(230f, 72f), 36f);
        // The coin shower's target in BuildResults is worked out from this size and offset and
        // from the icon's place below; change them together.
        pill.rectTransform!.Place(new Vector2(1f, 1f), new Vector2(230f, 72f), new Vector2(-24f, -28f));
        pill.outlineColor = new Color(1f, 1f, 1f, 0.85f);
        pill.outlineWidth = 3f;
        pill.raycastTarget = false;
        cashPill = pill.gameObject;
        var icon = Icon(pill, "CoinIcon", coin, new Vector2(64f, 64f));
        icon.rectTransform!.Place(new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(6f, 0f));
        CoinsText = DefaultControls.CreateText(pill, "CoinsText", "0", 40, Color.white, TextAnchor.MiddleRight, FontStyle.Bold);
        CoinsText.rectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(150f, 60f), new Vector2(-22f, 0f));
        // A big balance shrinks to fit rather than lose its last digits.
        CoinsText.resizeTextForBestFit = true;
        // Equal to the text's normal size, so short balances look unchanged and long ones shrink
        // to no less than 20.
        CoinsText.resizeTextMaxSize = 40;
        CoinsText.resizeTextMinSize = 20;
        CoinsText.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -3f);
    }

    /// <summary>
    /// White leaves the texture's own colours untinted. The aspect is kept inside the given box:
    /// the 96 x 72 crown in a 52 x 40 box draws at 52 x 39. No position is set, so callers that
    /// need one call Place on the result.
    /// </summary>
    private static Image Icon(Component parent, string name, UiTexture texture, Vector2 size)
    {
        var image = DefaultControls.CreateImage(parent, name, Color.white, size);
        image.texture = texture;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>
    /// Text is centred in its box; callers wanting another alignment, such as the result row's name
    /// and amount, set it on the returned label.
    /// </summary>
    private static Text Label(Component parent, string name, string text, int size, Color colour, Vector2 anchor, Vector2 box, Vector2 position, FontStyle style = FontStyle.Bold)
    {
        var label = DefaultControls.CreateText(parent, name, text, size, colour, TextAnchor.MiddleCenter, style);
        label.rectTransform!.Place(anchor, box, position);
        return label;
    }

    /// <summary>
    /// The size goes in twice: once to create the button and once to Place, which also sets its
    /// anchor and offset.
    /// </summary>
    private static Button Button(Component parent, string name, string text, Color colour, Vector2 anchor, Vector2 size, Vector2 position, int fontSize = 44)
    {
        var button = DefaultControls.CreateButton(parent, name, text, colour, size, fontSize);
        button.GetComponent<RectTransform>()!.Place(anchor, size, position);
        return button;
    }

    /// <summary>
    /// The colour is nullable because a theme colour cannot be a default argument; null means
    /// UiTheme.Panel. The card takes no pointer hits itself, so it does not get in the way of
    /// controls around it.
    /// </summary>
    private static Image Card(Component parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color? colour = null)
    {
        var card = DefaultControls.CreateImage(parent, name, colour ?? UiTheme.Panel, size, UiTheme.PanelRadius);
        card.rectTransform!.Place(anchor, size, position);
        card.raycastTarget = false;
        var shadow = card.gameObject.AddComponent<Shadow>();
        shadow.effectColor = new Color(0.05f, 0.1f, 0.3f, 0.3f);
        shadow.effectDistance = new Vector2(0f, -10f);
        return card;
    }
}
