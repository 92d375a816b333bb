/*
 * Keeps one current banner and one current interstitial in statics that the ad code calls without
 * an instance. AdsIds_Corvane fills the ids, size and position first; Start then initializes the
 * network, translates the layout choices and may load the first interstitial. After that the
 * interstitial renews itself: showing one, closing one or finding none loaded each creates a new
 * ad and starts its load. Banners are created on request and replace the previous one.
 */
using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>The PrimaryNet adapter: one banner and one interstitial, all static.</summary>
public sealed class PrimaryNet_Corvane : Behaviour
{
    [ThreadStatic] public static PrimaryBanner? bannerView;
    [ThreadStatic] public static PrimaryInterstitial? interstitial;
    [ThreadStatic] private static string? outputMessage;
    /// <summary>
    /// The id fields are null on a thread that has not set them, as ThreadStatic fields start at
    /// their default; the properties turn that null into an empty string.
    /// </summary>
    [ThreadStatic] private static string? bannerId;
    [ThreadStatic] private static string? interstitialId;
    [ThreadStatic] private static string? appIdentifier;
    [ThreadStatic] public static AdsIds_Corvane.BannerSize bannerSize;
    [ThreadStatic] public static AdsIds_Corvane.BannerPosition bannerPosition;
    /// <summary>
    /// The service's own size and position, translated from the two fields above. Null until
    /// ChoosePositionAndSize has run, in which case RequestBanner uses its defaults.
    /// </summary>
    [ThreadStatic] public static Services.BannerSize? adSize;
    [ThreadStatic] public static Services.BannerPosition? adPosition;
    [ThreadStatic] public static int count;

    /// <summary>The banner's unit id, set from the ad configuration.</summary>
    public static string bannerID
    {
        get => bannerId ?? "";
        set => bannerId = value;
    }

    /// <summary>The interstitial's unit id, set from the ad configuration.</summary>
    public static string interstitialID
    {
        get => interstitialId ?? "";
        set => interstitialId = value;
    }

    /// <summary>The network's app id, set from the ad configuration.</summary>
    public static string appId
    {
        get => appIdentifier ?? "";
        set => appIdentifier = value;
    }

