using Splashdown.Content.Attractions;
using Splashdown.Content.Playground;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Bench;

/// <summary>
/// The kits at play, headless at 60 frames a second: the walking boy running figures of eight on a 160 m
/// triangle-mesh lawn, ten AI cars lapping a ring of waypoints round him, and a boat lapping a pond sunk in
/// the lawn. Options: --warmup N (frames before measuring, 900), --frames N (measured, 600).
/// </summary>
internal static class KitsBench
{
    private const int Cars = 10;
    private const int LawnCells = 40;
    private const float LawnSize = 160f;
    private const float RingRadius = 35f;
    private static readonly Vector3 PondCentre = new(0f, 0f, -62f);

    public static void Run(string[] args)
    {
        var warmup = Option(args, "--warmup", 900);
        var frames = Option(args, "--frames", 600);

        // A first, unmeasured run takes every path once; a pause lets the runtime finish optimising them.
        using (var first = Start())
        {
            first.RunFrames(warmup);
        }
        Thread.Sleep(1000);

        using var host = Start();
        host.RunFrames(warmup);
        var world = PhysicsWorld.Of(host);
        BenchReport.Measure($"kits (1 walker, {Cars} AI cars, 1 boat, mesh lawn)", () => host.RunFrame(host.Options.FrameDt), 0, frames);
        var walker = EngineObject.FindObjectOfType<ThirdPersonController>()!;
        var speeds = 0f;
        foreach (var v in EngineObject.FindObjectsOfType<VehicleController>())
        {
            speeds += MathF.Abs(v.speed);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"kits: {world.BodyCount} bodies, {world.ColliderCount} colliders, walker at {walker.transform.position} running {walker.velocity.magnitude:F1} m/s, vehicles averaging {speeds / (Cars + 1):F1} m/s, {host.LogSink.ErrorCount} errors"));
    }

    private static EngineHost Start()
    {
        var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false });
        host.Scenes.Register("kits_bench", 0, Build);
        host.LoadSceneNow("kits_bench");
        return host;
    }

    private static void Build()
    {
        var lawn = new GameObject("Lawn");
        lawn.AddComponent<MeshCollider>().sharedMesh = Lawn();
        var pond = new GameObject("Pond");
        pond.transform.position = PondCentre + new Vector3(0f, -2f, 0f);
        var water = pond.AddComponent<BoxCollider>();
        water.size = new Vector3(40f, 4f, 24f);
        water.isTrigger = true;
        pond.AddComponent<WaterVolume>();

        var walker = PlaygroundRigs.Walker(new Vector3(0f, 0.05f, 0f));
        walker.gameObject.AddComponent<FigureOfEight>();

        var ring = new GameObject("Ring").AddComponent<AIWaypointContainer>();
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12f;
            var w = new GameObject("Waypoint").transform;
            w.position = new Vector3(RingRadius * MathF.Sin(a), 0f, RingRadius * MathF.Cos(a));
            ring.waypoints.Add(w);
        }
        for (var i = 0; i < Cars; i++)
        {
            var a = i * MathF.Tau / Cars;
            var car = PlaygroundRigs.Car(i % 2 == 0 ? CarLook.Convertible : CarLook.Buggy,
                new Vector3(RingRadius * MathF.Sin(a), 0.1f, RingRadius * MathF.Cos(a)), (a * Mathf.Rad2Deg) + 90f);
            var driver = car.gameObject.AddComponent<AIDriver>();
            driver.container = ring;
            car.acceptsControl = true;
        }

        var lap = new GameObject("Pond Lap").AddComponent<AIWaypointContainer>();
        for (var i = 0; i < 4; i++)
        {
            var w = new GameObject("Buoy").transform;
            w.position = PondCentre + new Vector3(i is 0 or 1 ? -10f : 10f, 0f, i is 1 or 2 ? 4f : -4f);
            lap.waypoints.Add(w);
        }
        var boat = PlaygroundRigs.Boat(PondCentre, 0f);
        boat.gameObject.AddComponent<AIDriver>().container = lap;
        boat.acceptsControl = true;
    }

    /// <summary>A flat square lawn of triangles facing up, with a pond 3 m deep dug where the boat laps.</summary>
    private static Mesh Lawn()
    {
        var lawn = Primitives.Plane(LawnSize, LawnSize, LawnCells, LawnCells);
        var vertices = lawn.vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (MathF.Abs(vertices[i].x - PondCentre.x) < 22f && MathF.Abs(vertices[i].z - PondCentre.z) < 14f)
            {
                vertices[i].y = -3f;
            }
        }
        lawn.vertices = vertices;
        return lawn;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    /// <summary>Steers the walker round a figure of eight through the virtual stick axes, as an on-screen stick would.</summary>
    private sealed class FigureOfEight : Behaviour
    {
        private const string Horizontal = "Horizontal";
        private const string Vertical = "Vertical";

        protected internal override void Update()
        {
            var host = EngineHost.Current!;
            var t = Time.time * 0.35f;
            host.Input.SetVirtualAxis(Horizontal, MathF.Cos(t));
            host.Input.SetVirtualAxis(Vertical, MathF.Sin(2f * t));
        }
    }
}
