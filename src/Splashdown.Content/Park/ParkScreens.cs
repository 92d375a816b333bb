/*
 * Builds the park's on-screen controls and dialogs in code and connects them to GameManagerScript.
 * Build runs the constructor, which makes the panels one after another on a single canvas, then
 * calls SetUpKeys for keyboard and pad focus. Wire is a separate second step that hands the
 * finished panels to the manager and points the buttons at its methods, so it needs every button
 * field to be filled already. The walking controls and the cash start visible; the driving, ride,
 * ticket, tube and pause parts are switched off at the end of their own build step.
 */
using System.Globalization;
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Effects;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

/// <summary>
/// The park's landscape screens (1280 x 720 canvas units): the walking controls, the driving controls, a
/// ride's exit, the cash, the ticket dialog, the tube panel and the pause dialog, and the controls a car and
/// the jump slide show by themselves. Built before the park manager, then wired to it.
/// </summary>
internal sealed partial class ParkScreens
{
    /// <summary>
    /// Anchors are fractions of the parent, x from the left and y from the bottom. Offsets from a
    /// right or top anchor are therefore negative to move inwards, as in (-24, -262) for the exit
    /// button at TopRight.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Top = new(0.5f, 1f);

    private readonly Canvas canvas;
    /// <summary>
    /// Indexed by tube number: entry 0 is the free tube, and Wire passes the same index to
    /// SelectTube.
    /// </summary>
    private readonly List<Button> tubeButtons = new();
    /// <summary>
    /// One entry shorter than tubeButtons, because the free tube has no video button: entry 0
    /// belongs to tube 1.
    /// </summary>
    private readonly List<Button> tubeVideoButtons = new();
    private readonly Button[] changeCharacter = new Button[3];
    /// <summary>
    /// The null! fields from here on are filled by the Build steps the constructor runs, so nothing
    /// may read them before their step is done.
    /// </summary>
    private Button pause = null!;
    private Button coinsVideo = null!;
    private Button resume = null!;
    private Button home = null!;
    private Button restart = null!;
    private Button buy = null!;
    private Button ticketVideo = null!;
    private Button exit = null!;
    private Button ridePause = null!;

    private ParkScreens(string[] tubeTitles, int[] tubePrices)
    {
        // The canvas must exist first, as each step below parents its panel to it. Later siblings
        // draw over earlier ones, so the order of these calls is also the stacking order.
        canvas = MenuParts.Canvas("ParkUI");
        BuildWalking();
        BuildDriving();
        BuildRide();
        BuildTicket();
        BuildTubes(tubeTitles, tubePrices);
        BuildPause();
        // The cash sits above every panel but the pause dialog.
        CashText = MenuParts.CashPill(canvas, "CashDisplay", Top, new Vector2(-60f, -20f));
        CashText.gameObject.name = "CashText";
        coinsVideo = MenuParts.IconButton(canvas, "CoinsVideoButton", "+100", MenuIcons.Video, UiTheme.Bubblegum, new Vector2(170f, 64f), 30);
        // Placed while still a child of the canvas, so the offset is measured from the screen's
        // top centre, beside the cash.
        MenuParts.At(coinsVideo, Top, new Vector2(170f, 64f), new Vector2(175f, -23f));
        // Moving it under the walking controls makes it show and hide with them; passing true
        // keeps the position just set.
        coinsVideo.transform.SetParent(PlayerControls.transform, true);
        // The pause dialog was built before the cash, so it has to be moved to the end to cover
        // it.
        PauseDial.transform.SetAsLastSibling();
        // Runs last because it sets priorities on buttons from all the steps above and searches
        // the whole canvas for held buttons.
        SetUpKeys();
    }

    /// <summary>"PlayerControls": the stick, the camera's drag area, pause, jump, the change-character and coins-video buttons.</summary>
    public GameObject PlayerControls { get; private set; } = null!;

    public Joystick Joystick { get; private set; } = null!;

    /// <summary>
    /// Wire does not pass this to the manager; whoever needs the camera drag takes it from here.
    /// </summary>
    public CameraDragArea CameraDrag { get; private set; } = null!;

    /// <summary>"CarControls": steering, throttle, reverse and brake.</summary>
    public GameObject CarControls { get; private set; } = null!;

    /// <summary>"ExitButton": ends a ride.</summary>
    public GameObject ExitButton => exit.gameObject;

    /// <summary>"TicketBoxDialouge": the ticket dialog.</summary>
    public GameObject TicketDialog { get; private set; } = null!;

    public Text ObjectiveText { get; private set; } = null!;

