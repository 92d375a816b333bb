using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The slide tubes, each about 2.5 across, sitting on the slide's surface at the root and facing +z, down
/// the slide. The root is named after the kind (<see cref="Name"/>: the park tells a banana or a fish
/// apart by that name) and carries a trigger <see cref="SphereCollider"/> round the tube; the slide adds the
/// rigid body and the waypoint path mover. Parts:
/// <list type="bullet">
/// <item>"TubeController" (child 0): the tube itself, drawn, which the rider sits in and which slides sideways
/// along its local x when the player steers; the slide's follow camera looks at it.</item>
/// <item>"TubeController/PlayerPos": the rider's seat, its root's place. Its scale cancels the rider's scale on
/// each kind (3 on the banana, 3.5 on the fish, 4 on the others) so a rider shows at the park's scale of 2:
/// see <see cref="SeatScale"/>. On the rings the rider sits down in the hole (the tube-sitting pose); on the
/// banana and the fish astride the saddle (the driving pose).</item>
/// <item>On the fish, "TubeController/Grip" with "LeftHandPoint", "RightHandPoint" on the handles and "LeftFootPoint",
/// "RightFootPoint" on the fins: the targets an <c>IKPointForFish</c> hands over.</item>
/// </list>
/// </summary>
public static class TubeModel
{
    /// <summary>The steering part, the root's first child.</summary>
    public const string TubeController = "TubeController";

    /// <summary>The seat.</summary>
    public const string PlayerPos = "TubeController/PlayerPos";

    /// <summary>The fish's hand and foot targets.</summary>
    public const string Grip = "TubeController/Grip";

    /// <summary>The rider's local scale the park sets on the banana.</summary>
    public const float BananaRiderScale = 3f;

    /// <summary>The rider's local scale the park sets on the fish.</summary>
    public const float FishRiderScale = 3.5f;

    /// <summary>The rider's local scale the park sets on every other tube.</summary>
    public const float RiderScale = 4f;

    /// <summary>Half the tube's width: the trigger's radius.</summary>
    public const float Radius = 1.25f;

    // Astride, a rider sits with its bottom a little into the soft saddle: the kids sink a touch, Santa sits on it.
    private const float SaddleDrop = 0.6f;

    private static readonly Color White = Color.white;
    private static readonly Color Ink = Color.FromHex("#1E2433");

    /// <summary>Every kind, in the order the tube panel offers them; the ring first and free.</summary>
    public static IReadOnlyList<TubeKind> Kinds { get; } = [TubeKind.Ring, TubeKind.Donut, TubeKind.Shark, TubeKind.Banana, TubeKind.Fish];

    /// <summary>The root's name for <paramref name="kind"/>.</summary>
    public static string Name(TubeKind kind) => kind switch
    {
        TubeKind.Ring => "RingTube",
        TubeKind.Donut => "DonutTube",
        TubeKind.Shark => "SharkTube",
        TubeKind.Banana => "BananaTubeNew2",
        TubeKind.Fish => "fishnew",
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a tube"),
    };

    /// <summary>The rider's local scale the park sets on <paramref name="kind"/>.</summary>
    public static float RiderScaleOn(TubeKind kind) => kind switch
    {
        TubeKind.Banana => BananaRiderScale,
        TubeKind.Fish => FishRiderScale,
        _ => RiderScale,
    };

    /// <summary>The seat's uniform scale on <paramref name="kind"/>: the park's character scale over the rider's scale there.</summary>
    public static float SeatScale(TubeKind kind) => RiderPoints.ParkScale / RiderScaleOn(kind);

    /// <summary>True for the kinds ridden astride in the driving pose (banana and fish); the rings are sat in.</summary>
    public static bool IsRiddenAstride(TubeKind kind) => kind is TubeKind.Banana or TubeKind.Fish;

