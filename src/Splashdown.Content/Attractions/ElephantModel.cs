using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The animal ride's elephant, about 6 long, 3 wide and 5 high, standing on the ground at the root and
/// facing +z, with a padded seat on its back. It carries an <see cref="Animator"/> on the root whose bool
/// "walk" cross-fades from standing ("idle": breathing, a lazy trunk and tail) to walking (legs in diagonal
/// pairs, head nodding, trunk and tail swinging) and back. Parts, each drawn on its own so it can move:
/// <list type="bullet">
/// <item>"Body" (the hips of the rig): body, saddle cloth, seat and its handle bar; "Body/Seat" is the rider's seat
/// (see <see cref="RiderPoints"/>) with hands on the bar and feet on the footboard, so the rider rocks with the body.</item>
/// <item>"Body/Head" (neck role) with ears, eyes, tusks and the jewelled head cloth; "Body/Head/Trunk" (head role).</item>
/// <item>"Body/Tail" (spine role).</item>
/// <item>"FrontLeftLeg", "FrontRightLeg" (arm roles), "HindLeftLeg", "HindRightLeg" (leg roles), hung from the hips and shoulders.</item>
/// </list>
/// No behaviour: the waypoint path mover that walks it is added by the park.
/// </summary>
public static class ElephantModel
{
    /// <summary>The animator bool that makes it walk.</summary>
    public const string WalkParameter = AnimalGait.Walk;

    /// <summary>Where the seat is, below the root.</summary>
    public const string SeatPath = "Body/" + RiderPoints.Seat;

    /// <summary>The four legs, front left, front right, hind left, hind right.</summary>
    public static IReadOnlyList<string> Legs { get; } = ["FrontLeftLeg", "FrontRightLeg", "HindLeftLeg", "HindRightLeg"];

    private const float BodyHeight = 2.55f;
    private const float LegTop = 2.3f;

    // The seat cushion's top above the body bone.
    private const float SeatTop = 1.55f;
    private static readonly Color Hide = Color.FromHex("#9FB2CC");
    private static readonly Color HideDark = Color.FromHex("#8398B6");
    private static readonly Color Pink = Color.FromHex("#FFB3C7");
    private static readonly Color Ivory = Color.FromHex("#FFF6DE");
    private static readonly Color Cloth = Color.FromHex("#E8334A");
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Ink = Color.FromHex("#1E2433");

    private static readonly Lazy<Avatar> Rig = new(() => AnimalGait.Avatar("Elephant", new Dictionary<HumanBone, string>
    {
        [HumanBone.Hips] = "Body",
        [HumanBone.Spine] = "Tail",
        [HumanBone.Neck] = "Head",
        [HumanBone.Head] = "Trunk",
        [HumanBone.LeftUpperArm] = Legs[0],
        [HumanBone.RightUpperArm] = Legs[1],
        [HumanBone.LeftUpperLeg] = Legs[2],
        [HumanBone.RightUpperLeg] = Legs[3],
    }));

    private static readonly Lazy<AnimatorController> Gait = new(() =>
        AnimalGait.Controller("Elephant", new AnimalGait.Stride(1.6f, 18f, 0f, 4f, 22f, 0.02f, 14f)));

