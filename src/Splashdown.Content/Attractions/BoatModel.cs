using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The lake's speedboat, about 9 long and 4 wide, facing +z. Its root lies on the waterline: placed at
/// y = 0 the hull floats with its red bottom under the water and its deck above it. Parts:
/// <list type="bullet">
/// <item>"Hull": hull, deck, cockpit, seats, console, steering wheel and outboard motor, one mesh (<see cref="AttractionMaterials.Gloss"/>).</item>
/// <item>"Windscreen": the glass over the console (<see cref="AttractionMaterials.Glass"/>).</item>
/// <item>"Seat": the helm seat on the right (see <see cref="RiderPoints"/>), hands at ten to two on the wheel, feet on the console's footrest.</item>
/// <item>"Propeller": under the outboard motor, where the thrust of a boat controller pushes.</item>
/// <item>"All Audio Sources": seven empty children for the boat's sounds, in this order: 0 "MooredIdle" (the engine
/// ticking over at the jetty), 1 "Engine", 2 "Horn", 3 "Wake", 4 "Splash", 5 "Radio", 6 "Lapping" (water against
/// the moored hull). The park hides 0 and 6 when the player takes the boat.</item>
/// </list>
/// No behaviour: the vehicle controller, collider, rigid body, audio sources and <c>IKPoints</c> are added by the park.
/// </summary>
public static class BoatModel
{
    /// <summary>The hull part.</summary>
    public const string Hull = "Hull";

    /// <summary>The windscreen part.</summary>
    public const string Windscreen = "Windscreen";

    /// <summary>Where the outboard's thrust acts, under the water.</summary>
    public const string Propeller = "Propeller";

    /// <summary>The holder of the boat's sound slots.</summary>
    public const string AudioSources = "All Audio Sources";

    /// <summary>Depth of the keel below the waterline.</summary>
    public const float Draft = 0.7f;

    /// <summary>The sound slots under <see cref="AudioSources"/>, by index.</summary>
    public static IReadOnlyList<string> AudioSourceNames { get; } = ["MooredIdle", "Engine", "Horn", "Wake", "Splash", "Radio", "Lapping"];

    private const float Floor = 0.55f;
    private static readonly Vector3 SeatAt = new(0.75f, 1.0f, -1.0f);
    private static readonly SteeringWheel Wheel = new(new Vector3(0f, 0.72f, 0.48f), -60f, 0.26f);

