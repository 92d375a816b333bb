/*
 * Passes ad requests on to the ad networks, asking whether an interstitial or video is ready
 * before showing it; banner calls go straight through. Start requests the location interstitials
 * up front, and the location methods request a missing one again when called. The IncentNet,
 * VideoNet and PrimaryNet methods request nothing themselves when no ad is ready. VideoNet's
 * rewarded placement reports back through HandleShowResult, which is where this class grants the
 * reward.
 */
using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>One button operation per network ad, and the general rewarded-video call with its messages.</summary>
public sealed class ShowAds_Corvane : Behaviour
{
    public GameObject? simple;
    public GameObject? rewarded;
    [ThreadStatic] public static ShowAds_Corvane? Instance;

    protected override void Awake()
    {
        // A live holder keeps the slot, so a later component does not displace it; an empty slot
        // or a holder that is no longer alive is replaced.
        if (!IsAlive(Instance))
        {
            Instance = this;
        }
    }

    protected override void Start()
    {
        CacheIfMissing(AdLocation.MainMenuEnd);
        CacheIfMissing(AdLocation.MainMenuStart);
        Log.Info("Cache LocationNet MM Start");
        CacheIfMissing(AdLocation.Static);
        CacheIfMissing(AdLocation.GameLoopEnd);
    }

    /// <summary>
    /// Asks first, so a location that already holds an interstitial is not requested again.
    /// </summary>
    private static void CacheIfMissing(AdLocation location)
    {
        if (!AdNetworks.Location.HasInterstitial(location))
        {
            AdNetworks.Location.CacheInterstitial(location);
        }
    }

    /// <summary>
    /// Shows the interstitial if one is held; otherwise this call only requests it, so the player
    /// sees nothing now and a later call can show it. The branch that shows does not request a
    /// replacement.
    /// </summary>
    private static void ShowOrCache(AdLocation location)
    {
        var net = AdNetworks.Location;
        if (net.HasInterstitial(location))
        {
            net.ShowInterstitial(location);
        }
        else
        {
            net.CacheInterstitial(location);
        }
    }

    public void LocationNetMMEnd() => ShowOrCache(AdLocation.MainMenuEnd);

    public void LocationNetGLEnd() => ShowOrCache(AdLocation.GameLoopEnd);

    public void LocationNetStatic() => ShowOrCache(AdLocation.Static);

    /// <summary>
    /// Follows the same show-or-request steps as ShowOrCache, with a log line for each outcome.
    /// </summary>
    public void LocationNet()
    {
        Log.Info("LocationNet MainMenuStart");
        var net = AdNetworks.Location;
        if (net.HasInterstitial(AdLocation.MainMenuStart))
        {
            net.ShowInterstitial(AdLocation.MainMenuStart);
            Log.Info("LocationNet Shown MainMenuStart");
        }
        else
        {
            Log.Info("LocationNet not available MainMenuStart");
            net.CacheInterstitial(AdLocation.MainMenuStart);
        }
    }

    public void PrimaryNetBanner() => PrimaryNet_Corvane.RequestBanner();

    /// <summary>
    /// Does nothing when no interstitial is ready, and requests none.
    /// </summary>
    public void PrimaryNetInterstitial()
    {
        if (PrimaryNet_Corvane.IsInterstitialReady())
        {
            PrimaryNet_Corvane.ShowInterstitial();
        }
    }

    public void HidePrimaryNetBanner() => PrimaryNet_Corvane.HideBanner();

    public void DestroyPrimaryNetBanner() => PrimaryNet_Corvane.DestroyBanner();

    public void ShowIncentNet()
    {
        if (AdNetworks.Incent.HasPreloadedInterstitial)
        {
            AdNetworks.Incent.ShowPreloadedInterstitial();
        }
    }

    public void ShowSpareNet()
    {
        rewarded?.SetActive(false);
        simple?.SetActive(false);
    }

    public void ShowIncentNetRewarded()
    {
        if (AdNetworks.Incent.IsIncentivizedInterstitialReady)
        {
            AdNetworks.Incent.ShowIncentivizedInterstitial();
        }
    }

    public void ShowIncentNetBanner() => AdNetworks.Incent.ShowBanner(IncentNet.CenterCode, IncentNet.BottomCode);

    public void HideIncentNetBanner() => AdNetworks.Incent.HideBanner();

    public void DestroyIncentNetBanner()
    {
    }

    public void ShowVideoNet()
    {
        if (AdNetworks.Video.IsReady())
        {
            // Switched on before the ad starts, and only when an ad is ready; ShowSpareNet is the
            // method here that switches it off again.
            simple?.SetActive(true);
            AdNetworks.Video.Show();
        }
    }

    public void ShowVideoNetRewardedAd()
    {
        // Readiness is asked for the same placement that is shown; ShowVideoNet asks without
        // naming one.
        if (AdNetworks.Video.IsReady(VideoNet.RewardedPlacement))
        {
            AdNetworks.Video.Show(VideoNet.RewardedPlacement, HandleShowResult);
        }
    }

    /// <summary>Prefers IncentNet, then VideoNet's rewarded placement; tells the player when neither is ready.</summary>
    public void ShowRewardedAd()
    {
        // The order of the tests sets the preference: with both networks ready, only IncentNet
        // shows. That call passes no callback, so its outcome does not arrive in HandleShowResult.
        if (AdNetworks.Incent.IsIncentivizedInterstitialReady)
        {
            AdNetworks.Incent.ShowIncentivizedInterstitial();
        }
        else if (AdNetworks.Video.IsReady(VideoNet.RewardedPlacement))
        {
            AdNetworks.Video.Show(VideoNet.RewardedPlacement, HandleShowResult);
        }
        else
        {
            GameServices.Current.Toasts.Show("Video ad not available at this time");
        }
    }

    /// <summary>
    /// Callback for VideoNet's rewarded placement, passed by ShowVideoNetRewardedAd and
    /// ShowRewardedAd. Each handled result gets a log line and a toast; any other value does
    /// nothing.
    /// </summary>
    public void HandleShowResult(ShowResult result)
    {
        var toasts = GameServices.Current.Toasts;
        switch (result)
        {
            case ShowResult.Failed:
                toasts.Show("The ad failed to load");
                Log.Error("The ad failed to be shown.");
                break;
            case ShowResult.Skipped:
                Log.Info("The ad was skipped before reaching the end.");
                toasts.Show("try again to get reward");
                break;
            case ShowResult.Finished:
                Log.Info("The ad was successfully shown.");
                // Credited only for a finished ad; the failed and skipped cases must not reach
                // this call.
                Data_Corvane.RewardedAdWatched();
                toasts.Show("Reward hase added");
                break;
        }
    }
}
