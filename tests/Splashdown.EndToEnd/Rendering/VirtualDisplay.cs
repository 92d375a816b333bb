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
        // Xvfb picks a free display itself and writes its number: several test runs at once (or another
        // session's server) can never land on the same display.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var psi = new ProcessStartInfo(xvfb)
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1600x1400x24", "-nolisten", "tcp" })
            {
                psi.ArgumentList.Add(a);
            }
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var line = p.StandardOutput.ReadLineAsync();
            if (line.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(line.Result, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n) && !p.HasExited)
            {
                return new VirtualDisplay($":{n}", p);
            }
            if (!p.HasExited)
            {
                p.Kill();
            }
            p.Dispose();
        }
        whyNot = "Xvfb would not start (three tries)";
        return null;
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
