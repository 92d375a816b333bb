/*
 * Collects one set of figures per Add call and prints their medians, percentiles and extremes in
 * Report. It filters nothing, so the caller leaves out warm-up frames by not calling Add for them.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;

namespace Splashdown.Bench;

/// <summary>Frame times and draw figures of a windowed bench, and the lines that report them.</summary>
internal sealed class WindowSamples(int capacity)
{
    private readonly List<double> frame = new(capacity), update = new(capacity), scene = new(capacity), layers = new(capacity), swap = new(capacity);
    private readonly List<int> calls = new(capacity), triangles = new(capacity);
    private readonly List<double> scales = new(capacity);

    /// <summary>
    /// Add appends to each list once, so the length of one stands for all.
    /// </summary>
    public int Count => frame.Count;

    public void Add(double seconds, RaylibPresenter presenter, RenderStats stats)
    {
        // Holds the presenter's latest frame only, so Add has to run once per frame, before the
        // next is drawn.
        var t = presenter.LastTimes;
        scales.Add(presenter.SceneScale);
        frame.Add(seconds * 1000.0);
        // The remainder outside the presenter: 20 ms with a total of 12 ms counts as 8 ms.
        update.Add((seconds * 1000.0) - t.TotalMs);
        scene.Add(t.SceneMs);
        layers.Add(t.LayersMs);
        swap.Add(t.SwapMs);
        calls.Add(stats.drawCalls);
        triangles.Add(stats.triangles);
    }

    public void Report(RenderWorld world)
    {
        // Without samples the percentile and median lookups would index an empty array.
        if (frame.Count == 0)
        {
            return;
        }
        var inv = CultureInfo.InvariantCulture;
        var f = FrameTimes.Sorted(frame);
        Console.WriteLine(string.Format(inv, "  ms per frame: median {0:F2}, p90 {1:F2}, p99 {2:F2}, max {3:F2}", FrameTimes.P(f, 0.5), FrameTimes.P(f, 0.9), FrameTimes.P(f, 0.99), f[^1]));
        Console.WriteLine(string.Format(inv, "  frames per second (median): {0:F1}", 1000.0 / FrameTimes.P(f, 0.5)));
        Console.WriteLine(string.Format(inv, "  ms by stage (median): game update {0:F2}, 3D scene {1:F2}, UI {2:F2}, swap {3:F2}",
            FrameTimes.P(FrameTimes.Sorted(update), 0.5), FrameTimes.P(FrameTimes.Sorted(scene), 0.5), FrameTimes.P(FrameTimes.Sorted(layers), 0.5), FrameTimes.P(FrameTimes.Sorted(swap), 0.5)));
        // Sorting is ascending, so element 0 is the lowest scale.
        Console.WriteLine(string.Format(inv, "  draw calls (median): {0}; triangles {1:F1}k; static batches {2}; 3D view scale median {3:F2}, lowest {4:F2}",
            FrameTimes.Median(calls), FrameTimes.Median(triangles) / 1000.0, world.Stats.staticBatches, FrameTimes.P(FrameTimes.Sorted(scales), 0.5), FrameTimes.Sorted(scales)[0]));
    }
}
