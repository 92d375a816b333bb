/*
 * Checks how ads are chosen and shown: the settings a run starts with, the cascade a panel runs
 * for its moment in the game, the connection check before it, and single interstitials and
 * banners. StartRun takes a script of fill, delay and ping values that decides how the ad services
 * answer. Panel then builds a panel and Show triggers it, after which frames must pass before
 * results are read. Settings, counters and current ads are static, so a test that changes them
 * does so at a chosen point relative to StartRun.
 */
using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Services;

namespace Splashdown.Game.Tests.Ads;

public sealed class AdSequencingTests : GameFixture
{
    private AdsCallerCorvane Panel(AdsCallerCorvane.AdLocation location)
    {
        AdsCallerCorvane panel = null!;
        Load("ads", 40, () =>
        {
            new GameObject("Connectivity").AddComponent<CheckInternetConnectivity_Corvane>();
            var go = new GameObject("AdsPanel");
            // Switched off before the component is added, so the panel does not start its moment
            // before its location is set.
            go.SetActive(false);
            panel = go.AddComponent<AdsCallerCorvane>();
            panel.adLocation = location;
        });
        Frames(3);
        return panel;
    }

    private static void Show(AdsCallerCorvane panel)
    {
        // The moment starts when the object is enabled. Switching it off first makes a second Show
        // count as a new moment even though the panel is already on.
        panel.gameObject.SetActive(false);
        panel.gameObject.SetActive(true);
    }

    [Fact]
    public void OfflineStart_UsesTheFixedPriorities_AndNoPromotion()
    {
        // Values that differ from the expected ones, so the check proves that an offline start
        // overwrites them.
        AdsIds_Corvane.AdPriority0 = 3;
        AdsIds_Corvane.CB_Promotion = true;
        StartRun("reachable=false");
        Assert.Equal(
            (0, 1, 2, 3, 4, false, false, false),
            (AdsIds_Corvane.AdPriority0, AdsIds_Corvane.AdPriority1, AdsIds_Corvane.AdPriority2, AdsIds_Corvane.AdPriority3,
             AdsIds_Corvane.AdPriority4, AdsIds_Corvane.CB_Promotion, AdsIds_Corvane.AdsStatus, AdsIds_Corvane.BannerStatus));
    }

    [Fact]
    public void OnlineStart_WithoutRemoteValues_TakesTheCreationDefaults()
    {
        StartRun();
        Assert.True(AdsIds_Corvane.AdsStatus);
        Assert.True(AdsIds_Corvane.BannerStatus);
        Assert.False(AdsIds_Corvane.CB_Promotion);
    }

    [Fact]
    public void OnlineStart_TakesTheRemotePriorities_AndSwitches()
    {
        // Every value differs from the offline set, and 7 shows that a priority outside the usual
        // range is taken over as it is.
        using var server = new Splashdown.Services.Tests.LocalHttpServer(200,
            """{ "AdPriority0": 2, "AdPriority1": 3, "AdPriority2": 0, "AdPriority3": 1, "AdPriority4": 7, "CB_promotion": true, "AdsStatus": false, "BannerView": false }""");
        StartRun(remoteUrl: server.Address, bootstrap: false);
        // The run's own fetch gives up after 2 s; on a loaded machine the document may need longer.
        Assert.True(Services.RemoteConfig.Status == RemoteConfigStatus.Fetched || Services.RemoteConfig.Fetch(TimeSpan.FromSeconds(20)));
        // Start-up was held back by bootstrap: false, and runs only now that the document has been
        // fetched; otherwise it could read the values too early.
        RunBootstrap.Create(Host);
        Assert.Equal(
            (2, 3, 0, 1, 7, true, false, false),
            (AdsIds_Corvane.AdPriority0, AdsIds_Corvane.AdPriority1, AdsIds_Corvane.AdPriority2, AdsIds_Corvane.AdPriority3,
             AdsIds_Corvane.AdPriority4, AdsIds_Corvane.CB_Promotion, AdsIds_Corvane.AdsStatus, AdsIds_Corvane.BannerStatus));
    }

    [Fact]
    public void ABadPing_TriesOnlyPrimaryNet_WithoutTheMomentsOwnLogic()
    {
        // 200 ms is over the limit of 120, so the connection counts as bad although the device is
        // online.
        StartRun("fill=1,delay=0,ping=200");
        var panel = Panel(AdsCallerCorvane.AdLocation.GameEnd);
        Show(panel);
        Frames(3);
        Assert.True(Logged("HandleInterstitialOpened event received"));
        // The game-end logic would have stored "AdsShow", counted the call and set its flags.
        Assert.False(Settings.HasKey("AdsShow"));
        Assert.Equal(0, AdsIds_Corvane.adsCount);
        Assert.False(panel.isGameLoopEnd);
        Assert.Equal(0, panel.count);
    }

