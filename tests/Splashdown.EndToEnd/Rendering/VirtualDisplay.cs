using System.Diagnostics;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>
/// A display for windowed runs: the session's own when DISPLAY is set, otherwise an Xvfb server started
/// here (1600 x 1400, room for a landscape or a portrait window) and stopped on dispose.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private Process? server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The value for DISPLAY, such as ":93".</summary>
    public string Name { get; }

    /// <summary>A display to use, or null with the reason there is none.</summary>
    public static VirtualDisplay? Open(out string whyNot)
    {
        whyNot = "";
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            return new VirtualDisplay(existing, null);
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            whyNot = "no DISPLAY and Xvfb is not installed (apt-get install xvfb)";
            return null;
        }
        for (var n = 90 + (Environment.ProcessId % 40); n < 200; n++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{n}") || File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }
            var psi = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1600x1400x24", "-nolisten", "tcp" })
            {
                psi.ArgumentList.Add(a);
            }
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(10) && !p.HasExited)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}"))
                {
                    // Another test run may have taken the same number a moment earlier; its socket says
                    // nothing about ours, the lock file names the server that owns the display.
                    if (OwnerOf(n) == p.Id)
                    {
                        return new VirtualDisplay($":{n}", p);
                    }
                    break;
                }
                Thread.Sleep(50);
            }
            if (!p.HasExited)
            {
                p.Kill();
            }
            p.Dispose();
        }
        whyNot = "Xvfb would not start on any display from :90 to :199";
        return null;
    }

    private static int OwnerOf(int display)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{display}-lock").Trim(), out var pid) ? pid : -1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return -1;
        }
    }

    private static string? FindOnPath(string program)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin").Split(':'))
        {
            var candidate = Path.Combine(dir, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public void Dispose()
    {
        if (server is { HasExited: false })
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server?.Dispose();
        server = null;
    }
}
