using System.Globalization;
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Game.Race;
using Splashdown.Services;

namespace Splashdown.Bench;

/// <summary>
/// A race drawn in a real 720 x 1280 portrait window with its UI, from just after "GO !" while the eight
/// racers ride: prints frame times (median, p90, p99), frames per second, where a frame's CPU time goes
/// (game update, queuing the 3D scene, the UI, the buffer swap), draw calls, triangles and renderers in view.
/// Game time advances 1/60 s a frame whatever the frame took, so every run rides the same stretch of slide.
/// Options: --scene NAME (AquaSlide1; AquaSlide3 for the coin race), --quality N (2), --warmup N (frames after "GO !" before measuring, 120),
/// --frames N (measured, 600), --fullscreen (the game's full screen: on the 1600 x 1400 Xvfb screen a 787 x 1400 portrait view), --fixed-scale (the 3D view
/// keeps the preset's resolution whatever the frame time), --screenshot FILE, --items (list the main camera's heaviest draws of the last frame). Without a DISPLAY it starts Xvfb and runs itself under it.
/// </summary>
internal static class RaceWindowBench
{
    // The countdown: three numbers and "GO !", with a little to spare.
    private const int CountdownFrames = 200;

    private sealed class Samples(int capacity)
    {
        public readonly List<double> Frame = new(capacity), Update = new(capacity), Scene = new(capacity), Layers = new(capacity), Swap = new(capacity), Scale = new(capacity);
        public readonly List<int> Calls = new(capacity), Triangles = new(capacity), Visible = new(capacity), RacersInView = new(capacity);
    }