    /// <summary>Written by the handlers; never shown.</summary>
    public static string OutputMessage
    {
        get => outputMessage ?? "";
        set => outputMessage = value;
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(appId))
        {
            AdNetworks.Primary.Initialize(appId);
        }
        // Keeps the adapter's object across scene loads, so Start does not have to run again for
        // each scene.
        DontDestroyOnLoad(gameObject);
        ChoosePositionAndSize();
        // The switch governs this first load; later ones come from IsInterstitialReady,
        // ShowInterstitial and the close handler.
        if (AdsIds_Corvane.AdsStatus)
        {
            RequestInterstitial();
        }
    }

    /// <summary>A value outside the lists keeps the previous choice.</summary>
    private static void ChoosePositionAndSize()
    {
        // Mapped name by name rather than cast, so the configuration enum and the service enum may
        // number their members differently. A new configuration value needs its own arm here, or
        // it falls through to the previous choice.
        adPosition = bannerPosition switch
        {
            AdsIds_Corvane.BannerPosition.Bottom => Services.BannerPosition.Bottom,
            AdsIds_Corvane.BannerPosition.Top => Services.BannerPosition.Top,
            AdsIds_Corvane.BannerPosition.TopLeft => Services.BannerPosition.TopLeft,
            AdsIds_Corvane.BannerPosition.TopRight => Services.BannerPosition.TopRight,
            AdsIds_Corvane.BannerPosition.BottomLeft => Services.BannerPosition.BottomLeft,
            AdsIds_Corvane.BannerPosition.BottomRight => Services.BannerPosition.BottomRight,
            AdsIds_Corvane.BannerPosition.Center => Services.BannerPosition.Center,
            _ => adPosition,
        };
        adSize = bannerSize switch
        {
            AdsIds_Corvane.BannerSize.Banner => Services.BannerSize.Banner,
            AdsIds_Corvane.BannerSize.SmartBanner => Services.BannerSize.SmartBanner,
            AdsIds_Corvane.BannerSize.MediumRectangle => Services.BannerSize.MediumRectangle,
            AdsIds_Corvane.BannerSize.IABBanner => Services.BannerSize.IabBanner,
            AdsIds_Corvane.BannerSize.Leaderboard => Services.BannerSize.Leaderboard,
            _ => adSize,
        };
    }

    /// <summary>
    /// Creates a new ad object for each load and makes it the current one at once, before it has
    /// loaded, so callers must check IsLoaded through IsInterstitialReady.
    /// </summary>
    public static void RequestInterstitial()
    {
        var ad = AdNetworks.Primary.CreateInterstitial(interstitialID);
        interstitial = ad;
        // Handlers are attached before Load, so an event raised during the load is not missed.
        // They stay on an ad that has been replaced, so the Closed event of an ad already shown
        // still arrives.
        ad.Loaded += HandleInterstitialLoaded;
        ad.FailedToLoad += HandleInterstitialFailedToLoad;
        ad.Opening += HandleInterstitialOpened;
        ad.Closed += HandleInterstitialClosed;
        ad.LeavingApplication += HandleInterstitialLeftApplication;
        ad.Load(createAdRequest());
    }

    /// <summary>The park asks for its banner only while the remote switch allows it.</summary>
    public static void RequestPrimaryNetBanner()
    {
        // BannerStatus is false until AdsIds_Corvane has read it with a connection, so an offline
        // start makes this a no-op.
        if (AdsIds_Corvane.BannerStatus)
        {
            RequestBanner();
        }
    }

    public static void RequestBanner()
    {
        // The old banner is destroyed before its reference is overwritten; otherwise it could no
        // longer be reached to hide or remove it.
        bannerView?.Destroy();
        // Falls back to a standard banner at the bottom when Start has not chosen a size and
        // position yet.
        var banner = AdNetworks.Primary.CreateBanner(bannerID, adSize ?? Services.BannerSize.Banner, adPosition ?? Services.BannerPosition.Bottom);
        bannerView = banner;
        banner.Loaded += HandleAdLoaded;
        banner.FailedToLoad += HandleAdFailedToLoad;
        banner.Opening += HandleAdOpened;
        banner.Closed += HandleAdClosed;
        banner.LeavingApplication += HandleAdLeftApplication;
        banner.Load(createAdRequest());
    }

    /// <summary>A request naming the one test device from the configuration.</summary>
    public static AdRequest createAdRequest() => AdNetworks.Primary.BuildRequest(GameServices.Current.Config.TestDeviceId);

    /// <summary>True when an interstitial has loaded; otherwise starts a new load and says false.</summary>
    public static bool IsInterstitialReady()
    {
        // This check has a side effect. Each false answer replaces the current interstitial with a
        // new one that begins loading, so ask when an ad is wanted now rather than polling it.
        if (interstitial is not null && interstitial.IsLoaded)
        {
            return true;
        }
        RequestInterstitial();
        return false;
    }

    /// <summary>
    /// Callers ask IsInterstitialReady first. With no interstitial nothing is shown, but a load is
    /// still started.
    /// </summary>
    public static void ShowInterstitial()
    {
        interstitial?.Show();
        // Show has already been called on the old object, so the static can move to the next ad,
        // which loads while the old one is on screen.
        RequestInterstitial();
    }

    /// <summary>
    /// Hides the banner but keeps the object in bannerView; does nothing when no banner was
    /// requested.
    /// </summary>
    public static void HideBanner() => bannerView?.Hide();

    public static void DestroyBanner() => bannerView?.Destroy();

    /// <summary>
    /// The banner handlers write to the log and change no state, so a failed banner is not
    /// requested again from here.
    /// </summary>
    public static void HandleAdLoaded() => Log.Info("HandleAdLoaded event received.");

    /// <summary>
    /// The logged text names HandleFailedToReceiveAd, not this method, which matters when searching
    /// a log.
    /// </summary>
    public static void HandleAdFailedToLoad(string message) =>
        Log.Info("HandleFailedToReceiveAd event received with message: " + message);

    public static void HandleAdOpened() => Log.Info("HandleAdOpened event received");

    public static void HandleAdClosing() => Log.Info("HandleAdClosing event received");

    public static void HandleAdClosed() => Log.Info("HandleAdClosed event received");

    public static void HandleAdLeftApplication() => Log.Info("HandleAdLeftApplication event received");

    public static void HandleInterstitialLoaded() => Log.Info("HandleInterstitialLoaded event received.");

    /// <summary>
    /// Logs without retrying; the next IsInterstitialReady call finds nothing loaded and starts a
    /// new load.
    /// </summary>
    public static void HandleInterstitialFailedToLoad(string message) =>
        Log.Info("HandleInterstitialFailedToLoad event received with message: " + message);

    public static void HandleInterstitialOpened() => Log.Info("HandleInterstitialOpened event received");

    public static void HandleInterstitialClosing() => Log.Info("HandleInterstitialClosing event received");

    public static void HandleInterstitialClosed()
    {
        // Starts loading the next interstitial as soon as the player has closed this one.
        RequestInterstitial();
        Log.Info("HandleInterstitialClosed event received");
    }

    public static void HandleInterstitialLeftApplication() => Log.Info("HandleInterstitialLeftApplication event received");

    /// <summary>Back to the values a run starts with.</summary>
    internal static void ResetForRun()
    {
        // Only the references are dropped, with no Destroy call on the banner, and only the
        // calling thread's copies are reset.
        bannerView = null;
        interstitial = null;
        outputMessage = "";
        bannerID = interstitialID = appId = "";
        bannerSize = default;
        bannerPosition = default;
        // Null brings back the defaults in RequestBanner until Start chooses again.
        adSize = null;
        adPosition = null;
        count = 0;
    }
}
