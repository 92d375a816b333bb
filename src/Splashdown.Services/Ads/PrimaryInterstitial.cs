using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>A PrimaryNet interstitial: load it, check <see cref="IsLoaded"/>, then show it once.</summary>
public sealed class PrimaryInterstitial
{
    private readonly PrimaryNet owner;
    private readonly AdSandbox sandbox;
    private readonly string unitId;
    private AdLoad? loading;

    internal PrimaryInterstitial(PrimaryNet owner, AdSandbox sandbox, string unitId)
    {
        this.owner = owner;
        this.sandbox = sandbox;
        this.unitId = unitId ?? "";
    }

    /// <summary>Raised on the main thread when a load filled.</summary>
    public event Action? Loaded;

    /// <summary>Raised on the main thread when a load failed, with the network's message ("No fill").</summary>
    public event Action<string>? FailedToLoad;

    /// <summary>Raised when the ad appears (the game is suspended from then on in a window).</summary>
    public event Action? Opening;

    /// <summary>Raised when the player closed it; the game runs again.</summary>
    public event Action? Closed;

    /// <summary>Raised when a click on the ad itself leaves the game (the ad stays until closed).</summary>
    public event Action? LeavingApplication;

    /// <summary>True from a filled load until the ad is shown.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Loads the ad; a load in flight is not started twice.</summary>
    public void Load(AdRequest request)
    {
        if (loading is not null)
        {
            return;
        }
        loading = sandbox.StartLoad(AdNetworkKind.Primary, owner.CanLoad(unitId, request), OnLoaded);
    }

    /// <summary>Shows the loaded ad; one that is not loaded yet is not shown.</summary>
    public void Show()
    {
        if (!IsLoaded)
        {
            Log.Warning($"{PrimaryNet.Name}: interstitial shown before it loaded");
            return;
        }
        IsLoaded = false;
        var overlay = AdOverlay.FullScreen(sandbox, AdOverlayKind.Interstitial, PrimaryNet.Name, rewarded: false);
        overlay.Opened = () => Opening?.Invoke();
        overlay.Ended = OnEnded;
        overlay.BodyClicked = () => LeavingApplication?.Invoke();
        sandbox.Present(overlay, AdNetworkKind.Primary);
    }

    private void OnLoaded(string? failure)
    {
        loading = null;
        if (failure is not null)
        {
            Log.Info($"{PrimaryNet.Name}: interstitial failed to load ({failure})");
            FailedToLoad?.Invoke(failure);
            return;
        }
        IsLoaded = true;
        Log.Info($"{PrimaryNet.Name}: interstitial loaded");
        Loaded?.Invoke();
    }

    private void OnEnded(ShowResult result)
    {
        if (result == ShowResult.Failed)
        {
            Log.Warning($"{PrimaryNet.Name}: interstitial could not show");
            return;
        }
        Closed?.Invoke();
    }
}