    public static int Run(string[] args)
    {
        if (!VirtualDisplay.Available)
        {
            return VirtualDisplay.RunSelfUnderXvfb(args, "race-window");
        }
        var scene = Option(args, "--scene", RaceScenes.First);
        var quality = int.Parse(Option(args, "--quality", "2"), CultureInfo.InvariantCulture);
        var warmup = int.Parse(Option(args, "--warmup", "120"), CultureInfo.InvariantCulture);
        var frames = int.Parse(Option(args, "--frames", "600"), CultureInfo.InvariantCulture);
        var screenshot = args.Contains("--screenshot") ? Option(args, "--screenshot", "") : null;

        using var host = new EngineHost(new HostOptions { Headless = false, Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=1,delay=0,video=finished", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        host.SetQualityLevel(quality);
        host.Screen.FullScreen = args.Contains("--fullscreen");
        host.LoadSceneNow(scene);

        var world = RenderWorld.Of(host);
        var samples = new Samples(frames);
        MeshRenderer[][] racers = [];
        var firstMeasured = CountdownFrames + warmup;
        UiLayer? ui = null;
        WindowRunner.Run(host, new WindowOptions
        {
            VSync = false,
            FixedFrameTime = 1f / 60f,
            MaxFrames = firstMeasured + frames,
            ScreenshotAtExit = screenshot,
            HoldFrameRate = !args.Contains("--fixed-scale"),
        }, window =>
        {
            ui = UiLayer.Install(host, window.Presenter.AddLayer);
            window.Closing += () => ui.Dispose();
            window.FrameEnded += seconds =>
            {
                var n = window.Frames;
                if (n == 1)
                {
                    // The race controller woke in the first frame; press start as the player would.
                    BenchRace.PressStart();
                    racers = Array.ConvertAll(BenchRace.Followers(), f => f.GetComponentsInChildren<MeshRenderer>());
                }
                if (n <= firstMeasured)
                {
                    return;
                }
                var t = window.Presenter.LastTimes;
                samples.Frame.Add(seconds * 1000.0);
                samples.Update.Add((seconds * 1000.0) - t.TotalMs);
                samples.Scene.Add(t.SceneMs);
                samples.Layers.Add(t.LayersMs);
                samples.Swap.Add(t.SwapMs);
                samples.Scale.Add(window.Presenter.SceneScale);
                samples.Calls.Add(world.Stats.drawCalls);
                samples.Triangles.Add(world.Stats.triangles);
                samples.Visible.Add(world.Stats.visibleRenderers);
                samples.RacersInView.Add(racers.Count(static parts => parts.Any(static r => r.isVisible)));
            };
        });

        Report(scene, host, world, samples, BenchRace.Followers());
        if (args.Contains("--items") && world.MainCamera is { } cam)
        {
            ListItems(cam.View, world.VisibilityFrame);
        }
        return 0;
    }

    private static void Report(string scene, EngineHost host, RenderWorld world, Samples s, Kits.SplineFollower[] followers)
    {
        var inv = CultureInfo.InvariantCulture;
        var frame = FrameTimes.Sorted(s.Frame);
        Console.WriteLine($"race-window: {scene}, {host.Screen.Width}x{host.Screen.Height}, quality {world.Quality}, {frame.Length} frames after GO");
        if (frame.Length == 0)
        {
            return;
        }
        Console.WriteLine(string.Format(inv, "  ms per frame: median {0:F2}, p90 {1:F2}, p99 {2:F2}, max {3:F2}", FrameTimes.P(frame, 0.5), FrameTimes.P(frame, 0.9), FrameTimes.P(frame, 0.99), frame[^1]));
        Console.WriteLine(string.Format(inv, "  frames per second (median): {0:F1}", 1000.0 / FrameTimes.P(frame, 0.5)));
        Console.WriteLine(string.Format(inv, "  ms by stage (median): game update {0:F2}, 3D scene {1:F2}, UI {2:F2}, swap {3:F2}",
            FrameTimes.P(FrameTimes.Sorted(s.Update), 0.5), FrameTimes.P(FrameTimes.Sorted(s.Scene), 0.5), FrameTimes.P(FrameTimes.Sorted(s.Layers), 0.5), FrameTimes.P(FrameTimes.Sorted(s.Swap), 0.5)));
        Console.WriteLine(string.Format(inv, "  draw calls (median): {0}; triangles {1:F1}k; renderers in view {2}; racers in view {3} of 8; static batches {4}",
            FrameTimes.Median(s.Calls), FrameTimes.Median(s.Triangles) / 1000.0, FrameTimes.Median(s.Visible), FrameTimes.Median(s.RacersInView), world.Stats.staticBatches));
        Console.WriteLine(string.Format(inv, "  3D view scale: median {0:F2}, lowest {1:F2}", FrameTimes.P(FrameTimes.Sorted(s.Scale), 0.5), FrameTimes.Sorted(s.Scale)[0]));
        Console.WriteLine(string.Format(inv, "  player {0:F0} m down the slide at the end", followers[0].GetDistance()));
    }

    // What each draw costs the GPU's vertex work: a batch counts only its parts in view, as it is drawn.
    private static void ListItems(CameraView view, long frame)
    {
        var rows = new List<(int Triangles, string Line)>();
        void Add(DrawList list, string kind)
        {
            for (var i = 0; i < list.Count; i++)
            {
                ref var item = ref list[i];
                var triangles = item.mesh.triangles.Length / 3;
                var name = item.renderer?.gameObject.name ?? "";
                if (item.batch is { } b)
                {
                    triangles = 0;
                    for (var p = 0; p < b.Sources.Count; p++)
                    {
                        if (b.Sources[p].VisibleFrame == frame)
                        {
                            triangles += b.Ranges[p].Count / 3;
                        }
                    }
                    name = FormattableString.Invariant($"batch of {b.Sources.Count} ({b.Sources[0].gameObject.name}, ...)");
                }
                rows.Add((triangles, FormattableString.Invariant($"{triangles,7} tris {item.distance,6:F0} m  {kind} {item.material.name,-16} {name}")));
            }
        }
        Add(view.Opaque, "solid");
        Add(view.SeeThrough, "see-through");
        rows.Sort(static (a, b) => b.Triangles.CompareTo(a.Triangles));
        Console.WriteLine($"  main camera draws {rows.Count} items, far clip {view.farClip:F0} m; the heaviest:");
        foreach (var (_, line) in rows.Take(40))
        {
            Console.WriteLine("   " + line);
        }
    }

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
