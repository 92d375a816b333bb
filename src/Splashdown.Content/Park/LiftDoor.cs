using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// A lift cabin's hinged glass door: an object with an animator whose bool (the front door's "Opendoor",
/// the back door's "Openbackdoor") swings the door open outward over half a second and shut again. The
/// door's hinge is bound to the hips role so the engine's animator turns it like any rig.
/// </summary>
internal static class LiftDoor
{
    /// <summary>Width of the doorway, in the cabin's units.</summary>
    public const float Width = 2.6f;

    /// <summary>How far the door swings open, in degrees.</summary>
    public const float OpenAngle = 100f;

    private const string Hinge = "Hinge";

    private static readonly Avatar Rig = new("LiftDoor", new Dictionary<HumanBone, string> { [HumanBone.Hips] = Hinge });

    /// <summary>
    /// A door named <paramref name="name"/> under <paramref name="cabin"/> (the cabin's upright space), its hinge at
    /// <paramref name="hinge"/>, the leaf reaching along -x; <paramref name="outward"/> is +1 where the outside is +z.
    /// </summary>
    public static GameObject Create(string name, string parameter, Transform cabin, Vector3 hinge, float outward, Material material)
    {
        var door = new GameObject(name);
        door.transform.SetParent(cabin, false);
        door.transform.localPosition = hinge;
        var pivot = new GameObject(Hinge);
        pivot.transform.SetParent(door.transform, false);
        // Raised off the door's origin, so the rig has a hips height to measure by.
        pivot.transform.localPosition = new Vector3(0f, 2.4f, 0f);
        var leaf = Shapes.Create("Leaf", ParkMeshes.Get("liftdoor", Leaf), material, pivot.transform);
        leaf.transform.localPosition = new Vector3(-Width * 0.5f, 0f, 0f);
        // See-through, so the rider shows inside the cabin on the way up.
        var pane = Shapes.Create("Glass", ParkMeshes.Get("liftdoorglass", Pane), Attractions.AttractionMaterials.Glass, leaf.transform);
        pane.GetComponent<MeshRenderer>()!.castShadows = false;
        var animator = door.AddComponent<Animator>();
        animator.avatar = Rig;
        animator.runtimeAnimatorController = Controller(parameter, outward);
        return door;
    }

    private static AnimatorController Controller(string parameter, float outward)
    {
        var c = new AnimatorController("LiftDoor " + parameter);
        c.AddBool(parameter);
        var shut = c.AddState("shut", Pose("DoorShut", 0f));
        var open = c.AddState("open", Pose("DoorOpen", outward * OpenAngle));
        shut.AddTransition(open).AddCondition(AnimatorConditionMode.If, 0f, parameter).duration = 0.5f;
        open.AddTransition(shut).AddCondition(AnimatorConditionMode.IfNot, 0f, parameter).duration = 0.5f;
        c.defaultState = shut;
        return c;
    }

    private static AnimationClip Pose(string name, float yaw) =>
        new AnimationClip(name, 1f, loop: true).SetCurve(HumanBone.Hips, new ClipKey(0f, 0f, yaw, 0f));

    /// <summary>A door's yellow frame, its centre at the origin, 2.6 wide and 4.4 high; the glass is its own part.</summary>
    private static Mesh Leaf()
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -Width * 0.5f + 0.07f, Width * 0.5f - 0.07f })
        {
            b.Append(Primitives.Box(new Vector3(0.14f, 4.4f, 0.14f), ParkPalette.Sun), Matrix4x4.Translate(new Vector3(x, 0f, 0f)));
        }
        foreach (var y in new[] { -2.13f, 2.13f, -0.2f })
        {
            b.Append(Primitives.Box(new Vector3(Width, 0.14f, 0.14f), ParkPalette.Sun), Matrix4x4.Translate(new Vector3(0f, y, 0f)));
        }
        return b.ToMesh("LiftDoorLeaf");
    }

    private static Mesh Pane() => Primitives.Box(new Vector3(Width - 0.3f, 4.1f, 0.06f));
}
