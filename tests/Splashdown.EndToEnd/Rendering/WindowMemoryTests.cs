using System.Diagnostics;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>The game's own window under a virtual display, moved and resized as a player would with xdotool.</summary>
[Trait("Category", "Long")]
public sealed class WindowMemoryTests(DisplayFixture displays) : IClassFixture<DisplayFixture>
{
    [SkippableFact]
    public void AMovedAndResizedWindow_ComesBackThereOnTheNextStart_WithTheFocusRingOnPlay()
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        Skip.If(!File.Exists("/usr/bin/xdotool"), "xdotool is not installed (apt-get install xdotool)");
        var env = new Dictionary<string, string> { ["DISPLAY"] = display };
        using var dir = new TempFolder();

        // First start: accept the notice with Enter, then the player drags and resizes the window; the game
        // quits later (this xdotool can only destroy a window, which no player's close button does).
        var firstInput = Path.Combine(dir, "first.txt");
        File.WriteAllText(firstInput, "3.6 key enter down\n3.7 key enter up\n15 quit\n");
        using (var first = GameProcess.Start(["--data-dir", dir, "--input", firstInput, "--seconds", "120"], env))
        {
            var window = WaitForWindow(display, first);
            Xdo(display, "windowsize", window, "1040", "600");
            Xdo(display, "windowmove", window, "210", "160");
            Assert.True(WaitFor(() => Stored(dir, "WindowX") == "210" && Stored(dir, "WindowWidth") == "1040", 10), "the window's new place was not stored within 10 s");
            Assert.True(first.WaitForExit(60_000), "the first run did not quit");
            Assert.Equal(0, first.ExitCode);
        }

        // Next start: the window opens where it was left; keys show the ring on Play, the pointer hides it.
        var ring = Path.Combine(dir, "ring.png");
        var plain = Path.Combine(dir, "plain.png");
        var secondInput = Path.Combine(dir, "second.txt");
        File.WriteAllText(secondInput, $"4.0 screenshot {ring}\n4.3 move 4 4\n4.8 screenshot {plain}\n5.5 quit\n");
        using (var second = GameProcess.Start(["--data-dir", dir, "--input", secondInput, "--seconds", "60"], env))
        {
            var window = WaitForWindow(display, second);
            var geometry = Xdo(display, "getwindowgeometry", "--shell", window);
            Assert.Contains("X=210", geometry);
            Assert.Contains("Y=160", geometry);
            Assert.Contains("WIDTH=1040", geometry);
            Assert.Contains("HEIGHT=600", geometry);
            Assert.True(second.WaitForExit(60_000), "the second run did not quit");
        }

        var withRing = PngPixels.Load(ring);
        var without = PngPixels.Load(plain);
        Assert.Equal((1040, 600), (withRing.Width, withRing.Height));
        // Round the play button (bottom middle of the view): the ring's sun yellow, there only while keys lead.
        static bool Sun(float r, float g, float b) => r > 0.9f && g is > 0.7f and < 0.9f && b < 0.45f;
        var lit = withRing.Count(320, 390, 720, 545, Sun);
        var unlit = without.Count(320, 390, 720, 545, Sun);
        Assert.True(lit - unlit > 1500, $"no focus ring round Play: {lit} sun-yellow pixels with it, {unlit} without");
    }

    private static string WaitForWindow(string display, Process game)
    {
        var end = DateTime.UtcNow.AddSeconds(90);
        while (DateTime.UtcNow < end && !game.HasExited)
        {
            var found = Xdo(display, "search", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Splashdown").Trim();
            if (found.Length > 0)
            {
                // A moment for the first frames, so the window has taken its own place first.
                Thread.Sleep(1500);
                return found.Split('\n')[0].Trim();
            }
            Thread.Sleep(200);
        }
        throw new TimeoutException("the game's window never appeared");
    }

    private static bool WaitFor(Func<bool> done, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            if (done())
            {
                return true;
            }
            Thread.Sleep(200);
        }
        return false;
    }

    private static string Stored(string dir, string key) =>
        Run("sqlite3", Path.Combine(dir, "settings.db"), $"select value from settings where key = '{key}'").Trim();

    private static string Xdo(string display, params string[] args) => Run("xdotool", [.. args], display);

    private static string Run(string program, string[] args, string? display = null)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        if (display is not null)
        {
            psi.Environment["DISPLAY"] = display;
        }
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10_000);
        return output;
    }

    private static string Run(string program, params string[] args) => Run(program, args, null);
}
