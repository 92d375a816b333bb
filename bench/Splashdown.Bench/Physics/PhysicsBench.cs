using System.Diagnostics;
using Splashdown.Engine;

namespace Splashdown.Bench;

/// <summary>
/// 300 boxes, spheres and capsules dropped on a triangle-mesh floor scattered with 20 triggers, one physics
/// step per frame. Reports the steps while the pile falls, then the steps once it has settled, with bytes
/// allocated per step. Options: --settle N (steps before measuring, default 1000), --steps N (measured, default 300),
/// --bodies N (the pile's size, 300: a larger pile stacks higher on the same floor).
/// </summary>
internal static class PhysicsBench
{
    private static int bodyCount = 300;
    private const int Triggers = 20;
    private const int FallingSteps = 100;
    private const int FloorCells = 24;

    public static void Run(string[] args)
    {
        var settle = Option(args, "--settle", 1000);
        var steps = Option(args, "--steps", 300);
        bodyCount = Option(args, "--bodies", 300);

        // A first, unmeasured pile lets the JIT finish compiling the hot paths.
        using (var warmup = CreateHost())
        {
            for (var i = 0; i < 150; i++)
            {
                warmup.RunFrame(TimeState.DefaultFixedStep);
            }
        }

        using var host = CreateHost();
        var world = PhysicsWorld.Of(host);
        Console.WriteLine(FormattableString.Invariant(
            $"physics: {world.BodyCount} bodies, {world.ColliderCount} colliders ({Triggers} triggers, {FloorCells * FloorCells * 2} floor triangles)"));
        ReportFalling(host);
        BenchReport.Measure($"physics settled pile (after {settle} steps)", () => host.RunFrame(TimeState.DefaultFixedStep), settle - FallingSteps, steps);
        Console.WriteLine(FormattableString.Invariant($"physics: {CountSleeping(host)}/{bodyCount} bodies asleep, {TriggerCounter.Events} trigger events delivered"));
    }

    private static EngineHost CreateHost()
    {
        TriggerCounter.Events = 0;
        var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false, FrameDt = TimeState.DefaultFixedStep });
        host.Scenes.Register("physics_bench_pile", 0, Build);
        host.LoadSceneNow("physics_bench_pile");
        return host;
    }

    private static void ReportFalling(EngineHost host)
    {
        var times = new double[FallingSteps];
        for (var i = 0; i < FallingSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(TimeState.DefaultFixedStep);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        Console.WriteLine(FormattableString.Invariant(
            $"physics falling pile (first {FallingSteps} steps): median={times[FallingSteps / 2]:F4} ms p99={times[(int)(FallingSteps * 0.99)]:F4} ms"));
    }

    private static void Build()
    {
        var floor = new GameObject("Floor");
        floor.AddComponent<MeshCollider>().sharedMesh = Grid(FloorCells, 40f);
        var rng = new System.Random(42);
        for (var i = 0; i < Triggers; i++)
        {
            var zone = new GameObject("Zone" + i);
            zone.transform.position = new Vector3(((i % 5) * 7f) - 14f, 0.5f, ((i / 5) * 7f) - 10.5f);
            var box = zone.AddComponent<BoxCollider>();
            box.size = new Vector3(3f, 1f, 3f);
            box.isTrigger = true;
            zone.AddComponent<TriggerCounter>();
        }
        for (var i = 0; i < bodyCount; i++)
        {
            var go = new GameObject("Body" + i);
            go.transform.position = new Vector3(((i % 15) * 2.2f) - 15.4f, 1f + ((i / 75) * 1.5f) + (float)rng.NextDouble(), (((i / 15) % 5) * 5f) - 10f + (float)rng.NextDouble());
            go.transform.rotation = Quaternion.Euler(rng.Next(0, 360), rng.Next(0, 360), 0f);
            switch (i % 3)
            {
                case 0:
                    go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.5f, 0.6f);
                    break;
                case 1:
                    go.AddComponent<SphereCollider>().radius = 0.4f;
                    break;
                default:
                    var capsule = go.AddComponent<CapsuleCollider>();
                    capsule.radius = 0.3f;
                    capsule.height = 1.2f;
                    break;
            }
            var body = go.AddComponent<Rigidbody>();
            body.mass = 1f + (i % 4);
            // Balls and capsules would roll for ever on a flat floor; some drag lets the pile come to rest.
            body.angularDrag = 0.5f;
        }
    }

    /// <summary>A flat square of <paramref name="cells"/> x <paramref name="cells"/> quads, <paramref name="size"/> metres across, facing up.</summary>
    private static Mesh Grid(int cells, float size)
    {
        var n = cells + 1;
        var vertices = new Vector3[n * n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                vertices[(z * n) + x] = new Vector3(((float)x / cells * size) - (size / 2f), 0f, ((float)z / cells * size) - (size / 2f));
            }
        }
        var triangles = new int[cells * cells * 6];
        var t = 0;
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                var a = (z * n) + x;
                var b = a + n;
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = b + 1;
                triangles[t++] = a;
                triangles[t++] = b + 1;
                triangles[t++] = a + 1;
            }
        }
        return new Mesh("bench_floor") { vertices = vertices, triangles = triangles };
    }

    private static int CountSleeping(EngineHost host)
    {
        var n = 0;
        foreach (var go in host.LiveObjects)
        {
            if (go.GetComponent<Rigidbody>() is { } rb && rb.IsSleeping())
            {
                n++;
            }
        }
        return n;
    }

    private static int Option(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    /// <summary>Counts trigger hooks so the event path runs as a game's would.</summary>
    private sealed class TriggerCounter : Behaviour
    {
        public static long Events;

        protected internal override void OnTriggerEnter(Collider other) => Events++;

        protected internal override void OnTriggerStay(Collider other) => Events++;

        protected internal override void OnTriggerExit(Collider other) => Events++;
    }
}
