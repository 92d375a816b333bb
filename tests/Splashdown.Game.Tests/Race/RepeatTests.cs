/*
 * Plays one scripted race twice with the same seed, options and timeline, and compares the two
 * runs as text. Run builds that text from each log entry, stamped with its frame number, and from
 * where the followers stand at the end. A change in what happens, or in the frame it happens on,
 * therefore fails the comparison.
 */
using System.Globalization;
using System.Text;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

public sealed class RepeatTests : GameFixture
{
    // Start, a weave, a flight off the wall, the reward and the continue with its ad moment.
    private static readonly string[] Timeline =
    [
        "0.5 click StartButton",
        "6.0 press 360 800",
        "6.2 move 520 800",
        "8.0 release",
        "21.0 press 360 800",
        "21.2 move 720 800",
        "21.6 release",
        "70 click CollectButton",
        "71.5 click ContinueButton",
    ];

    [Trait("Category", "Long")]
    [Fact]
    public void AHeadlessRun_TwiceWithOneSeedOptionsAndTimeline_LogsTheSameOnTheSameFrames()
    {
        var first = Run();
        Host.Dispose();
        var second = Run();
        Assert.Equal(first, second);
        Assert.Contains("Finish", first);
        Assert.Contains("Boost Player", first);
        Assert.Contains("Race: Jungle Falls", first);
    }

    private string Run()
    {
        StartRun("fill=1,delay=0.2,video=finished", seed: 11);
        GameScenes.RegisterAll(Host.Scenes);
        Host.InputSource = ScriptedInput.Parse(Timeline);
        Host.LoadSceneNow(RaceScenes.First);
        var log = new StringBuilder();
        var seen = 0;
        // The last click comes at 71.5 s, which leaves 2.5 s for the ad moment and the next
        // slide's load to be logged.
        while (Host.TimeState.UnscaledTime < 74)
        {
            Frames(1);
            var entries = Host.LogSink.Entries;
            // The index carries over between frames, so an entry is written once, under the frame
            // after which it was first seen.
            for (; seen < entries.Count; seen++)
            {
                log.Append(Host.TimeState.FrameCount).Append(' ').Append(entries[seen].Level).Append(' ').AppendLine(entries[seen].Message);
            }
        }
        foreach (var f in MyGameController.instance!.followers)
        {
            // The round-trip format keeps the full float, so even a tiny drift in position shows.
            log.AppendLine(f.GetPercent().ToString("R", CultureInfo.InvariantCulture));
        }
        return log.ToString();
    }
}