    /// <summary>A template of tube <paramref name="kind"/> for the tube panel to copy. The copy's name is the kind's name plus "(Clone)".</summary>
    public static GameObject CreateTemplate(TubeKind kind) => Template.Create(Name(kind), root => Build(root, kind));

    /// <summary>Builds tube <paramref name="kind"/> under <paramref name="parent"/> (local placement zero) and returns its root. Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(TubeKind kind, Transform? parent = null)
    {
        var root = new GameObject(Name(kind));
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        Build(root, kind);
        return root;
    }

    private static void Build(GameObject root, TubeKind kind)
    {
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = Radius;
        trigger.center = new Vector3(0f, 0.5f, 0f);
        var mesh = kind switch
        {
            TubeKind.Ring => MeshCache.Get("Tube.Ring", BuildRing),
            TubeKind.Donut => MeshCache.Get("Tube.Donut", BuildDonut),
            TubeKind.Shark => MeshCache.Get("Tube.Shark", BuildShark),
            TubeKind.Banana => MeshCache.Get("Tube.Banana", BuildBanana),
            _ => MeshCache.Get("Tube.Fish", BuildFish),
        };
        var controller = ModelParts.Drawn(root.transform, TubeController, mesh, AttractionMaterials.Gloss).transform;
        var seat = ModelParts.Point(controller, "PlayerPos", IsRiddenAstride(kind) ? new Vector3(0f, SaddleTop(kind) - SaddleDrop, SaddleZ(kind)) : new Vector3(0f, RingSeat, -0.05f));
        seat.localScale = Vector3.one * SeatScale(kind);
        if (kind == TubeKind.Fish)
        {
            var grip = ModelParts.Point(controller, "Grip", new Vector3(0f, SaddleTop(kind), SaddleZ(kind)));
            // Hands on the two handles on the fish's head, feet on the pegs in its side fins.
            var hand = new Vector3(-0.2f, 0.72f, 0.5f);
            var foot = new Vector3(-0.62f, -0.48f, 0.3f);
            var handTurn = Quaternion.Euler(-80f, 0f, -10f);
            ModelParts.Point(grip, RiderPoints.LeftHand, hand, handTurn);
            ModelParts.Point(grip, RiderPoints.RightHand, new Vector3(-hand.x, hand.y, hand.z), Quaternion.Euler(-80f, 0f, 10f));
            ModelParts.Point(grip, RiderPoints.LeftFoot, foot, Quaternion.Euler(0f, 0f, -8f));
            ModelParts.Point(grip, RiderPoints.RightFoot, new Vector3(-foot.x, foot.y, foot.z), Quaternion.Euler(0f, 0f, 8f));
        }
    }

    // Rings: the seat of the hole just above the slide, the ring's middle at TubeY.
    private const float TubeY = 0.4f;
    private const float RingSeat = 0.14f;

    private static float SaddleTop(TubeKind kind) => kind == TubeKind.Banana ? 1.02f : 1.1f;

    private static float SaddleZ(TubeKind kind) => kind == TubeKind.Banana ? -0.2f : -0.15f;

    /// <summary>A ring of <paramref name="major"/> and <paramref name="minor"/> radii, each of its segments coloured by <paramref name="paint"/>.</summary>
    private static void Ring(MeshBuilder b, float major, float minor, Func<int, int, Color> paint, int segments = 20, int sides = 8)
    {
        for (var s = 0; s < segments; s++)
        {
            for (var k = 0; k < sides; k++)
            {
                var p00 = RingPoint(major, minor, s, k, segments, sides);
                var p10 = RingPoint(major, minor, s + 1, k, segments, sides);
                var p01 = RingPoint(major, minor, s, k + 1, segments, sides);
                var p11 = RingPoint(major, minor, s + 1, k + 1, segments, sides);
                var mid = (p00 + p10 + p01 + p11) * 0.25f;
                var centre = new Vector3(mid.x, TubeY, mid.z).normalized * major;
                b.FlatQuad(p00, p10, p11, p01, mid - new Vector3(centre.x, TubeY, centre.z), paint(s, k));
            }
        }
    }

