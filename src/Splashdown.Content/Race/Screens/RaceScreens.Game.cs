/*
 * Builds the panel seen during a race and hands its live parts to the rest of the class through
 * fields. BuildGame puts together the main race's version: pause button, race display, then the
 * hidden pause overlay. The coin race calls BuildRaceHud alone and adds its own home button, so
 * whatever goes into that method appears in both races. SetUpKeys reads the button fields set
 * here, so it has to run after the building.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Race;

internal sealed partial class RaceScreens
{
    /// <summary>
    /// The overlay is added last, after the siblings it has to cover.
    /// </summary>
    private void BuildGame()
    {
        pauseButton = DefaultControls.CreateButton(Game, "PauseButton", "", UiTheme.Sky, new Vector2(96f, 96f));
        pauseButton.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(96f, 96f), new Vector2(24f, -24f));
        Icon(pauseButton, "PauseIcon", UiIcons.Pause(), new Vector2(56f, 56f));
        BuildRaceHud();
        BuildPause();
    }

    /// <summary>The progress bar, the live rank with the leader's crown, and the countdown bubble.</summary>
    private void BuildRaceHud()
    {
        var top = new Vector2(0.5f, 1f);
        // Progress down the slide, with the finish flag at the end.
        Progress = DefaultControls.CreateSlider(Game, "Progress", 0f, 1f, 0f, UiTheme.Sun);
        // The bar sits 36 left of centre to make room for the flag: it spans -186 to 114, and the
        // flag ends at 174, so the pair is roughly centred.
        Progress.GetComponent<RectTransform>()!.Place(top, new Vector2(300f, 40f), new Vector2(-36f, -142f));
        // The slider only displays progress from 0 to 1; a player must not be able to drag it.
        Progress.interactable = false;
        var flag = Icon(Progress, "Flag", UiIcons.Flag(), new Vector2(58f, 58f));
        flag.rectTransform!.Place(new Vector2(1f, 0.5f), new Vector2(58f, 58f), new Vector2(60f, 10f));

        var badge = DefaultControls.CreateImage(Game, "RankBadge", new Color(0.09f, 0.16f, 0.33f, 0.78f), new Vector2(170f, 104f), 30f);
        // Low enough under the cash pill that the leader's crown sits on it in the clear.
        badge.rectTransform!.Place(new Vector2(1f, 1f), new Vector2(170f, 104f), new Vector2(-24f, -160f));
        badge.outlineColor = Color.white;
        badge.outlineWidth = 3f;
        // Lets a touch pass through, so a steering drag can begin on the badge.
        badge.raycastTarget = false;
        LiveRankingText = Label(badge, "LiveRank", "8th", 60, Color.white, new Vector2(0.5f, 0.5f), new Vector2(170f, 100f), new Vector2(0f, -2f));
        LiveRankingText.gameObject.AddComponent<Outline>().effectColor = new Color(0.05f, 0.1f, 0.3f, 0.8f);
        LiveRankingText.gameObject.AddComponent<TextPop>().label = LiveRankingText;
        crownMark = Icon(badge, "crown Gold", crownIcon, new Vector2(96f, 72f)).gameObject;
        // This replaces the 96 by 72 given to Icon, keeping the same 4:3 shape. The object is kept
        // in a field because the coin race switches the crown off.
        crownMark.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(84f, 63f), new Vector2(0f, 50f));

        // The countdown: a big number in a bubble, shown by the race controller.
        var countdown = DefaultControls.CreateImage(Game, "Countdown", new Color(1f, 1f, 1f, 0.92f), new Vector2(280f, 280f), 140f);
        countdown.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(280f, 280f), new Vector2(0f, 160f));
        countdown.outlineColor = UiTheme.Sky;
        countdown.outlineWidth = 10f;
        countdown.raycastTarget = false;
        countdown.gameObject.AddComponent<Shadow>().effectDistance = new Vector2(0f, -10f);
        // Narrower than the bubble, so the widest word ("GO !") shrinks to sit inside its ring.
        TimerText = Label(countdown, "Timer", "3", 150, UiTheme.Coral, new Vector2(0.5f, 0.5f), new Vector2(196f, 180f), Vector2.zero);
        TimerText.resizeTextForBestFit = true;
        TimerText.resizeTextMaxSize = 150;
        TimerText.resizeTextMinSize = 60;
        TimerText.gameObject.AddComponent<Outline>().effectColor = Color.white;
        // The pop sits on the bubble but takes its label from the text inside, whereas the rank's
        // sits on the text itself.
        countdown.gameObject.AddComponent<TextPop>().label = TimerText;
        countdown.gameObject.SetActive(false);
    }

    private void BuildPause()
    {
        var shade = DefaultControls.CreatePanel(Game, "PauseOverlay", new Color(0.05f, 0.08f, 0.18f, 0.62f), 0f, 0f);
        // The card and its buttons are children of the shade, so switching this one object shows
        // or hides the whole pause screen.
        pauseOverlay = shade.gameObject;
        var card = Card(shade, "PauseCard", new Vector2(0.5f, 0.5f), new Vector2(560f, 560f), new Vector2(0f, 40f));
        var title = DefaultControls.CreateTitle(card, "Paused", "PAUSED", 80);
        title.rectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(520f, 110f), new Vector2(0f, -40f));
        resumeButton = Button(card, "ResumeButton", "RESUME", UiTheme.Mint, new Vector2(0.5f, 0.5f), new Vector2(420f, 120f), new Vector2(0f, -20f), 50);
        // Kept out of homeButtons, so SetUpKeys gives it no Escape role: Escape resumes from here.
        pauseHomeButton = Button(card, "PauseHomeButton", "HOME", UiTheme.Coral, new Vector2(0.5f, 0f), new Vector2(420f, 104f), new Vector2(0f, 50f));
        pauseOverlay.SetActive(false);
    }
}