    /// <summary>Builds the elephant under <paramref name="parent"/> (local placement zero) and returns its root, "Elephant". Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject("Elephant");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        var paint = AttractionMaterials.Paint;
        var body = ModelParts.Drawn(t, "Body", MeshCache.Get("Elephant.Body", BuildBody), paint, new Vector3(0f, BodyHeight, 0f), Quaternion.identity).transform;
        var head = ModelParts.Drawn(body, "Head", MeshCache.Get("Elephant.Head", BuildHead), paint, new Vector3(0f, 0.7f, 1.72f), Quaternion.identity).transform;
        ModelParts.Drawn(head, "Trunk", MeshCache.Get("Elephant.Trunk", BuildTrunk), paint, new Vector3(0f, -0.05f, 1.2f), Quaternion.identity);
        ModelParts.Drawn(body, "Tail", MeshCache.Get("Elephant.Tail", BuildTail), paint, new Vector3(0f, 0.35f, -2.1f), Quaternion.identity);
        var leg = MeshCache.Get("Elephant.Leg", BuildLeg);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.72f : 0.72f;
            var z = i < 2 ? 1.2f : -1.25f;
            ModelParts.Drawn(t, Legs[i], leg, paint, new Vector3(x, LegTop, z), Quaternion.identity);
        }
        // A bench on the back: feet forward on the footboard over the shoulders, hands on the bar in front.
        var grip = new Grip(new Vector3(-0.2f, 0.58f, 0.5f), new Vector3(-75f, 0f, -15f), new Vector3(-0.22f, -0.36f, 0.62f), new Vector3(-15f, 0f, 0f));
        ModelParts.Seat(body, new Vector3(0f, SeatTop, -0.35f), Quaternion.identity, grip);

        var animator = root.AddComponent<Animator>();
        animator.avatar = Rig.Value;
        animator.runtimeAnimatorController = Gait.Value;
        return root;
    }

    private static Mesh BuildBody()
    {
        var b = new MeshBuilder();
        Sculpt.Ellipsoid(b, Vector3.zero, new Vector3(1.3f, 1.2f, 2.15f), Hide, 14, 9);
        Sculpt.Ellipsoid(b, new Vector3(0f, -0.35f, 0.2f), new Vector3(1.2f, 0.9f, 1.6f), HideDark, 12, 7);
        // A saddle cloth over the back, gold-edged with tassels, and the bench on top of it.
        Sculpt.Dome(b, new Vector3(0f, 0.55f, -0.3f), new Vector3(1.38f, 0.72f, 1.2f), Cloth, 14, 4, band: Color.FromHex("#FF5A6E"));
        Sculpt.Ring(b, new Vector3(0f, 0.56f, -0.3f), 1.0f, 0.06f, Gold, scale: new Vector3(1.38f, 1f, 1.2f), segments: 20, sides: 4);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var k = -1; k <= 1; k++)
            {
                Sculpt.Ball(b, new Vector3(side * 1.32f, 0.45f, -0.3f + (k * 0.55f)), 0.09f, Gold, 0);
            }
            // Footboards either side of the neck and the bar's posts.
            Sculpt.Limb(b, new Vector3(side * 0.45f, SeatTop - 0.05f, 0.25f), new Vector3(side * 0.42f, SeatTop + 0.55f, 0.25f), 0.05f, Gold, 5);
        }
        var seat = new Vector3(0f, SeatTop, -0.35f);
        Sculpt.Block(b, seat + new Vector3(0f, -0.17f, 0f), new Vector3(1.3f, 0.34f, 0.95f), 0.12f, Color.FromHex("#2FB4FF"));
        Sculpt.Block(b, seat + new Vector3(0f, 0.5f, -0.55f), new Vector3(1.3f, 1.0f, 0.2f), 0.1f, Color.FromHex("#2FB4FF"), Quaternion.Euler(-8f, 0f, 0f));
        Sculpt.Rod(b, [seat + new Vector3(-0.45f, 0.5f, 0.6f), seat + new Vector3(0.45f, 0.5f, 0.6f)], 0.05f, Gold);
        Sculpt.Block(b, seat + new Vector3(0f, -0.5f, 0.72f), new Vector3(0.9f, 0.1f, 0.45f), 0.04f, Color.FromHex("#B9733A"), Quaternion.Euler(-15f, 0f, 0f));
        Sculpt.Box(b, seat + new Vector3(0f, -0.32f, 0.55f), new Vector3(0.25f, 0.4f, 0.2f), Color.FromHex("#B9733A"));
        return b.ToMesh("ElephantBody");
    }

    private static Mesh BuildHead()
    {
        var b = new MeshBuilder();
        Sculpt.Ellipsoid(b, new Vector3(0f, 0.1f, 0.55f), new Vector3(1.02f, 1.0f, 0.88f), Hide, 12, 8);
        foreach (var side in new[] { -1f, 1f })
        {
            // Big ears flaring out from the sides of the head, pink inside.
            var ear = Quaternion.Euler(-8f, side * 32f, side * -12f);
            Sculpt.Ellipsoid(b, new Vector3(side * 0.88f, 0.1f, 0.25f), new Vector3(0.74f, 0.95f, 0.08f), HideDark, 12, 6, ear);
            Sculpt.Ellipsoid(b, (ear * new Vector3(0f, 0f, 0.06f)) + new Vector3(side * 0.88f, 0.1f, 0.25f), new Vector3(0.56f, 0.75f, 0.05f), Pink, 12, 6, ear);
            // Eyes with a shine, and tusks curling up.
            Sculpt.Blob(b, new Vector3(side * 0.45f, 0.38f, 1.25f), new Vector3(0.13f, 0.16f, 0.08f), Ink);
            Sculpt.Ball(b, new Vector3(side * 0.42f, 0.44f, 1.31f), 0.04f, Color.white, 0);
            Sculpt.Rod(b, [new Vector3(side * 0.35f, -0.35f, 1.2f), new Vector3(side * 0.42f, -0.6f, 1.55f), new Vector3(side * 0.4f, -0.45f, 1.85f)], 0.07f, Ivory);
        }
        // A jewelled cloth on the brow.
        Sculpt.Slab(b, [new Vector2(-0.45f, 0.3f), new Vector2(0.45f, 0.3f), new Vector2(0f, -0.45f)], 0.05f, new Vector3(0f, 0.6f, 1.2f), Cloth, Quaternion.Euler(-25f, 0f, 0f));
        Sculpt.Ball(b, new Vector3(0f, 0.55f, 1.33f), 0.1f, Gold, 0);
        return b.ToMesh("ElephantHead");
    }

    private static Mesh BuildTrunk()
    {
        var b = new MeshBuilder();
        Vector3[] spine = [new(0f, 0f, 0f), new(0f, -0.5f, 0.3f), new(0f, -1.1f, 0.45f), new(0f, -1.65f, 0.4f), new(0f, -1.95f, 0.5f)];
        float[] radii = [0.36f, 0.3f, 0.23f, 0.18f, 0.17f];
        Sculpt.Loft(b, spine, radii, [Hide, HideDark], 10);
        return b.ToMesh("ElephantTrunk");
    }

    private static Mesh BuildTail()
    {
        var b = new MeshBuilder();
        Sculpt.Rod(b, [Vector3.zero, new Vector3(0f, -0.5f, -0.25f), new Vector3(0f, -1.1f, -0.3f)], 0.07f, HideDark);
        Sculpt.Blob(b, new Vector3(0f, -1.2f, -0.3f), new Vector3(0.12f, 0.2f, 0.12f), Ink);
        return b.ToMesh("ElephantTail");
    }

    private static Mesh BuildLeg()
    {
        var b = new MeshBuilder();
        // A pillar from inside the body to the ground, toenails round its foot.
        Sculpt.Frustum(b, new Vector3(0f, -LegTop * 0.5f, 0f), 0.55f, 0.48f, LegTop, Hide, 12);
        for (var i = 0; i < 3; i++)
        {
            var a = (i - 1) * 30f;
            Sculpt.Blob(b, Quaternion.Euler(0f, a, 0f) * new Vector3(0f, -LegTop + 0.1f, 0.5f), new Vector3(0.14f, 0.1f, 0.06f), Ivory);
        }
        return b.ToMesh("ElephantLeg");
    }
}
