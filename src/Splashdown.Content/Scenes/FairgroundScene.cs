using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Scene number 11: the nine fairground rides and the moving scenery on a fairground square, with a
/// camera that circles the square or any one attraction up close. For looking at the rides; the park
/// places the same models.
/// </summary>
internal static partial class FairgroundScene
{
    public const string Name = "Fairground";

    public const int BuildIndex = 11;

    /// <summary>A ride placed on the square: its factory, where it stands, which way its front faces, and how to look at it.</summary>
    private readonly record struct Placement(string Title, Func<Transform?, GameObject> Create, Vector3 Position, float Yaw, float LookHeight, float Distance);

    // Keys 1 to 9 in this order. Fronts face the middle of the square.
    private static readonly Placement[] Rides =
    [
        new("AUTOSCOOTER", AutoscooterModel.Create, new Vector3(-65f, 0f, 8f), 90f, 4f, 44f),
        new("DISCO DANCER", BreakdancerModel.Create, new Vector3(20f, 0f, -46f), 0f, 4f, 42f),
        new("KARUSSELL", DampfkarussellModel.Create, new Vector3(0f, 0f, 2f), 0f, 4f, 32f),
        new("SKY WHEEL", FlyawayModel.Create, new Vector3(62f, 0f, -42f), 0f, 7f, 48f),
        new("PENDULUM", FrisbeeModel.Create, new Vector3(-62f, 0f, -48f), 0f, 8f, 50f),
        new("OCTOPUS", OctopusModel.Create, new Vector3(62f, 0f, 8f), -90f, 5f, 40f),
        new("SWING BOAT", SchiffschaukelModel.Create, new Vector3(25f, 0f, 52f), 180f, 5f, 32f),
        new("STAR SCAN", TopscanModel.Create, new Vector3(-22f, 0f, -50f), 0f, 10f, 48f),
        new("LOOPING", TopspinModel.Create, new Vector3(-30f, 0f, 50f), 180f, 7f, 34f),
    ];

    public static void Build()
    {
        BuildSky();
        var square = new GameObject("Square");
        BuildGround(square.transform);
        StaticBatching.Combine(square);

        var spots = new List<Transform>();
        var heights = new List<float>();
        var distances = new List<float>();
        var titles = new List<string>();
        foreach (var ride in Rides)
        {
            var go = ride.Create(null);
            go.transform.SetPositionAndRotation(ride.Position, Quaternion.Euler(0f, ride.Yaw, 0f));
            spots.Add(go.transform);
            heights.Add(ride.LookHeight);
            distances.Add(ride.Distance);
            titles.Add(ride.Title);
        }
        BuildCamera(spots, heights, distances, titles);
    }

    private static void BuildSky()
    {
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(48f, -35f, 0f);
        sun.intensity = 1f;
        sun.shadowStrength = 0.5f;
        RenderSettings.sun = sun;
        RenderSettings.skyTopColor = Color.FromHex("#2F86F0");
        RenderSettings.skyHorizonColor = Color.FromHex("#C4EAFF");
        RenderSettings.fogColor = Color.FromHex("#CDEBFF");
        RenderSettings.fogStartDistance = 160f;
        RenderSettings.fogEndDistance = 560f;
        RenderSettings.cloudCoverage = 0.35f;
        RenderSettings.ambientLight = new Color(0.56f, 0.63f, 0.76f, 1f);
    }

    private static void BuildGround(Transform parent)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0f, -0.25f, 0f), new Vector3(600f, 0.5f, 600f), Color.FromHex("#7BCB5A"));
        b.Box(new Vector3(0f, 0.01f, 0f), new Vector3(190f, 0.04f, 150f), Color.FromHex("#E9D8B4"));
        Shapes.Create("Ground", b.ToMesh("Ground"), new Material("Ground") { glossiness = 0.05f }, parent);
    }

    private static void BuildCamera(List<Transform> spots, List<float> heights, List<float> distances, List<string> titles)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 800f;
        go.AddComponent<AudioListener>();
        var show = go.AddComponent<FairgroundCamera>();
        show.spots = spots.ToArray();
        show.spotHeights = heights.ToArray();
        show.spotDistances = distances.ToArray();
        show.spotTitles = titles.ToArray();
        show.overviewTitle = "FAIRGROUND";
        show.centre = Vector3.zero;
        show.overviewDistance = 150f;
    }
}
