/*
 * Measures one scene in an open window, or hands the job to a child process when no display is
 * there. The host and scene are built first, then the window runner drives the frames and calls
 * back at the end of each one. That callback drops the warm-up frames and adds one sample to each
 * list. Once the runner returns, the lists are sorted into medians and percentiles and printed.
 */
using System.Globalization;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Game.Rides;

namespace Splashdown.Bench;

/// <summary>
/// The "Fairground" scene drawn in a real 1280 x 720 window with its screen: prints frame times (median,
/// p90, p99), frames per second, where a frame's CPU time goes, draw calls, triangles and renderers in view.
/// Game time advances 1/60 s a frame whatever the frame took. Options: --quality N (2), --view N (0: the
/// whole square, 1 to 9 a ride, 10 the duck pond), --warmup N (120), --frames N (600), --screenshot FILE.
/// Without a DISPLAY it starts Xvfb and runs itself under it.
/// </summary>
internal static class RidesWindowBench
{
    public static int Run(string[] args)
    {
        // The child gets the same arguments and has DISPLAY set, so it passes this check and
        // measures; its exit code becomes this one's.
        if (!VirtualDisplay.Available)
        {
            return VirtualDisplay.RunSelfUnderXvfb(args, "rides-window");
        }
        var quality = int.Parse(Option(args, "--quality", "2"), CultureInfo.InvariantCulture);
        var view = int.Parse(Option(args, "--view", "0"), CultureInfo.InvariantCulture);
        var warmup = int.Parse(Option(args, "--warmup", "120"), CultureInfo.InvariantCulture);
        var frames = int.Parse(Option(args, "--frames", "600"), CultureInfo.InvariantCulture);
        // Null without the flag; an empty string when the flag is the last argument.
        var screenshot = args.Contains("--screenshot") ? Option(args, "--screenshot", "") : null;

        using var host = new EngineHost(new HostOptions { Headless = false, Seed = 1, EchoLog = false });
        GameScenes.RegisterAll(host.Scenes);
        host.SetQualityLevel(quality);
        host.LoadSceneNow("Fairground");

        var world = RenderWorld.Of(host);
        // Sized up front so that growing a list does not add copying to the frames being measured.
        var frame = new List<double>(frames);
        var update = new List<double>(frames);
        var scene = new List<double>(frames);
        var layers = new List<double>(frames);
        var swap = new List<double>(frames);
        var calls = new List<int>(frames);
        var triangles = new List<int>(frames);
        var visible = new List<int>(frames);
        WindowRunner.Run(host, new WindowOptions
        {
            VSync = false,
            FixedFrameTime = 1f / 60f,
            MaxFrames = warmup + frames,
            ScreenshotAtExit = screenshot,
        }, window =>
        {
            var ui = UiLayer.Install(host, window.Presenter.AddLayer);
            window.Closing += () => ui.Dispose();
            window.FrameEnded += seconds =>
            {
                // Option views count from 1 and Show counts from 0, so --view 3 calls Show(2),
                // once; 0 leaves the camera alone.
                if (window.Frames == 1 && view > 0)
                {
                    EngineObject.FindObjectOfType<FairgroundCamera>()!.Show(view - 1);
                }
                if (window.Frames <= warmup)
                {
                    return;
                }
                var t = window.Presenter.LastTimes;
                frame.Add(seconds * 1000.0);
                // Game update is not timed itself: it is what the presenter's total leaves over. A
                // 16 ms frame with 10 ms in the presenter gives 6 ms.
                update.Add((seconds * 1000.0) - t.TotalMs);
                scene.Add(t.SceneMs);
                layers.Add(t.LayersMs);
                swap.Add(t.SwapMs);
                calls.Add(world.Stats.drawCalls);
                triangles.Add(world.Stats.triangles);
                visible.Add(world.Stats.visibleRenderers);
            };
        });

        var inv = CultureInfo.InvariantCulture;
        var f = FrameTimes.Sorted(frame);
        Console.WriteLine($"rides-window: Fairground view {view}, {host.Screen.Width}x{host.Screen.Height}, quality {world.Quality}, {f.Length} frames");
        // Must come before the percentiles, which would index an empty array; exit code 1 tells
        // the caller nothing was measured.
        if (f.Length == 0)
        {
            return 1;
        }
        // With 600 samples the median is sorted index 300 and p90 index 540.
        Console.WriteLine(string.Format(inv, "  ms per frame: median {0:F2}, p90 {1:F2}, p99 {2:F2}, max {3:F2}", FrameTimes.P(f, 0.5), FrameTimes.P(f, 0.9), FrameTimes.P(f, 0.99), f[^1]));
        Console.WriteLine(string.Format(inv, "  frames per second (median): {0:F1}", 1000.0 / FrameTimes.P(f, 0.5)));
        // Each stage is sorted on its own, so these medians can come from different frames and
        // need not add up to the frame median.
        Console.WriteLine(string.Format(inv, "  ms by stage (median): game update {0:F2}, 3D scene {1:F2}, UI {2:F2}, swap {3:F2}",
            FrameTimes.P(FrameTimes.Sorted(update), 0.5), FrameTimes.P(FrameTimes.Sorted(scene), 0.5), FrameTimes.P(FrameTimes.Sorted(layers), 0.5), FrameTimes.P(FrameTimes.Sorted(swap), 0.5)));
        // Static batches are read once, after the run, unlike the medians beside them.
        Console.WriteLine(string.Format(inv, "  draw calls (median): {0}; triangles {1:F1}k; renderers in view {2}; static batches {3}",
            FrameTimes.Median(calls), FrameTimes.Median(triangles) / 1000.0, FrameTimes.Median(visible), world.Stats.staticBatches));
        return 0;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