    public Text PriceText { get; private set; } = null!;

    /// <summary>"TubeSelectionPanel": a button per tube with its price, and the video buttons of the paid ones.</summary>
    public GameObject TubePanel { get; private set; } = null!;

    /// <summary>"PauseDial": resume, restart, home.</summary>
    public GameObject PauseDial { get; private set; } = null!;

    /// <summary>The cash, shown by the manager and the coin counter alike.</summary>
    public Text CashText { get; private set; }

    /// <summary>"CarEnterButton0" and "CarEnterButton1": a rented car's own way in and out, one per car.</summary>
    public Button[] CarEnterButtons { get; } = new Button[2];

    /// <summary>"JumpSlideButton": shown at the jump slide's tower.</summary>
    public Button JumpSlideButton { get; private set; } = null!;

    /// <summary>The walking and driving panels' hold on the keys (they walk and drive with them).</summary>
    public GameKeysClaim[] Claims { get; private set; } = [];

    /// <summary>Builds the screens, with one tube button per title at its price (the first free).</summary>
    public static ParkScreens Build(string[] tubeTitles, int[] tubePrices) => new(tubeTitles, tubePrices);

    /// <summary>Points every button at the manager, and the panels' fields at these screens.</summary>
    public void Wire(GameManagerScript park)
    {
        // The manager gets the same objects, not copies, so a panel it switches on or off is the
        // one shown on this canvas.
        park.PlayerContols = PlayerControls;
        park.CarControls = CarControls;
        park.ExitButton = ExitButton;
        park.TicketBoxDialouge = TicketDialog;
        park.TubeSelectionPanel = TubePanel;
        park.PauseDial = PauseDial;
        park.ObjectiveText = ObjectiveText;
        park.PriceText = PriceText;
        park.cashText = CashText;
        park.joystick = Joystick;
        // These listeners are stored as a target and a method name; nameof makes a rename in the
        // manager a compile error here instead of a button that finds no method.
        pause.onClick.AddPersistentListener(park, nameof(GameManagerScript.PauseGame));
        // Both pause buttons lead to the same method; they differ only in which panel they appear
        // with.
        ridePause.onClick.AddPersistentListener(park, nameof(GameManagerScript.PauseGame));
        resume.onClick.AddPersistentListener(park, nameof(GameManagerScript.Resume));
        home.onClick.AddPersistentListener(park, nameof(GameManagerScript.HomeClicked));
        restart.onClick.AddPersistentListener(park, nameof(GameManagerScript.RestartClicked));
        coinsVideo.onClick.AddPersistentListener(park, nameof(GameManagerScript.ShowRewardedAd));
        buy.onClick.AddPersistentListener(park, nameof(GameManagerScript.BuyTicket));
        ticketVideo.onClick.AddPersistentListener(park, nameof(GameManagerScript.WatchVideoTicketBox));
        exit.onClick.AddPersistentListener(park, nameof(GameManagerScript.ExitButtonclicked));
        for (var i = 0; i < changeCharacter.Length; i++)
        {
            // The closure needs its own copy: a for loop has one shared i, which is 3 when the
            // loop ends, so without n each button would ask for character 3.
            var n = i;
            changeCharacter[i].onClick.AddListener(() => park.ChangeCharacter(n));
        }
        for (var i = 0; i < tubeButtons.Count; i++)
        {
            var n = i;
            tubeButtons[i].onClick.AddListener(() => park.SelectTube(n));
        }
        for (var i = 0; i < tubeVideoButtons.Count; i++)
        {
            // Shifts from list position to tube number: the first video button, at 0, selects tube
            // 1.
            var n = i + 1;
            tubeVideoButtons[i].onClick.AddListener(() => park.SelectTubeOnVideo(n));
        }
    }

