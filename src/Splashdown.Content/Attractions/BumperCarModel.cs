using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// A bumper car, about 3.6 long and 2.6 wide, standing on the arena floor at the root and facing +z. The
/// player's car is sunny yellow with a star on the bonnet; the rivals come in <see cref="RivalPaints"/>
/// other colours. Parts:
/// <list type="bullet">
/// <item>"Body": tub, seat, steering wheel, number plate and the pole with its flag, one mesh (<see cref="AttractionMaterials.Gloss"/>).</item>
/// <item>"Bumper": the fat rubber ring round the base, <see cref="BumperHalfWidth"/> by <see cref="BumperHalfLength"/> to its outside,
/// its middle <see cref="BumperHeight"/> above the floor: the shape a collider should follow.</item>
/// <item>"wheel_fl", "wheel_fr", "wheel_rl", "wheel_rr": hubs for a raycast-wheel controller, hidden under the skirt,
/// each of radius <see cref="WheelRadius"/> (nothing drawn).</item>
/// <item>"Seat": the driver's seat (see <see cref="RiderPoints"/>), hands on the wheel, feet on the floor pedals.</item>
/// </list>
/// No behaviour: the controller, collider, rigid body and <c>IKPoints</c> are added by the park.
/// </summary>
public static class BumperCarModel
{
    /// <summary>The tub part.</summary>
    public const string Body = "Body";

    /// <summary>The rubber ring part.</summary>
    public const string Bumper = "Bumper";

    /// <summary>Radius of the hidden wheels.</summary>
    public const float WheelRadius = 0.25f;

    /// <summary>Half the ring's outside width (x).</summary>
    public const float BumperHalfWidth = 1.3f;

    /// <summary>Half the ring's outside length (z).</summary>
    public const float BumperHalfLength = 1.78f;

    /// <summary>Height of the ring's middle above the floor.</summary>
    public const float BumperHeight = 0.38f;

    /// <summary>The player's paint.</summary>
    public const int PlayerPaint = 0;

    /// <summary>How many rival paints there are: paints 1 to this number.</summary>
    public const int RivalPaints = 5;

    private static readonly Color[] Paints =
    [
        Color.FromHex("#FFD21F"), Color.FromHex("#2F8CFF"), Color.FromHex("#2ED47A"), Color.FromHex("#A45BFF"),
        Color.FromHex("#FF7A2F"), Color.FromHex("#FF4FA3"),
    ];

    private static readonly Vector3 SeatAt = new(0f, 0.8f, -0.35f);
    private static readonly SteeringWheel Wheel = new(new Vector3(0f, 0.7f, 0.5f), -55f, 0.24f);

    /// <summary>The wheel hubs: front left, front right, rear left, rear right.</summary>
    public static IReadOnlyList<string> WheelNames => CarModel.WheelNames;

    /// <summary>
    /// Builds a bumper car in paint <paramref name="paint"/> (0 the player's, 1 to <see cref="RivalPaints"/> the
    /// rivals') under <paramref name="parent"/> and returns its root, "BumperCar" followed by the paint number.
    /// Works inside <see cref="Template.Create"/> too.
    /// </summary>
    public static GameObject Create(int paint = PlayerPaint, Transform? parent = null)
    {
        if ((uint)paint >= Paints.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(paint), paint, $"bumper car paints run from 0 to {Paints.Length - 1}");
        }
        var root = new GameObject(paint == PlayerPaint ? "BumperCar" : "BumperCar" + paint.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        Build(root, paint);
        return root;
    }

    /// <summary>A template of a rival's car in paint <paramref name="paint"/>, for the arena to copy at each ride.</summary>
    public static GameObject CreateTemplate(int paint) =>
        Template.Create("BumperCar" + paint.ToString(System.Globalization.CultureInfo.InvariantCulture), root => Build(root, paint));

