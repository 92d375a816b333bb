using Splashdown.Content.Props;
using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// Builds the world of the park "Level1": terrain and water, the slides and their lifts, the jump
/// slide, the fairground, the roads, the lake, the bumper arena, the swings, the animal ride, paths and
/// planting, the gates in front of every attraction and the coins. Static scenery is merged into few
/// draws; everything behaviour will drive is reached through the returned <see cref="ParkLayout"/>.
/// Areas are built in one file each; this one holds the order and the shared helpers.
/// </summary>
internal sealed partial class ParkWorld
{
    /// <summary>Half the width (x) and depth (z) of the fenced park.</summary>
    public const float HalfX = 140f, HalfZ = 140f;

    private const float G = ParkLayout.Ground;

    private readonly ParkLayout layout = new();
    private readonly Material toy = Material.Lit(Color.white, "ParkToy");
    private readonly Material water = Material.Water(ParkPalette.Water.WithAlpha(0.82f), "ParkWater");
    private readonly Material lakeWater = Material.Water(ParkPalette.LakeWater.WithAlpha(0.88f), "ParkLake");
    private readonly Transform scenery;
    private readonly Transform attractions;
    private readonly Transform zones;
    private readonly Transform cameras;
    private readonly List<Basin> basins = new();
    private readonly List<GameObject> radar = new();

    private ParkWorld()
    {
        toy.glossiness = 0.25f;
        water.waveHeight = 0.08f;
        lakeWater.waveHeight = 0.12f;
        scenery = new GameObject("Scenery").transform;
        attractions = new GameObject("Attractions").transform;
        zones = new GameObject("Zones").transform;
        cameras = new GameObject("RideCameras").transform;
        layout.Scenery = scenery.gameObject;
    }

    /// <summary>Builds the park into the scene being loaded and returns its layout.</summary>
    public static ParkLayout Build()
    {
        var w = new ParkWorld();
        w.BuildSky();
        w.PlanWater();
        w.BuildTerrain();
        w.BuildEntrance();
        w.BuildPools();
        w.BuildSlides();
        w.BuildJumpSlide();
        w.BuildFairground();
        w.BuildRoads();
        w.BuildLake();
        w.BuildBumperArena();
        w.BuildSwings();
        w.BuildAnimalRide();
        w.BuildPaths();
        w.BuildPlanting();
        w.BuildCoins();
        w.Finish();
        return w.layout;
    }

    private void Finish()
    {
        // Radar order: swings, lifts, the animal ride, the boat, the cars.
        var points = new List<GameObject>(15);
        foreach (var s in layout.Swings)
        {
            points.Add(s.Root);
        }
        foreach (var s in layout.Slides)
        {
            points.Add(s.Lift.Root);
        }
        points.Add(layout.AnimalRide);
        points.Add(layout.Boat.Root);
        points.Add(layout.Cars[0].Root);
        points.Add(layout.Cars[1].Root);
        layout.RadarPoints = points.ToArray();
        StaticBatching.Combine(scenery.gameObject);
    }

    private void BuildSky()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -35f, 0f);
        sun.intensity = 1f;
        sun.shadowStrength = 0.5f;
        RenderSettings.sun = sun;
        RenderSettings.skyTopColor = Color.FromHex("#2F86F0");
        RenderSettings.skyHorizonColor = Color.FromHex("#BFE8FF");
        RenderSettings.fogColor = Color.FromHex("#CDEBFF");
        RenderSettings.fogStartDistance = 160f;
        RenderSettings.fogEndDistance = 560f;
        RenderSettings.cloudCoverage = 0.42f;
        RenderSettings.ambientLight = new Color(0.58f, 0.64f, 0.76f, 1f);
        layout.Sun = sun;
    }

    // ---- helpers shared by the areas ----

    /// <summary>A static mesh under the scenery (merged at the end), placed by position, yaw and uniform scale.</summary>
    private GameObject Static(string name, Mesh mesh, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        var go = Shapes.Create(name, mesh, toy, scenery);
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        if (scale != 1f)
        {
            go.transform.localScale = new Vector3(scale, scale, scale);
        }
        return go;
    }

    /// <summary>A static mesh with its own rotation and scale.</summary>
    private GameObject Static(string name, Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var go = Shapes.Create(name, mesh, toy, scenery);
        go.transform.SetPositionAndRotation(position, rotation);
        go.transform.localScale = scale;
        return go;
    }

    /// <summary>A solid box collider, invisible, under the scenery.</summary>
    private BoxCollider Solid(string name, Vector3 centre, Vector3 size, float yaw = 0f, Transform? parent = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? scenery, false);
        go.transform.SetPositionAndRotation(centre, Quaternion.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A trigger box named <paramref name="name"/> and tagged <paramref name="tag"/>, its centre and size in world terms.</summary>
    private BoxCollider Trigger(string name, string tag, Vector3 centre, Vector3 size, float yaw = 0f, Transform? parent = null)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.SetParent(parent ?? zones, false);
        go.transform.SetPositionAndRotation(centre, Quaternion.Euler(0f, yaw, 0f));
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
        return box;
    }

    /// <summary>An inactive camera at <paramref name="at"/> looking at <paramref name="target"/>.</summary>
    private GameObject RideCamera(string name, Vector3 at, Vector3 target, Transform? parent = null, float fieldOfView = 55f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent ?? cameras, false);
        go.transform.position = at;
        go.transform.LookAt(target);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fieldOfView;
        cam.depth = 1f;
        cam.cullingMask = ParkLayout.WorldMask;
        cam.farClipPlane = 700f;
        go.SetActive(false);
        return go;
    }

    /// <summary>An empty marker transform.</summary>
    private Transform Point(string name, Vector3 at, float yaw, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        return go.transform;
    }

    /// <summary>Yaw in degrees that turns +z towards <paramref name="direction"/> (y ignored).</summary>
    private static float YawOf(Vector3 direction) => MathF.Atan2(direction.x, direction.z) * Mathf.Rad2Deg;

    /// <summary>The unit direction of <paramref name="yaw"/> degrees.</summary>
    private static Vector3 Heading(float yaw) => new(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));

    /// <summary>On the ground at (x, z).</summary>
    private static Vector3 At(float x, float z, float above = 0f) => new(x, G + above, z);

    private static Mesh Cached(string key, Func<Mesh> make) => ParkMeshes.Get(key, make);

    private Mesh Palm(int variant) => Cached("palm" + variant, () =>
    {
        var rng = new System.Random(100 + variant);
        var height = 8.5f + ((float)rng.NextDouble() * 3f);
        return ParkProps.Palm(height, ((float)rng.NextDouble() - 0.5f) * 30f, (float)rng.NextDouble() * 6.28f, PalmStyle.Poolside with { Reach = height * 0.35f, TrunkRadius = 0.3f, FrondLength = 4f, FrondWidth = 0.75f, NutRadius = 0.26f });
    });
}
