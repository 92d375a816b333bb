/*
 * Plays the game from the splash to a paid-out race twice, once from a keyboard timeline and once
 * from a pad timeline. Play runs one timeline in a fresh data directory and returns the status,
 * output and log. The test then holds both runs to the same results, comparing the reward named in
 * the log with the cash in the settings dump.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Splashdown.EndToEnd.Devices;

/// <summary>Whole runs played without the pointer: the splash to a collected race reward, by the keys alone and by a pad alone.</summary>
[Trait("Category", "Long")]
public sealed partial class DeviceJourneyTests
{
    // Accept the notice, Play, the rider, the race, Start; steer a while, pause and go on, then collect.
    private const string Keyboard = """
        3.6 key enter down
        3.7 key enter up
        4.2 key enter down
        4.3 key enter up
        9.5 key enter down
        9.6 key enter up
        14.5 key enter down
        14.6 key enter up
        19.5 key enter down
        19.6 key enter up
        26.0 key d down
        26.6 key d up
        40.0 key escape down
        40.1 key escape up
        41.0 key escape down
        41.1 key escape up
        88.0 key enter down
        88.1 key enter up
        90 quit
        """;

    /// <summary>
    /// The same moments as the keyboard timeline. Confirming uses both button names, south and a,
    /// and the stick held right for 0.6 s replaces the d key.
    /// </summary>
    private const string Pad = """
        3.6 pad south down
        3.7 pad south up
        4.2 pad a down
        4.3 pad a up
        9.5 pad south down
        9.6 pad south up
        14.5 pad south down
        14.6 pad south up
        19.5 pad south down
        19.6 pad south up
        26.0 stick left 1 0
        26.6 stick left 0 0
        40.0 pad start down
        40.1 pad start up
        41.0 pad start down
        41.1 pad start up
        88.0 pad south down
        88.1 pad south up
        90 quit
        """;

    [Fact]
    public async Task FromTheSplashToACollectedReward_ByTheKeysAlone_AndByAPadAlone()
    {
        // The runs can overlap because each has its own data directory; on a shared one the second
        // would be refused.
        var runs = new[] { Task.Run(() => Play(Keyboard)), Task.Run(() => Play(Pad)) };
        foreach (var (exit, stdout, stderr, log) in await Task.WhenAll(runs))
        {
            Assert.True(exit == 0, stderr);
            Assert.Contains("{\"key\":\"Accept\",\"type\":\"int\",\"value\":1}", stdout);
            Assert.Contains("{\"key\":\"SelectedCharacter\",\"type\":\"int\",\"value\":0}", stdout);
            Assert.Contains("Race: Coral Lagoon", log);
            Assert.Contains("Finish", log);
            // The reward is read from the log, not fixed here. Without a matching line the group
            // is empty and Parse throws, which fails the test too.
            var reward = int.Parse(PlayerCoins().Match(log).Groups[1].Value, CultureInfo.InvariantCulture);
            // The store starts empty, so cash equal to the reward means it was paid exactly once.
            Assert.Contains("{\"key\":\"Cash\",\"type\":\"int\",\"value\":" + reward.ToString(CultureInfo.InvariantCulture) + "}", stdout);
            Assert.Contains("{\"key\":\"PreLevel\",\"type\":\"int\",\"value\":2}", stdout);
        }
    }

    private static (int Exit, string Out, string Err, string Log) Play(string timeline)
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "journey.txt");
        File.WriteAllText(input, timeline);
        // No time limit is passed: the timeline's "90 quit" ends the run. With --strict a logged
        // error gives status 3, so the caller's check for 0 also covers the log.
        var (exit, stdout, stderr) = GameProcess.Run(
            ["--headless", "--seed", "5", "--strict", "--dump-settings", "--data-dir", dir, "--input", input], timeoutSeconds: 240);
        // The log is read here because the folder is disposed on return.
        return (exit, stdout, stderr, File.ReadAllText(Path.Combine(dir, "splashdown.log")));
    }

    [GeneratedRegex(@"Player Coins : (\d+)")]
    private static partial Regex PlayerCoins();
}
