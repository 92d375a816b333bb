using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Services;

namespace Splashdown.Content.Ads;

/// <summary>
/// The ad configuration holder and the adapters that live for the whole run. The holder comes
/// first so the ids and switches are in place before the adapters' first frame.
/// </summary>
internal static class AdsBootstrap
{
    /// <summary>Object name the incentive network calls back by.</summary>
    public const string IncentListenerName = "IncentNetManager";

    public static void Create(GameConfig config)
    {
        var ids = Survivor("AdsIds").AddComponent<AdsIds_Corvane>();
        ids.bannerPosition = AdsIds_Corvane.BannerPosition.Bottom;
        ids.bannerSize = AdsIds_Corvane.BannerSize.SmartBanner;
        ids.locationNetId = config.LocationAppId;
        ids.locationNetSignature = config.LocationSignature;
        ids.adAppId = config.PrimaryAppId;
        ids.primaryNetBanner = config.PrimaryBannerUnitId;
        ids.primaryNetInterstitial = config.PrimaryInterstitialUnitId;
        ids.incentNetSdkKey = config.IncentSdkKey;
        ids.videoNetAdsId = config.VideoGameId;

        Survivor("PrimaryNetManager").AddComponent<PrimaryNet_Corvane>();
        Survivor(IncentListenerName).AddComponent<IncentNet_Corvane>();
        Survivor("ShowAds").AddComponent<ShowAds_Corvane>();
        Survivor("RewardDispatch").AddComponent<Data_Corvane>();
    }

    private static GameObject Survivor(string name)
    {
        var go = new GameObject(name);
        EngineObject.DontDestroyOnLoad(go);
        return go;
    }
}
