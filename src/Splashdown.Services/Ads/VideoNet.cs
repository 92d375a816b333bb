using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The video network: once initialised it keeps its two placements loaded by itself, the default
/// (an interstitial video) and <see cref="RewardedPlacement"/>, reloading after each show.
/// </summary>
public sealed class VideoNet
{
    /// <summary>The placement of <see cref="IsReady()"/> and <see cref="Show()"/>.</summary>
    public const string DefaultPlacement = "video";

    /// <summary>The placement whose videos pay a reward when watched to the end.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    internal const string Name = "VideoNet";

    // After a failed load the network waits before asking again, as real ones back off.
    private const float RetryAfterFailureSeconds = 5f;

    private readonly AdSandbox sandbox;
    private readonly Placement[] placements = [new(DefaultPlacement, false), new(RewardedPlacement, true)];

    internal VideoNet(AdSandbox sandbox) => this.sandbox = sandbox;

    /// <summary>True once the network was initialised with a game id; loads fail until then.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>True when initialised in test mode (the sandbox behaves the same either way).</summary>
    public bool TestMode { get; private set; }

    /// <summary>Starts the network and the loading of its placements.</summary>
    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }
        if (string.IsNullOrWhiteSpace(gameId))
        {
            Log.Warning($"{Name}: initialised without a game id; its videos will not load");
            return;
        }
        IsInitialized = true;
        TestMode = testMode;
        Log.Info($"{Name}: initialised{(testMode ? " in test mode" : "")}");
        foreach (var p in placements)
        {
            Load(p, 0f);
        }
    }

    /// <summary>True when the default placement has a video ready.</summary>
    public bool IsReady() => IsReady(DefaultPlacement);

    /// <summary>True when <paramref name="placementId"/> has a video ready; false for unknown placements.</summary>
    public bool IsReady(string placementId) => Find(placementId)?.Ready == true;

    /// <summary>Shows the default placement's video; how it ends is not reported.</summary>
    public void Show() => Show(DefaultPlacement, null);

    /// <summary>
    /// Shows <paramref name="placementId"/>'s video; <paramref name="resultCallback"/> receives, on the main
    /// thread, Finished when it ran to the end, Skipped when skipped, Failed when it could not show
    /// (not ready, unknown placement, another ad showing) — at once in that last case.
    /// </summary>
    public void Show(string placementId, Action<ShowResult>? resultCallback)
    {
        var p = Find(placementId);
        if (p is null || !p.Ready)
        {
            Log.Warning($"{Name}: placement {placementId} {(p is null ? "is unknown" : "is not ready")}");
            AdSandbox.Notify(resultCallback is null ? null : () => resultCallback(ShowResult.Failed), Name);
            return;
        }
        p.Ready = false;
        var overlay = AdOverlay.FullScreen(sandbox, AdOverlayKind.Video, Name, p.Rewarded);
        overlay.Ended = result =>
        {
            Log.Info($"{Name}: {p.Id} {result.ToString().ToLowerInvariant()}");
            Load(p, 0f);
            resultCallback?.Invoke(result);
        };
        sandbox.Present(overlay, AdNetworkKind.Video);
    }

    private void Load(Placement p, float extraDelay)
    {
        if (p.Loading is not null)
        {
            return;
        }
        p.Loading = sandbox.StartLoad(AdNetworkKind.Video, IsInitialized, failure =>
        {
            p.Loading = null;
            if (failure is null)
            {
                p.Ready = true;
                return;
            }
            Log.Info($"{Name}: {p.Id} failed to load ({failure})");
            Load(p, RetryAfterFailureSeconds);
        }, extraDelay);
    }

    private Placement? Find(string placementId)
    {
        foreach (var p in placements)
        {
            if (string.Equals(p.Id, placementId, StringComparison.Ordinal))
            {
                return p;
            }
        }
        return null;
    }

    private sealed class Placement(string id, bool rewarded)
    {
        public string Id { get; } = id;

        public bool Rewarded { get; } = rewarded;

        public bool Ready { get; set; }

        public AdLoad? Loading { get; set; }
    }
}
