using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>A PrimaryNet banner: shows on the window once loaded, until hidden or destroyed.</summary>
public sealed class PrimaryBanner
{
    private readonly PrimaryNet owner;
    private readonly AdSandbox sandbox;
    private readonly string unitId;
    private readonly AdOverlay strip;
    private AdLoad? loading;
    private bool hidden;

    internal PrimaryBanner(PrimaryNet owner, AdSandbox sandbox, string unitId, BannerSize size, BannerPosition position)
    {
        this.owner = owner;
        this.sandbox = sandbox;
        this.unitId = unitId ?? "";
        Size = size;
        Position = position;
        strip = AdOverlay.Banner(sandbox, PrimaryNet.Name, size, position);
        strip.MarkEnded();
        strip.BodyClicked = OnClicked;
    }

    /// <summary>Raised on the main thread when a load filled.</summary>
    public event Action? Loaded;

    /// <summary>Raised on the main thread when a load failed, with the network's message ("No fill").</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>Raised when the banner opens a full-screen ad of its own.</summary>
    public event Action? Opening;

    /// <summary>Raised when that full-screen ad closes.</summary>
    public event Action? Closed;

    /// <summary>Raised when a click on the banner leaves the game.</summary>
    public event Action? LeavingApplication;

    /// <summary>The banner's size, fixed when it was made.</summary>
    public BannerSize Size { get; }

    /// <summary>Where the banner sits in the window, fixed when it was made.</summary>
    public BannerPosition Position { get; }

    /// <summary>True once a load filled.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>True while its strip is on the window.</summary>
    public bool IsVisible => sandbox.Banner == strip;

    /// <summary>True once <see cref="Destroy"/> ran; a destroyed banner neither loads nor shows again.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>Loads (or refreshes) the banner; it shows when the load fills, also after <see cref="Hide"/>.</summary>
    public void Load(AdRequest request)
    {
        if (IsDestroyed || loading is not null)
        {
            return;
        }
        hidden = false;
        loading = sandbox.StartLoad(AdNetworkKind.Primary, owner.CanLoad(unitId, request), OnLoaded);
    }

    /// <summary>Takes the banner off the window; a later <see cref="Load"/> brings it back.</summary>
    public void Hide()
    {
        hidden = true;
        sandbox.RemoveBanner(strip);
    }

    /// <summary>Takes the banner away for good; its pending load is dropped and its handlers never run again.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        if (loading is not null)
        {
            loading.Cancelled = true;
            loading = null;
        }
        sandbox.RemoveBanner(strip);
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        Closed = null;
        LeavingApplication = null;
    }

    private void OnLoaded(string? failure)
    {
        loading = null;
        if (failure is not null)
        {
            Log.Info($"{PrimaryNet.Name}: banner failed to load ({failure})");
            FailedToLoad?.Invoke(failure);
            return;
        }
        IsLoaded = true;
        if (!hidden)
        {
            sandbox.ShowBanner(strip);
        }
        Log.Info($"{PrimaryNet.Name}: banner loaded");
        Loaded?.Invoke();
    }

    // Nothing leaves the sandbox: a click opens the advertiser's page and the player is straight back.
    private void OnClicked()
    {
        Log.Info($"{PrimaryNet.Name}: banner clicked");
        AdSandbox.Notify(Opening, PrimaryNet.Name);
        AdSandbox.Notify(LeavingApplication, PrimaryNet.Name);
        AdSandbox.Notify(Closed, PrimaryNet.Name);
    }
}
