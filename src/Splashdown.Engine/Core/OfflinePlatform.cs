namespace Splashdown.Engine;

/// <summary>
/// The platform of headless runs and tests: a fixed identifier, a reachability that is a setting,
/// and no opener (addresses are recorded, never opened).
/// </summary>
public sealed class OfflinePlatform : IPlatformServices
{
    private readonly List<string> opened = new();

    /// <inheritdoc/>
    public string Identifier { get; set; } = "com.splashdown.waterpark";

    /// <inheritdoc/>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.NotReachable;

    /// <summary>Addresses the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <summary>Whether <see cref="OpenUrl"/> reports the address as accepted.</summary>
    public bool AcceptUrls { get; set; }

    /// <inheritdoc/>
    public void OpenUrl(string url, Action<bool> finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        opened.Add(url);
        finished(AcceptUrls);
    }
}
