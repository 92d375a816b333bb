using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The incentive network. Its events come back as texts, sent on the main thread to
/// <c>onIncentNetEventReceived(string)</c> on the behaviours of the active object registered with
/// <see cref="SetEventListener"/>.
/// </summary>
public sealed class IncentNet
{
    /// <summary>Position code that centres the banner on that axis.</summary>
    public const int CenterCode = -10000;

    /// <summary>Position code that puts the banner at the bottom (or, for x, the right edge).</summary>
    public const int BottomCode = -50000;

    /// <summary>The method the events are sent to.</summary>
    public const string ListenerMethod = "onIncentNetEventReceived";

    /// <summary>Prefix of the reward event; the approved amount follows it.</summary>
    public const string RewardApprovedPrefix = "REWARDAPPROVEDINFO|";

    /// <summary>Sent when an interstitial appears.</summary>
    public const string DisplayedInterstitial = "DISPLAYEDINTER";

    /// <summary>Sent when an incentivised video starts playing.</summary>
    public const string VideoBegan = "VIDEOBEGAN";

    /// <summary>Sent last, when an interstitial is gone and the game runs again.</summary>
    public const string HiddenInterstitial = "HIDDENINTER";

    /// <summary>Sent when an incentivised video stops, watched or skipped.</summary>
    public const string VideoStopped = "VIDEOSTOPPED";

    /// <summary>Sent when a load filled.</summary>
    public const string LoadedInterstitial = "LOADEDINTER";

    /// <summary>Sent when a load failed.</summary>
    public const string LoadFailed = "LOADFAILED";

    internal const string Name = "IncentNet";

    private readonly AdSandbox sandbox;
    private string? sdkKey;
    private string? listener;
    private bool incentivizedReady;
    private bool preloadedReady;
    private AdLoad? incentivizedLoading;
    private AdLoad? preloadLoading;
    private AdLoad? bannerLoading;
    private AdOverlay? banner;

    internal IncentNet(AdSandbox sandbox) => this.sandbox = sandbox;

    /// <summary>True once <see cref="Initialize"/> ran with an SDK key; loads fail until then.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The registered listener's object name, or null.</summary>
    public string? EventListener => listener;

    /// <summary>True when an incentivised interstitial is loaded.</summary>
    public bool IsIncentivizedInterstitialReady => incentivizedReady;

    /// <summary>True when a plain interstitial is preloaded.</summary>
    public bool HasPreloadedInterstitial => preloadedReady;

    /// <summary>Sets the key <see cref="Initialize"/> needs.</summary>
    public void SetSdkKey(string key) => sdkKey = key;

    /// <summary>Starts the network; without an SDK key it stays off and its loads fail.</summary>
    public void Initialize()
    {
        if (string.IsNullOrWhiteSpace(sdkKey))
        {
            Log.Warning($"{Name}: initialised without an SDK key; its ads will not load");
            return;
        }
        IsInitialized = true;
        Log.Info($"{Name}: initialised");
    }

    /// <summary>Names the object whose behaviours receive the events (looked up when each event is sent).</summary>
    public void SetEventListener(string objectName) => listener = objectName;

    /// <summary>Loads an incentivised interstitial; "LOADEDINTER" or "LOADFAILED" follows.</summary>
    public void LoadIncentivizedInterstitial()
    {
        if (incentivizedLoading is not null)
        {
            return;
        }
        incentivizedLoading = sandbox.StartLoad(AdNetworkKind.Incent, IsInitialized, failure =>
        {
            incentivizedLoading = null;
            incentivizedReady |= failure is null;
            Loaded("incentivised interstitial", failure);
        });
    }

