using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Splashdown.Engine;
using Xunit.Abstractions;

namespace Splashdown.EndToEnd.Race;

public sealed partial class RaceKillTests(ITestOutputHelper output)
{
    private const int Lanes = 3;
    private const int KillsPerLane = 10;
    private const int StartingCash = 1000;

    // Results are up about 65 s after the start button; the collect sits in the middle of the stretch
    // from the finish line to the quit, so the kills land before and after it.
    private const string Timeline = """
        0.5 click StartButton
        66 click CollectButton
        72 quit
        """;

    /// <summary>
    /// Kills the game (SIGKILL on Linux) at random moments around a race's collect, 30 times, and after
    /// each kill opens the store as the next start would: the cash is the old balance or the new one,
    /// never anything else, and the store opens without a warning.
    /// </summary>
    [Fact]
    [Trait("Category", "Long")]
    public async Task KillsAroundTheCollect_LeaveTheOldCashOrTheNew_AndAStoreThatOpensCleanly()
    {
        var seed = Environment.TickCount;
        var lanes = new Task<List<string>>[Lanes];
        for (var lane = 0; lane < Lanes; lane++)
        {
            var random = new Random(seed + lane);
            lanes[lane] = Task.Run(() => RunLane(random));
        }
        var outcomes = (await Task.WhenAll(lanes)).SelectMany(l => l).ToList();

        output.WriteLine($"seed {seed}: {string.Join(", ", outcomes)}");
        Assert.Equal(Lanes * KillsPerLane, outcomes.Count);
        // Both sides of the collect were hit, so the kills really landed around it.
        Assert.Contains(outcomes, o => o.StartsWith("old", StringComparison.Ordinal));
        Assert.Contains(outcomes, o => o.StartsWith("new", StringComparison.Ordinal));
    }

    /// <summary>One data directory: a timed run to learn how long finish to quit takes, then the kills.</summary>
    private static List<string> RunLane(Random random)
    {
        using var dir = new TempFolder();
        var timeline = Path.Combine(dir, "race.txt");
        File.WriteAllText(timeline, Timeline);
        OpenStore(dir, _ => Settings.SetInt("Cash", StartingCash));

        var (cash, _) = ReadCash(dir);
        var (window, reward, _) = RaceAndKill(dir, timeline, killAfter: null);
        Assert.True(reward > 0, "the timed race paid nothing");
        Assert.Equal(cash + reward, ReadCash(dir).Cash);

        // The kills close in on the collect: a kill that left the old cash came too early, one that left
        // the new cash too late, and the next one falls between. The bounds widen a little each time, as a
        // busy machine moves the moment from one run to the next.
        var (early, late) = (0.0, window.TotalMilliseconds * 1.5);
        var slack = window.TotalMilliseconds * 0.1;
        var outcomes = new List<string>();
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var old = ReadCash(dir).Cash;
            var ms = early + ((late - early) * (0.2 + (0.6 * random.NextDouble())));
            var (_, paid, exited) = RaceAndKill(dir, timeline, TimeSpan.FromMilliseconds(ms));
            var (now, warnings) = ReadCash(dir);
            var context = $"kill {kill}, {ms:F0} ms after the finish (finish to quit took {window.TotalMilliseconds:F0}): cash {now}, was {old}, reward {paid}";
            Assert.True(warnings.Count == 0, $"store opened with warnings ({context}): {string.Join("; ", warnings)}");
            Assert.True(now == old || now == old + paid, context);
            outcomes.Add($"{(now == old ? "old" : "new")} at {ms:F0} ms{(exited ? " (had quit)" : "")}");
            (early, late) = now == old ? (ms, late) : (early, ms);
            (early, late) = (Math.Max(0, early - slack), late + slack);
        }
        return outcomes;
    }

    /// <summary>
    /// Runs the race; once it has logged its finish, waits <paramref name="killAfter"/> and kills it, or lets it
    /// quit when null. Returns the time from the finish to its end, the reward it logged, and whether it quit
    /// by itself.
    /// </summary>
    private static (TimeSpan Window, int Reward, bool Exited) RaceAndKill(string dir, string timeline, TimeSpan? killAfter)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A killed runtime cannot remove its diagnostics pipes from the temporary folder: open none.
        psi.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach (var a in (string[])[GameProcess.GameDll, "--headless", "--scene", "AquaSlide1", "--seed", "5", "--data-dir", dir, "--input", timeline])
        {
            psi.ArgumentList.Add(a);
        }
        var reward = 0;
        using var finished = new ManualResetEventSlim();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null)
            {
                return;
            }
            if (PlayerCoins().Match(e.Data) is { Success: true } m)
            {
                reward = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
            if (e.Data == "Finish")
            {
                finished.Set();
            }
        };
        process.ErrorDataReceived += static (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(finished.Wait(TimeSpan.FromSeconds(180)), "the race never finished");
            var clock = Stopwatch.StartNew();
            var exited = killAfter is not TimeSpan wait ? process.WaitForExit(60_000) : process.WaitForExit(wait);
            var window = clock.Elapsed;
            return (window, reward, exited);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
            process.WaitForExit();
        }
    }

    private static (int Cash, List<string> Warnings) ReadCash(string dir)
    {
        var cash = 0;
        var warnings = OpenStore(dir, _ => cash = Settings.GetInt("Cash", -1));
        return (cash, warnings);
    }

    /// <summary>Opens the store as the next start would (a host on the directory); returns the warnings it logged.</summary>
    private static List<string> OpenStore(string dir, Action<string> use) => OnOwnThread(() =>
    {
        using var host = new EngineHost(new HostOptions { DataDirectory = dir, EchoLog = false });
        use(dir);
        return host.LogSink.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
    });

    // The store and the log facades belong to a thread; a thread of its own keeps them apart from the lanes'.
    private static T OnOwnThread<T>(Func<T> work)
    {
        T result = default!;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        return failure is null ? result : throw failure;
    }

    [GeneratedRegex(@"^Player Coins : (\d+)$")]
    private static partial Regex PlayerCoins();
}
