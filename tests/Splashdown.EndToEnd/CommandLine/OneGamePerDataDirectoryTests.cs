/*
 * Starts several real game processes on one data directory and checks that at most one works there
 * at a time. A long headless run holds the directory while a second start is made, in the console
 * or in a window; another test lets six starts race for a new directory. The long runs end only by
 * Kill, so the finally blocks must reach them before the temporary folder is removed.
 */
using System.Diagnostics;
using Splashdown.EndToEnd.Rendering;

namespace Splashdown.EndToEnd.CommandLine;

/// <summary>
/// Each game reads the store at start and writes its own values back, so two games on one data directory
/// lose each other's cash: a second start is refused before it touches the store or the log.
/// </summary>
public sealed class OneGamePerDataDirectoryTests(DisplayFixture displays) : IClassFixture<DisplayFixture>
{
    /// <summary>
    /// Ends in a space because the full path of the directory follows directly.
    /// </summary>
    private const string Refusal = "splashdown: another Splashdown is already running on the data directory ";

    [Fact]
    public void SecondStart_OnADirectoryInUse_SaysSoInOneLine_ExitsFour_AndTouchesNothing()
    {
        using var dir = new TempFolder();
        // Far more game time than the test needs: this game stays up until it is killed.
        using var first = GameProcess.Start(["--headless", "--seconds", "100000", "--data-dir", dir]);
        try
        {
            var log = Path.Combine(dir, "splashdown.log");
            // The game loads its config only after the host is built, so once config.json exists
            // the first game already holds the directory.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(dir, "config.json")), TimeSpan.FromSeconds(60)), "the first game did not start");

            var (exit, stdout, stderr) = GameProcess.Run(["--headless", "--frames", "10", "--dump-settings", "--data-dir", dir]);

            Assert.Equal(4, exit);
            Assert.Equal(Refusal + Path.GetFullPath(dir) + "; close it first, or start this one with --data-dir DIR", stderr.TrimEnd('\n'));
            // Even with --dump-settings nothing is printed, since the refusal returns before the
            // dump.
            Assert.Empty(stdout);
            // The first game wrote its start-up lines once; the second wrote none.
            Assert.Single(SharedLines(log), l => l.Contains("config: ", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(dir, "*.broken-*"));
        }
        finally
        {
            // Kill only asks for the end; waiting makes sure the process is gone before the next
            // start on this directory.
            first.Kill();
            first.WaitForExit();
        }

        // A killed game leaves no lock behind.
        var (after, _, afterErr) = GameProcess.Run(["--headless", "--frames", "10", "--data-dir", dir]);
        Assert.True(after == 0, afterErr);
    }

    [Fact]
    public async Task SixFirstStartsAtOnce_OnAnEmptyDirectory_MakeOneStore()
    {
        using var root = new TempFolder();
        // Not created here, so the racing games have to create the directory themselves.
        var dir = Path.Combine(root, "new");
        var starts = new Task<(int Exit, string Out, string Err)>[6];
        for (var i = 0; i < starts.Length; i++)
        {
            // GameProcess.Run blocks until its game exits, so each start needs its own task to
            // overlap with the others.
            starts[i] = Task.Run(() => GameProcess.Run(["--headless", "--frames", "30", "--data-dir", dir]));
        }
        var results = await Task.WhenAll(starts);

        foreach (var (exit, _, err) in results)
        {
            // Timing decides how many are refused: a start that comes after an earlier game has
            // ended may also succeed. Any other status fails.
            Assert.True(exit == 0 || (exit == 4 && err.StartsWith(Refusal, StringComparison.Ordinal)), $"exit {exit}: {err}");
            Assert.DoesNotContain("warning:", err);
        }
        Assert.Contains(results, r => r.Exit == 0);
        // The exact list proves that no store was moved aside. The lock file stays after the games
        // end, and the next run must still start.
        Assert.Equal(["config.json", "settings.db", "splashdown.lock", "splashdown.log"], Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        var (again, _, againErr) = GameProcess.Run(["--headless", "--frames", "5", "--data-dir", dir]);
        Assert.Equal(0, again);
        Assert.DoesNotContain("warning:", againErr);
    }

    [Trait("Category", "Long")]
    [SkippableFact]
    public void SecondStart_InAWindow_ShowsWhyNothingOpened()
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        using var dir = new TempFolder();
        var shot = Path.Combine(dir, "refused.png");
        using var first = GameProcess.Start(["--headless", "--seconds", "100000", "--data-dir", dir]);
        try
        {
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(dir, "config.json")), TimeSpan.FromSeconds(60)), "the first game did not start");
            // Ten frames close the notice by themselves, and the screenshot is taken as it exits.
            var (exit, _, stderr) = GameProcess.Run(["--frames", "10", "--screenshot", shot, "--data-dir", dir], env: new Dictionary<string, string> { ["DISPLAY"] = display });
            Assert.Equal(4, exit);
            Assert.StartsWith(Refusal, stderr);
        }
        finally
        {
            first.Kill();
            first.WaitForExit();
        }

        var img = PngPixels.Load(shot);
        // Pixels counted by colour: light for the card, orange for the button, dark for the text.
        // The green ranges do not overlap, so no pixel counts twice.
        var (card, button, ink) = (0, 0, 0);
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.At(x, y);
                card += r > 0.95f && g > 0.93f && b > 0.85f && b < 0.95f ? 1 : 0;
                button += r > 0.9f && g is > 0.35f and < 0.5f && b < 0.35f ? 1 : 0;
                ink += r < 0.3f && g < 0.3f && b < 0.4f ? 1 : 0;
            }
        }
        var area = img.Width * img.Height;
        // The card is measured against the image size, the button and the text against fixed pixel
        // counts.
        Assert.True(card > area / 2, $"no notice card: {card} of {area} pixels");
        Assert.True(button > 4000, $"no OK button: {button} pixels");
        Assert.True(ink > 3000, $"no text on the card: {ink} pixels");
    }

    // The first game still has the log open for writing.
    private static string[] SharedLines(string path)
    {
        // Sharing must allow writing too, or the open can be refused while the game holds its log.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Split('\n');
    }
}
