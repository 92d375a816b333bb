using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>The location network: one interstitial cached per <see cref="AdLocation"/>, shown at that moment of the game.</summary>
public sealed class LocationNet
{
    internal const string Name = "LocationNet";
    private const int LocationCount = 4;

    private readonly AdSandbox sandbox;
    private readonly bool[] cached = new bool[LocationCount];
    private readonly AdLoad?[] loading = new AdLoad?[LocationCount];
    private bool configured;

    internal LocationNet(AdSandbox sandbox) => this.sandbox = sandbox;

    /// <summary>Raised on the main thread when an interstitial was cached at a location.</summary>
    public event Action<AdLocation>? Cached;

    /// <summary>Raised on the main thread when caching failed, with the network's message ("No fill").</summary>
    public event Action<AdLocation, string>? FailedToCache;

    /// <summary>Raised when the player closed the interstitial of a location.</summary>
    public event Action<AdLocation>? Dismissed;

    /// <summary>Identifies the game; caching before this fails.</summary>
    public void SetAppId(string appId, string signature)
    {
        configured = !string.IsNullOrWhiteSpace(appId) && !string.IsNullOrWhiteSpace(signature);
        if (!configured)
        {
            Log.Warning($"{Name}: app id or signature missing; its ads will not load");
        }
    }

    /// <summary>True when an interstitial is cached at <paramref name="location"/>.</summary>
    public bool HasInterstitial(AdLocation location) => cached[Index(location)];

    /// <summary>Caches an interstitial at <paramref name="location"/> unless one is cached or on its way.</summary>
    public void CacheInterstitial(AdLocation location)
    {
        var i = Index(location);
        if (cached[i] || loading[i] is not null)
        {
            return;
        }
        loading[i] = sandbox.StartLoad(AdNetworkKind.Location, configured, failure => OnCached(location, failure));
    }

    /// <summary>Shows the interstitial cached at <paramref name="location"/>; nothing shows when none is cached.</summary>
    public void ShowInterstitial(AdLocation location)
    {
        var i = Index(location);
        if (!cached[i])
        {
            Log.Warning($"{Name}: no interstitial cached at {location}");
            return;
        }
        cached[i] = false;
        var overlay = AdOverlay.FullScreen(sandbox, AdOverlayKind.Interstitial, Name, rewarded: false);
        overlay.Ended = result =>
        {
            if (result == ShowResult.Failed)
            {
                Log.Warning($"{Name}: interstitial at {location} could not show");
                return;
            }
            Dismissed?.Invoke(location);
        };
        sandbox.Present(overlay, AdNetworkKind.Location);
    }

    private void OnCached(AdLocation location, string? failure)
    {
        var i = Index(location);
        loading[i] = null;
        if (failure is not null)
        {
            Log.Info($"{Name}: caching at {location} failed ({failure})");
            FailedToCache?.Invoke(location, failure);
            return;
        }
        cached[i] = true;
        Log.Info($"{Name}: cached at {location}");
        Cached?.Invoke(location);
    }

    private static int Index(AdLocation location) =>
        (uint)location < LocationCount ? (int)location : throw new ArgumentOutOfRangeException(nameof(location), location, "not a location of the game");
}
