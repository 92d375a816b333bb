using System.Diagnostics;
using System.Globalization;

namespace Splashdown.Bench;

/// <summary>Runs this benchmark process again under a fresh Xvfb screen when there is no DISPLAY.</summary>
internal static class VirtualDisplay
{
    /// <summary>Whether a display is there to open windows on.</summary>
    public static bool Available => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Starts Xvfb, runs this program with <paramref name="args"/> under it, and returns the child's exit code.</summary>
    public static int RunSelfUnderXvfb(string[] args, string benchName)
    {
        Process xvfb;
        try
        {
            // 1600 x 1400 fits a 1280 x 720 landscape window and a 720 x 1280 portrait one. Xvfb picks a free
            // display and writes its number, so benches and tests run side by side never share one.
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x1400x24", "-nolisten", "tcp"])
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine($"{benchName}: no DISPLAY and no Xvfb to start (apt-get install xvfb)");
            return 2;
        }
        try
        {
            xvfb.ErrorDataReceived += (_, _) => { };
            xvfb.BeginErrorReadLine();
            var line = xvfb.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
            {
                Console.Error.WriteLine($"{benchName}: Xvfb did not start");
                return 2;
            }
            var display = ":" + number.ToString(CultureInfo.InvariantCulture);
            var self = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
            var entry = System.Reflection.Assembly.GetEntryAssembly()!.Location;
            // Started through the dotnet muxer, the child needs the assembly; started as the app host, it does not.
            if (Path.GetFileName(Environment.ProcessPath!) is "dotnet" or "dotnet.exe")
            {
                self.ArgumentList.Add(entry);
            }
            foreach (var a in args)
            {
                self.ArgumentList.Add(a);
            }
            self.Environment["DISPLAY"] = display;
            using var child = Process.Start(self)!;
            child.WaitForExit();
            return child.ExitCode;
        }
        finally
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
            xvfb.Dispose();
        }
    }
}
