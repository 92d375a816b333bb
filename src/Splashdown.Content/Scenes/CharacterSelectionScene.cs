/*
 * Assembles the rider selection screen in code: a backdrop with a drifting camera, a podium with
 * three live riders, the menu canvas, and helper components for highlights, celebration and
 * framing. Build is the entry point. It makes one CharacterSelectionScript, and the methods it
 * calls fill that script's fields and hook its handlers to the buttons, so the script is the state
 * they share. Riders, buttons and locks are held in parallel arrays in the order boy, girl, Santa,
 * so a change to one order must be made in the others.
 */
using Splashdown.Content.Characters;
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Ambience;
using Splashdown.Game.Effects;
using Splashdown.Game.Store;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Scene number 2: the riders on a turntable by the pool, the skin panels with their prices and
/// locks, Santa's video lock, the video store, and the way on to the mode selection.
/// </summary>
internal static partial class CharacterSelectionScene
{
    /// <summary>The scene's name, spelled as the game has always spelled it.</summary>
    public const string Name = "CharcterSelection";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    /// <summary>
    /// The floor point under the podium. The turntable, the particle bursts and the second point
    /// given to the backdrop are offsets from it and move with it; the first backdrop point in
    /// Build is a plain number and stays where it is.
    /// </summary>
    private static readonly Vector3 StageCentre = new(0f, 0f, -3.2f);

