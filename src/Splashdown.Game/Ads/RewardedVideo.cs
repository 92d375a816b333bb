using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>The rewarded-video request the game's screens make, written once.</summary>
public static class RewardedVideo
{
    /// <summary>
    /// VideoNet's rewarded placement with the screen's result handler if ready, else IncentNet's
    /// incentivised interstitial (its reward arrives as an event), else nothing.
    /// </summary>
    public static void Request(Action<ShowResult> onResult)
    {
        var video = AdNetworks.Video;
        if (video.IsReady(VideoNet.RewardedPlacement))
        {
            video.Show(VideoNet.RewardedPlacement, onResult);
        }
        else if (AdNetworks.Incent.IsIncentivizedInterstitialReady)
        {
            AdNetworks.Incent.ShowIncentivizedInterstitial();
        }
    }

    /// <summary>How every screen treats the result: finished pays through the dispatch.</summary>
    public static void HandleScreenResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Failed:
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Finished:
                Data_Corvane.RewardedAdWatched();
                Log.Info("The ad was successfully shown.");
                break;
        }
    }
}