    /// <summary>Builds the boat under <paramref name="parent"/> (local placement zero) and returns its root, "Boat". Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject("Boat");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        ModelParts.Drawn(t, Hull, MeshCache.Get("Boat.Hull", BuildHull), AttractionMaterials.Gloss);
        ModelParts.Drawn(t, Windscreen, MeshCache.Get("Boat.Glass", BuildGlass), AttractionMaterials.Glass);
        ModelParts.Seat(t, SeatAt, Quaternion.identity, Wheel.Grip(new Vector3(-0.2f, -0.36f, 0.6f), new Vector3(-25f, 0f, 0f)));
        ModelParts.Point(t, Propeller, new Vector3(0f, -0.55f, -4.45f));
        var sounds = ModelParts.Point(t, AudioSources, new Vector3(0f, 0.8f, -2f));
        var places = new[]
        {
            new Vector3(0f, 0f, -2.3f), new Vector3(0f, 0f, -2.4f), new Vector3(0f, 0.6f, 3f), new Vector3(0f, -0.6f, -2.6f),
            new Vector3(0f, -0.6f, 4f), new Vector3(-0.8f, 0.2f, 1f), new Vector3(0f, -0.7f, 0f),
        };
        for (var i = 0; i < AudioSourceNames.Count; i++)
        {
            ModelParts.Point(sounds, AudioSourceNames[i], places[i]);
        }
        return root;
    }

    private static Mesh BuildHull()
    {
        var white = Color.FromHex("#FBFCFF");
        var red = Color.FromHex("#F0384B");
        var blue = Color.FromHex("#1F8BFF");
        var deck = Color.FromHex("#E9C48E");
        var cushion = Color.FromHex("#1FB7C9");
        var grey = Color.FromHex("#48506A");
        var b = new MeshBuilder();
        var aftPaint = new HullMesh.Paint(Color.FromHex("#FF7A2F"), white, blue, red, deck);
        var bowPaint = aftPaint with { Deck = white };
        // The open cockpit aft, then the raised foredeck running up to a pointed bow.
        HullMesh.Add(b,
        [
            new HullMesh.Station(-4.1f, 1.8f, 0.55f, Floor),
            new HullMesh.Station(-2f, 1.92f, 0.65f, Floor),
            new HullMesh.Station(1.2f, 1.86f, Draft, Floor),
        ], aftPaint);
        HullMesh.Add(b,
        [
            new HullMesh.Station(1.2f, 1.86f, Draft, 1.15f),
            new HullMesh.Station(2.7f, 1.5f, 0.6f, 1.2f),
            new HullMesh.Station(3.7f, 0.9f, 0.42f, 1.28f),
            new HullMesh.Station(4.4f, 0.06f, 0.1f, 1.38f),
        ], bowPaint);
        foreach (var side in new[] { -1f, 1f })
        {
            // Gunwales round the cockpit, capped with a teak rail.
            Sculpt.Box(b, new Vector3(side * 1.78f, 0.85f, -1.45f), new Vector3(0.2f, 0.6f, 5.3f), white);
            Sculpt.Box(b, new Vector3(side * 1.78f, 1.18f, -1.45f), new Vector3(0.3f, 0.07f, 5.3f), deck);
            Sculpt.Box(b, new Vector3(side * 1.2f, 0.86f, 1.7f), new Vector3(0.08f, 0.06f, 2.3f), Color.FromHex("#D9E3EE"));
        }
        Sculpt.Box(b, new Vector3(0f, 0.85f, -4.05f), new Vector3(3.56f, 0.6f, 0.2f), white);
        // Helm seat on a pedestal, the console with its footrest, and a bench across the stern.
        Sculpt.Box(b, new Vector3(SeatAt.x, 0.7f, SeatAt.z), new Vector3(0.3f, 0.3f, 0.3f), grey);
        Sculpt.Block(b, SeatAt + new Vector3(0f, -0.15f, 0f), new Vector3(0.95f, 0.3f, 0.9f), 0.1f, cushion);
        Sculpt.Block(b, SeatAt + new Vector3(0f, 0.5f, -0.5f), new Vector3(0.95f, 0.9f, 0.22f), 0.1f, cushion, Quaternion.Euler(-8f, 0f, 0f));
        Sculpt.Block(b, new Vector3(0.3f, 1.0f, 0.1f), new Vector3(2.4f, 0.9f, 0.6f), 0.12f, white);
        Sculpt.Block(b, SeatAt + new Vector3(0f, -0.4f, 0.72f), new Vector3(0.7f, 0.12f, 0.3f), 0.04f, grey, Quaternion.Euler(-25f, 0f, 0f));
        Wheel.Add(b, SeatAt, grey, grey, new Vector3(0f, 0.35f, 1.0f));
        Sculpt.Block(b, new Vector3(0f, 0.8f, -3.5f), new Vector3(3.2f, 0.5f, 0.8f), 0.12f, cushion);
        Sculpt.Block(b, new Vector3(0f, 1.25f, -3.85f), new Vector3(3.2f, 0.6f, 0.2f), 0.08f, cushion);
        // The outboard motor on the transom, its leg down into the water.
        Sculpt.Block(b, new Vector3(0f, 1.1f, -4.45f), new Vector3(0.6f, 0.8f, 0.55f), 0.15f, grey);
        Sculpt.Block(b, new Vector3(0f, 1.42f, -4.45f), new Vector3(0.62f, 0.2f, 0.57f), 0.08f, red);
        Sculpt.Box(b, new Vector3(0f, 0.1f, -4.42f), new Vector3(0.16f, 1.2f, 0.25f), grey);
        Sculpt.Blob(b, new Vector3(0f, -0.55f, -4.42f), new Vector3(0.14f, 0.14f, 0.3f), grey);
        // A racing stripe over the foredeck, a chrome rail round the bow and a pennant at the stern.
        var chrome = Color.FromHex("#D9E3EE");
        Sculpt.Box(b, new Vector3(0f, 1.27f, 2.9f), new Vector3(0.5f, 0.04f, 3.0f), blue, Quaternion.Euler(-3.5f, 0f, 0f));
        Sculpt.Ball(b, new Vector3(0f, 1.45f, 4.2f), 0.09f, Color.FromHex("#FFF1A6"), 0);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Rod(b, [new Vector3(side * 1.65f, 1.2f, 1.4f), new Vector3(side * 1.6f, 1.65f, 1.6f), new Vector3(side * 1.2f, 1.7f, 2.9f), new Vector3(side * 0.4f, 1.75f, 3.9f), new Vector3(0f, 1.78f, 4.1f)], 0.04f, chrome, 5);
            Sculpt.Limb(b, new Vector3(side * 1.2f, 1.2f, 2.9f), new Vector3(side * 1.2f, 1.7f, 2.9f), 0.03f, chrome, 4);
        }
        Sculpt.Limb(b, new Vector3(1.4f, 1.15f, -3.95f), new Vector3(1.4f, 2.6f, -3.95f), 0.035f, chrome, 4);
        Sculpt.Slab(b, [new Vector2(0f, 0f), new Vector2(0f, 0.45f), new Vector2(-0.8f, 0.22f)], 0.03f, new Vector3(1.4f, 2.1f, -3.96f), Color.FromHex("#FFD23F"), Quaternion.Euler(0f, 90f, 0f));
        return b.ToMesh("BoatHull");
    }

    private static Mesh BuildGlass()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(2.5f, 0.6f, 0.05f)), Matrix4x4.TRS(new Vector3(0.3f, 1.7f, 0.45f), Quaternion.Euler(-25f, 0f, 0f), Vector3.one));
        return b.ToMesh("BoatWindscreen");
    }
}
