/*
 * Loads the ad switches and network order in Awake and hands the scene's ids to the network
 * adapters. PrimaryNet_Corvane and IncentNet_Corvane read those values in their Start, so they
 * have to be in place by then. AdsCallerCorvane later reads the priorities, the promotion switch
 * and adsCount from the statics here.
 */
using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>
/// The ad configuration: network ids (set by the scene from config.json), and the switches and
/// network priorities read from the remote configuration into statics the whole ad code reads.
/// </summary>
public sealed class AdsIds_Corvane : Behaviour
{
    /// <summary>Where the PrimaryNet banner sits.</summary>
    public enum BannerPosition
    {
        Bottom = 0,
        Top = 1,
        TopLeft = 2,
        TopRight = 3,
        BottomLeft = 4,
        BottomRight = 5,
        Center = 6,
    }

    /// <summary>The PrimaryNet banner's size.</summary>
    public enum BannerSize
    {
        Banner = 0,
        SmartBanner = 1,
        MediumRectangle = 2,
        IABBanner = 3,
        Leaderboard = 4,
    }

    /// <summary>
    /// ThreadStatic gives each thread its own copy, starting at false or 0, so the values set in
    /// Awake are visible only on the thread that ran it.
    /// </summary>
    [ThreadStatic] public static bool CB_Promotion;
    [ThreadStatic] public static bool AdsStatus;
    [ThreadStatic] public static bool BannerStatus;
    [ThreadStatic] public static bool startAd;
    /// <summary>
    /// Counts ad moments in a run; while it is 0 the main menu shows no ad and sets it to 1
    /// instead.
    /// </summary>
    [ThreadStatic] public static int adsCount;

    public BannerPosition bannerPosition;
    public BannerSize bannerSize;
    public object? itemData;
    public string locationNetId = "";
    public string locationNetSignature = "";
    public string adAppId = "";
    public string primaryNetBanner = "";
    public string primaryNetInterstitial = "";
    public string incentNetSdkKey = "";
    public string videoNetAdsId = "";

    /// <summary>
    /// Each value is a network code for AdCallMnager: 0 Location, 1 PrimaryNet, 2 VideoNet, 3
    /// IncentNet. The number in the name is the position at which it is tried.
    /// </summary>
    [ThreadStatic] public static int AdPriority0;
    [ThreadStatic] public static int AdPriority1;
    [ThreadStatic] public static int AdPriority2;
    [ThreadStatic] public static int AdPriority3;
    [ThreadStatic] public static int AdPriority4;

    protected override void Awake()
    {
        if (Application.internetReachability != NetworkReachability.NotReachable)
        {
            var remote = GameServices.Current.RemoteConfig;
            AdPriority0 = remote.GetInt("AdPriority0", 0);
            AdPriority1 = remote.GetInt("AdPriority1", 1);
            AdPriority2 = remote.GetInt("AdPriority2", 2);
            AdPriority3 = remote.GetInt("AdPriority3", 3);
            AdPriority4 = remote.GetInt("AdPriority4", 4);
            // The keys are the remote side's spelling and differ from the field names here and for
            // BannerView, so renaming a field must leave its key alone.
            CB_Promotion = remote.GetBool("CB_promotion", false);
            AdsStatus = remote.GetBool("AdsStatus", true);
            BannerStatus = remote.GetBool("BannerView", true);
        }
        else
        {
            // Offline, AdsStatus and BannerStatus keep their earlier values. On a fresh run both
            // are false, so PrimaryNet requests no interstitial at start and the park gets no
            // banner.
            SetDefaultPriorities();
            CB_Promotion = false;
        }
        PrimaryNet_Corvane.bannerPosition = bannerPosition;
        PrimaryNet_Corvane.bannerSize = bannerSize;
        // VideoNet is initialized right here, whereas PrimaryNet and IncentNet only receive their
        // ids and initialize in their own Start.
        AdNetworks.Video.Initialize(videoNetAdsId, false);
        PrimaryNet_Corvane.bannerID = primaryNetBanner;
        PrimaryNet_Corvane.interstitialID = primaryNetInterstitial;
        PrimaryNet_Corvane.appId = adAppId;
        IncentNet_Corvane.sdkKey = incentNetSdkKey;
        AdNetworks.Location.SetAppId(locationNetId, locationNetSignature);
    }

    private static void SetDefaultPriorities()
    {
        AdPriority0 = 0;
        AdPriority1 = 1;
        AdPriority2 = 2;
        AdPriority3 = 3;
        AdPriority4 = 4;
    }

    /// <summary>Back to the values a run starts with (tests start each run afresh).</summary>
    internal static void ResetForRun()
    {
        CB_Promotion = false;
        AdsStatus = false;
        BannerStatus = false;
        startAd = false;
        adsCount = 0;
        SetDefaultPriorities();
    }
}
