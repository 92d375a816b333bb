/*
 * Checks what happens from the moment an ad is shown until it ends. In headless runs a full-screen
 * ad opens and finishes inside Show, so its events are complete when the call returns. In windowed
 * runs it becomes Sandbox.CurrentOverlay and suspends the host until it ends by time, click, key
 * or pad button, which the tests drive through Seconds, ClickOn and Press. Banners also appear as
 * overlays but leave the game running.
 */
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Ads;

public sealed class AdShowTests : SandboxFixture
{
    [Theory]
    [InlineData("video=finished", ShowResult.Finished)]
    [InlineData("video=skipped", ShowResult.Skipped)]
    [InlineData("video.result=failed", ShowResult.Failed)]
    public void HeadlessVideo_ResolvesInsideShow_WithTheConfiguredResult(string settings, ShowResult expected)
    {
        Start(settings + ",delay=0.5");
        var video = ReadyVideo();
        var results = new List<ShowResult>();

        video.Show(VideoNet.RewardedPlacement, results.Add);

        Assert.Equal([expected], results);
        Assert.False(Host.Suspended);
        Assert.Null(Sandbox.CurrentOverlay);
        // The show uses up the placement whatever its result, and the reload takes the usual 0.5 s
        // delay.
        Assert.False(video.IsReady(VideoNet.RewardedPlacement));
        Seconds(0.6);
        Assert.True(video.IsReady(VideoNet.RewardedPlacement), "the placement reloads after a show");
    }

    [Fact]
    public void Video_ThatIsNotReady_FailsAtOnce()
    {
        Start(windowed: true);
        var results = new List<ShowResult>();
        // Nothing has been loaded yet, so this fails for want of an ad; the next call has a ready
        // network but an unknown placement. Both callbacks run before Show returns, with no frame
        // in between.
        Sandbox.Video.Show(VideoNet.RewardedPlacement, results.Add);
        ReadyVideo().Show("noSuchPlacement", results.Add);

        Assert.Equal([ShowResult.Failed, ShowResult.Failed], results);
        Assert.False(Host.Suspended);
    }

    [Fact]
    public void HeadlessInterstitials_OpenAndCloseInsideShow()
    {
        Start();
        var primary = LoadedInterstitial();
        var journal = new List<string>();
        primary.Opening += () => journal.Add("opening");
        primary.Closed += () => journal.Add("closed");
        var location = Sandbox.Location;
        location.SetAppId("app", "signature");
        location.Dismissed += l => journal.Add($"dismissed {l}");
        location.CacheInterstitial(AdLocation.GameLoopEnd);
        // Two seconds outlast the longest default delay of 1.5 s, so the interstitial is cached
        // before it is shown.
        Seconds(2);

        primary.Show();
        location.ShowInterstitial(AdLocation.GameLoopEnd);

        Assert.Equal(["opening", "closed", "dismissed GameLoopEnd"], journal);
        Assert.False(primary.IsLoaded);
        Assert.False(location.HasInterstitial(AdLocation.GameLoopEnd));
        Assert.False(Host.Suspended);
    }

    [Fact]
    public void WindowedVideo_StandsTheGameStill_UntilItRunsToTheEnd()
    {
        Start("delay=0.5,length=2", windowed: true);
        var game = new GameObject("Game").AddComponent<Recorder>();
        var video = ReadyVideo();
        var results = new List<ShowResult>();

        video.Show(VideoNet.RewardedPlacement, results.Add);
        var overlay = Sandbox.CurrentOverlay;
        Assert.True(Host.Suspended);
        Assert.NotNull(overlay);
        Assert.Equal((AdOverlayKind.Video, "VideoNet", true), (overlay.Kind, overlay.Network, overlay.IsRewarded));
        // Snapshots taken while the ad covers the game; both must stay unchanged for as long as it
        // does.
        var updates = game.Updates;
        var gameTime = Host.TimeState.Time;

        Seconds(1);
        Assert.Equal(updates, game.Updates);
        Assert.Equal(gameTime, Host.TimeState.Time);
        // One second of a two-second video is a progress of about 0.5. It moves although game time
        // stands still, so the overlay does not run on game time.
        Assert.InRange(overlay.Progress, 0.45f, 0.55f);
        Assert.Empty(results);

        // This brings the total to 2.05 s, which ends the video and leaves a few frames in which
        // the game updates again.
        Seconds(1.05);
        Assert.Equal([ShowResult.Finished], results);
        Assert.False(Host.Suspended);
        Assert.Null(Sandbox.CurrentOverlay);
        Assert.True(game.Updates > updates, "the game runs again");
    }