    private static Vector3 RingPoint(float major, float minor, int s, int k, int segments, int sides)
    {
        var a = Mathf.PI * 2f * s / segments;
        var t = Mathf.PI * 2f * k / sides;
        var r = major + (MathF.Cos(t) * minor);
        return new Vector3(MathF.Cos(a) * r, TubeY + (MathF.Sin(t) * minor), MathF.Sin(a) * r);
    }

    /// <summary>The fabric seat stretched across the hole, sagging to <see cref="RingSeat"/>.</summary>
    private static void Seat(MeshBuilder b, float radius, Color colour)
    {
        Sculpt.Dome(b, new Vector3(0f, TubeY - 0.05f, 0f), new Vector3(radius, -(TubeY - 0.05f - RingSeat + 0.02f), radius), colour, 12, 2);
    }

    private static Mesh BuildRing()
    {
        var b = new MeshBuilder();
        var red = Color.FromHex("#FF3B47");
        Ring(b, 0.85f, 0.4f, (s, _) => s / 2 % 2 == 0 ? red : White);
        Seat(b, 0.62f, Color.FromHex("#2F8CFF"));
        // Two grab handles and the valve.
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Ring(b, new Vector3(side * 0.85f, TubeY + 0.38f, 0.1f), 0.14f, 0.04f, Color.FromHex("#FFD23F"), Quaternion.Euler(0f, 0f, 90f), segments: 8, sides: 4);
        }
        Sculpt.Frustum(b, new Vector3(0f, TubeY + 0.42f, -0.85f), 0.06f, 0.04f, 0.1f, Ink, 6);
        return b.ToMesh("RingTube");
    }

    private static Mesh BuildDonut()
    {
        var b = new MeshBuilder();
        var dough = Color.FromHex("#E8A95C");
        var icing = Color.FromHex("#FF7BC0");
        // Frosting on the top half, dripping a little down the outside.
        Ring(b, 0.84f, 0.4f, (s, k) => k is >= 1 and <= 3 || (k == 0 && s % 3 == 0) ? icing : dough, 22, 8);
        Seat(b, 0.55f, Color.FromHex("#C97A38"));
        Color[] sprinkles = [Color.FromHex("#FFFFFF"), Color.FromHex("#FFD23F"), Color.FromHex("#2F8CFF"), Color.FromHex("#2ED47A"), Color.FromHex("#A45BFF")];
        var rng = new Random(7);
        for (var i = 0; i < 34; i++)
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2.0);
            var t = (float)((rng.NextDouble() * 1.2) + 0.2);
            var r = 0.84f + (MathF.Cos(t) * 0.41f);
            var p = new Vector3(MathF.Cos(a) * r, TubeY + (MathF.Sin(t) * 0.41f), MathF.Sin(a) * r);
            Sculpt.Box(b, p, new Vector3(0.05f, 0.03f, 0.16f), sprinkles[i % sprinkles.Length], Quaternion.Euler(0f, (float)(rng.NextDouble() * 180.0), 0f));
        }
        return b.ToMesh("DonutTube");
    }

    private static Mesh BuildShark()
    {
        var b = new MeshBuilder();
        var grey = Color.FromHex("#5C7FA8");
        var belly = Color.FromHex("#E6EEF7");
        // Grey on top, pale underneath, a grin at the front (+z) and the fin standing at the back.
        Ring(b, 0.85f, 0.4f, (_, k) => k is >= 1 and <= 4 ? grey : belly);
        Seat(b, 0.6f, Color.FromHex("#3A5A80"));
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Blob(b, new Vector3(side * 0.38f, TubeY + 0.3f, 1.08f), new Vector3(0.1f, 0.13f, 0.06f), White);
            Sculpt.Ball(b, new Vector3(side * 0.38f, TubeY + 0.31f, 1.13f), 0.055f, Ink, 0);
            Sculpt.Slab(b, [new Vector2(0f, 0f), new Vector2(0.42f, 0.1f), new Vector2(0.3f, 0.35f)], 0.05f, new Vector3(side * 1.1f, TubeY, -0.1f), grey, Quaternion.Euler(0f, side * 90f, side * -25f));
        }
        for (var i = -3; i <= 3; i++)
        {
            var a = (90f + (i * 10f)) * Mathf.Deg2Rad;
            var p = new Vector3(MathF.Cos(a) * 1.2f, TubeY - 0.02f, MathF.Sin(a) * 1.2f);
            Sculpt.Slab(b, [new Vector2(-0.06f, 0.05f), new Vector2(0.06f, 0.05f), new Vector2(0f, -0.08f)], 0.04f, p, White, Quaternion.Euler(0f, -i * 10f, 0f));
        }
        Sculpt.Box(b, new Vector3(0f, TubeY + 0.02f, 1.2f), new Vector3(0.75f, 0.05f, 0.04f), Color.FromHex("#B53049"));
        Sculpt.Slab(b, [new Vector2(-0.35f, 0f), new Vector2(0.35f, 0f), new Vector2(-0.2f, 0.85f)], 0.12f, new Vector3(0f, TubeY + 0.32f, -0.9f), grey, Quaternion.Euler(0f, 90f, 0f));
        return b.ToMesh("SharkTube");
    }

    private static Mesh BuildBanana()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#FFD93B");
        var ripe = Color.FromHex("#F2B705");
        var tip = Color.FromHex("#6B4A2B");
        // A fat banana along z, curving up at the front; the saddle sits on its back.
        Vector3[] spine = [new(0f, 0.75f, -1.05f), new(0f, 0.55f, -0.72f), new(0f, 0.5f, -0.17f), new(0f, 0.58f, 0.38f), new(0f, 0.85f, 0.8f), new(0f, 1.25f, 1.0f), new(0f, 1.5f, 1.02f)];
        float[] radii = [0.12f, 0.42f, 0.5f, 0.46f, 0.38f, 0.25f, 0.1f];
        Sculpt.Loft(b, spine, radii, [ripe, yellow, yellow, yellow, yellow, ripe], 10);
        Sculpt.Ball(b, new Vector3(0f, 0.75f, -1.1f), 0.12f, tip, 0);
        Sculpt.Ball(b, new Vector3(0f, 1.52f, 1.02f), 0.11f, tip, 0);
        // Side pontoons keep it upright on the water, a blue saddle, a handlebar on a post and foot pegs.
        foreach (var side in new[] { -1f, 1f })
        {
            Vector3[] floatSpine = [new(side * 0.72f, 0.3f, -0.85f), new(side * 0.72f, 0.29f, 0.1f), new(side * 0.68f, 0.34f, 0.8f)];
            Sculpt.Loft(b, floatSpine, [0.2f, 0.28f, 0.16f], [yellow], 8);
            Sculpt.Limb(b, new Vector3(side * 0.25f, 0.55f, -0.15f), new Vector3(side * 0.6f, 0.35f, -0.15f), 0.08f, yellow, 6);
            Sculpt.Block(b, new Vector3(side * 0.52f, SaddleTop(TubeKind.Banana) - 0.6f, SaddleZ(TubeKind.Banana) + 0.3f), new Vector3(0.3f, 0.06f, 0.22f), 0.02f, Color.FromHex("#2F8CFF"));
        }
        var saddle = new Vector3(0f, SaddleTop(TubeKind.Banana), SaddleZ(TubeKind.Banana));
        Sculpt.Block(b, saddle + new Vector3(0f, -0.08f, 0f), new Vector3(0.6f, 0.16f, 0.85f), 0.06f, Color.FromHex("#2F8CFF"));
        Sculpt.Limb(b, saddle + new Vector3(0f, -0.1f, 0.5f), saddle + new Vector3(0f, 0.55f, 0.55f), 0.05f, Color.FromHex("#D9E3EE"), 5);
        Sculpt.Limb(b, saddle + new Vector3(-0.28f, 0.58f, 0.55f), saddle + new Vector3(0.28f, 0.58f, 0.55f), 0.06f, Ink, 5);
        return b.ToMesh("BananaTube");
    }

    private static Mesh BuildFish()
    {
        var b = new MeshBuilder();
        var orange = Color.FromHex("#FF8A3D");
        var stripe = White;
        var fin = Color.FromHex("#2F8CFF");
        // A round body in orange and white bands, its face at the front (+z), the tail behind.
        Vector3[] spine = [new(0f, 0.62f, -0.85f), new(0f, 0.6f, -0.55f), new(0f, 0.6f, -0.05f), new(0f, 0.62f, 0.45f), new(0f, 0.65f, 0.85f), new(0f, 0.66f, 1.1f)];
        float[] radii = [0.2f, 0.45f, 0.58f, 0.55f, 0.42f, 0.12f];
        Sculpt.Loft(b, spine, radii, [orange, stripe, orange, orange, stripe], 12);
        Sculpt.Slab(b, [new Vector2(0f, 0f), new Vector2(0.55f, 0.5f), new Vector2(0.35f, 0f), new Vector2(0.55f, -0.5f)], 0.1f, new Vector3(0f, 0.62f, -0.82f), fin, Quaternion.Euler(0f, 90f, 0f));
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Blob(b, new Vector3(side * 0.3f, 0.85f, 0.85f), new Vector3(0.1f, 0.13f, 0.1f), White);
            Sculpt.Ball(b, new Vector3(side * 0.33f, 0.86f, 0.92f), 0.055f, Ink, 0);
            // Side fins with a foot peg each, and a handle on each side of the head.
            var peg = new Vector3(side * 0.62f, SaddleTop(TubeKind.Fish) - 0.5f, SaddleZ(TubeKind.Fish) + 0.3f);
            Sculpt.Slab(b, [new Vector2(0f, 0.1f), new Vector2(0.35f, 0.05f), new Vector2(0.3f, -0.2f), new Vector2(0f, -0.1f)], 0.06f, peg + new Vector3(side * -0.1f, 0.02f, 0f), fin, Quaternion.Euler(90f, 0f, side * 180f));
            Sculpt.Box(b, peg, new Vector3(0.22f, 0.05f, 0.2f), Color.FromHex("#FFD23F"));
            var post = new Vector3(side * 0.2f, SaddleTop(TubeKind.Fish), SaddleZ(TubeKind.Fish) + 0.5f);
            Sculpt.Limb(b, post + new Vector3(0f, -0.4f, 0f), post + new Vector3(0f, 0.62f, 0f), 0.05f, Color.FromHex("#FFD23F"), 5);
            Sculpt.Ball(b, post + new Vector3(0f, 0.72f, 0f), 0.08f, Color.FromHex("#FFD23F"), 0);
        }
        Sculpt.Slab(b, [new Vector2(-0.3f, 0f), new Vector2(0.3f, 0f), new Vector2(0f, 0.35f)], 0.08f, new Vector3(0f, 1.15f, 0.3f), fin, Quaternion.Euler(0f, 90f, 0f));
        Sculpt.Blob(b, new Vector3(0f, 0.5f, 1.1f), new Vector3(0.18f, 0.08f, 0.06f), Color.FromHex("#B53049"));
        var saddle = new Vector3(0f, SaddleTop(TubeKind.Fish), SaddleZ(TubeKind.Fish));
        Sculpt.Block(b, saddle + new Vector3(0f, -0.08f, 0f), new Vector3(0.6f, 0.16f, 0.7f), 0.06f, fin);
        return b.ToMesh("FishTube");
    }
}