    private void BuildWalking()
    {
        var rt = DefaultControls.CreateRect(canvas, "PlayerControls", Vector2.zero);
        rt.Stretch();
        PlayerControls = rt.gameObject;

        // Under everything else: a drag anywhere the other controls are not turns the camera.
        var dragArea = DefaultControls.CreateImage(PlayerControls.transform.GetComponent<RectTransform>()!, "CameraDragArea", Color.clear, Vector2.zero);
        // Made before the other controls, it is the lowest sibling, so they receive a touch first.
        // The image is fully clear and serves only as a surface for the pointer to hit.
        dragArea.rectTransform!.Stretch();
        CameraDrag = dragArea.gameObject.AddComponent<CameraDragArea>();

        // The corner radius of 115 is half of 230, which turns the square into a circle; the knob
        // does the same with 52 and 104.
        var stick = DefaultControls.CreateImage(rt, "Joystick", new Color(1f, 1f, 1f, 0.28f), new Vector2(230f, 230f), 115f);
        stick.outlineColor = new Color(1f, 1f, 1f, 0.75f);
        stick.outlineWidth = 5f;
        MenuParts.At(stick, BottomLeft, new Vector2(230f, 230f), new Vector2(40f, 40f));
        var knob = DefaultControls.CreateImage(stick, "Knob", new Color(1f, 1f, 1f, 0.9f), new Vector2(104f, 104f), 52f);
        // Touches on the knob fall through to the stick, which carries the Joystick component.
        knob.raycastTarget = false;
        knob.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -5f);
        Joystick = stick.gameObject.AddComponent<Joystick>();
        Joystick.knob = knob.rectTransform;