    public static void Build()
    {
        MenuAudio.ApplyStoredVolume();
        // The backdrop has to carry a CameraDrift, or the next line throws on null. The same drift
        // is handed to StageFraming at the end of Build, so both work on one camera.
        var drift = MenuBackdrop.Build(new Vector3(0f, 1.85f, -7.2f), StageCentre + new Vector3(0f, 1.47f, 0f), 34f).GetComponent<CameraDrift>()!;
        drift.swayDegrees = 4f;
        drift.bob = 0.08f;
        new GameObject("InternetCheck").AddComponent<CheckInternetConnectivity_Corvane>();

        // Made before any panel, because the button listeners bind to methods of this very
        // instance. Its fields are still unset here and are filled step by step over the rest of
        // Build.
        var script = new GameObject("CharacterSelection").AddComponent<CharacterSelectionScript>();
        var stage = BuildStage(script);
        var canvas = MenuParts.Canvas("SelectionCanvas");

        MenuParts.Heading(canvas, "Heading", "PICK YOUR RIDER", UiTheme.Grape, new Vector2(0f, -24f), 520f);
        var back = MenuParts.At(MenuParts.RoundButton(canvas, "BackButton", UiTheme.Coral, 88f, glyph: "\u25C0"), new Vector2(0f, 1f), new Vector2(88f, 88f), new Vector2(26f, -22f));
        script.cashText = MenuParts.CashPill(canvas, "CashPill", new Vector2(1f, 1f), new Vector2(-118f, -30f));
        var storeButton = MenuParts.At(MenuParts.RoundButton(canvas, "StoreButton", UiTheme.Mint, 76f, glyph: "+"), new Vector2(1f, 1f), new Vector2(76f, 76f), new Vector2(-26f, -27f));

        var riders = BuildRiderPanel(canvas, script);
        var skins = BuildSkinPanels(canvas, script);
        BuildGoButtons(canvas, script);
        var santaLock = BuildSantaLock(canvas, script);
        // Entry 2 is not the badge on Santa's card but the whole panel with the WATCH button; the
        // card's badge goes to SantaVideoBadge instead.
        script.characterLock = [riders.BoyLock, riders.GirlLock, santaLock];
        script.SantaVideoBadge = riders.SantaBadge;
        // Cloned so the script owns its array: writing a price into it leaves the table in
        // StoreEconomy as it was.
        script.CharacterPrice = (int[])StoreEconomy.CharacterPrices.Clone();
        script.StorePanel = BuildStore(canvas, out var notEnoughCash);
        script.NotEnoughCashDialog = notEnoughCash;
        script.Loading = MenuParts.LoadingScreen("Loading");

        var adPanel = new GameObject("AdPanel");
        // Switched off before the component goes on, so adLocation is already set by the time the
        // panel is first activated. Build itself never activates it; AdMoment is given the panel
        // for that.
        adPanel.SetActive(false);
        adPanel.AddComponent<AdsCallerCorvane>().adLocation = AdsCallerCorvane.AdLocation.Selection;
        script.gameObject.AddComponent<AdMoment>().panel = adPanel;

        var feedback = MenuParts.Feedback(canvas.gameObject);
        back.onClick.AddListener(script.BackButtonClicked);
        back.escapeRole = EscapeRole.Back;
        storeButton.onClick.AddListener(script.OpenStore);

        var highlights = script.gameObject.AddComponent<SelectionHighlights>();
        highlights.selection = script;
        highlights.riderButtons = riders.Buttons;
        // Each ring starts on the first button of its group. For the riders that is the boy, the
        // one BuildStage leaves showing. The two skin rings share a name but hang under different
        // buttons.
        highlights.riderRing = Ring(riders.Buttons[0], "RiderRing");
        highlights.boyButtons = skins.Boy.Buttons;
        highlights.girlButtons = skins.Girl.Buttons;
        highlights.boyRing = Ring(skins.Boy.Buttons[0], "SkinRing");
        highlights.girlRing = Ring(skins.Girl.Buttons[0], "SkinRing");
        highlights.boyPrice = skins.Boy.Price;
        highlights.girlPrice = skins.Girl.Price;

        var party = script.gameObject.AddComponent<StageCelebration>();
        // Read back from the script, so BuildStage must have run by now; before it, the three
        // fields are not yet set.
        party.characters = [script.Youngboy, script.YoungGirl, script.Santa];
        party.santaLock = santaLock;
        party.feedback = feedback;
        party.coins = ReplayableParticles.MakeReusable(ParticlePresets.CoinBurst(StageCentre + new Vector3(0f, 1.2f, 0f), null, 30));
        var shower = ParticlePresets.Confetti(StageCentre + new Vector3(0f, 0.9f, 0f));
        // The preset is sized for the park; the stage is seen from a few metres.
        shower.startSize = new ParticleRange(0.05f, 0.09f);
        shower.startSpeed = new ParticleRange(3.5f, 6f);
        var confetti = ReplayableParticles.MakeReusable(shower);
        var stars = ReplayableParticles.MakeReusable(ParticlePresets.Stars(StageCentre + new Vector3(0f, 1.4f, 0f)));
        // Both presets are spread into one array, so the celebration gets paper and stars as a
        // single set, while the coins stay apart in their own field.
        party.confetti = [.. confetti, .. stars];
        var framing = stage.AddComponent<StageFraming>();
        framing.drift = drift;
        // The riders, focusHeights and zooms run in parallel: 0 is the boy, 1 the girl and 2
        // Santa, who has the highest focus, 1.0, and the one zoom that differs from 1. Another
        // rider needs an entry in all three.
        framing.riders = party.characters;
        framing.stageTop = stage.transform.position;
        framing.focusHeights = [0.65f, 0.63f, 1.0f];
        framing.zooms = [1f, 1f, 1.32f];
    }

