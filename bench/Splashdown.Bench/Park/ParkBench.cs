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
/// and the median of later ones); then headless, 60 frames a second, the frame's cost while the player
/// walks with every ride, animal and swing going, while the bumper cars run with their AI cars, and while
/// a tube rides slide 2; then, unless --no-window, the frame rate in a 1280 x 720 window standing at each
/// of the four start points in turn. Options: --quality N (2), --frames N (measured per phase or start
/// point, 600), --builds N (later builds timed, 10), --screenshot FILE. Without a DISPLAY it starts Xvfb
/// and runs itself under it.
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
        var frames = int.Parse(Option(args, "--frames", "600"), CultureInfo.InvariantCulture);
        var builds = int.Parse(Option(args, "--builds", "10"), CultureInfo.InvariantCulture);
        var screenshot = args.Contains("--screenshot") ? Option(args, "--screenshot", "") : null;

        Headless(frames, builds);
        if (!window)
        {
            return 0;
        }
        Windowed(quality, frames, screenshot);
        return 0;
    }

    private static EngineHost Start(bool headless)
    {
        var host = new EngineHost(new HostOptions { Headless = headless, Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=1,delay=0,video=finished", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        return host;
    }

    private static void Headless(int frames, int builds)
    {
        using var host = Start(headless: true);
        var clock = Stopwatch.StartNew();
        host.LoadSceneNow(ParkScenes.Park);
        var first = clock.Elapsed.TotalMilliseconds;
        var later = new double[builds];
        for (var i = 0; i < builds; i++)
        {
            clock.Restart();
            host.LoadSceneNow(ParkScenes.Park);
            later[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(later);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "park: first build {0:F0} ms; later builds median {1:F0} ms, max {2:F0} ms ({3} builds); {4} objects, {5} bodies",
            first, later[builds / 2], later[^1], builds, host.LiveObjects.Count, PhysicsWorld.Of(host).BodyCount));

        // Warm every path once (a bumper ride, a slide) and let the runtime finish optimising it, as in a
        // park that has been played for a minute; then measure each situation afresh.
        Walk(host, 1200);
        Bumpers(host, 1200);
        Slide(host, 1200);
        Thread.Sleep(1500);
        BenchReport.Measure("park walking (rides, animals, swings)", Step(Walk(host, 600)), 0, frames);
        BenchReport.Measure("park bumper cars (4 AI cars)", Step(Bumpers(host, 600)), 0, frames);
        BenchReport.Measure("park tube on slide 2", Step(Slide(host, 120)), 0, Math.Min(frames, 600));
    }

    private static Action Step(EngineHost host) => () => host.RunFrame(host.Options.FrameDt);

    /// <summary>The park loaded afresh at the main gate and run for <paramref name="settle"/> frames.</summary>
    private static EngineHost Walk(EngineHost host, int settle)
    {
        host.LoadSceneNow(ParkScenes.Park);
        host.RunFrames(settle);
        return host;
    }

    /// <summary>A bumper-car ride started through its gate, the AI cars chasing the player's car.</summary>
    private static EngineHost Bumpers(EngineHost host, int settle)
    {
        Walk(host, 2);
        Ride(host, GameManagerScript.BumperCar);
        host.RunFrames(settle);
        return host;
    }

    /// <summary>A ring tube started down slide 2 from its top.</summary>
    private static EngineHost Slide(EngineHost host, int settle)
    {
        Walk(host, 2);
        var park = GameManagerScript.instance!;
        var selector = Array.Find(EngineObject.FindObjectsOfType<TubeSelectorScript>(), s => s.SlideNo == 2)!;
        park.SelectedCharacter.transform.position = selector.transform.position;
        host.RunFrames(3);
        park.SelectTube(0);
        host.RunFrames(settle);
        return host;
    }

    /// <summary>Walks into the gate of <paramref name="kind"/> and takes the ride as a video's reward would, without cash.</summary>
    private static void Ride(EngineHost host, string kind)
    {
        var park = GameManagerScript.instance!;
        var gate = Array.Find(EngineObject.FindObjectsOfType<DataScript>(), g => g.curentObjectName == kind)!;
        park.SelectedCharacter.transform.position = gate.transform.position;
        host.RunFrames(3);
        park.BuyTicketSucessfully();
    }

    private static void Windowed(int quality, int frames, string? screenshot)
    {
        using var host = Start(headless: false);
        host.SetQualityLevel(quality);
        var world = RenderWorld.Of(host);
        var times = new List<double>[4];
        var calls = new List<int>[4];
        var stages = new List<(double Scene, double Ui, double Swap, double Other)>[4];
        var tris = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            times[i] = new List<double>(frames);
            calls[i] = new List<int>(frames);
            stages[i] = new List<(double, double, double, double)>(frames);
        }
        // A few frames after each start settle the camera before measuring.
        const int Settle = 40;
        var perStart = Settle + frames;
        Settings.SetInt("ModeNo", 0);
        host.LoadSceneNow(ParkScenes.Park);
        WindowRunner.Run(host, new WindowOptions
        {
            VSync = false,
            FixedFrameTime = 1f / 60f,
            MaxFrames = (4 * perStart) + 1,
            ScreenshotAtExit = screenshot,
        }, w =>
        {
            ParkWindow.Install(host, w);
            w.FrameEnded += seconds =>
            {
                var n = (int)w.Frames - 1;
                var start = Math.Min(3, n / perStart);
                if (n % perStart == 0 && n > 0)
                {
                    Settings.SetInt("ModeNo", start);
                    host.LoadSceneNow(ParkScenes.Park);
                }
                if (n % perStart >= Settle)
                {
                    var t = w.Presenter.LastTimes;
                    times[start].Add(seconds * 1000.0);
                    calls[start].Add(world.Stats.drawCalls);
                    stages[start].Add((t.SceneMs, t.LayersMs, t.SwapMs, (seconds * 1000.0) - t.SceneMs - t.LayersMs - t.SwapMs));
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
                var st = stages[i];
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  start {0}: median {1:F2} ms ({2:F1} fps), p90 {3:F2} ms; draw calls {4}; ms by stage (median): 3D scene {5:F2}, UI {6:F2}, swap {7:F2}, game and the rest {8:F2}",
                    i, t[t.Length / 2], 1000.0 / t[t.Length / 2], t[(int)(t.Length * 0.9)], c[c.Length / 2],
                    Median(st.ConvertAll(x => x.Scene)), Median(st.ConvertAll(x => x.Ui)), Median(st.ConvertAll(x => x.Swap)), Median(st.ConvertAll(x => x.Other))));
            }
        }
        var sorted = all.ToArray();
        Array.Sort(sorted);
        if (sorted.Length > 0)
        {
            tris.Sort();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "  all: median {0:F2} ms ({1:F1} fps); static batches {2}; triangles {3:F1}k", sorted[sorted.Length / 2], 1000.0 / sorted[sorted.Length / 2], world.Stats.staticBatches, tris[tris.Count / 2] / 1000.0));
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values.Count > 0 ? values[values.Count / 2] : 0.0;
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