    /// <summary>
    /// Shows the loaded incentivised interstitial: "DISPLAYEDINTER" and "VIDEOBEGAN" when it appears;
    /// "VIDEOSTOPPED", then "REWARDAPPROVEDINFO|amount" if it was watched to the end, then "HIDDENINTER".
    /// </summary>
    public void ShowIncentivizedInterstitial()
    {
        if (!incentivizedReady)
        {
            Log.Warning($"{Name}: incentivised interstitial shown before it loaded");
            return;
        }
        incentivizedReady = false;
        var overlay = AdOverlay.FullScreen(sandbox, AdOverlayKind.Video, Name, rewarded: true);
        overlay.Opened = () =>
        {
            Send(DisplayedInterstitial);
            Send(VideoBegan);
        };
        overlay.Ended = result =>
        {
            if (result == ShowResult.Failed)
            {
                Log.Warning($"{Name}: incentivised interstitial could not show");
                return;
            }
            Send(VideoStopped);
            if (result == ShowResult.Finished)
            {
                Send(RewardApprovedPrefix + sandbox.Options.IncentReward.ToString(CultureInfo.InvariantCulture));
            }
            Send(HiddenInterstitial);
        };
        sandbox.Present(overlay, AdNetworkKind.Incent);
    }

    /// <summary>Preloads a plain interstitial; "LOADEDINTER" or "LOADFAILED" follows.</summary>
    public void PreloadInterstitial()
    {
        if (preloadLoading is not null)
        {
            return;
        }
        preloadLoading = sandbox.StartLoad(AdNetworkKind.Incent, IsInitialized, failure =>
        {
            preloadLoading = null;
            preloadedReady |= failure is null;
            Loaded("interstitial", failure);
        });
    }

    /// <summary>Shows the preloaded interstitial: "DISPLAYEDINTER" when it appears, "HIDDENINTER" when closed.</summary>
    public void ShowPreloadedInterstitial()
    {
        if (!preloadedReady)
        {
            Log.Warning($"{Name}: interstitial shown before it was preloaded");
            return;
        }
        preloadedReady = false;
        var overlay = AdOverlay.FullScreen(sandbox, AdOverlayKind.Interstitial, Name, rewarded: false);
        overlay.Opened = () => Send(DisplayedInterstitial);
        overlay.Ended = result =>
        {
            if (result == ShowResult.Failed)
            {
                Log.Warning($"{Name}: interstitial could not show");
                return;
            }
            Send(HiddenInterstitial);
        };
        sandbox.Present(overlay, AdNetworkKind.Incent);
    }

    /// <summary>
    /// Shows a standard banner at position codes: <see cref="CenterCode"/> centres it, <see cref="BottomCode"/>
    /// puts it at the far edge, other values are pixels from the top left. It appears once loaded; a banner
    /// already showing moves at once.
    /// </summary>
    public void ShowBanner(int x, int y)
    {
        if (banner is not null)
        {
            banner.MoveTo(x, y);
            if (bannerLoading is null)
            {
                sandbox.ShowBanner(banner);
            }
            return;
        }
        var strip = AdOverlay.CodedBanner(sandbox, Name, x, y);
        strip.MarkEnded();
        banner = strip;
        bannerLoading = sandbox.StartLoad(AdNetworkKind.Incent, IsInitialized, failure =>
        {
            bannerLoading = null;
            if (failure is not null)
            {
                Log.Info($"{Name}: banner failed to load ({failure})");
                banner = null;
                return;
            }
            sandbox.ShowBanner(strip);
        });
    }

    /// <summary>Takes the banner off the window (and drops one still loading).</summary>
    public void HideBanner()
    {
        if (bannerLoading is not null)
        {
            bannerLoading.Cancelled = true;
            bannerLoading = null;
        }
        if (banner is not null)
        {
            sandbox.RemoveBanner(banner);
            banner = null;
        }
    }

    private void Loaded(string what, string? failure)
    {
        if (failure is null)
        {
            Log.Info($"{Name}: {what} loaded");
            Send(LoadedInterstitial);
        }
        else
        {
            Log.Info($"{Name}: {what} failed to load ({failure})");
            Send(LoadFailed);
        }
    }

    private void Send(string text)
    {
        if (listener is null)
        {
            return;
        }
        GameObject.Find(listener)?.SendMessage(ListenerMethod, text);
    }
}