    [Fact]
    public void WindowedVideo_ClickOnSkip_DeliversSkipped_AndAClickElsewhereDoesNot()
    {
        Start("delay=0.5,length=5", windowed: true);
        var video = ReadyVideo();
        var results = new List<ShowResult>();
        // The callback may be null. No time passes before the rewarded show below, so showing this
        // placement must leave the other one loaded.
        video.Show(VideoNet.DefaultPlacement, null);
        var plain = Sandbox.CurrentOverlay!;
        Assert.False(plain.IsRewarded);
        Assert.True(plain.Skip());
        Assert.False(Host.Suspended);

        video.Show(VideoNet.RewardedPlacement, results.Add);
        var overlay = Sandbox.CurrentOverlay!;
        // The top left corner lies away from the skip control, so this click must neither resolve
        // the video nor resume the game.
        ClickOn(new AdRect(0, 0, 40, 40));
        Assert.Empty(results);
        Assert.True(Host.Suspended);

        ClickOn(overlay.SkipRect);
        Assert.Equal([ShowResult.Skipped], results);
        Assert.False(Host.Suspended);
        Assert.False(overlay.IsOpen);
    }

    [Fact]
    public void WindowedInterstitial_CloseIsEnabledOnlyAfterItsDelay()
    {
        Start("delay=0.5,closeafter=3", windowed: true);
        var ad = LoadedInterstitial();
        var journal = new List<string>();
        ad.Opening += () => journal.Add("opening");
        ad.Closed += () => journal.Add("closed");
        ad.LeavingApplication += () => journal.Add("leaving");

        ad.Show();
        var overlay = Sandbox.CurrentOverlay!;
        Assert.Equal(AdOverlayKind.Interstitial, overlay.Kind);
        Seconds(1);
        Assert.False(overlay.CanClose);
        Assert.False(overlay.Skip());
        // Until the countdown ends, a click on the close control does nothing at all: it does not
        // close the ad, nor does it count as a click on the ad, as the journal holds a single
        // "leaving".
        ClickOn(overlay.CloseRect);
        Assert.True(Host.Suspended);
        // Three seconds less the one that ran leaves 2.0; the lower bound allows for the frames
        // ClickOn uses.
        Assert.InRange(overlay.CloseCountdown, 1.9f, 2.0f);

        // Narrowing the rectangle to its left 100 pixels moves the click away from the close
        // control. It raises LeavingApplication and keeps the ad open.
        ClickOn(overlay.Rect with { Width = 100 });
        Seconds(2);
        Assert.True(overlay.CanClose);
        ClickOn(overlay.CloseRect);

        Assert.Equal(["opening", "leaving", "closed"], journal);
        Assert.False(Host.Suspended);
        Assert.Null(Sandbox.CurrentOverlay);
    }

    [Fact]
    public void WithoutAMouse_EscapeOrEastClosesAnInterstitialOnceItMay_AndSkipsAVideo_WhichEnterNeverSkips()
    {
        Start("delay=0.5,closeafter=3", windowed: true);
        var ad = LoadedInterstitial();
        ad.Show();
        // No more than a few frames have run of the three seconds, so Escape has no effect yet.
        Press(static i => i.SetKey(KeyCode.Escape, true), static i => i.SetKey(KeyCode.Escape, false));
        Assert.True(Host.Suspended);
        Seconds(3);
        // Return also closes an interstitial once closing is allowed.
        Press(static i => i.SetKey(KeyCode.Return, true), static i => i.SetKey(KeyCode.Return, false));
        Assert.False(Host.Suspended);

        var video = ReadyVideo();
        var results = new List<ShowResult>();
        video.Show(VideoNet.RewardedPlacement, results.Add);
        // South and Space leave a video running, so a player who is still pressing buttons does
        // not lose the reward; East skips it at once.
        Press(static i => i.SetPadButton(PadButton.South, true), static i => i.SetPadButton(PadButton.South, false));
        Press(static i => i.SetKey(KeyCode.Space, true), static i => i.SetKey(KeyCode.Space, false));
        Assert.True(Host.Suspended);
        Press(static i => i.SetPadButton(PadButton.East, true), static i => i.SetPadButton(PadButton.East, false));
        Assert.Equal([ShowResult.Skipped], results);
        Assert.False(Host.Suspended);
    }

