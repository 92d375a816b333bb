using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

/// <summary>
/// Builds "Playground", the kits' test course at the park's scale (characters 2.4 m tall, water at y = 0,
/// lawns 0.4 m above it): a walking course of steps, slopes, a moving platform, a lift and a turning plate
/// to the north, a pool to the west, a pond with a boat to the south, a road with a car to the east, and
/// a bumper arena beyond it with three rivals; the minimap in the top right, walking and driving controls,
/// and a main camera whose brain blends between the walking, driving and overview shots. Objects are made
/// in the order their first frames need: the world, the walker and vehicles, the screen, the cameras last.
/// </summary>
internal sealed partial class PlaygroundBuilder
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Playground";

    /// <summary>The scene's build number.</summary>
    public const int BuildNumber = 10;

    /// <summary>Height of the lawns and decks; water surfaces are at 0.</summary>
    public const float Ground = 0.4f;

    private readonly Material toy = Material.Lit(Color.white, "Toy");
    private readonly GameObject scenery = new("Scenery");
    private readonly GameObject radar = new("Map Shapes");
    private PlaygroundControls controls = null!;
    private MinimapOverlay minimap = null!;

    private PlaygroundBuilder() => toy.glossiness = 0.3f;

    /// <summary>Builds the scene into the scene being loaded.</summary>
    public static void Build() => new PlaygroundBuilder().BuildAll();

    private void BuildAll()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        BuildSky();
        BuildGround();
        BuildCourse();
        BuildPool();
        BuildPond();
        BuildRoad();
        BuildArena();
        BuildProps();
        StaticBatching.Combine(scenery);
        BuildWalker();
        BuildVehicles();
        BuildScreen();
        BuildCameras();
    }

    private static void BuildSky()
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
    }

    // ---- helpers ----

    /// <summary>A solid box of <paramref name="size"/> centred at <paramref name="centre"/>, drawn in <paramref name="colour"/>, merged with the scenery.</summary>
    private GameObject Slab(string name, Vector3 centre, Vector3 size, Color colour, Quaternion? rotation = null, Transform? parent = null)
    {
        var go = Shapes.Create(name, Primitives.Box(size, colour), toy, parent ?? scenery.transform);
        go.transform.SetPositionAndRotation(centre, rotation ?? Quaternion.identity);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    /// <summary>A box from (x0, y0, z0) to (x1, y1, z1).</summary>
    private GameObject Span(string name, float x0, float x1, float y0, float y1, float z0, float z1, Color colour) =>
        Slab(name, new Vector3((x0 + x1) * 0.5f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(x1 - x0, y1 - y0, z1 - z0), colour);

    /// <summary>A drawn mesh with no collider, merged with the scenery.</summary>
    private GameObject Decor(string name, Mesh mesh, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        var go = Shapes.Create(name, mesh, toy, scenery.transform);
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        go.transform.localScale = new Vector3(scale, scale, scale);
        return go;
    }

    /// <summary>A flat shape on the minimap's layer, drawn by no other camera.</summary>
    private GameObject MapShape(string name, Mesh mesh, Vector3 position, Transform? parent = null, float yaw = 0f)
    {
        var go = Shapes.Create(name, mesh, Material.Unlit(Color.white, "Map"), parent ?? radar.transform);
        go.layer = LayerNames.Radar;
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        return go;
    }

    private GameObject MapRect(string name, float x0, float x1, float z0, float z1, Color colour, float y = 1f) =>
        MapShape(name, Primitives.Box(new Vector3(x1 - x0, 0.1f, z1 - z0), colour), new Vector3((x0 + x1) * 0.5f, y, (z0 + z1) * 0.5f));

    /// <summary>A water surface at y = 0 over the rectangle, and its trigger volume down to <paramref name="floor"/>, which starts swimming.</summary>
    private void Water(string name, float x0, float x1, float z0, float z1, float floor, Color colour)
    {
        var surface = Shapes.Create(name + " Surface", Primitives.Plane(x1 - x0, z1 - z0, 8, 8, Color.white), Material.Water(colour.WithAlpha(0.82f)));
        surface.layer = LayerNames.Water;
        surface.transform.position = new Vector3((x0 + x1) * 0.5f, 0f, (z0 + z1) * 0.5f);
        var volume = new GameObject(name);
        volume.transform.position = new Vector3((x0 + x1) * 0.5f, floor * 0.5f, (z0 + z1) * 0.5f);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(x1 - x0, -floor, z1 - z0);
        box.isTrigger = true;
        volume.AddComponent<WaterVolume>().drivesSwimming = true;
    }
}
