/*
 * Builds the main menu with all its dialogs up front, hidden, so that opening one is only a matter
 * of activating its root. Build first creates MainMenuScript and SettingScript, then passes them
 * to the panel builders, which bind buttons to their methods. The exit and privacy roots and the
 * loading screen go into the menu script's fields, while the settings root is captured by the
 * settings button's handler. The quality and volume sliders start from stored values and report
 * each change to SettingScript.
 */
using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Effects;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Scene number 1: the logo over the living park, the cash, play, rate, more games, settings and
/// exit, the privacy notice on first start, and the loading screen on the way to the characters.
/// </summary>
internal static class MainMenuScene
{
    public const string Name = "MainMenu";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build()
    {
        MenuAudio.ApplyStoredVolume();
        MenuBackdrop.Build(new Vector3(0f, 7.5f, -17f), new Vector3(0f, 3.4f, 10f));
        MenuAudio.Music("MAINMEUSOUND");
        new GameObject("InternetCheck").AddComponent<CheckInternetConnectivity_Corvane>();

        var menu = new GameObject("MainMenu").AddComponent<MainMenuScript>();
        var settings = new GameObject("Settings").AddComponent<SettingScript>();
        var canvas = MenuParts.Canvas("MainMenuCanvas");

        var logo = MenuParts.Logo(canvas, "Logo", "Splashdown", 128);
        // The logo's own size is passed back in, so only its anchor and offset change here.
        MenuParts.At(logo, new Vector2(0.5f, 1f), logo.sizeDelta, new Vector2(0f, -60f));
        var ribbon = DefaultControls.CreateImage(canvas, "Tagline", UiTheme.Coral, new Vector2(420f, 58f), 29f);
        ribbon.raycastTarget = false;
        ribbon.gameObject.AddComponent<Shadow>().effectColor = UiTheme.Lip(UiTheme.Coral);
        // The shadow was added in the statement before, so this lookup finds it and cannot give
        // null.
        ribbon.GetComponent<Shadow>()!.effectDistance = new Vector2(0f, -6f);
        MenuParts.At(ribbon, new Vector2(0.5f, 1f), new Vector2(420f, 58f), new Vector2(0f, -236f));
        DefaultControls.CreateText(ribbon, "Label", "WATER PARK RACE", 32, Color.white, TextAnchor.MiddleCenter, FontStyle.Bold).rectTransform!.Stretch();

        // No amount is written here; the script keeps the label, and with it the job of filling it
        // in.
        menu.cashText = MenuParts.CashPill(canvas, "CashPill", new Vector2(0f, 1f), new Vector2(60f, -28f));

        var settingsButton = MenuParts.At(MenuParts.RoundButton(canvas, "SettingsButton", UiTheme.Grape, 88f, MenuIcons.Gear), new Vector2(1f, 1f), new Vector2(88f, 88f), new Vector2(-132f, -22f));
        var exitButton = MenuParts.At(MenuParts.RoundButton(canvas, "ExitButton", UiTheme.Coral, 88f, glyph: "\u2716"), new Vector2(1f, 1f), new Vector2(88f, 88f), new Vector2(-26f, -22f));

        var play = DefaultControls.CreateButton(canvas, "PlayButton", "PLAY \u25B6", UiTheme.Mint, new Vector2(420f, 136f), 64);
        // Giving both anchors the same point keeps the button at its own size and at a fixed
        // offset from the bottom centre, whatever the screen's shape.
        play.rectTransform!.anchorMin = play.rectTransform.anchorMax = new Vector2(0.5f, 0f);
        play.rectTransform.anchoredPosition = new Vector2(0f, 150f);
        MenuParts.Halo(play);
        play.focusPriority = MenuParts.FirstChoice;
        // Escape on the menu asks whether to leave, never leaves at once.
        exitButton.escapeRole = EscapeRole.Back;
        var rate = MenuParts.At(MenuParts.IconButton(canvas, "RateButton", "RATE", MenuIcons.Star, UiTheme.Bubblegum, new Vector2(270f, 92f)), new Vector2(0f, 0f), new Vector2(270f, 92f), new Vector2(40f, 40f));
        var more = MenuParts.At(DefaultControls.CreateButton(canvas, "MoreGamesButton", "MORE GAMES", UiTheme.Sky, new Vector2(300f, 92f), 34), new Vector2(1f, 0f), new Vector2(300f, 92f), new Vector2(-40f, 40f));

        // This root stays a local that the settings button's handler captures, unlike the exit and
        // privacy dialogs, which the menu script holds.
        var settingsPanel = BuildSettings(canvas, settings);
        menu.ExitDialouge = BuildExitDialog(canvas, menu);
        menu.PrivacyDial = BuildPrivacyDialog(canvas, menu);
        menu.loading = MenuParts.LoadingScreen("Loading");

        var adPanel = new GameObject("AdPanel");
        // The object is made inactive before the ad component is added, so the component is not
        // enabled while the menu is being built and has its location before it first is. AdMoment
        // on the menu object is given the panel.
        adPanel.SetActive(false);
        adPanel.AddComponent<AdsCallerCorvane>().adLocation = AdsCallerCorvane.AdLocation.MainMenu;
        menu.gameObject.AddComponent<AdMoment>().panel = adPanel;

        // Kept in a variable because the settings button also plays its whoosh through it.
        var feedback = MenuParts.Feedback(canvas.gameObject);
        play.onClick.AddListener(menu.PlayClicked);
        rate.onClick.AddListener(menu.LikeClicked);
        more.onClick.AddListener(menu.MoreAppsClicked);
        exitButton.onClick.AddListener(menu.ShowExitdialouge);
        settingsButton.onClick.AddListener(() =>
        {
            settingsPanel.SetActive(true);
            feedback.Play(SynthClips.Whoosh, 0.5f);
        });
    }