    [Fact]
    public void FirstMainMenuMoment_ShowsNothing_TheSecondRunsTheCascade()
    {
        StartRun();
        var panel = Panel(AdsCallerCorvane.AdLocation.MainMenu);
        Show(panel);
        Frames(3);
        // The first moment is counted even though no ad is opened.
        Assert.Equal(1, AdsIds_Corvane.adsCount);
        Assert.False(Logged("HandleInterstitialOpened event received"));

        Show(panel);
        Frames(3);
        Assert.True(Logged("HandleInterstitialOpened event received"));
        Assert.True(panel.isMainMenuEnd);
    }

    [Fact]
    public void Pause_SetsTimeScaleZero_EvenWithNoAdToShow()
    {
        // Nothing can fill, so the stopped clock cannot be the effect of an ad that opened.
        StartRun("fill=0,delay=0");
        var panel = Panel(AdsCallerCorvane.AdLocation.Pause);
        Show(panel);
        Frames(3);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(panel.isStatic);
    }

    [Fact]
    public void GameEnd_WithAPriorityOutsideTheList_EndsTheSequenceThere()
    {
        StartRun();
        var panel = Panel(AdsCallerCorvane.AdLocation.GameEnd);
        // Set after StartRun, because start-up writes the priorities itself.
        AdsIds_Corvane.AdPriority0 = 7;
        Show(panel);
        Frames(3);
        // A priority that matches no network does not move on to the next one, so count stays at
        // 0. The bookkeeping of the moment has still run: "AdsShow" is 1 and the call is counted.
        Assert.Equal(0, panel.count);
        Assert.Equal(1, Settings.GetInt("AdsShow"));
        Assert.False(Logged("HandleInterstitialOpened event received"));
        Assert.Equal(1, AdsIds_Corvane.adsCount);
    }

    [Fact]
    public void GameEnd_WithoutPromotion_MovesPastLocationNetToPrimaryNet()
    {
        // Interstitials can fill while video and incentivised ads cannot, so an opened
        // interstitial is the sign that the cascade got as far as PrimaryNet.
        StartRun("fill=1,delay=0,video.fill=0,incent.fill=0");
        var panel = Panel(AdsCallerCorvane.AdLocation.GameEnd);
        Show(panel);
        Frames(3);
        Assert.True(Logged("HandleInterstitialOpened event received"));
        Assert.Equal(0, panel.count);
    }

    [Fact]
    public void GameEnd_WithNothingFilled_RunsThroughAllFourPriorities()
    {
        StartRun("fill=0,delay=0");
        var panel = Panel(AdsCallerCorvane.AdLocation.GameEnd);
        Show(panel);
        Frames(3);
        // The opposite end from the runs where an ad opens and count is 0: here every attempt
        // fails and the cascade stops at 4.
        Assert.Equal(4, panel.count);
    }

    [Theory]
    [InlineData(119, true)]
    [InlineData(120, false)]
    public void Ping_Under120Ms_IsTheOnlyGoodAnswer(int replyMs, bool good)
    {
        StartRun($"ping={replyMs}");
        CheckInternetConnectivity_Corvane checker = null!;
        Load("ping", 41, () => checker = new GameObject("c").AddComponent<CheckInternetConnectivity_Corvane>());
        Frames(1);
        // Starts as null so that a check that never answers fails in both cases, instead of
        // passing as false.
        bool? answer = null;
        checker.CheckInternetConnection((ok, _) => answer = ok);
        // Made while the first check is still running. Its callback throws, so the test fails if
        // the second request is queued or answered.
        checker.CheckInternetConnection((_, _) => throw new InvalidOperationException("a second check while one runs is dropped"));
        Frames(5);
        Assert.Equal(good, answer);
        Assert.False(checker.busy);
    }

    [Fact]
    public void InterstitialReady_OnANewInterstitial_StartsALoadAndSaysFalse()
    {
        StartRun("fill=1,delay=1");
        Frames(2);
        // Drops whatever start-up has loaded, so the next call has to begin from nothing.
        PrimaryNet_Corvane.interstitial = null;
        Assert.False(PrimaryNet_Corvane.IsInterstitialReady());
        Assert.NotNull(PrimaryNet_Corvane.interstitial);
        // Passes the scripted delay of 1, so the load begun by the first query has finished by the
        // second.
        Seconds(1.5);
        Assert.True(PrimaryNet_Corvane.IsInterstitialReady());
    }

    [Fact]
    public void RequestBanner_Twice_LeavesOneBanner()
    {
        StartRun();
        Frames(2);
        PrimaryNet_Corvane.RequestBanner();
        // Kept because the second request replaces the static field; without this reference the
        // old banner's fate could not be checked.
        var first = PrimaryNet_Corvane.bannerView!;
        PrimaryNet_Corvane.RequestBanner();
        Frames(2);
        Assert.True(first.IsDestroyed);
        Assert.False(PrimaryNet_Corvane.bannerView!.IsDestroyed);
    }

    [Theory]
    [InlineData(399f, 32f)]
    [InlineData(400f, 50f)]
    [InlineData(720f, 50f)]
    [InlineData(721f, 90f)]
    public void BannerPlaceholder_HeightFollowsDensity(float dpi, float height) =>
        Assert.Equal(height, BannerResizeScript.PlaceholderHeight(dpi));
}