    /// <summary>The podium by the pool with the three riders on its turntable, the boy showing.</summary>
    private static GameObject BuildStage(CharacterSelectionScript script)
    {
        var toy = Material.Lit(Color.white, "StageToy");
        toy.glossiness = 0.35f;
        var podium = new MeshBuilder();
        // Each offset is the middle of its piece, and the pieces are sized to meet. The coral drum
        // covers 0.58 ± 0.18, so 0.40 to 0.76, and the white rim 0.79 ± 0.03, so 0.76 to 0.82. The
        // turntable is placed at that same 0.82, so a changed height has to be carried through the
        // others.
        podium.Append(Primitives.Frustum(1.25f, 1.18f, 0.36f, 28, UiTheme.Coral), Matrix4x4.Translate(StageCentre + new Vector3(0f, 0.58f, 0f)));
        podium.Append(Primitives.Frustum(1.2f, 1.2f, 0.06f, 28, Color.white), Matrix4x4.Translate(StageCentre + new Vector3(0f, 0.79f, 0f)));
        podium.Append(Primitives.Frustum(1.45f, 1.4f, 0.18f, 28, Color.white), Matrix4x4.Translate(StageCentre + new Vector3(0f, 0.49f, 0f)));
        Shapes.Create("Podium", podium.ToMesh("Podium"), toy);

        var turntable = new GameObject("Stage");
        turntable.transform.position = StageCentre + new Vector3(0f, 0.82f, 0f);
        turntable.AddComponent<CharacterManager>();
        turntable.AddComponent<Turntable>();
        Shapes.Create("Turntable", Primitives.Frustum(1.1f, 1.1f, 0.04f, 28, UiTheme.Sun), toy, turntable.transform);

        // The riders hang under the turntable, so they turn with it and their positions count from
        // its top.
        script.Youngboy = CharacterFactory.CreateLive(CharacterFactory.Boy, turntable.transform);
        script.YoungGirl = CharacterFactory.CreateLive(CharacterFactory.Girl, turntable.transform);
        script.Santa = CharacterFactory.CreateLive(CharacterFactory.Santa, turntable.transform);
        script.BoyHats = script.Youngboy.GetComponent<CharacterParts>()!.Hats;
        script.GirlsHats = script.YoungGirl.GetComponent<CharacterParts>()!.Hats;
        // Santa keeps his own red hat; the skins are the kids'.
        script.Santa.GetComponent<CharacterParts>()!.ShowHat(0);
        // A friendly tilt of the head for the one being chosen, over the idle's breathing.
        foreach (var model in new[] { script.Youngboy, script.YoungGirl, script.Santa })
        {
            var pose = model.AddComponent<Game.Rides.IKScriptSelection>();
            pose.animator = model.GetComponent<Animator>();
            pose.rot = Quaternion.Euler(-4f, 0f, 7f);
        }
        // Done only after parts, poses and animators have been fetched and fitted on all three;
        // the boy is left active as the one on show.
        script.YoungGirl.SetActive(false);
        script.Santa.SetActive(false);

        // The materials are handed over as they are, so recolouring through the script acts on the
        // objects CharacterMaterials gave out. The colour and price tables are cloned. Both kids
        // start from the same SkinPrices but get separate copies, so a price changed for one does
        // not reach the other.
        script.YoungboyMat = CharacterMaterials.BoyBody;
        script.boyShortsMat = CharacterMaterials.BoyShorts;
        script.YoungGirlMat = CharacterMaterials.GirlBody;
        script.GirlShortsMat = CharacterMaterials.GirlShorts;
        script.YoungBoyTextures = (Color[])CharacterSkins.BoyBodyColours.Clone();
        script.YoungBoy_ShortsColor = (Color[])CharacterSkins.BoyShortsColours.Clone();
        script.YoungGirlTextures = (Color[])CharacterSkins.GirlBodyColours.Clone();
        script.YoungGirl_ShortsColor = (Color[])CharacterSkins.GirlShortsColours.Clone();
        script.YoungBoyTexturePrices = (int[])StoreEconomy.SkinPrices.Clone();
        script.YoungGirlTexturePrices = (int[])StoreEconomy.SkinPrices.Clone();
        return turntable;
    }

    /// <summary>
    /// Buttons holds boy, girl, Santa in that order. Santa has a badge here where the others have a
    /// lock, since his lock is the panel from BuildSantaLock.
    /// </summary>
    private readonly record struct RiderPanel(RectTransform[] Buttons, GameObject BoyLock, GameObject GirlLock, GameObject SantaBadge);

