namespace Splashdown.Services;

/// <summary>
/// How the ad sandboxes behave: per-network fill, load delay and show result, the simulated network,
/// and the lengths of the overlays. Built from the game's configuration and the --ads command line.
/// </summary>
public sealed partial record AdSandboxOptions
{
    /// <summary>Every network fills after 0.5..1.5 s, videos last 5 s, interstitials close after 3 s.</summary>
    public static AdSandboxOptions Default { get; } = new();

    /// <summary>PrimaryNet's fill, delay and show result.</summary>
    public AdNetworkOptions Primary { get; init; } = AdNetworkOptions.Default;

    /// <summary>LocationNet's fill, delay and show result.</summary>
    public AdNetworkOptions Location { get; init; } = AdNetworkOptions.Default;

    /// <summary>VideoNet's fill, delay and show result.</summary>
    public AdNetworkOptions Video { get; init; } = AdNetworkOptions.Default;

    /// <summary>IncentNet's fill, delay and show result.</summary>
    public AdNetworkOptions Incent { get; init; } = AdNetworkOptions.Default;

    /// <summary>Reachability of the simulated network; null leaves it to the game's configuration.</summary>
    public bool? Reachable { get; init; }

    /// <summary>Reply time of the simulated ping in milliseconds; null leaves it to the game's configuration.</summary>
    public int? PingMs { get; init; }

    /// <summary>Seed of the sandboxes' own random source; null takes the host's seed (or the clock).</summary>
    public int? Seed { get; init; }

    /// <summary>Length of a video ad in real seconds.</summary>
    public float VideoSeconds { get; init; } = 5f;

    /// <summary>Real seconds before an interstitial's close control is enabled.</summary>
    public float CloseAfterSeconds { get; init; } = 3f;

    /// <summary>Amount IncentNet approves for an incentivised interstitial watched to the end.</summary>
    public int IncentReward { get; init; } = 10;

    /// <summary>True when the settings string chose the simulated network's behaviour itself.</summary>
    public bool OverridesNetwork => Reachable is not null || PingMs is not null;

    internal AdNetworkOptions For(AdNetworkKind network) => network switch
    {
        AdNetworkKind.Primary => Primary,
        AdNetworkKind.Location => Location,
        AdNetworkKind.Video => Video,
        _ => Incent,
    };
}