        pause = MenuParts.RoundButton(rt, "PauseButton", UiTheme.Sky, 84f, Race.UiIcons.Pause());
        MenuParts.At(pause, TopLeft, new Vector2(84f, 84f), new Vector2(24f, -22f));
        for (var i = 0; i < changeCharacter.Length; i++)
        {
            var b = MenuParts.RoundButton(rt, "ChangeCharacterButton" + i.ToString(CultureInfo.InvariantCulture), i == 2 ? UiTheme.Coral : i == 1 ? UiTheme.Bubblegum : UiTheme.Mint, 70f, MenuIcons.Portrait(i));
            // Starts below the pause button and steps down 82 each time: -128, -210, -292, leaving
            // 12 between buttons 70 high. The x of 31 centres them under the 84 wide pause button,
            // since 31 + 35 equals 24 + 42.
            MenuParts.At(b, TopLeft, new Vector2(70f, 70f), new Vector2(31f, -128f - (i * 82f)));
            changeCharacter[i] = b;
        }
        Pedal(rt, "JumpButton", "\u25B2", UiTheme.Sun, BottomRight, new Vector2(-60f, 60f), "Jump", 1f, 130f);
    }

    /// <summary>
    /// The pedals work in pairs on one axis with opposite signs: left and right share "Horizontal",
    /// gas and reverse share "Vertical". The panel is a sibling of the walking controls, so either
    /// can be shown without the other.
    /// </summary>
    private void BuildDriving()
    {
        var rt = DefaultControls.CreateRect(canvas, "CarControls", Vector2.zero);
        rt.Stretch();
        CarControls = rt.gameObject;
        Pedal(rt, "SteerLeftButton", "\u25C0", UiTheme.Sky, BottomLeft, new Vector2(40f, 40f), "Horizontal", -1f);
        Pedal(rt, "SteerRightButton", "\u25B6", UiTheme.Sky, BottomLeft, new Vector2(210f, 40f), "Horizontal", 1f);
        Pedal(rt, "GasButton", "\u25B2", UiTheme.Mint, BottomRight, new Vector2(-40f, 150f), "Vertical", 1f);
        Pedal(rt, "ReverseButton", "\u25BC", UiTheme.Sun, BottomRight, new Vector2(-40f, 20f), "Vertical", -1f);
        // Pedal sizes its label for a single glyph, 55 at this diameter, so the four letters of
        // STOP are set smaller to fit the face.
        Pedal(rt, "BrakeButton", "STOP", UiTheme.Coral, BottomRight, new Vector2(-200f, 40f), "Brake", 1f).GetComponentInChildren<Text>()!.fontSize = 34;
        CarControls.SetActive(false);
    }

    private void BuildRide()
    {
        exit = DefaultControls.CreateButton(canvas, "ExitButton", "EXIT", UiTheme.Coral, new Vector2(200f, 76f), 36);
        MenuParts.At(exit, TopRight, new Vector2(200f, 76f), new Vector2(-24f, -262f));
        // On a ride the walking controls are away: the ride's own pause button shows and hides with its exit.
        ridePause = MenuParts.RoundButton(exit, "RidePauseButton", UiTheme.Sky, 76f, Race.UiIcons.Pause());
        // Anchored to the exit button's left edge and pushed 92 outwards; being 76 wide, it leaves
        // a gap of 16.
        MenuParts.At(ridePause, new Vector2(0f, 0.5f), new Vector2(76f, 76f), new Vector2(-92f, 0f));
        exit.gameObject.SetActive(false);
        for (var i = 0; i < CarEnterButtons.Length; i++)
        {
            var b = DefaultControls.CreateButton(canvas, "CarEnterButton" + i.ToString(CultureInfo.InvariantCulture), "DRIVE", UiTheme.Mint, new Vector2(240f, 84f), 38);
            // Both car buttons and the jump slide button share this spot, so the layout relies on
            // one of them being shown at a time.
            MenuParts.At(b, Bottom, new Vector2(240f, 84f), new Vector2(0f, 190f));
            b.gameObject.SetActive(false);
            CarEnterButtons[i] = b;
        }
        JumpSlideButton = DefaultControls.CreateButton(canvas, "JumpSlideButton", "JUMP SLIDE \u25B6", UiTheme.Grape, new Vector2(320f, 84f), 36);
        MenuParts.At(JumpSlideButton, Bottom, new Vector2(320f, 84f), new Vector2(0f, 190f));
        JumpSlideButton.gameObject.SetActive(false);
    }

    private void BuildTicket()
    {
        var card = DefaultControls.CreateImage(canvas, "TicketBoxDialouge", UiTheme.Cream, new Vector2(600f, 270f), 36f);
        card.outlineColor = Color.white;
        card.outlineWidth = 5f;
        card.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        card.gameObject.AddComponent<PopIn>();
        MenuParts.At(card, Bottom, new Vector2(600f, 270f), new Vector2(0f, 26f));
        TicketDialog = card.gameObject;
        MenuParts.Heading(card, "Title", "TICKET", UiTheme.Sun, new Vector2(0f, 34f), 300f);
        // Empty until the manager, which receives it in Wire, writes the question for the current
        // gate.
        ObjectiveText = DefaultControls.CreateText(card, "ObjectiveText", "", 32, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(ObjectiveText, Top, new Vector2(560f, 80f), new Vector2(0f, -56f));
        var price = DefaultControls.CreateImage(card, "Price", new Color(0.1f, 0.16f, 0.32f, 0.85f), new Vector2(170f, 60f), 30f);
        price.raycastTarget = false;
        MenuParts.At(price, Middle, new Vector2(170f, 60f), new Vector2(0f, -8f));
        MenuParts.At(MenuParts.Icon(price, "Coin", MenuIcons.Coin, new Vector2(56f, 56f)), new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(2f, 0f));
        PriceText = DefaultControls.CreateText(price, "PriceText", "-0", 34, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        PriceText.rectTransform!.Stretch();
        // Moves the text's left edge in by 50 so that the centred price sits to the right of the
        // coin.
        PriceText.rectTransform.offsetMin = new Vector2(50f, 0f);
        buy = MenuParts.IconButton(card, "BuyTicketButton", "BUY", MenuIcons.Coin, UiTheme.Mint, new Vector2(250f, 84f), 38);
        MenuParts.At(buy, BottomLeft, new Vector2(250f, 84f), new Vector2(36f, 22f));
        ticketVideo = MenuParts.IconButton(card, "TicketVideoButton", "FREE", MenuIcons.Video, UiTheme.Bubblegum, new Vector2(250f, 84f), 38);
        MenuParts.At(ticketVideo, BottomRight, new Vector2(250f, 84f), new Vector2(-36f, 22f));
        TicketDialog.SetActive(false);
    }

    private void BuildTubes(string[] titles, int[] prices)
    {
        // Each tube gets a column 220 wide plus 60 for the margins, so four tubes make a card of
        // 940.
        var width = 60f + (titles.Length * 220f);
        var card = DefaultControls.CreateImage(canvas, "TubeSelectionPanel", UiTheme.Cream, new Vector2(width, 310f), 36f);
        card.outlineColor = Color.white;
        card.outlineWidth = 5f;
        card.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        card.gameObject.AddComponent<PopIn>();
        MenuParts.At(card, Bottom, new Vector2(width, 310f), new Vector2(0f, 26f));
        TubePanel = card.gameObject;
        MenuParts.Heading(card, "Title", "PICK A TUBE", UiTheme.Sky, new Vector2(0f, 34f), 380f);
        Color[] bands = [UiTheme.Coral, UiTheme.Sun, UiTheme.Sky, UiTheme.Bubblegum];
        for (var i = 0; i < titles.Length; i++)
        {
            // Centres the columns on the card: with four tubes, x runs -330, -110, 110, 330.
            var x = -((titles.Length - 1) * 110f) + (i * 220f);
            // The first tube reads FREE whatever its price, so prices[0] is not used; prices needs
            // an entry for each later title.
            var label = i == 0 ? titles[i] + "\nFREE" : titles[i] + "\n" + prices[i].ToString(CultureInfo.InvariantCulture);
            // The colours repeat after four, so a fifth tube would be coral again.
            var b = DefaultControls.CreateButton(card, "TubeButton" + i.ToString(CultureInfo.InvariantCulture), label, bands[i % bands.Length], new Vector2(196f, 140f), 32);
            MenuParts.At(b, Middle, new Vector2(196f, 140f), new Vector2(x, 12f));
            if (i > 0)
            {
                MenuParts.At(MenuParts.Icon(b, "Coin", MenuIcons.Coin, new Vector2(40f, 40f)), new Vector2(0.5f, 0f), new Vector2(40f, 40f), new Vector2(-52f, 14f));
            }
            tubeButtons.Add(b);
            if (i > 0)
            {
                var v = MenuParts.IconButton(card, "TubeVideoButton" + i.ToString(CultureInfo.InvariantCulture), "FREE", MenuIcons.Video, UiTheme.Grape, new Vector2(180f, 60f), 28);
                // Uses the same x as its tube, so the pair line up; the tube button ends at -58
                // and this one starts at -74.
                MenuParts.At(v, Middle, new Vector2(180f, 60f), new Vector2(x, -104f));
                tubeVideoButtons.Add(v);
            }
        }
        TubePanel.SetActive(false);
    }

    private void BuildPause()
    {
        var panel = MenuParts.Modal(canvas, "PauseDial", "PAUSED", new Vector2(560f, 470f), UiTheme.Grape, out var root);
        // The root holds the whole dialog while panel only takes the buttons, so hiding or
        // reordering it must be done on the root.
        PauseDial = root;
        resume = DefaultControls.CreateButton(panel, "ResumeButton", "RESUME", UiTheme.Mint, new Vector2(400f, 100f), 44);
        MenuParts.At(resume, Middle, new Vector2(400f, 100f), new Vector2(0f, 60f));
        restart = DefaultControls.CreateButton(panel, "RestartButton", "RESTART", UiTheme.Sun, new Vector2(400f, 90f), 40);
        MenuParts.At(restart, Middle, new Vector2(400f, 90f), new Vector2(0f, -55f));
        home = DefaultControls.CreateButton(panel, "HomeButton", "HOME", UiTheme.Coral, new Vector2(400f, 90f), 40);
        MenuParts.At(home, Middle, new Vector2(400f, 90f), new Vector2(0f, -160f));
        PauseDial.SetActive(false);
    }

    /// <summary>A round button held like a key: it sets <paramref name="axis"/> to <paramref name="value"/> while pressed.</summary>
    private static TouchButton Pedal(Component parent, string name, string glyph, Color colour, Vector2 anchor, Vector2 offset, string axis, float value, float diameter = 124f)
    {
        // A radius of half the diameter makes the face round.
        var face = DefaultControls.CreateImage(parent, name, colour, new Vector2(diameter, diameter), diameter * 0.5f);
        var lip = face.gameObject.AddComponent<Shadow>();
        lip.effectColor = UiTheme.Lip(colour);
        lip.effectDistance = new Vector2(0f, -8f);
        MenuParts.At(face, anchor, new Vector2(diameter, diameter), offset);
        var shine = DefaultControls.CreateImage(face, "Shine", new Color(1f, 1f, 1f, 0.22f), Vector2.zero, diameter * 0.35f);
        // The shine and the label ignore the pointer so that a press anywhere on the pedal reaches
        // the face, which holds the TouchButton.
        shine.raycastTarget = false;
        var rt = shine.rectTransform!;
        // Covers the upper 48% of the face, inset by 12 at the sides and 7 at the top, so it
        // scales with the diameter.
        rt.anchorMin = new Vector2(0f, 0.52f);
        rt.anchorMax = new Vector2(1f, 1f);
        rt.offsetMin = new Vector2(12f, 0f);
        rt.offsetMax = new Vector2(-12f, -7f);
        // The cast cuts off the fraction: a diameter of 130 gives 58.5, so the size is 58.
        var label = DefaultControls.CreateText(face, "Label", glyph, (int)(diameter * 0.45f), Color.white, TextAnchor.MiddleCenter, FontStyle.Bold);
        label.rectTransform!.Stretch();
        label.raycastTarget = false;
        // SetUpKeys finds pedals by this component and takes them out of focus navigation, so a
        // pedal added after the constructor would be missed.
        var pedal = face.gameObject.AddComponent<TouchButton>();
        pedal.targetGraphic = face;
        pedal.axis = axis;
        pedal.value = value;
        return pedal;
    }
}
