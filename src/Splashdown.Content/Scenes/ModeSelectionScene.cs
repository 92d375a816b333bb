/*
 * Builds the mode screen: one large card that starts the slide race, and a park panel with four
 * start cards and a button to go on. The cards only report their number to ModeSelectinScript
 * through SelectMode, while the race, next and back buttons call its methods that leave the choice
 * behind. The script also holds the glow, the loading screen and, through AdMoment on the same
 * object, the selection ad panel.
 */
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Effects;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Scene number 3: the water-slide race, or the park from one of four start points, with the
/// glow showing the start point chosen.
/// </summary>
internal static class ModeSelectionScene
{
    public const string Name = "ModeSelection";

    /// <summary>Park start points, one card each.</summary>
    public const int StartPoints = 4;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build()
    {
        MenuAudio.ApplyStoredVolume();
        MenuBackdrop.Build(new Vector3(13f, 9.5f, -13f), new Vector3(-1f, 3.5f, 11f), 58f);
        new GameObject("InternetCheck").AddComponent<CheckInternetConnectivity_Corvane>();
        var script = new GameObject("ModeSelection").AddComponent<ModeSelectinScript>();
        var canvas = MenuParts.Canvas("ModeSelectionCanvas");

        MenuParts.Heading(canvas, "Heading", "CHOOSE YOUR FUN", UiTheme.Grape, new Vector2(0f, -24f), 560f);
        var back = MenuParts.At(MenuParts.RoundButton(canvas, "BackButton", UiTheme.Coral, 88f, glyph: "\u25C0"), new Vector2(0f, 1f), new Vector2(88f, 88f), new Vector2(26f, -22f));

        var race = MenuParts.Card(canvas, "WaterSlideButton", "WATER SLIDE RACE", CardArt.Slide, new Vector2(400f, 500f), UiTheme.Coral, 34);
        MenuParts.At(race, new Vector2(0.5f, 0.5f), new Vector2(400f, 500f), new Vector2(-390f, -40f));
        var hintPill = DefaultControls.CreateImage(race, "Hint", new Color(1f, 1f, 1f, 0.85f), new Vector2(340f, 44f), 22f);
        hintPill.raycastTarget = false;
        MenuParts.At(hintPill, new Vector2(0.5f, 1f), new Vector2(340f, 44f), new Vector2(0f, -18f));
        DefaultControls.CreateText(hintPill, "Label", "Race the rivals to the pool!", 24, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold).rectTransform!.Stretch();
        // The delays, 0.05 here and 0.12 for the park panel, make the race card pop in first.
        race.gameObject.AddComponent<PopIn>().delay = 0.05f;

        var park = DefaultControls.CreateImage(canvas, "ParkPanel", UiTheme.Panel, new Vector2(720f, 500f), 36f);
        park.raycastTarget = false;
        park.outlineColor = Color.white;
        park.outlineWidth = 5f;
        park.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        MenuParts.At(park, Middle, new Vector2(720f, 500f), new Vector2(210f, -40f));
        park.gameObject.AddComponent<PopIn>().delay = 0.12f;
        var parkTitle = DefaultControls.CreateText(park, "Title", "EXPLORE THE PARK", 34, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(parkTitle, new Vector2(0.5f, 1f), new Vector2(600f, 50f), new Vector2(0f, -14f));

        var cards = new Button[StartPoints];
        // One colour per start point. Raising StartPoints without adding a colour makes the loop
        // index past the end and throw.
        Color[] bands = [UiTheme.Sky, UiTheme.Mint, UiTheme.Grape, UiTheme.Bubblegum];
        for (var i = 0; i < StartPoints; i++)
        {
            var card = MenuParts.Card(park, "ModeButton" + i, CardArt.PlaceNames[i], CardArt.Place(i), new Vector2(300f, 150f), bands[i], 24);
            // Fills a grid of two by two, left to right and then down: card 3 has column 1 and row
            // 1, so it sits at (165, -56). Only two rows are told apart, so a card 4 would land on
            // top of card 2.
            var column = i % 2;
            var row = i / 2;
            MenuParts.At(card, Middle, new Vector2(300f, 150f), new Vector2(column == 0 ? -165f : 165f, row == 0 ? 104f : -56f));
            // A for loop has one shared variable, so each handler needs its own copy. Capturing i
            // itself would make all four cards send 4, its value after the loop.
            var n = i;
            card.onClick.AddListener(() => script.SelectMode(n));
            cards[i] = card;
        }

        // The glow starts on the first start point, which the screen stores on arrival.
        var glow = DefaultControls.CreateImage(cards[0], "Glow", Color.clear, Vector2.zero, 30f);
        // The negative inset lets the glow reach 9 past the card on each side. Its fill is clear,
        // so only the outline shows, and with raycasts off below, presses still reach the card.
        glow.rectTransform!.Stretch(-9f);
        glow.outlineColor = UiTheme.Sun;
        glow.outlineWidth = 8f;
        glow.raycastTarget = false;
        Pulse.Beat(glow.gameObject, 0.025f);
        script.glowImg = glow;

        var next = MenuParts.At(DefaultControls.CreateButton(park, "NextButton", "EXPLORE \u25B6", UiTheme.Mint, new Vector2(300f, 84f), 38), new Vector2(0.5f, 0f), new Vector2(300f, 84f), new Vector2(0f, 16f));

        script.Loading = MenuParts.LoadingScreen("Loading");
        var adPanel = new GameObject("AdPanel");
        // Inactive before the ad component is added, so that the component is not enabled during
        // the build and has its location set by the time the panel is shown.
        adPanel.SetActive(false);
        adPanel.AddComponent<AdsCallerCorvane>().adLocation = AdsCallerCorvane.AdLocation.Selection;
        script.gameObject.AddComponent<AdMoment>().panel = adPanel;

        MenuParts.Feedback(canvas.gameObject);
        // No card number is passed on here; the script has it from SelectMode.
        next.onClick.AddListener(script.NextClicked);
        race.onClick.AddListener(script.WaterSlideModeSelect);
        back.onClick.AddListener(script.BackClicked);
        back.escapeRole = EscapeRole.Back;
        // The race is the way the screen goes on; the park cards only choose a start point.
        race.focusPriority = MenuParts.FirstChoice;
    }
}
