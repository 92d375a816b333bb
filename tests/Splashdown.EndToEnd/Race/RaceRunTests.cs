/*
 * Runs scripted races on AquaSlide1 in headless game processes and checks what they leave behind:
 * the log in the data directory and the settings dumped to stdout. One test follows a single race
 * through the reward, the ad and the move to the second slide, using positions in the log as the
 * order of events. The other runs one timeline three times at once with the same seed and demands
 * equal logs and settings, after cutting out what differs between runs by nature.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Splashdown.EndToEnd.Race;

public sealed partial class RaceRunTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void ScriptedRace_OnAFreshDataDir_StoresTheRewardAsCash_AndContinuesToTheSecondSlide()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "race.txt");
        File.WriteAllText(input, """
            # press start, ride down without steering, collect, then go on to the next slide
            0.5 click StartButton
            70 click CollectButton
            71.5 click ContinueButton
            73 quit
            """);
        var (exit, stdout, stderr) = GameProcess.Run(
            ["--headless", "--scene", "AquaSlide1", "--seed", "5", "--strict", "--ads", "fill=1,delay=0.2,video=finished", "--dump-settings", "--data-dir", dir, "--input", input],
            timeoutSeconds: 240);
        Assert.True(exit == 0, stderr);

        var log = File.ReadAllText(Path.Combine(dir, "splashdown.log"));
        Assert.Contains("Finish", log);
        // Without a reward line the group is empty and int.Parse throws, so a race that paid
        // nothing into the log fails here.
        var reward = int.Parse(PlayerCoins().Match(log).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.Contains(reward, new[] { 300, 250, 200, 100, 75 });
        // The data directory is fresh, so the cash is exactly this one reward. The closing brace
        // is part of the match, which keeps a reward of 75 from matching 750.
        Assert.Contains("{\"key\":\"Cash\",\"type\":\"int\",\"value\":" + reward.ToString(CultureInfo.InvariantCulture) + "}", stdout);
        Assert.Contains("{\"key\":\"PreLevel\",\"type\":\"int\",\"value\":2}", stdout);
        Assert.Contains("{\"key\":\"AdsCaller\",\"type\":\"int\",\"value\":1}", stdout);
        // The first slide's builder ran first, then the continue loaded the second.
        var first = log.IndexOf("Race: Coral Lagoon", StringComparison.Ordinal);
        var second = log.IndexOf("Race: Jungle Falls", StringComparison.Ordinal);
        Assert.True(first >= 0 && second > first, "AquaSlide2 was not loaded after AquaSlide1");
        // The continue's ad moment ran before the next slide was built, not cut off with the first.
        Assert.Contains("{\"key\":\"AdsShow\",\"type\":\"int\",\"value\":1}", stdout);
        // This takes the last ad opened, so one opening after the second slide was built fails the
        // check too. No ad at all gives -1, which fails against first.
        var opened = log.LastIndexOf("HandleInterstitialOpened event received", StringComparison.Ordinal);
        Assert.True(opened > first && opened < second, "the continue's ad did not open before AquaSlide2 loaded");
    }

    [Trait("Category", "Long")]
    [Fact]
    public async Task OneScriptedRace_RunThreeTimesSideBySide_WithOneSeed_LogsTheSameEveryTime()
    {
        // Steering, a flight, bumps, boosts and the ad moment of the continue: everything a run decides.
        const string timeline = """
            0.5 click StartButton
            6.0 press 360 800
            6.2 move 520 800
            8.0 release
            21.0 press 360 800
            21.2 move 720 800
            21.6 release
            70 click CollectButton
            71.5 click ContinueButton
            74 quit
            """;
        var runs = new Task<(int Exit, string Out, string Err, string Log)>[3];
        for (var i = 0; i < runs.Length; i++)
        {
            runs[i] = Task.Run(() =>
            {
                // Each run has its own folder, so the three processes share no store or log. The
                // log has to be read before the folder is disposed.
                using var dir = new TempFolder();
                var input = Path.Combine(dir, "race.txt");
                File.WriteAllText(input, timeline);
                var (exit, stdout, stderr) = GameProcess.Run(
                    ["--headless", "--scene", "AquaSlide1", "--seed", "9", "--ads", "fill=1,delay=0.2,video=finished", "--dump-settings", "--data-dir", dir, "--input", input],
                    timeoutSeconds: 240);
                // The stamps are wall-clock time and the config line names the run's own folder.
                var log = string.Join('\n', File.ReadAllLines(Path.Combine(dir, "splashdown.log"))
                    .Where(l => !l.Contains("config: created", StringComparison.Ordinal))
                    .Select(l => l.Length > 25 ? l[25..] : l));
                // The first 25 characters of a line are dropped as its stamp; lines no longer than
                // that are kept whole, so they still count in the comparison.
                return (exit, stdout, stderr, log);
            });
        }
        var results = await Task.WhenAll(runs);
        var first = results[0];
        Assert.True(first.Exit == 0, first.Err);
        Assert.Contains("Finish", first.Log);
        // Equal logs would prove little if nothing had happened, so the first run must show a
        // finish and a boost before the others are held against it.
        Assert.Contains("Boost Player", first.Log);
        for (var i = 1; i < results.Length; i++)
        {
            Assert.Equal(first.Log, results[i].Log);
            Assert.Equal(Settings(first.Out), Settings(results[i].Out));
        }
    }

    /// <summary>
    /// Keeps just the dumped settings, in their printed order, so other output on stdout does not
    /// enter the comparison.
    /// </summary>
    private static string[] Settings(string stdout) =>
        stdout.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("{\"key\"", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Not anchored, as it searches the whole log, where a stamp precedes the text on its line;
    /// Match takes the first hit.
    /// </summary>
    [GeneratedRegex(@"Player Coins : (\d+)")]
    private static partial Regex PlayerCoins();
}
