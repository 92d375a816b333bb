/*
 * Builds the ad test screen in one pass and leaves it to its scripts. Build makes
 * GamePlayTest_Corvane and AdsTest_Corvane on one object first, because the HUD and panel builders
 * hook their buttons straight to methods of those two. What the builders return goes back into the
 * scripts' fields, so the scripts hold the HUD, the three result panels, the loading screen and
 * the two ad tags. Each ad moment is an AdsCallerCorvane with its own location, sitting on an
 * object that is inactive when Build ends.
 */
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Scene number 7: the ad test screen. An in-play HUD over the park opens the pause, game-over and
/// success panels, each with the ad moment it stands for, and a side panel shows the menu and
/// selection ad moments.
/// </summary>
internal static class GamePlayScene
{
    public const string Name = "GamePlay";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>
    /// The scripts must exist before the HUD and the panels, since AddListener needs the instances
    /// whose methods it binds. The panel fields are filled last, within the same call.
    /// </summary>
    public static void Build()
    {
        MenuAudio.ApplyStoredVolume();
        MenuBackdrop.Build(new Vector3(-9f, 6f, -12f), new Vector3(2f, 2.5f, 10f), 58f);
        new GameObject("InternetCheck").AddComponent<CheckInternetConnectivity_Corvane>();
        var test = new GameObject("GamePlay").AddComponent<GamePlayTest_Corvane>();
        var ads = test.gameObject.AddComponent<AdsTest_Corvane>();
        var canvas = MenuParts.Canvas("GamePlayCanvas");

        test.gameOn = BuildHud(canvas, test, ads);
        test.pasuePannel = ResultPanel(canvas, "PausePanel", "PAUSED", UiTheme.Sky, AdsCallerCorvane.AdLocation.Pause, test, "RESUME");
        // Losing and winning both use the GameEnd location, so the two panels differ only in name,
        // title, colour and button caption. Pausing has a location of its own.
        test.gameOverPannel = ResultPanel(canvas, "GameOverPanel", "GAME OVER", UiTheme.Coral, AdsCallerCorvane.AdLocation.GameEnd, test, "RETRY");
        test.gameSuccessPannel = ResultPanel(canvas, "SuccessPanel", "YOU WIN!", UiTheme.Mint, AdsCallerCorvane.AdLocation.GameEnd, test, "AGAIN");
        test.lodingPannel = MenuParts.LoadingScreen("Loading");

        MenuParts.Feedback(canvas.gameObject);
    }

    private static GameObject BuildHud(Canvas canvas, GamePlayTest_Corvane test, AdsTest_Corvane ads)
    {
        // The rectangle starts with zero size and is then stretched over the canvas, so children
        // anchored to its corners and edges follow the real screen size.
        var hud = DefaultControls.CreateRect(canvas, "GameOn", Vector2.zero);
        hud.Stretch();
        MenuParts.Heading(hud, "Heading", "AD TEST", UiTheme.Grape, new Vector2(0f, -24f), 360f);
        // The cash is read from the settings once, while the HUD is built, and the pill's text is
        // not kept for later updates. The invariant culture writes the number the same way
        // whatever language the device uses.
        MenuParts.CashPill(hud, "CashPill", new Vector2(0f, 1f), new Vector2(60f, -28f)).text = Settings.GetInt(StoredKeys.Cash).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var pause = MenuParts.At(MenuParts.RoundButton(hud, "PauseButton", UiTheme.Sky, 88f, glyph: "II"), new Vector2(1f, 1f), new Vector2(88f, 88f), new Vector2(-26f, -22f));
        pause.onClick.AddListener(test.btnPause);

        // This button and the next share size, anchor and height. Their offsets of -160 and 160
        // put them 320 apart, which leaves a gap of 40 between two buttons 280 wide.
        var over = MenuParts.At(DefaultControls.CreateButton(hud, "GameOverButton", "GAME OVER", UiTheme.Coral, new Vector2(280f, 90f), 34), new Vector2(0.5f, 0f), new Vector2(280f, 90f), new Vector2(-160f, 36f));
        over.onClick.AddListener(test.btnGameOver);
        var win = MenuParts.At(DefaultControls.CreateButton(hud, "SuccessButton", "SUCCESS", UiTheme.Mint, new Vector2(280f, 90f), 34), new Vector2(0.5f, 0f), new Vector2(280f, 90f), new Vector2(160f, 36f));
        win.onClick.AddListener(test.btnGameSuccess);

        var side = DefaultControls.CreateImage(hud, "AdMoments", UiTheme.Panel, new Vector2(300f, 380f), 32f);
        // The panel's picture takes no pointer input; the buttons on it are targets of their own
        // and still do.
        side.raycastTarget = false;
        side.outlineColor = Color.white;
        side.outlineWidth = 5f;
        MenuParts.At(side, new Vector2(0f, 0.5f), new Vector2(300f, 380f), new Vector2(30f, 0f));
        var title = DefaultControls.CreateText(side, "Title", "AD MOMENTS", 28, UiTheme.Ink, TextAnchor.MiddleCenter, FontStyle.Bold);
        MenuParts.At(title, new Vector2(0.5f, 1f), new Vector2(280f, 44f), new Vector2(0f, -12f));
        // The three buttons hang from the panel's top edge in steps of 88 (-64, -152, -240). At 76
        // high, that leaves 12 between neighbours.
        var menuAds = MenuParts.At(DefaultControls.CreateButton(side, "MenuAdsButton", "MAIN MENU", UiTheme.Sky, new Vector2(250f, 76f), 30), new Vector2(0.5f, 1f), new Vector2(250f, 76f), new Vector2(0f, -64f));
        var selectionAds = MenuParts.At(DefaultControls.CreateButton(side, "SelectionAdsButton", "SELECTION", UiTheme.Bubblegum, new Vector2(250f, 76f), 30), new Vector2(0.5f, 1f), new Vector2(250f, 76f), new Vector2(0f, -152f));
        var reload = MenuParts.At(DefaultControls.CreateButton(side, "ReloadButton", "RELOAD", UiTheme.Sun, new Vector2(250f, 76f), 30), new Vector2(0.5f, 1f), new Vector2(250f, 76f), new Vector2(0f, -240f));
        menuAds.onClick.AddListener(ads.BtnMainMenu);
        selectionAds.onClick.AddListener(ads.BtnSelection);
        reload.onClick.AddListener(ads.BtnGamePlay);
        // Both tags are placed at the same spot at the foot of the side panel, so if both are
        // active one covers the other.
        ads.MainMenuPannel = AdMomentTag(side, "MainMenuPanel", "Main menu moment", AdsCallerCorvane.AdLocation.MainMenu);
        ads.selectionPannel = AdMomentTag(side, "SelectionPanel", "Selection moment", AdsCallerCorvane.AdLocation.Selection);
        return hud.gameObject;
    }

