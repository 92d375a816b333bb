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
    private readonly System.Collections.Concurrent.ConcurrentQueue<(string Url, bool Ok, Action<bool> Finished)> answers = new();
    private int waiting;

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
    /// <remarks>
    /// A launcher that may block runs on a worker thread, so a slow opener never stalls a frame; its answer
    /// is handed back at the start of a frame by the game services. Addresses of other schemes are refused at once.
    /// </remarks>
    public void OpenUrl(string url, Action<bool> finished)
    {
        ArgumentNullException.ThrowIfNull(finished);
        if (!IsAllowed(url))
        {
            finished(false);
            return;
        }
        var (program, exitCodeCounts) = Opener();
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        if (!launcher.MayBlock)
        {
            Finish(url, launcher.TryLaunch(start, exitCodeCounts), finished);
            return;
        }
        Interlocked.Increment(ref waiting);
        _ = Task.Run(() =>
        {
            bool ok;
            try
            {
                ok = launcher.TryLaunch(start, exitCodeCounts);
            }
            catch (Exception)
            {
                // Whatever went wrong, nothing opened; the answer still has to reach the game.
                ok = false;
            }
            answers.Enqueue((url, ok, finished));
        });
    }

    /// <summary>How many addresses are with an opener that has not answered yet.</summary>
    public int WaitingForOpeners => Volatile.Read(ref waiting);

    /// <summary>Hands the openers' answers that came in to their callers; main thread, once a frame.</summary>
    internal void DeliverAnswers()
    {
        while (answers.TryDequeue(out var answer))
        {
            Interlocked.Decrement(ref waiting);
            Finish(answer.Url, answer.Ok, answer.Finished);
        }
    }

    private void Finish(string url, bool ok, Action<bool> finished)
    {
        if (ok)
        {
            opened.Add(url);
        }
        try
        {
            finished(ok);
        }
        catch (Exception e)
        {
            Log.Exception(e, "opening " + url);
        }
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
