/*
 * Checks which network serves a rewarded video, and what the asker is told and paid. Ready starts
 * a run whose option string sets each network's fill, with no delay and a video that finishes. The
 * tests then ask through RewardedVideo.Request or the ad button, or hand the button's handler a
 * result directly, and read the callback, the toasts and two log lines that tell playing from
 * paying.
 */
using Splashdown.Game.Ads;
using Splashdown.Services;

namespace Splashdown.Game.Tests.Ads;

/// <summary>Which network a rewarded video comes from: the screens prefer VideoNet, the ad buttons IncentNet.</summary>
public sealed class RewardedVideoTests : GameFixture
{
    private const string VideoNetFinished = "VideoNet: rewardedVideo finished";

    // IncentNet pays through its own event; VideoNet through the asker's handler.
    private const string IncentNetPaid = "Reward Received and Video Type0";

    private IReadOnlyList<ShownToast> Toasts => ((LogToasts)Services.Toasts).Shown;

    /// <summary>
    /// The frames come after the zero delay, so both networks have had their chance to load before
    /// a test asks for a video.
    /// </summary>
    private void Ready(string fills)
    {
        StartRun("delay=0,video=finished," + fills);
        Frames(3);
    }

    [Theory]
    [InlineData("video.fill=1,incent.fill=1", true, false)]
    [InlineData("video.fill=0,incent.fill=1", false, true)]
    [InlineData("video.fill=0,incent.fill=0", false, false)]
    public void AScreensRequest_TriesVideoNetFirst_ThenIncentNet_ElseDoesNothing(string fills, bool video, bool incent)
    {
        Ready(fills);
        ShowResult? result = null;
        RewardedVideo.Request(r => result = r);
        Frames(2);
        // Only VideoNet answers through the handler. When IncentNet serves the request the result
        // stays null, and the reward line in the log is the only sign of a payout.
        Assert.Equal(video ? ShowResult.Finished : null, result);
        Assert.Equal(video, Logged(VideoNetFinished));
        Assert.Equal(incent, Logged(IncentNetPaid));
        Assert.Empty(Toasts);
    }

    [Theory]
    [InlineData("video.fill=1,incent.fill=1", false, true, null)]
    [InlineData("video.fill=1,incent.fill=0", true, false, "Reward hase added")]
    [InlineData("video.fill=0,incent.fill=0", false, false, "Video ad not available at this time")]
    public void TheAdButtonsRequest_TriesIncentNetFirst_ThenVideoNet_ElseSaysNoneIsReady(string fills, bool video, bool incent, string? toast)
    {
        Ready(fills);
        ShowAds_Corvane.Instance!.ShowRewardedAd();
        Frames(2);
        Assert.Equal(video, Logged(VideoNetFinished));
        // The button's own handler pays through the same reward path, so a VideoNet video logs
        // this line as well. With only VideoNet filled, both lines appear.
        Assert.Equal(incent || video, Logged(IncentNetPaid));
        Assert.Equal(toast is null ? [] : [toast], Toasts.Select(t => t.Message));
    }

    [Theory]
    [InlineData(ShowResult.Failed, "The ad failed to load", "The ad failed to be shown.", false)]
    [InlineData(ShowResult.Skipped, "try again to get reward", "The ad was skipped before reaching the end.", false)]
    [InlineData(ShowResult.Finished, "Reward hase added", "The ad was successfully shown.", true)]
    public void TheAdButtonsResult_TellsThePlayer_AndPaysOnlyAFinishedVideo(ShowResult result, string toast, string line, bool paid)
    {
        Ready("fill=1");
        // Calls the handler without showing an ad, which lets failed and skipped results be tested
        // although the run is set to finish its videos.
        ShowAds_Corvane.Instance!.HandleShowResult(result);
        Assert.Equal([toast], Toasts.Select(t => t.Message));
        Assert.True(Logged(line, result == ShowResult.Failed ? Engine.LogLevel.Error : Engine.LogLevel.Info));
        Assert.Equal(paid, Logged(IncentNetPaid));
    }
}
