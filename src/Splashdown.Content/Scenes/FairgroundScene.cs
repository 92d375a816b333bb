using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Scene number 11: the nine fairground rides and the moving scenery on a fairground square, with a
/// camera that circles the square or any one attraction up close (keys 0 to 9 and P, or the buttons on
/// the left). For looking at the rides; the park places the same models.
/// </summary>
internal static partial class FairgroundScene
{
    public const string Name = "Fairground";

    public const int BuildIndex = 11;

    /// <summary>Something to look at up close: what it is called, where it stands, which way its front faces, and how to frame it.</summary>
    private readonly record struct Spot(string Title, string Button, Func<Transform?, GameObject> Create, Vector3 Position, float Yaw, float LookHeight, float Distance);

    // Keys 1 to 9 in this order, then P for the pond. Fronts face the middle of the square.
    private static readonly Spot[] Spots =
    [
        new("AUTOSCOOTER", "AutoscooterButton", AutoscooterModel.Create, new Vector3(-65f, 0f, 8f), 90f, 4f, 44f),
        new("DISCO DANCER", "BreakdancerButton", BreakdancerModel.Create, new Vector3(20f, 0f, -46f), 0f, 4f, 42f),
        new("KARUSSELL", "DampfkarussellButton", DampfkarussellModel.Create, new Vector3(0f, 0f, 2f), 0f, 4f, 32f),
        new("SKY WHEEL", "FlyawayButton", FlyawayModel.Create, new Vector3(62f, 0f, -42f), 0f, 7f, 48f),
        new("PENDULUM", "FrisbeeButton", FrisbeeModel.Create, new Vector3(-62f, 0f, -48f), 0f, 8f, 50f),
        new("OCTOPUS", "OctopusButton", OctopusModel.Create, new Vector3(62f, 0f, 8f), -90f, 5f, 40f),
        new("SWING BOAT", "SchiffschaukelButton", SchiffschaukelModel.Create, new Vector3(25f, 0f, 52f), 180f, 5f, 32f),
        new("STAR SCAN", "TopscanButton", TopscanModel.Create, new Vector3(-22f, 0f, -50f), 0f, 10f, 48f),
        new("LOOPING", "TopspinButton", TopspinModel.Create, new Vector3(-34f, 0f, 50f), 180f, 7f, 34f),
        new("DUCK POND", "DuckPondButton", DuckPondModel.Create, new Vector3(-17f, 0f, 55f), 0f, 1f, 22f),
    ];

    public static void Build()
    {
        BuildSky();
        var square = new GameObject("Square");
        BuildSquare(square.transform);

        var spots = new Transform[Spots.Length];
        for (var i = 0; i < Spots.Length; i++)
        {
            var go = Spots[i].Create(null);
            go.transform.SetPositionAndRotation(Spots[i].Position, Quaternion.Euler(0f, Spots[i].Yaw, 0f));
            spots[i] = go.transform;
        }
        var cannon = BuildMovingScenery();
        // Everything without a script on the square merges into a few draws.
        StaticBatching.Combine(square);
        var camera = BuildCamera(spots);
        BuildScreen(camera, cannon);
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
        RenderSettings.fogStartDistance = 180f;
        RenderSettings.fogEndDistance = 600f;
        RenderSettings.cloudCoverage = 0.35f;
        RenderSettings.ambientLight = new Color(0.56f, 0.63f, 0.76f, 1f);
    }

    private static FairgroundCamera BuildCamera(Transform[] spots)
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = 800f;
        go.AddComponent<AudioListener>();
        var show = go.AddComponent<FairgroundCamera>();
        show.spots = spots;
        show.spotHeights = Array.ConvertAll(Spots, s => s.LookHeight);
        show.spotDistances = Array.ConvertAll(Spots, s => s.Distance);
        show.spotTitles = Array.ConvertAll(Spots, s => s.Title);
        show.overviewTitle = "FAIRGROUND";
        show.centre = Vector3.zero;
        show.overviewDistance = 128f;
        return show;
    }
}