    /// <summary>A small note that runs its ad moment whenever it is shown.</summary>
    private static GameObject AdMomentTag(Component parent, string name, string text, AdsCallerCorvane.AdLocation location)
    {
        var tag = DefaultControls.CreateImage(parent, name, MenuParts.Navy, new Vector2(250f, 50f), 25f);
        tag.raycastTarget = false;
        MenuParts.At(tag, new Vector2(0.5f, 0f), new Vector2(250f, 50f), new Vector2(0f, 18f));
        DefaultControls.CreateText(tag, "Label", text, 24, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold).rectTransform!.Stretch();
        // The location is set on the component itself, so each tag carries its own moment and the
        // script only has to switch the object on.
        tag.gameObject.AddComponent<AdsCallerCorvane>().adLocation = location;
        tag.gameObject.SetActive(false);
        return tag.gameObject;
    }

    /// <summary>
    /// Modal gives back two things: the panel that the star and buttons are placed on, and the root
    /// that is switched on and off. The ad component goes on the root and the root is returned, so
    /// showing the panel and its ad moment go together.
    /// </summary>
    private static GameObject ResultPanel(Canvas canvas, string name, string title, Color colour, AdsCallerCorvane.AdLocation location, GamePlayTest_Corvane test, string backLabel)
    {
        var panel = MenuParts.Modal(canvas, name, title, new Vector2(560f, 380f), colour, out var root);
        root.AddComponent<AdsCallerCorvane>().adLocation = location;
        MenuParts.At(MenuParts.Icon(panel, "Star", MenuIcons.Star, new Vector2(120f, 120f)), Middle, new Vector2(120f, 120f), new Vector2(0f, 40f));
        var back = MenuParts.At(DefaultControls.CreateButton(panel, "ResumeButton", backLabel, UiTheme.Mint, new Vector2(220f, 88f), 36), new Vector2(0.5f, 0f), new Vector2(220f, 88f), new Vector2(120f, 34f));
        var home = MenuParts.At(DefaultControls.CreateButton(panel, "MainMenuButton", "MENU", UiTheme.Grape, new Vector2(220f, 88f), 36), new Vector2(0.5f, 0f), new Vector2(220f, 88f), new Vector2(-120f, 34f));
        back.onClick.AddListener(test.btnBack);
        // The pause moment stops game time for its ad; coming back starts it again.
        back.onClick.AddListener(() => Time.timeScale = 1f);
        // The time scale is a static setting, not part of this scene's objects, so it is put back
        // to 1 before the script is asked to go to the menu. Otherwise a stopped clock could carry
        // over into the next screen.
        home.onClick.AddListener(() => Time.timeScale = 1f);
        home.onClick.AddListener(test.btnBackMainMenu);
        root.SetActive(false);
        return root;
    }
}
