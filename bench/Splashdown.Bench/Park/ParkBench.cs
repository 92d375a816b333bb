using System.Diagnostics;
using System.Globalization;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Game.Park;
using Splashdown.Services;

namespace Splashdown.Bench;

/// <summary>
/// The park "Level1": how long it takes to build (the first build in a process, which models every mesh,
/// and the median of later ones), then, unless --no-window, the frame rate in a 1280 x 720 window looking
/// from each of the four start points in turn. Options: --quality N (2), --frames N (per start point, 300),
/// --builds N (later builds timed, 10), --screenshot FILE. Without a DISPLAY it starts Xvfb and runs itself under it.
/// </summary>
internal static class ParkBench
{
    public static int Run(string[] args)
    {
        var window = !args.Contains("--no-window");
        if (window && !VirtualDisplay.Available)
        {
            return VirtualDisplay.RunSelfUnderXvfb(args, "park");
        }
        var quality = int.Parse(Option(args, "--quality", "2"), CultureInfo.InvariantCulture);
        var frames = int.Parse(Option(args, "--frames", "300"), CultureInfo.InvariantCulture);
        var builds = int.Parse(Option(args, "--builds", "10"), CultureInfo.InvariantCulture);
        var screenshot = args.Contains("--screenshot") ? Option(args, "--screenshot", "") : null;

        using var host = new EngineHost(new HostOptions { Headless = !window, Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=1,delay=0,video=finished", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        GameScenes.RegisterPreviews(host.Scenes);
        host.SetQualityLevel(quality);

        var clock = Stopwatch.StartNew();
        host.LoadSceneNow("Level1");
        var first = clock.Elapsed.TotalMilliseconds;
        var later = new double[builds];
        for (var i = 0; i < builds; i++)
        {
            clock.Restart();
            host.LoadSceneNow("Level1");
            later[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(later);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "park: first build {0:F0} ms; later builds median {1:F0} ms, max {2:F0} ms ({3} builds); {4} objects",
            first, later[builds / 2], later[^1], builds, host.LiveObjects.Count));
        if (!window)
        {
            return 0;
        }

        var world = RenderWorld.Of(host);
        var times = new List<double>[4];
        var calls = new List<int>[4];
        var scene = new List<double>();
        var swap = new List<double>();
        var tris = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            times[i] = new List<double>(frames);
            calls[i] = new List<int>(frames);
        }
        // A few frames after each jump settle the view before measuring.
        const int Settle = 30;
        var perStart = Settle + frames;
        ParkDevCamera? cam = null;
        WindowRunner.Run(host, new WindowOptions
        {
            VSync = false,
            FixedFrameTime = 1f / 60f,
            MaxFrames = (4 * perStart) + 1,
            ScreenshotAtExit = screenshot,
        }, w =>
        {
            w.FrameEnded += seconds =>
            {
                var n = (int)w.Frames - 1;
                cam ??= host.Objects.FindObjectOfType<ParkDevCamera>();
                var start = Math.Min(3, n / perStart);
                if (n % perStart == 0)
                {
                    cam?.JumpTo(start);
                }
                if (n % perStart >= Settle)
                {
                    times[start].Add(seconds * 1000.0);
                    calls[start].Add(world.Stats.drawCalls);
                    scene.Add(w.Presenter.LastTimes.SceneMs);
                    swap.Add(w.Presenter.LastTimes.SwapMs);
                    tris.Add(world.Stats.triangles);
                }
            };
        });
        Console.WriteLine($"park-window: {host.Screen.Width}x{host.Screen.Height}, quality {world.Quality}, {frames} frames from each start point");
        var all = new List<double>();
        for (var i = 0; i < 4; i++)
        {
            var t = times[i].ToArray();
            Array.Sort(t);
            all.AddRange(t);
            var c = calls[i].ToArray();
            Array.Sort(c);
            if (t.Length > 0)
            {
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  start {0}: median {1:F2} ms ({2:F1} fps), p90 {3:F2} ms; draw calls {4}",
                    i, t[t.Length / 2], 1000.0 / t[t.Length / 2], t[(int)(t.Length * 0.9)], c[c.Length / 2]));
            }
        }
        var sorted = all.ToArray();
        Array.Sort(sorted);
        if (sorted.Length > 0)
        {
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  all: median {0:F2} ms ({1:F1} fps); static batches {2}", sorted[sorted.Length / 2], 1000.0 / sorted[sorted.Length / 2], world.Stats.staticBatches));
            scene.Sort();
            swap.Sort();
            tris.Sort();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  ms by stage (median): 3D scene {0:F2}, swap {1:F2}; triangles {2:F1}k", scene[scene.Count / 2], swap[swap.Count / 2], tris[tris.Count / 2] / 1000.0));
        }
        return 0;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