    /// <summary>
    /// Builds the hidden settings modal and returns its root. Quality can be changed by two arrows
    /// or by a slider; both go through the settings script, which also holds the label naming the
    /// level, and the arrows then copy the script's level back to the slider.
    /// </summary>
    private static GameObject BuildSettings(Canvas canvas, SettingScript settings)
    {
        var panel = MenuParts.Modal(canvas, "SettingsPanel", "SETTINGS", new Vector2(720f, 470f), UiTheme.Grape, out var root);

        Row(panel, "GraphicsLabel", "GRAPHICS", 120f);
        var down = MenuParts.At(MenuParts.RoundButton(panel, "QualityDownButton", UiTheme.Sky, 72f, glyph: "\u25C0"), Middle, new Vector2(72f, 72f), new Vector2(-50f, 120f));
        var pill = DefaultControls.CreateImage(panel, "QualityPill", MenuParts.Navy, new Vector2(220f, 64f), 32f);
        pill.raycastTarget = false;
        pill.rectTransform!.anchoredPosition = new Vector2(110f, 120f);
        var label = DefaultControls.CreateText(pill, "QualityText", "High", 38, Color.FromHex("#00FF00"), TextAnchor.MiddleCenter, FontStyle.Bold);
        label.rectTransform!.Stretch();
        settings.QualityText = label;
        var up = MenuParts.At(MenuParts.RoundButton(panel, "QualityUpButton", UiTheme.Sky, 72f, glyph: "\u25B6"), Middle, new Vector2(72f, 72f), new Vector2(270f, 120f));

        // The range 0 to 2 with whole numbers gives three stops, matching Low, Medium and High
        // below. The slider opens on the stored step.
        var quality = DefaultControls.CreateSlider(panel, "QualitySlider", 0f, 2f, GraphicsQuality.StoredStep, UiTheme.Sky);
        quality.wholeNumbers = true;
        quality.rectTransform!.sizeDelta = new Vector2(400f, 44f);
        quality.rectTransform.anchoredPosition = new Vector2(110f, 40f);
        string[] steps = ["Low", "Medium", "High"];
        for (var i = 0; i < steps.Length; i++)
        {
            var tick = DefaultControls.CreateText(panel, "Step" + steps[i], steps[i], 22, UiTheme.Hint, TextAnchor.MiddleCenter, FontStyle.Bold);
            tick.rectTransform!.sizeDelta = new Vector2(140f, 30f);
            // Names are spread around the slider's centre at x 110: Low at -68, Medium at 110,
            // High at 288. The outer two lie 22 inside the ends of the 400 wide slider, so a new
            // slider width needs a new spacing.
            tick.rectTransform.anchoredPosition = new Vector2(110f + ((i - 1) * 178f), 2f);
        }

        Row(panel, "SoundLabel", "SOUND", -80f);
        var speaker = MenuParts.Icon(panel, "Speaker", MenuIcons.Speaker, new Vector2(56f, 56f));
        speaker.color = UiTheme.Grape;
        speaker.rectTransform!.anchoredPosition = new Vector2(-70f, -80f);
        // With no stored volume the slider starts at 1, and the clamp keeps a stored value outside
        // the range usable; 1.5 would open as 1.
        var volume = DefaultControls.CreateSlider(panel, "VolumeSlider", 0f, 1f, Mathf.Clamp01(Settings.GetFloat(StoredKeys.Sound, 1f)), UiTheme.Mint);
        volume.rectTransform!.sizeDelta = new Vector2(360f, 44f);
        volume.rectTransform.anchoredPosition = new Vector2(130f, -80f);

        var keys = MenuParts.At(DefaultControls.CreateButton(panel, "ControlsButton", "CONTROLS", UiTheme.Grape, new Vector2(240f, 84f), 34), new Vector2(0.5f, 0f), new Vector2(240f, 84f), new Vector2(-140f, 30f));
        var close = MenuParts.At(DefaultControls.CreateButton(panel, "SettingsCloseButton", "DONE", UiTheme.Mint, new Vector2(240f, 84f), 38), new Vector2(0.5f, 0f), new Vector2(240f, 84f), new Vector2(140f, 30f));
        var controls = ControlsPanel.Build(canvas);
        // The settings panel is not hidden here, so it is still open when the controls panel is
        // closed.
        keys.onClick.AddListener(() => controls.SetActive(true));

        down.onClick.AddListener(() =>
        {
            settings.SetGameQualityToLow();
            // The script has already changed the quality, so the slider is only moved to match.
            // Setting its value the normal way would raise onValueChanged and call SetQuality a
            // second time.
            quality.SetValueWithoutNotify(settings.qualityNo);
        });
        up.onClick.AddListener(() =>
        {
            settings.SetGameQualityToHigh();
            quality.SetValueWithoutNotify(settings.qualityNo);
        });
        // The event's number is ignored, as SetQuality and SetSound take the slider itself.
        quality.onValueChanged.AddListener(_ => settings.SetQuality(quality));
        volume.onValueChanged.AddListener(_ => settings.SetSound(volume));
        // Closing only hides the panel. There is nothing to confirm or undo, because each change
        // went to the script when it was made.
        close.onClick.AddListener(() => root.SetActive(false));
        close.escapeRole = EscapeRole.Back;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Places a row's caption at height y from the panel's centre. It is 240 wide around x -220 and
    /// so ends at -100, just short of the speaker icon, which starts at -98; a wider caption would
    /// run into the controls.
    /// </summary>
    private static void Row(Image panel, string name, string text, float y)
    {
        var label = DefaultControls.CreateText(panel, name, text, 32, UiTheme.Ink, TextAnchor.MiddleLeft, FontStyle.Bold);
        label.rectTransform!.sizeDelta = new Vector2(240f, 50f);
        label.rectTransform.anchoredPosition = new Vector2(-220f, y);
    }

    /// <summary>
    /// Builds the hidden exit question. YES goes to the menu script, while NO only hides the dialog
    /// and needs no script.
    /// </summary>
    private static GameObject BuildExitDialog(Canvas canvas, MainMenuScript menu)
    {
        var panel = MenuParts.Modal(canvas, "ExitDialouge", "LEAVING?", new Vector2(620f, 360f), UiTheme.Coral, out var root);
        MenuParts.Paragraph(panel, "Message", "Leave the park already? The slides will miss you!", new Vector2(520f, 120f), 32).rectTransform!.anchoredPosition = new Vector2(0f, 40f);
        var yes = MenuParts.At(DefaultControls.CreateButton(panel, "ConfirmExitButton", "YES", UiTheme.Coral, new Vector2(220f, 88f), 40), new Vector2(0.5f, 0f), new Vector2(220f, 88f), new Vector2(-130f, 36f));
        var no = MenuParts.At(DefaultControls.CreateButton(panel, "CancelExitButton", "NO", UiTheme.Mint, new Vector2(220f, 88f), 40), new Vector2(0.5f, 0f), new Vector2(220f, 88f), new Vector2(130f, 36f));
        yes.onClick.AddListener(menu.ConfirmExit);
        no.onClick.AddListener(() => root.SetActive(false));
        // Escape and the first choice both belong to NO, so leaving takes a deliberate move to
        // YES.
        no.escapeRole = EscapeRole.Back;
        no.focusPriority = MenuParts.FirstChoice;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Builds the hidden privacy notice. The root goes to the menu script's PrivacyDial, and
    /// showing it is left to that script.
    /// </summary>
    private static GameObject BuildPrivacyDialog(Canvas canvas, MainMenuScript menu)
    {
        var panel = MenuParts.Modal(canvas, "PrivacyDial", "YOUR PRIVACY", new Vector2(760f, 470f), UiTheme.Sky, out var root);
        MenuParts.Paragraph(panel, "Message",
            "Splashdown keeps your cash, skins and settings on this device, and shows ads from test networks that never leave it. Accept to dive in!",
            new Vector2(640f, 220f), 30).rectTransform!.anchoredPosition = new Vector2(0f, 50f);
        var accept = MenuParts.At(DefaultControls.CreateButton(panel, "AcceptButton", "ACCEPT", UiTheme.Mint, new Vector2(260f, 92f), 40), new Vector2(0.5f, 0f), new Vector2(260f, 92f), new Vector2(150f, 38f));
        var decline = MenuParts.At(DefaultControls.CreateButton(panel, "DeclineButton", "DECLINE", MenuParts.Grey, new Vector2(260f, 92f), 40), new Vector2(0.5f, 0f), new Vector2(260f, 92f), new Vector2(-150f, 38f));
        accept.onClick.AddListener(() =>
        {
            // The script handles the acceptance before the notice is hidden, so if that call
            // throws, the notice stays open.
            menu.Accept();
            root.SetActive(false);
        });
        // Unlike accepting, declining does not hide the notice here; what follows is up to the
        // script.
        decline.onClick.AddListener(menu.Decline);
        // No Escape here: declining quits, so only a deliberate press may do it.
        accept.focusPriority = MenuParts.FirstChoice;
        root.SetActive(false);
        return root;
    }
}
