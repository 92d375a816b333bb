using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;

namespace Splashdown.Engine.Tests;

public sealed class SettingsDurabilityTests(ITestOutputHelper output)
{
    private const int Kills = 60;

    /// <summary>
    /// Kills a writer process (SIGKILL on Linux) at random moments while it stores settings, and after
    /// each kill checks that everything it reported as stored is there and the store opens cleanly.
    /// </summary>
    [Trait("Category", "Long")]
    [Fact]
    public void EveryReturnedWrite_SurvivesAKill_AndTheStoreOpensCleanly()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "SettingsWriter", "Splashdown.SettingsWriter.dll");
        Assert.True(File.Exists(writer), $"the writer should be copied beside the tests: {writer}");
        using var scope = new SettingsScope();
        var seed = Environment.TickCount;
        var random = new Random(seed);
        var clock = Stopwatch.StartNew();

        for (var run = 0; run < Kills; run++)
        {
            var delay = random.Next(2, 151);
            var reported = RunAndKill(writer, scope.Directory, delay);
            var context = $"(seed {seed}, run {run}, killed {delay} ms after the first write, last reported {reported})";

            Settings.Open(scope.Directory);
            try
            {
                Assert.True(scope.BrokenFiles().Length == 0 && scope.Warnings.Count == 0,
                    $"store was not opened cleanly {context}: {string.Join("; ", scope.Warnings)}");
                // The writer stores "k<i>" and then "n" = i, and reports i after both returned; so "n"
                // is the last reported index or one past it, and every "k" up to "n" is there.
                var n = Settings.GetInt("n", -1);
                Assert.True(n == reported || n == reported + 1, $"n is {n} {context}");
                for (var i = 0; i <= n; i++)
                {
                    var value = Settings.GetString("k" + i, "(missing)");
                    Assert.True(value == ValueFor(i), $"k{i} is {value} {context}");
                }
                var expected = n + 2 + (Settings.HasKey("k" + (n + 1)) ? 1 : 0);
                Assert.True(Settings.GetEntries().Count == expected, $"{Settings.GetEntries().Count} entries, expected {expected} {context}");
            }
            finally
            {
                Settings.Close();
            }
        }

        output.WriteLine($"{Kills} kills in {clock.Elapsed.TotalSeconds:F1} s; seed {seed}");
    }

    // Must match the writer's values.
    private static string ValueFor(int i) => $"slide {i} 🌊 Zoë";

    /// <summary>Starts the writer, kills it <paramref name="delayMs"/> after its first reported write; returns its last reported index.</summary>
    private static int RunAndKill(string writer, string directory, int delayMs)
    {
        var start = new ProcessStartInfo(DotnetHost(), [writer, directory])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // A killed runtime cannot remove its diagnostics pipes from the temporary folder: open none.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        var last = -1;
        var errors = new StringBuilder();
        using var firstWrite = new ManualResetEventSlim();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            // A kill can cut the last line short; a shortened number is smaller, so keep the largest.
            if (int.TryParse(e.Data, out var i) && i > last)
            {
                Volatile.Write(ref last, i);
                firstWrite.Set();
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Assert.True(firstWrite.Wait(TimeSpan.FromSeconds(30)), $"writer reported no write: {errors}");
            Thread.Sleep(delayMs);
            Assert.False(process.HasExited, $"writer stopped by itself: {errors}");
        }
        finally
        {
            process.Kill();
            // Also waits until every line the writer got out has been read.
            process.WaitForExit();
        }
        lock (errors)
        {
            Assert.True(errors.Length == 0, $"writer complained: {errors}");
        }
        return Volatile.Read(ref last);
    }

    private static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet")
        {
            return self;
        }
        return Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
    }
}