    private static void Build(GameObject root, int paint)
    {
        if ((uint)paint >= Paints.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(paint), paint, $"bumper car paints run from 0 to {Paints.Length - 1}");
        }
        var t = root.transform;
        var key = "BumperCar.Body" + paint.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ModelParts.Drawn(t, Body, MeshCache.Get(key, () => BuildBody(Paints[paint], paint == PlayerPaint)), AttractionMaterials.Gloss);
        ModelParts.Drawn(t, Bumper, MeshCache.Get("BumperCar.Bumper", BuildBumper), AttractionMaterials.Paint);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.8f : 0.8f;
            var z = i < 2 ? 1.0f : -1.0f;
            ModelParts.Point(t, WheelNames[i], new Vector3(x, WheelRadius, z));
        }
        ModelParts.Seat(t, SeatAt, Quaternion.identity, Wheel.Grip(new Vector3(-0.2f, -0.35f, 0.62f), new Vector3(-20f, 0f, 0f)));
    }

    private static Mesh BuildBumper()
    {
        var b = new MeshBuilder();
        var ring = new Vector3(1f, 1f, BumperHalfLength / BumperHalfWidth);
        b.Append(Primitives.Torus(1.08f, 0.22f, 24, 6, Color.FromHex("#2B2D3A")), Matrix4x4.TRS(new Vector3(0f, BumperHeight, 0f), Quaternion.identity, ring));
        // A white band round the middle of the rubber.
        b.Append(Primitives.Torus(1.27f, 0.035f, 24, 3, Color.white), Matrix4x4.TRS(new Vector3(0f, BumperHeight, 0f), Quaternion.identity, ring));
        return b.ToMesh("BumperRing");
    }

    private static Mesh BuildBody(Color paint, bool player)
    {
        var dark = Color.FromHex("#2B2D3A");
        var light = Color.Lerp(paint, Color.white, 0.45f);
        var b = new MeshBuilder();
        // A rounded tub inside the ring, higher at the back where the rider leans.
        Sculpt.Box(b, new Vector3(0f, 0.2f, 0f), new Vector3(2.0f, 0.34f, 3.0f), dark);
        Sculpt.Block(b, new Vector3(0f, 0.62f, 0.95f), new Vector3(2.0f, 0.55f, 1.3f), 0.25f, paint);
        Sculpt.Block(b, new Vector3(0f, 0.8f, -1.15f), new Vector3(2.0f, 0.95f, 0.9f), 0.3f, paint);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Block(b, new Vector3(side * 0.88f, 0.62f, -0.2f), new Vector3(0.26f, 0.6f, 1.4f), 0.1f, paint);
            Sculpt.Blob(b, new Vector3(side * 0.55f, 0.78f, 1.58f), new Vector3(0.18f, 0.15f, 0.08f), Color.FromHex("#FFF7C2"));
        }
        // Seat and backrest; the cushion's top is the seat.
        Sculpt.Block(b, SeatAt + new Vector3(0f, -0.13f, 0f), new Vector3(1.0f, 0.26f, 0.85f), 0.1f, light);
        Sculpt.Block(b, SeatAt + new Vector3(0f, 0.45f, -0.5f), new Vector3(1.1f, 0.95f, 0.22f), 0.1f, light, Quaternion.Euler(-10f, 0f, 0f));
        Wheel.Add(b, SeatAt, dark, dark, new Vector3(0f, 0.05f, 0.9f));
        if (player)
        {
            Sculpt.Slab(b, Primitives.StarOutline(5, 0.32f, 0.14f), 0.06f, new Vector3(0f, 0.92f, 1.0f), Color.FromHex("#FF3B47"), Quaternion.Euler(78f, 0f, 0f));
        }
        else
        {
            Sculpt.Blob(b, new Vector3(0f, 0.92f, 1.0f), new Vector3(0.3f, 0.06f, 0.3f), Color.white);
        }
        // The pole at the back with a pennant in the car's colour.
        Sculpt.Limb(b, new Vector3(0f, 1.2f, -1.45f), new Vector3(0f, 3.1f, -1.55f), 0.05f, Color.FromHex("#D9E3EE"), 5);
        Sculpt.Slab(b, [new Vector2(0f, 0f), new Vector2(0f, 0.45f), new Vector2(-0.75f, 0.22f)], 0.04f, new Vector3(0f, 2.65f, -1.56f), light, Quaternion.Euler(0f, 90f, 0f));
        Sculpt.Ball(b, new Vector3(0f, 3.15f, -1.55f), 0.1f, Color.FromHex("#FFE066"), 0);
        return b.ToMesh("BumperCarBody");
    }
}
