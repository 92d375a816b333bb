using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The animal ride's horse, about 4.4 long, 1.6 wide and 4 high, standing on the ground at the root and
/// facing +z, saddled for one rider. It carries an <see cref="Animator"/> on the root whose bool "walk"
/// cross-fades from standing ("idle": a swishing tail, a slow toss of the head) to a walk (legs in diagonal
/// pairs folding at the knees, head nodding, tail swinging) and back. Parts, each drawn on its own:
/// <list type="bullet">
/// <item>"Body" (the hips of the rig): barrel, saddle, stirrups and the saddle's handle; "Body/Seat" is the rider's seat
/// (see <see cref="RiderPoints"/>) with hands on the handle and feet in the stirrups.</item>
/// <item>"Body/Neck" (neck role) with the head, mane and bridle.</item>
/// <item>"Body/Tail" (spine role).</item>
/// <item>"FrontLeftLeg", "FrontRightLeg", "HindLeftLeg", "HindRightLeg" (upper arm and leg roles), each with its lower
/// leg and hoof below it ("FrontLeftLeg/FrontLeftLegLower" and so on, the lower roles).</item>
/// </list>
/// No behaviour: the waypoint path mover that walks it is added by the park.
/// </summary>
public static class HorseModel
{
    /// <summary>The animator bool that makes it walk.</summary>
    public const string WalkParameter = AnimalGait.Walk;

    /// <summary>Where the seat is, below the root.</summary>
    public const string SeatPath = "Body/" + RiderPoints.Seat;

    /// <summary>The four legs, front left, front right, hind left, hind right.</summary>
    public static IReadOnlyList<string> Legs { get; } = ["FrontLeftLeg", "FrontRightLeg", "HindLeftLeg", "HindRightLeg"];

    private const float BodyHeight = 1.9f;
    private const float LegTop = 1.62f;
    private const float UpperLeg = 0.78f;
    private const float SeatTop = 0.62f;
    private static readonly Color Coat = Color.FromHex("#C77B3E");
    private static readonly Color CoatLight = Color.FromHex("#E09A5C");
    private static readonly Color Mane = Color.FromHex("#FFF1D0");
    private static readonly Color Hoof = Color.FromHex("#3B2A24");
    private static readonly Color Saddle = Color.FromHex("#7A3E9D");
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Ink = Color.FromHex("#1E2433");

    private static readonly Lazy<Avatar> Rig = new(() =>
    {
        var map = new Dictionary<HumanBone, string>
        {
            [HumanBone.Hips] = "Body",
            [HumanBone.Spine] = "Tail",
            [HumanBone.Neck] = "Neck",
        };
        HumanBone[] uppers = [HumanBone.LeftUpperArm, HumanBone.RightUpperArm, HumanBone.LeftUpperLeg, HumanBone.RightUpperLeg];
        for (var i = 0; i < 4; i++)
        {
            map[uppers[i]] = Legs[i];
            map[uppers[i] + 1] = Legs[i] + "Lower";
        }
        return AnimalGait.Avatar("Horse", map);
    });

    private static readonly Lazy<AnimatorController> Gait = new(() =>
        AnimalGait.Controller("Horse", new AnimalGait.Stride(1.1f, 22f, 45f, 7f, 25f, 0.025f, 0f)));