    // One frame with `down` written, the next with `up`.
    private void Press(Action<InputState> down, Action<InputState> up)
    {
        var keys = new FrameInput(down, up);
        Host.InputSource = keys;
        // Two frames, one for each action: with a single frame the release would never be written.
        // Input then goes back to the fixture's Pointer.
        Host.RunFrames(2);
        Host.InputSource = Pointer;
    }

    /// <summary>
    /// Plays one action per Sample call, in order, and writes nothing once they run out. The index
    /// never goes back, so each key press needs a new instance.
    /// </summary>
    private sealed class FrameInput(params Action<InputState>[] frames) : IInputSource
    {
        private int next;

        public void Sample(EngineHost host, InputState input)
        {
            if (next < frames.Length)
            {
                frames[next++](input);
            }
        }
    }

    [Fact]
    public void SecondFullScreenAd_FailsWhileOneCoversTheGame()
    {
        Start(windowed: true);
        var video = ReadyVideo();
        var results = new List<ShowResult>();
        video.Show(VideoNet.DefaultPlacement, results.Add);
        var covering = Sandbox.CurrentOverlay;

        video.Show(VideoNet.RewardedPlacement, results.Add);

        // The one entry belongs to the refused second show; the first video is still open and has
        // not called back.
        Assert.Equal([ShowResult.Failed], results);
        Assert.Same(covering, Sandbox.CurrentOverlay);
        Assert.True(Host.Suspended);
    }

    [Fact]
    public void Banners_NeverStack_AndSuspendNothing()
    {
        Start("delay=0.2", windowed: true);
        var primary = Sandbox.Primary;
        primary.Initialize("app");
        var request = primary.BuildRequest("000000000000000");
        var first = primary.CreateBanner("unit", BannerSize.Banner, BannerPosition.Top);
        var firstLoaded = 0;
        first.Loaded += () => firstLoaded++;
        first.Load(request);
        var second = primary.CreateBanner("unit", BannerSize.SmartBanner, BannerPosition.Bottom);
        second.Load(request);
        Seconds(0.3);

        // The first banner was still loading when the second was made. It ends up destroyed and
        // its Loaded never fires, so a late load cannot put it over its successor.
        Assert.True(first.IsDestroyed);
        Assert.Equal(0, firstLoaded);
        Assert.True(second.IsVisible);
        // With no full-screen ad open, CurrentOverlay is the banner. The smart banner is 50 high
        // on a 720 high screen, so it starts at 670.
        Assert.Equal(new AdRect(0, 670, 1280, 50), Sandbox.CurrentOverlay!.Rect);
        Assert.False(Host.Suspended);

        Sandbox.Incent.SetSdkKey("key");
        Sandbox.Incent.Initialize();
        Sandbox.Incent.ShowBanner(IncentNet.CenterCode, IncentNet.BottomCode);
        Seconds(0.3);
        // A banner of another network takes the place of this one, but hides it without destroying
        // it.
        Assert.False(second.IsVisible);
        Assert.Equal(("IncentNet", new AdRect(480, 670, 320, 50)), (Sandbox.Banner!.Network, Sandbox.Banner.Rect));

        Sandbox.Incent.HideBanner();
        Assert.Null(Sandbox.CurrentOverlay);
        // Hiding the other banner does not bring this one back; it has to be loaded again.
        second.Load(request);
        Seconds(0.3);
        Assert.True(second.IsVisible);
        second.Hide();
        Assert.Null(Sandbox.Banner);
    }
}
