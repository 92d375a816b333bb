using System.Diagnostics;
using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The desktop's platform services: the package identifier from configuration, reachability from the
/// network probe, and addresses handed to the system's opener (xdg-open, open, or Explorer's default
/// handler) as one argument, never through a shell, for the schemes the game uses only.
/// </summary>
public sealed class DesktopPlatform : IPlatformServices
{
    private readonly INetworkProbe network;
    private readonly IProcessLauncher launcher;
    private readonly List<string> opened = new();

    /// <summary>A platform for <paramref name="identifier"/>; <paramref name="launcher"/> null starts real processes.</summary>
    public DesktopPlatform(string identifier, INetworkProbe network, IProcessLauncher? launcher = null)
    {
        ArgumentNullException.ThrowIfNull(network);
        Identifier = identifier ?? "";
        this.network = network;
        this.launcher = launcher ?? new SystemProcessLauncher();
    }

    /// <summary>The schemes handed to the opener: store pages on the web and the store app.</summary>
    public static IReadOnlyList<string> AllowedSchemes { get; } = ["https", "market"];

    /// <inheritdoc/>
    public string Identifier { get; }

    /// <inheritdoc/>
    public NetworkReachability Reachability => network.Reachability;

    /// <summary>Addresses an opener accepted, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => opened;

    /// <inheritdoc/>
    public bool TryOpenUrl(string url)
    {
        if (!IsAllowed(url))
        {
            return false;
        }
        var (program, exitCodeCounts) = Opener();
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        if (!launcher.TryLaunch(start, exitCodeCounts))
        {
            return false;
        }
        opened.Add(url);
        return true;
    }

    /// <summary>True for an absolute address of an allowed scheme without control characters (https needs a host).</summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > 2048 || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }
        foreach (var c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        var scheme = uri.Scheme;
        var allowed = false;
        foreach (var s in AllowedSchemes)
        {
            allowed |= string.Equals(s, scheme, StringComparison.OrdinalIgnoreCase);
        }
        return allowed && (scheme != Uri.UriSchemeHttps || uri.Host.Length > 0);
    }

    private static (string Program, bool ExitCodeCounts) Opener()
    {
        if (OperatingSystem.IsWindows())
        {
            // Explorer passes the address to its default handler; its exit status means nothing.
            return ("explorer.exe", false);
        }
        return OperatingSystem.IsMacOS() ? ("open", true) : ("xdg-open", true);
    }
}