    /// <summary>Builds the horse under <paramref name="parent"/> (local placement zero) and returns its root, "Horse". Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject("Horse");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        var paint = AttractionMaterials.Paint;
        var body = ModelParts.Drawn(t, "Body", MeshCache.Get("Horse.Body", BuildBody), paint, new Vector3(0f, BodyHeight, 0f), Quaternion.identity).transform;
        ModelParts.Drawn(body, "Neck", MeshCache.Get("Horse.Neck", BuildNeck), paint, new Vector3(0f, 0.3f, 1.1f), Quaternion.identity);
        ModelParts.Drawn(body, "Tail", MeshCache.Get("Horse.Tail", BuildTail), paint, new Vector3(0f, 0.3f, -1.3f), Quaternion.identity);
        var upper = MeshCache.Get("Horse.UpperLeg", BuildUpperLeg);
        var lower = MeshCache.Get("Horse.LowerLeg", BuildLowerLeg);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.3f : 0.3f;
            var z = i < 2 ? 0.85f : -0.85f;
            var leg = ModelParts.Drawn(t, Legs[i], upper, paint, new Vector3(x, LegTop, z), Quaternion.identity).transform;
            ModelParts.Drawn(leg, Legs[i] + "Lower", lower, paint, new Vector3(0f, -UpperLeg, 0f), Quaternion.identity);
        }
        // Astride the saddle: hands on the handle in front, feet in the stirrups hanging either side.
        var grip = new Grip(new Vector3(-0.15f, 0.52f, 0.42f), new Vector3(-80f, 0f, -10f), new Vector3(-0.6f, -0.42f, 0.12f), new Vector3(0f, 0f, -8f));
        ModelParts.Seat(body, new Vector3(0f, SeatTop, -0.1f), Quaternion.identity, grip);

        var animator = root.AddComponent<Animator>();
        animator.avatar = Rig.Value;
        animator.runtimeAnimatorController = Gait.Value;
        return root;
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        Sculpt.Ellipsoid(b, Vector3.zero, new Vector3(0.52f, 0.6f, 1.4f), Coat, 12, 8);
        Sculpt.Ellipsoid(b, new Vector3(0f, -0.15f, 0.15f), new Vector3(0.47f, 0.45f, 1.0f), CoatLight, 10, 6);
        // Saddle with a raised back, a cloth under it, the handle and the stirrups on their straps.
        var seat = new Vector3(0f, SeatTop, -0.1f);
        Sculpt.Dome(b, new Vector3(0f, 0.36f, -0.1f), new Vector3(0.62f, 0.22f, 0.75f), Color.FromHex("#3FC1FF"), 12, 3);
        Sculpt.Block(b, seat + new Vector3(0f, -0.1f, 0f), new Vector3(0.62f, 0.2f, 0.85f), 0.08f, Saddle);
        Sculpt.Block(b, seat + new Vector3(0f, 0.05f, -0.48f), new Vector3(0.6f, 0.3f, 0.14f), 0.06f, Saddle);
        Sculpt.Limb(b, seat + new Vector3(0f, -0.05f, 0.4f), seat + new Vector3(0f, 0.5f, 0.42f), 0.05f, Gold, 5);
        Sculpt.Rod(b, [seat + new Vector3(-0.2f, 0.52f, 0.42f), seat + new Vector3(0.2f, 0.52f, 0.42f)], 0.045f, Gold);
        foreach (var side in new[] { -1f, 1f })
        {
            var stirrup = seat + new Vector3(side * 0.6f, -0.48f, 0.12f);
            Sculpt.Limb(b, seat + new Vector3(side * 0.45f, -0.12f, 0.05f), stirrup + new Vector3(0f, 0.12f, 0f), 0.025f, Ink, 4);
            Sculpt.Ring(b, stirrup, 0.13f, 0.03f, Gold, Quaternion.Euler(0f, 0f, 90f), segments: 8, sides: 4);
            Sculpt.Box(b, stirrup + new Vector3(0f, -0.02f, 0f), new Vector3(0.16f, 0.03f, 0.26f), Gold);
        }
        return b.ToMesh("HorseBody");
    }

    private static Mesh BuildNeck()
    {
        var b = new MeshBuilder();
        // Neck rising forward to the head, a cream mane along its crest.
        Vector3[] spine = [new(0f, -0.15f, -0.15f), new(0f, 0.35f, 0.2f), new(0f, 0.85f, 0.45f), new(0f, 1.05f, 0.55f)];
        Sculpt.Loft(b, spine, [0.44f, 0.36f, 0.27f, 0.2f], [Coat], 10);
        for (var i = 0; i < 5; i++)
        {
            var p = Vector3.Lerp(new Vector3(0f, 0.2f, -0.2f), new Vector3(0f, 1.15f, 0.4f), i / 4f);
            Sculpt.Blob(b, p + new Vector3(0f, 0f, -0.12f), new Vector3(0.1f, 0.22f, 0.16f), Mane, 0);
        }
        // Head angled down to the muzzle: ears, eyes, a blaze and the bridle.
        var tilt = Quaternion.Euler(45f, 0f, 0f);
        Sculpt.Ellipsoid(b, new Vector3(0f, 1.02f, 0.78f), new Vector3(0.25f, 0.27f, 0.42f), Coat, 10, 7, tilt);
        Sculpt.Ellipsoid(b, new Vector3(0f, 0.72f, 1.08f), new Vector3(0.21f, 0.2f, 0.25f), CoatLight, 10, 6, tilt);
        Sculpt.Blob(b, new Vector3(0f, 1.05f, 0.98f), new Vector3(0.06f, 0.16f, 0.05f), Mane, 0, tilt);
        Sculpt.Box(b, new Vector3(0f, 0.78f, 1.02f), new Vector3(0.46f, 0.05f, 0.05f), Saddle, tilt);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Frustum(b, new Vector3(side * 0.14f, 1.38f, 0.6f), 0.07f, 0f, 0.26f, Coat, 5, Quaternion.Euler(-10f, 0f, side * -15f));
            Sculpt.Blob(b, new Vector3(side * 0.21f, 1.12f, 0.88f), new Vector3(0.05f, 0.07f, 0.06f), Ink, 0);
            Sculpt.Ball(b, new Vector3(side * 0.23f, 1.14f, 0.91f), 0.02f, Color.white, 0);
            Sculpt.Ball(b, new Vector3(side * 0.22f, 0.8f, 1.0f), 0.04f, Gold, 0);
        }
        return b.ToMesh("HorseNeck");
    }

    private static Mesh BuildTail()
    {
        var b = new MeshBuilder();
        Vector3[] spine = [Vector3.zero, new(0f, -0.25f, -0.25f), new(0f, -0.75f, -0.35f), new(0f, -1.15f, -0.3f)];
        Sculpt.Loft(b, spine, [0.1f, 0.16f, 0.14f, 0.02f], [Mane], 8);
        return b.ToMesh("HorseTail");
    }

    private static Mesh BuildUpperLeg()
    {
        var b = new MeshBuilder();
        Sculpt.Frustum(b, new Vector3(0f, -UpperLeg * 0.5f, 0f), 0.12f, 0.2f, UpperLeg + 0.1f, Coat, 8);
        return b.ToMesh("HorseUpperLeg");
    }

    private static Mesh BuildLowerLeg()
    {
        var b = new MeshBuilder();
        var length = LegTop - UpperLeg;
        Sculpt.Ball(b, Vector3.zero, 0.13f, Coat, 0);
        Sculpt.Frustum(b, new Vector3(0f, -(length - 0.18f) * 0.5f, 0f), 0.09f, 0.11f, length - 0.18f, Coat, 8);
        Sculpt.Frustum(b, new Vector3(0f, -length + 0.14f, 0f), 0.13f, 0.1f, 0.1f, Mane, 8);
        Sculpt.Frustum(b, new Vector3(0f, -length + 0.045f, 0.02f), 0.16f, 0.13f, 0.09f, Hoof, 8);
        return b.ToMesh("HorseLowerLeg");
    }
}