    private static RiderPanel BuildRiderPanel(Canvas canvas, CharacterSelectionScript script)
    {
        var panel = DefaultControls.CreateImage(canvas, "RiderPanel", UiTheme.Panel, new Vector2(290f, 470f), 34f);
        panel.raycastTarget = false;
        panel.outlineColor = Color.white;
        panel.outlineWidth = 5f;
        panel.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        MenuParts.At(panel, new Vector2(0f, 0.5f), new Vector2(290f, 470f), new Vector2(30f, -36f));
        panel.gameObject.AddComponent<PopIn>();
        var title = DefaultControls.CreateText(panel, "Title", "RIDERS", 32, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(title, new Vector2(0.5f, 1f), new Vector2(260f, 46f), new Vector2(0f, -12f));

        string[] names = ["BoyButton", "GirlButton", "SantaButton"];
        string[] titles = ["BOY", "GIRL", "SANTA"];
        Color[] colours = [UiTheme.Sky, UiTheme.Bubblegum, Color.FromHex("#E53935")];
        // These four arrays are read with one index, which also picks the portrait, so a rider's
        // name, title, colour and handler must stand at the same position in each.
        Action[] actions = [script.SelectYoungBoy, script.SelectYoungGirl, script.SelectSantaCharacter];
        var buttons = new RectTransform[3];
        var locks = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var button = RiderButton(panel, names[i], titles[i], MenuIcons.Portrait(i), colours[i]);
            // The step of 132 is the card's height of 118 plus a gap of 14. The offsets come to
            // -68, -200 and -332, so the last card ends at 450 of the panel's 470.
            MenuParts.At(button, new Vector2(0.5f, 1f), new Vector2(250f, 118f), new Vector2(0f, -68f - (i * 132f)));
            button.onClick.AddListener(actions[i]);
            buttons[i] = button.rectTransform!;
            locks[i] = Badge(button, "Lock", MenuIcons.Lock);
        }
        // Santa's card tells what unlocks him; his lock on stage holds the video button.
        locks[2].name = "VideoBadge";
        locks[2].GetComponent<Image>()!.texture = MenuIcons.Video;
        return new RiderPanel(buttons, locks[0], locks[1], locks[2]);
    }

    private static Button RiderButton(Component parent, string name, string title, IUiTextureSource portrait, Color colour)
    {
        var button = DefaultControls.CreateButton(parent, name, title, colour, new Vector2(250f, 118f), 38);
        var label = button.transform.Find("Label")!.GetComponent<Text>()!.rectTransform!;
        // Makes room for the portrait: its frame starts at 12 and is 96 wide, so it ends at 108
        // and the text keeps 10 clear. Only the left edge moves, as offsetMin.y is written back
        // unchanged.
        label.offsetMin = new Vector2(118f, label.offsetMin.y);
        // A corner radius of 48 on a square of 96 gives a full circle, and the portrait of 90
        // inside it leaves a white rim 3 wide.
        var frame = DefaultControls.CreateImage(button, "Frame", Color.white, new Vector2(96f, 96f), 48f);
        frame.raycastTarget = false;
        MenuParts.At(frame, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(12f, 2f));
        MenuParts.Icon(frame, "Portrait", portrait, new Vector2(90f, 90f));
        return button;
    }

    private static GameObject Badge(Component parent, string name, IUiTextureSource icon)
    {
        var badge = MenuParts.Icon(parent, name, icon, new Vector2(52f, 52f));
        // The positive offsets push the badge 14 out past the card's top and right edges, so it
        // sits over the corner.
        MenuParts.At(badge, new Vector2(1f, 1f), new Vector2(52f, 52f), new Vector2(14f, 14f));
        return badge.gameObject;
    }

