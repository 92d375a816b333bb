using System.Diagnostics;

namespace Splashdown.Bench;

/// <summary>
/// Steps a frame function after a warm-up and prints ms per frame (median, p99), bytes allocated per frame,
/// and how many frames allocated anything at all (so a rare event's allocation tells apart from a steady leak).
/// </summary>
internal static class BenchReport
{
    public static void Measure(string title, Action frame, int warmup, int frames)
    {
        for (var i = 0; i < warmup; i++)
        {
            frame();
        }
        var times = new double[frames];
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var allocating = 0;
        for (var i = 0; i < frames; i++)
        {
            var frameStart = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            frame();
            times[i] = clock.Elapsed.TotalMilliseconds;
            if (GC.GetAllocatedBytesForCurrentThread() != frameStart)
            {
                allocating++;
            }
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"{title}: frames={frames} median={times[frames / 2]:F4} ms p99={times[(int)(frames * 0.99)]:F4} ms bytes/frame={(double)bytes / frames:F1} allocating frames={allocating}"));
    }
}
