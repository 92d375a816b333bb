/*
 * Builds each model in a table over and over and prints one row of times and drawing costs for it.
 * For each entry Run times the first build, has Cost count what was made, destroys the model, then
 * repeats build and destroy for the median. All the models go through one host, so whatever an
 * earlier model leaves cached is there for the later ones.
 */
using System.Diagnostics;
using System.Globalization;
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Bench;

/// <summary>
/// Every attraction model, headless: how long its first build takes (which makes its meshes, once per
/// process), the median of later builds, and what it costs to draw (renderers, distinct materials,
/// triangles). Options: --builds N (later builds timed per model, 200).
/// </summary>
internal static class AttractionsBench
{
    /// <summary>
    /// The entries hold functions, so listing a model builds nothing and its first build falls
    /// inside the timed call in Run.
    /// </summary>
    private static readonly (string Name, Func<GameObject> Create)[] Models =
    [
        ("car (convertible)", () => CarModel.Create(CarLook.Convertible)),
        ("car (buggy)", () => CarModel.Create(CarLook.Buggy)),
        ("boat", () => BoatModel.Create()),
        ("bumper car (player)", () => BumperCarModel.Create()),
        ("bumper car (rival)", () => BumperCarModel.Create(3)),
        ("elephant", () => ElephantModel.Create()),
        ("horse", () => HorseModel.Create()),
        ("swing", () => SwingRideModel.Create()),
        ("swing carousel", () => SwingCarouselModel.Create()),
        ("lift cabin", () => LiftCabinModel.Create()),
        ("tube (ring)", () => TubeModel.Create(TubeKind.Ring)),
        ("tube (donut)", () => TubeModel.Create(TubeKind.Donut)),
        ("tube (shark)", () => TubeModel.Create(TubeKind.Shark)),
        ("tube (banana)", () => TubeModel.Create(TubeKind.Banana)),
        ("tube (fish)", () => TubeModel.Create(TubeKind.Fish)),
        ("ticket booth", () => TicketBoothModel.Create(50)),
        ("coin", () => CoinModel.Create()),
        ("beach balls", () => BeachBallsModel.Create()),
        ("arena sign", () => ArenaSignModel.Create()),
    ];

    public static void Run(string[] args)
    {
        var builds = 200;
        var at = Array.IndexOf(args, "--builds");
        if (at >= 0 && at + 1 < args.Length)
        {
            builds = int.Parse(args[at + 1], CultureInfo.InvariantCulture);
        }
        using var host = new EngineHost(new HostOptions { EchoLog = false, Seed = 7 });
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"attractions: first build (meshes made) and median of {builds} later builds, headless");
        Console.WriteLine("  model                 first ms  later ms  renderers  materials  triangles  objects");
        var totalFirst = 0.0;
        var totalLater = 0.0;
        var times = new double[builds];
        foreach (var (name, create) in Models)
        {
            GameObject model = null!;
            var clock = Stopwatch.StartNew();
            // The callback hands the model out through the captured variable, which Cost and the
            // Destroy call below then use.
            host.Build(() => model = create());
            var first = clock.Elapsed.TotalMilliseconds;
            var (renderers, materials, triangles, objects) = Cost(model);
            host.Build(() => EngineObject.Destroy(model));
            // A frame runs after each Destroy, outside the timed span, so removal work done in
            // that frame is not charged to the next build.
            host.RunFrames(1);
            for (var i = 0; i < builds; i++)
            {
                clock.Restart();
                host.Build(() => model = create());
                times[i] = clock.Elapsed.TotalMilliseconds;
                host.Build(() => EngineObject.Destroy(model));
                host.RunFrames(1);
            }
            // The array is shared by all models, but each one has overwritten every slot by now,
            // so sorting mixes in no earlier times. With 200 builds the median is at index 100.
            Array.Sort(times);
            totalFirst += first;
            totalLater += times[builds / 2];
            // The column widths match the header printed above the loop; change both together.
            Console.WriteLine(string.Format(inv, "  {0,-20} {1,9:F2} {2,9:F3} {3,10} {4,10} {5,10} {6,8}", name, first, times[builds / 2], renderers, materials, triangles, objects));
        }
        Console.WriteLine(string.Format(inv, "  all {0} models: first builds {1:F1} ms in all, later builds {2:F2} ms in all", Models.Length, totalFirst, totalLater));
    }

    private static (int Renderers, int Materials, int Triangles, int Objects) Cost(GameObject model)
    {
        var renderers = model.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        // A set counts a shared material once: five renderers using two materials give 5 and 2.
        var materials = new HashSet<Material>();
        var triangles = 0;
        foreach (var r in renderers)
        {
            materials.Add(r.sharedMaterial!);
            // Three indices make a triangle, so 36 indices count as 12. Each renderer must have a
            // mesh filter with a mesh on the same object, or this throws.
            triangles += r.GetComponent<MeshFilter>()!.sharedMesh!.triangles.Length / 3;
        }
        return (renderers.Length, materials.Count, triangles, model.GetComponentsInChildren<Transform>(includeInactive: true).Length);
    }
}