    private static RectTransform Ring(Component around, string name)
    {
        // The fill is clear, so the button shows through. The stretch of -7 grows the ring beyond
        // its parent by the outline's own width, and with raycastTarget off the clicks still reach
        // the button below.
        var ring = DefaultControls.CreateImage(around, name, Color.clear, Vector2.zero, 34f);
        ring.rectTransform!.Stretch(-7f);
        ring.outlineColor = UiTheme.Sun;
        ring.outlineWidth = 7f;
        ring.raycastTarget = false;
        Pulse.Beat(ring.gameObject, 0.02f);
        return ring.rectTransform;
    }

    private static void BuildGoButtons(Canvas canvas, CharacterSelectionScript script)
    {
        var select = DefaultControls.CreateButton(canvas, "SelectButton", "LET'S GO!", UiTheme.Mint, new Vector2(330f, 104f), 46);
        MenuParts.At(select, new Vector2(0.5f, 0f), new Vector2(330f, 104f), new Vector2(-40f, 34f));
        MenuParts.Halo(select);
        // A child of the select button, so hiding SelectButton takes this arrow with it.
        var next = MenuParts.RoundButton(select, "NextButton", UiTheme.Sun, 96f, glyph: "\u25B6");
        MenuParts.At(next, new Vector2(1f, 0.5f), new Vector2(96f, 96f), new Vector2(112f, 0f));
        select.onClick.AddListener(script.NextClicked);
        select.focusPriority = MenuParts.FirstChoice;
        next.onClick.AddListener(script.NextClicked);
        script.SelectButton = select.gameObject;

        var buy = MenuParts.IconButton(canvas, "CharacterBuyButton", "3000", MenuIcons.Coin, UiTheme.Sun, new Vector2(330f, 104f), 44);
        // The same anchor, size and offset as SelectButton: the two share one spot, so this one
        // starts inactive and only one of them should be active at a time.
        MenuParts.At(buy, new Vector2(0.5f, 0f), new Vector2(330f, 104f), new Vector2(-40f, 34f));
        buy.onClick.AddListener(script.BuyCharacter);
        buy.focusPriority = MenuParts.OtherChoice;
        buy.gameObject.SetActive(false);
        script.characterbuyButton = buy.gameObject;
    }

    private static GameObject BuildSantaLock(Canvas canvas, CharacterSelectionScript script)
    {
        var panel = DefaultControls.CreateImage(canvas, "SantaLock", UiTheme.Panel, new Vector2(560f, 150f), 36f);
        panel.outlineColor = Color.white;
        panel.outlineWidth = 5f;
        panel.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -8f);
        // When shown, this panel covers the go buttons' place: it reaches from -290 to 270 across,
        // against -205 to 125 for SelectButton. It is built inactive, and the returned object
        // serves both as the script's third lock and as the celebration's santaLock.
        MenuParts.At(panel, new Vector2(0.5f, 0f), new Vector2(560f, 150f), new Vector2(-10f, 28f));
        panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<PopIn>();
        MenuParts.At(MenuParts.Icon(panel, "LockIcon", MenuIcons.Lock, new Vector2(96f, 96f)), new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(22f, 4f));
        var text = MenuParts.Paragraph(panel, "Message", "Santa joins for free! Watch one video to ride with him.", new Vector2(220f, 120f), 24);
        MenuParts.At(text, new Vector2(0f, 0.5f), new Vector2(220f, 120f), new Vector2(122f, 0f));
        var watch = MenuParts.IconButton(panel, "SantaVideoButton", "WATCH", MenuIcons.Video, UiTheme.Bubblegum, new Vector2(200f, 92f), 32);
        MenuParts.At(watch, new Vector2(1f, 0.5f), new Vector2(200f, 92f), new Vector2(-16f, 4f));
        watch.onClick.AddListener(script.WatchVideoToUnlockSanta);
        watch.focusPriority = MenuParts.OtherChoice;
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
