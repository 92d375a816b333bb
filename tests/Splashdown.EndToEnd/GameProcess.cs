using System.Diagnostics;

namespace Splashdown.EndToEnd;

/// <summary>Starts the built game as a child process and collects its output.</summary>
internal static class GameProcess
{
    public static string GameDll => Path.Combine(AppContext.BaseDirectory, "splashdown.dll");

    /// <summary>
    /// Runs the game to its end. <paramref name="launcher"/> is a command and its arguments that start
    /// "dotnet" in turn (a tool that changes what the game may do, say).
    /// </summary>
    public static (int Exit, string Out, string Err) Run(IEnumerable<string> args, int timeoutSeconds = 120, IDictionary<string, string>? env = null,
        string? workingDirectory = null, IReadOnlyList<string>? launcher = null)
    {
        var psi = new ProcessStartInfo(launcher is null ? "dotnet" : launcher[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? "",
        };
        if (launcher is not null)
        {
            for (var i = 1; i < launcher.Count; i++)
            {
                psi.ArgumentList.Add(launcher[i]);
            }
            psi.ArgumentList.Add("dotnet");
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        if (env is not null)
        {
            foreach (var (k, v) in env)
            {
                psi.Environment[k] = v;
            }
        }
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"game did not exit within {timeoutSeconds} s");
        }
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game without waiting; its output is read and dropped so it never blocks on a full pipe.</summary>
    public static Process Start(IEnumerable<string> args, IDictionary<string, string>? env = null)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Tests end these games by killing them, and a killed runtime cannot remove its diagnostics pipes
        // from the temporary folder: open none.
        psi.Environment["DOTNET_EnableDiagnostics"] = "0";
        if (env is not null)
        {
            foreach (var (k, v) in env)
            {
                psi.Environment[k] = v;
            }
        }
        psi.ArgumentList.Add(GameDll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        var p = Process.Start(psi)!;
        p.OutputDataReceived += static (_, _) => { };
        p.ErrorDataReceived += static (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }
}
