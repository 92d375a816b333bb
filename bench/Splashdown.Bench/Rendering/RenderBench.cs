/*
 * Builds a repeatable scene in code, draws it in a real window and prints what each frame cost.
 * Run registers BuildScene with the host and loads it, then hands control to the window runner,
 * whose frame-ended callback fills the sample lists once the warm-up is over. The figures are
 * sorted and printed after the runner returns. Two small behaviours keep the movers and the camera
 * in motion, so the view changes while it is measured.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;

namespace Splashdown.Bench;

/// <summary>
/// A park of 2000 static scenery parts and 50 moving ones drawn in a 1280 x 720 window on quality 2
/// (or --quality N), the camera circling: prints frames per second (median), frame times (median, p99),
/// draw calls and bytes allocated per frame. Options: --frames N, --quality N, --no-batching, --screenshot FILE.
/// Without a DISPLAY it starts Xvfb and runs itself under it.
/// </summary>
internal static class RenderBench
{
    private const int StaticParts = 2000;
    private const int MovingParts = 50;
    /// <summary>
    /// Drawn but not recorded; the window's frame limit adds them to the measured ones, so 600
    /// measured frames mean 750 drawn.
    /// </summary>
    private const int WarmUpFrames = 150;

    private sealed class Bobber : Engine.Behaviour
    {
        /// <summary>
        /// Seconds added to the clock. BuildScene gives each mover 0.4 more than the one before, so
        /// they bob out of step.
        /// </summary>
        public float phase;

        protected internal override void Update()
        {
            var t = Time.time + phase;
            // The height is set outright from the clock, between 0.9 and 2.1, so errors can't
            // build up; x and z are kept as BuildScene placed them.
            transform.localPosition = new Vector3(transform.localPosition.x, 1.5f + (MathF.Sin(t * 2f) * 0.6f), transform.localPosition.z);
            transform.Rotate(0f, 90f * Time.deltaTime, 0f);
        }
    }

    private sealed class Orbit : Engine.Behaviour
    {
        protected internal override void LateUpdate()
        {
            // At 0.15 radians a second a full circle takes about 42 seconds.
            var a = Time.time * 0.15f;
            transform.position = new Vector3(MathF.Cos(a) * 70f, 28f, MathF.Sin(a) * 70f);
            transform.LookAt(new Vector3(0f, 0f, 0f));
        }
    }

    public static int Run(string[] args)
    {
        // Must come before the host is created, as that host is not headless; the value returned
        // becomes the exit code.
        if (!VirtualDisplay.Available)
        {
            return VirtualDisplay.RunSelfUnderXvfb(args, "render");
        }
        var frames = Option(args, "--frames", 600);
        var quality = Option(args, "--quality", 2);
        var batching = Array.IndexOf(args, "--no-batching") < 0;
        var shotAt = Array.IndexOf(args, "--screenshot");
        var screenshot = shotAt >= 0 && shotAt + 1 < args.Length ? args[shotAt + 1] : null;

        using var host = new EngineHost(new HostOptions { Headless = false, EchoLog = false, Seed = 7 });
        host.SetQualityLevel(quality);
        host.Scenes.Register("render_bench", 0, () => BuildScene(batching));
        host.LoadSceneNow("render_bench");

        // Both lists are sized up front so that growing them doesn't add to the allocated bytes
        // being measured.
        var times = new List<double>(frames);
        var calls = new List<int>(frames);
        long bytes = 0;
        long lastBytes = 0;
        var world = RenderWorld.Of(host);
        WindowRunner.Run(host, new WindowOptions
        {
            VSync = false,
            AntiAliasing = QualityPresets.Get(quality).antiAliasing > 0,
            MaxFrames = WarmUpFrames + frames,
            ScreenshotAtExit = screenshot,
        }, window => window.FrameEnded += seconds =>
        {
            // A running total for this thread alone, so a frame's share is the difference between
            // two readings, and allocations on other threads are not counted.
            var now = GC.GetAllocatedBytesForCurrentThread();
            if (window.Frames > WarmUpFrames)
            {
                times.Add(seconds * 1000.0);
                calls.Add(world.Stats.drawCalls);
                bytes += now - lastBytes;
            }
            // Updated during warm-up too; otherwise the first measured frame would be charged with
            // everything allocated since the start.
            lastBytes = now;
        });

        var sorted = times.ToArray();
        Array.Sort(sorted);
        var median = sorted[sorted.Length / 2];
        // With 600 samples this is index 594, leaving five slower frames above it.
        var p99 = sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.99))];
        calls.Sort();
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"render: {StaticParts} static parts + {MovingParts} moving, 1280x720, quality {QualityPresets.Get(quality)}, batching {(batching ? "on" : "off")}, {sorted.Length} frames after {WarmUpFrames} warm-up");
        Console.WriteLine(string.Format(inv, "  frames per second (median): {0:F1}", 1000.0 / median));
        Console.WriteLine(string.Format(inv, "  ms per frame: median {0:F2}, p99 {1:F2}, max {2:F2}", median, p99, sorted[^1]));
        Console.WriteLine(string.Format(inv, "  draw calls per frame: median {0}, max {1}; static batches {2}; triangles {3:F0}k", calls[calls.Count / 2], calls[^1], world.Stats.staticBatches, world.Stats.triangles / 1000.0));
        // A mean, unlike the medians above, so one large burst shows up spread over the measured
        // frames.
        Console.WriteLine(string.Format(inv, "  bytes allocated per frame: {0:F1}", bytes / (double)Math.Max(1, sorted.Length)));
        // The 2 stands for the ground and the pool, which makes 2052 in all.
        Console.WriteLine($"  parts seen by the camera: {world.Stats.visibleRenderers} of {StaticParts + MovingParts + 2}");
        return 0;
    }

    /// <summary>
    /// Falls back when the option is absent or is the last argument; a value that is not a whole
    /// number throws.
    /// </summary>
    private static int Option(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }

    private static void BuildScene(bool batching)
    {
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 55f;
        cam.AddComponent<Orbit>();

        var palette = new[] { "#FF6B6B", "#FFC93C", "#3FA9F5", "#7BD05A", "#FF8AD8", "#FFFFFF" };
        var materials = new Material[palette.Length];
        for (var i = 0; i < palette.Length; i++)
        {
            materials[i] = Material.Lit(Color.FromHex(palette[i]), "Paint" + i);
        }
        var meshes = new[]
        {
            Primitives.RoundedBox(new Vector3(1.2f, 1f, 1.2f), 0.15f, 2),
            Primitives.Cylinder(0.3f, 2.5f, 10),
            Primitives.Cone(0.9f, 2.4f, 8),
            Primitives.Sphere(0.7f, 1),
            Primitives.Box(new Vector3(2f, 0.4f, 1f)),
            Primitives.Torus(0.7f, 0.22f, 14, 8),
        };

        var scenery = new GameObject("Scenery");
        Shapes.Create("Ground", Primitives.Plane(260f, 260f, 1, 1, Color.FromHex("#7BD05A")), materials[5], scenery.transform);
        // A fixed seed gives every run the same park. Each part draws its mesh, material, two
        // offsets and turn in that order, so adding or moving a draw changes the scene and makes
        // earlier results incomparable.
        var rng = new System.Random(5);
        for (var i = 0; i < StaticParts; i++)
        {
            var part = Shapes.Create("Part", meshes[rng.Next(meshes.Length)], materials[rng.Next(materials.Length)], scenery.transform);
            // Fifty columns by forty rows, centred on the origin and shifted by up to half a unit.
            // Before the shift, part 0 stands at x -110.25, z -107.25 and part 1999 at the
            // opposite corner, inside the 260-unit ground.
            part.transform.position = new Vector3(((i % 50) - 24.5f) * 4.5f, 0.6f, ((i / 50) - 19.5f) * 5.5f) + new Vector3((float)rng.NextDouble() - 0.5f, 0f, (float)rng.NextDouble() - 0.5f);
            part.transform.rotation = Quaternion.Euler(0f, (float)rng.NextDouble() * 360f, 0f);
        }
        if (batching)
        {
            // Runs after the parts have their final places. The movers and the pool are created
            // later and outside this parent, which keeps them out of the combined scenery.
            StaticBatching.Combine(scenery);
        }

        for (var i = 0; i < MovingParts; i++)
        {
            var go = Shapes.Create("Mover", meshes[i % meshes.Length], materials[i % materials.Length]);
            // Spaces the movers evenly round a circle of radius 30, 7.2 degrees apart; number 25
            // starts at x -30, z 0.
            var a = i * Mathf.PI * 2f / MovingParts;
            go.transform.position = new Vector3(MathF.Cos(a) * 30f, 1.5f, MathF.Sin(a) * 30f);
            go.AddComponent<Bobber>().phase = i * 0.4f;
        }
        var pool = Shapes.Create("Pool", Primitives.Plane(40f, 24f, 40, 24), Material.Water(Color.FromHex("#22D3E6").WithAlpha(0.82f)));
        pool.transform.position = new Vector3(0f, 0.05f, 0f);
    }
}
