/*
 * Lays out a hand-operated screen for firing ads, as two columns of four buttons on one canvas.
 * Build first creates the components that own the ad calls, then binds their methods to buttons
 * through Button, which places each one in a column made by Column. The buttons stay tied to those
 * same component instances, so shows and test have to exist before the columns are filled. An
 * inactive pause object with its own ad caller is added last.
 */
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The ad test screen: one button per network ad and per ad moment, for trying the sandboxes by hand
/// and for scripted screenshots. Not part of the player's flow.
/// </summary>
internal static class AdsTestScene
{
    public const string Name = "AdsTest";

    public static void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.AddComponent<Camera>();
        cam.transform.position = new Vector3(0f, 2f, -8f);

        new GameObject("Connectivity").AddComponent<CheckInternetConnectivity_Corvane>();
        var canvas = DefaultControls.CreateCanvas("AdsTestCanvas");
        var shows = new GameObject("AdButtons").AddComponent<ShowAds_Corvane>();
        var test = canvas.gameObject.AddComponent<AdsTest_Corvane>();

        DefaultControls.CreateTitle(canvas, "Title", "Ad sandbox", 64).rectTransform!.anchoredPosition = new Vector2(0f, 300f);

        test.MainMenuPannel = Column(canvas, "MainMenuPannel", -300f);
        Button(test.MainMenuPannel, "InterstitialButton", "Interstitial", 0, shows.PrimaryNetInterstitial);
        Button(test.MainMenuPannel, "RewardedVideoButton", "Rewarded video", 1, shows.ShowVideoNetRewardedAd);
        Button(test.MainMenuPannel, "BannerButton", "Banner", 2, shows.PrimaryNetBanner);
        Button(test.MainMenuPannel, "HideBannerButton", "Hide banner", 3, shows.HidePrimaryNetBanner);

        test.selectionPannel = Column(canvas, "selectionPannel", 300f);
        Button(test.selectionPannel, "IncentButton", "Incentive video", 0, shows.ShowIncentNetRewarded);
        Button(test.selectionPannel, "RewardedAdButton", "Best rewarded", 1, shows.ShowRewardedAd);
        Button(test.selectionPannel, "ToastButton", "Toast", 2, static () => Toast.Show("Reward hase added"));
        Button(test.selectionPannel, "GamePlayButton", "Game play", 3, test.BtnGamePlay);

        var pause = new GameObject("PauseAdPanel");
        // Switched off before the component goes on, so adLocation is already Pause by the time
        // the object can first become active.
        pause.SetActive(false);
        pause.AddComponent<AdsCallerCorvane>().adLocation = AdsCallerCorvane.AdLocation.Pause;
    }

    private static GameObject Column(Component canvas, string name, float x)
    {
        var rect = DefaultControls.CreateRect(canvas, name, new Vector2(480f, 480f));
        rect.anchoredPosition = new Vector2(x, -40f);
        return rect.gameObject;
    }

    private static void Button(GameObject column, string name, string label, int row, Action onClick)
    {
        var b = DefaultControls.CreateButton(column.transform, name, label, UiTheme.Coral, new Vector2(440f, 96f), 36);
        // Rows run downwards 120 apart: row 0 sits at y = 180 and row 3 at 180 - 360 = -180. With
        // buttons 96 high that leaves a gap of 24, and a fifth row at -300 would fall outside the
        // 480-high column.
        b.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, 180f - (row * 120f));
        b.onClick.AddListener(onClick);
    }
}
