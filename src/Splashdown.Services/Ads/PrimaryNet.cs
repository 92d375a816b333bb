using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>The primary ad network: one banner at a time and any number of interstitials.</summary>
public sealed class PrimaryNet
{
    internal const string Name = "PrimaryNet";

    private readonly AdSandbox sandbox;
    private PrimaryBanner? banner;

    internal PrimaryNet(AdSandbox sandbox) => this.sandbox = sandbox;

    /// <summary>True once <see cref="Initialize"/> was given an app id; loads before that fail.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Starts the network with the game's app id (once, at start).</summary>
    public void Initialize(string appId)
    {
        if (string.IsNullOrWhiteSpace(appId))
        {
            Log.Warning($"{Name}: initialised without an app id; its ads will not load");
            return;
        }
        IsInitialized = true;
        Log.Info($"{Name}: initialised");
    }

    /// <summary>A request for one load, naming the device that must only receive test ads.</summary>
    public AdRequest BuildRequest(string testDevice) => new(testDevice ?? "");

    /// <summary>
    /// Creates a banner of <paramref name="size"/> at <paramref name="position"/>; it shows once loaded.
    /// A banner created earlier is destroyed first, so the window never holds two.
    /// </summary>
    public PrimaryBanner CreateBanner(string unitId, BannerSize size, BannerPosition position)
    {
        if (banner is not null && !banner.IsDestroyed)
        {
            Log.Info($"{Name}: a new banner replaces the old one");
            banner.Destroy();
        }
        banner = new PrimaryBanner(this, sandbox, unitId, size, position);
        return banner;
    }

    /// <summary>Creates an interstitial; load it, then show it when <see cref="PrimaryInterstitial.IsLoaded"/>.</summary>
    public PrimaryInterstitial CreateInterstitial(string unitId) => new(this, sandbox, unitId);

    internal bool CanLoad(string unitId, AdRequest? request) =>
        IsInitialized && !string.IsNullOrWhiteSpace(unitId) && request is not null;
}
