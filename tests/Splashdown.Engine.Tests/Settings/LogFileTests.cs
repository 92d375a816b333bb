/*
 * Runs LogSink against real file paths with console echo off. One test gives it a device that
 * refuses writes and checks that entries still gather in memory while a flag reports the trouble.
 * The other interleaves two sinks on one temporary file and reads the result back against a
 * generated line pattern.
 */
using System.Text.RegularExpressions;

namespace Splashdown.Engine.Tests;

public sealed partial class LogFileTests
{
    /// <summary>A log that cannot be written (here a device that is always full) used to crash the game at exit.</summary>
    [SkippableFact]
    public void LogOnAFullDisk_NeverStopsTheGame_AndItsLinesStillReachTheTail()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full");
        var sink = new LogSink("/dev/full", echoToConsole: false);
        Assert.Equal("/dev/full", sink.FilePath);

        sink.Write(LogLevel.Info, "Finish");
        sink.Write(LogLevel.Error, "something broke");
        sink.Write(LogLevel.Info, "Player Coins : 300");

        Assert.True(sink.FileFailing);
        // Only the entry written at Error level counts as an error; the failing file adds neither
        // an entry nor an error of its own.
        Assert.Equal(3, sink.Entries.Count);
        Assert.Equal(1, sink.ErrorCount);
        sink.Dispose();
        sink.Dispose();
    }

    /// <summary>Two writers on one file (two games given the same --log) keep every line whole.</summary>
    [Fact]
    public void TwoWritersOnOneFile_KeepEveryLineWhole()
    {
        var path = Path.Combine(Path.GetTempPath(), "splashdown-log-" + Guid.NewGuid().ToString("N") + ".log");
        try
        {
            using (var a = new LogSink(path, echoToConsole: false))
            using (var b = new LogSink(path, echoToConsole: false))
            {
                for (var i = 0; i < 100; i++)
                {
                    a.Write(LogLevel.Info, $"game A line {i}");
                    b.Write(LogLevel.Warning, $"game B line {i} with a longer message than A's");
                }
                Assert.False(a.FileFailing || b.FileFailing);
            }

            // Read after both sinks are disposed. 100 turns with one write per sink make 200
            // lines; a merged or torn line would break the count or the pattern.
            var lines = File.ReadAllLines(path);
            Assert.Equal(200, lines.Length);
            Assert.All(lines, l => Assert.Matches(Line(), l));
            Assert.Equal(100, lines.Count(l => l.Contains("game A", StringComparison.Ordinal)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z (INFO  game A line \d+|WARN  game B line \d+ with a longer message than A's)$")]
    private static partial Regex Line();
}
