using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The lift cabin that carries riders up a slide tower, 4 by 4 and 5.5 high: glazed sides, a front door
/// to walk in by and a back door to walk out at the top, each a pair of leaves that swing outward.
/// The root lies on the cabin floor and is turned so its local +z points up (<see cref="UprightRotation"/>):
/// a move along its own z raises the whole cabin. Every part is a direct child of the root, given in the
/// cabin's own upright axes below (x across, y up, z from the front door to the back door):
/// <list type="bullet">
/// <item>"Cabin": floor, walls, windows' frames, roof and pulley, one mesh; "Windows": the glass.</item>
/// <item>"FrontDoor", at the front wall (z = -1.95): an <see cref="Animator"/> with the bool "Opendoor" swinging its leaves
/// "FrontDoorLeft" and "FrontDoorRight" out toward -z; "BackDoor", at the back wall (z = 2), the same with
/// "Openbackdoor" and "BackDoorLeft"/"BackDoorRight" toward +z (its wall at z = 1.95). Both start closed.</item>
/// <item>"RiderSpot": on the floor in the middle, facing the back door: where a standing rider's root goes.</item>
/// <item>"CameraMount": high in a front corner, looking at the rider and out of the back.</item>
/// <item>"enterLift": a trigger box tagged "enterLift" on the landing just outside the front door.</item>
/// <item>"inLift": a trigger box tagged "inLift" inside the cabin, over the rider's spot.</item>
/// <item>"Colliders": solid boxes for the floor, the side walls, the roof and the wall beside each door.</item>
/// </list>
/// No behaviour: the lift script, its tween and its own trigger are added by the park.
/// </summary>
public static class LiftCabinModel
{
    /// <summary>The tag of the landing zone before the front door.</summary>
    public const string EnterZoneTag = "enterLift";

    /// <summary>The tag of the zone inside the cabin.</summary>
    public const string InZoneTag = "inLift";

    /// <summary>The front door part; its animator's bool.</summary>
    public const string FrontDoor = "FrontDoor";

    /// <summary>The animator bool that opens the front door.</summary>
    public const string FrontDoorParameter = "Opendoor";

    /// <summary>The back door part.</summary>
    public const string BackDoor = "BackDoor";

    /// <summary>The animator bool that opens the back door.</summary>
    public const string BackDoorParameter = "Openbackdoor";

    /// <summary>Where a standing rider goes.</summary>
    public const string RiderSpot = "RiderSpot";

    /// <summary>Where the camera inside the cabin goes.</summary>
    public const string CameraMount = "CameraMount";

    /// <summary>Width of each door opening.</summary>
    public const float DoorWidth = 2.4f;

    /// <summary>Height of each door opening.</summary>
    public const float DoorHeight = 4.2f;

    /// <summary>Height of the cabin from its floor to the top of the pulley.</summary>
    public const float Height = 5.5f;

    private const float Half = 1.95f;
    private const float Ceiling = 4.9f;
    private const float Wall = 0.2f;

    private static readonly Color Frame = Color.FromHex("#2F8CFF");
    private static readonly Color Panel = Color.FromHex("#FFFFFF");
    private static readonly Color Trim = Color.FromHex("#FFD23F");
    private static readonly Color Floor = Color.FromHex("#9AA6BA");

    private static readonly Lazy<AnimatorController> FrontController = new(() => DoorRig.Controller("FrontDoor", FrontDoorParameter));
    private static readonly Lazy<AnimatorController> BackController = new(() => DoorRig.Controller("BackDoor", BackDoorParameter));
    private static readonly Lazy<Avatar> FrontAvatar = new(() => DoorRig.Avatar("FrontDoor", "FrontDoorLeft", "FrontDoorRight"));
    private static readonly Lazy<Avatar> BackAvatar = new(() => DoorRig.Avatar("BackDoor", "BackDoorLeft", "BackDoorRight"));

    /// <summary>The root's rotation relative to the tower it runs in: local +z up, the cabin's front toward the tower's -z.</summary>
    public static Quaternion UprightRotation { get; } = Quaternion.Euler(-90f, 0f, 0f);

    /// <summary>
    /// Builds the cabin under <paramref name="parent"/>, its root at the parent's origin turned by
    /// <see cref="UprightRotation"/>, and returns the root, "Lift". Works inside <see cref="Template.Create"/> too.
    /// </summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject("Lift");
        var t = root.transform;
        if (parent is not null)
        {
            t.SetParent(parent, false);
        }
        t.localRotation = UprightRotation;
        var paint = AttractionMaterials.Paint;
        Child(t, "Cabin", Vector3.zero, Quaternion.identity, MeshCache.Get("Lift.Cabin", BuildCabin), paint);
        Child(t, "Windows", Vector3.zero, Quaternion.identity, MeshCache.Get("Lift.Windows", BuildWindows), AttractionMaterials.Glass);
        Door(t, FrontDoor, new Vector3(0f, 0f, -Half), Quaternion.identity, FrontController.Value, FrontAvatar.Value, "FrontDoorLeft", "FrontDoorRight");
        Door(t, BackDoor, new Vector3(0f, 0f, Half), Quaternion.Euler(0f, 180f, 0f), BackController.Value, BackAvatar.Value, "BackDoorLeft", "BackDoorRight");
        Child(t, RiderSpot, new Vector3(0f, 0f, 0.2f), Quaternion.identity);
        var eye = new Vector3(1.55f, 4.3f, -1.55f);
        Child(t, CameraMount, eye, Quaternion.LookRotation(new Vector3(0f, 1.4f, 1.6f) - eye));
        Zone(t, EnterZoneTag, new Vector3(0f, 1.5f, -Half - 1.3f), new Vector3(3f, 3f, 2.2f));
        Zone(t, InZoneTag, new Vector3(0f, 1.5f, 0.3f), new Vector3(2.4f, 3f, 2f));

        var solid = Child(t, "Colliders", Vector3.zero, Quaternion.identity);
        var side = (Half * 2f - DoorWidth) * 0.5f;
        (Vector3 Centre, Vector3 Size)[] boxes =
        [
            (new Vector3(0f, -0.1f, 0f), new Vector3(Half * 2f, 0.2f, Half * 2f)),
            (new Vector3(0f, Ceiling + 0.15f, 0f), new Vector3(Half * 2f, 0.3f, Half * 2f)),
            (new Vector3(-Half, Ceiling * 0.5f, 0f), new Vector3(Wall, Ceiling, Half * 2f)),
            (new Vector3(Half, Ceiling * 0.5f, 0f), new Vector3(Wall, Ceiling, Half * 2f)),
            (new Vector3(-Half + (side * 0.5f), Ceiling * 0.5f, -Half), new Vector3(side, Ceiling, Wall)),
            (new Vector3(Half - (side * 0.5f), Ceiling * 0.5f, -Half), new Vector3(side, Ceiling, Wall)),
            (new Vector3(-Half + (side * 0.5f), Ceiling * 0.5f, Half), new Vector3(side, Ceiling, Wall)),
            (new Vector3(Half - (side * 0.5f), Ceiling * 0.5f, Half), new Vector3(side, Ceiling, Wall)),
        ];
        foreach (var (centre, size) in boxes)
        {
            var box = solid.gameObject.AddComponent<BoxCollider>();
            box.center = centre;
            box.size = size;
        }
        return root;
    }

    /// <summary>A direct child of the root placed in the cabin's upright axes, drawing <paramref name="mesh"/> when given.</summary>
    private static Transform Child(Transform root, string name, Vector3 position, Quaternion rotation, Mesh? mesh = null, Material? material = null)
    {
        var back = Quaternion.Inverse(UprightRotation);
        var child = ModelParts.Point(root, name, back * position, back * rotation);
        if (mesh is not null)
        {
            ModelParts.Draw(child.gameObject, mesh, material!);
        }
        return child;
    }

    private static void Zone(Transform root, string tag, Vector3 centre, Vector3 size)
    {
        var zone = Child(root, tag, centre, Quaternion.identity).gameObject;
        zone.tag = tag;
        var box = zone.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = size;
    }

    private static void Door(Transform root, string name, Vector3 position, Quaternion rotation, AnimatorController controller, Avatar avatar, string left, string right)
    {
        var door = Child(root, name, position, rotation);
        var leaf = MeshCache.Get("Lift.DoorLeaf", BuildLeaf);
        var leafWidth = DoorWidth * 0.5f;
        // Each leaf hangs from its outer edge; the right one is the left one turned round.
        ModelParts.Drawn(door, left, leaf, AttractionMaterials.Paint, new Vector3(-leafWidth, 0f, 0f), Quaternion.identity);
        ModelParts.Drawn(door, right, leaf, AttractionMaterials.Paint, new Vector3(leafWidth, 0f, 0f), Quaternion.Euler(0f, 180f, 0f));
        var animator = door.gameObject.AddComponent<Animator>();
        animator.avatar = avatar;
        animator.runtimeAnimatorController = controller;
    }

    private static Mesh BuildLeaf()
    {
        var b = new MeshBuilder();
        var w = DoorWidth * 0.5f;
        // A yellow leaf from its hinge at x = 0 to its free edge at x = w, with a round porthole and a handle.
        Sculpt.Block(b, new Vector3(w * 0.5f, DoorHeight * 0.5f, 0f), new Vector3(w - 0.04f, DoorHeight - 0.04f, 0.12f), 0.04f, Trim);
        Sculpt.Ring(b, new Vector3(w * 0.5f, DoorHeight * 0.66f, 0f), 0.3f, 0.09f, Color.white, Quaternion.Euler(90f, 0f, 0f), segments: 12, sides: 4);
        Sculpt.Frustum(b, new Vector3(w * 0.5f, DoorHeight * 0.66f, 0f), 0.28f, 0.28f, 0.15f, Color.FromHex("#9FE7FF"), 12, Quaternion.Euler(90f, 0f, 0f));
        Sculpt.Box(b, new Vector3(w - 0.15f, DoorHeight * 0.45f, -0.1f), new Vector3(0.06f, 0.4f, 0.06f), Color.FromHex("#48506A"));
        Sculpt.Box(b, new Vector3(w - 0.15f, DoorHeight * 0.45f, 0.1f), new Vector3(0.06f, 0.4f, 0.06f), Color.FromHex("#48506A"));
        return b.ToMesh("LiftDoorLeaf");
    }

    private static Mesh BuildCabin()
    {
        var b = new MeshBuilder();
        var side = (Half * 2f - DoorWidth) * 0.5f;
        // Floor and roof.
        Sculpt.Box(b, new Vector3(0f, -0.1f, 0f), new Vector3(Half * 2f + 0.1f, 0.2f, Half * 2f + 0.1f), Floor);
        Sculpt.Box(b, new Vector3(0f, 0.01f, 0.2f), new Vector3(1.6f, 0.02f, 1.6f), Trim);
        Sculpt.Block(b, new Vector3(0f, Ceiling + 0.15f, 0f), new Vector3(Half * 2f + 0.1f, 0.3f, Half * 2f + 0.1f), 0.1f, Frame);
        // Side walls: a solid skirt, then big windows between the corner posts.
        foreach (var sx in new[] { -1f, 1f })
        {
            Sculpt.Box(b, new Vector3(sx * Half, 0.6f, 0f), new Vector3(Wall, 1.2f, Half * 2f), Panel);
            Sculpt.Box(b, new Vector3(sx * Half, Ceiling - 0.25f, 0f), new Vector3(Wall, 0.5f, Half * 2f), Panel);
            Sculpt.Box(b, new Vector3(sx * Half, 1.2f, 0f), new Vector3(Wall + 0.06f, 0.12f, Half * 2f), Trim);
            Sculpt.Box(b, new Vector3(sx * Half, 2.8f, 0f), new Vector3(Wall + 0.04f, 0.1f, Half * 2f), Panel);
            // The wall either side of each door, and the lintel over it.
            foreach (var sz in new[] { -1f, 1f })
            {
                Sculpt.Box(b, new Vector3(sx * (Half - (side * 0.5f)), Ceiling * 0.5f, sz * Half), new Vector3(side, Ceiling, Wall), Panel);
                Sculpt.Box(b, new Vector3(sx * (Half - 0.03f), Ceiling * 0.5f, sz * (Half - 0.03f)), new Vector3(0.28f, Ceiling + 0.02f, 0.28f), Frame);
            }
        }
        foreach (var sz in new[] { -1f, 1f })
        {
            Sculpt.Box(b, new Vector3(0f, (Ceiling + DoorHeight) * 0.5f, sz * Half), new Vector3(DoorWidth, Ceiling - DoorHeight, Wall), Frame);
            Sculpt.Box(b, new Vector3(0f, DoorHeight + 0.05f, sz * (Half + 0.03f)), new Vector3(DoorWidth + 0.3f, 0.1f, 0.06f), Trim);
        }
        // A pulley and its cable anchor on the roof, up to the cabin's full height.
        Sculpt.Box(b, new Vector3(0f, Ceiling + 0.37f, 0f), new Vector3(0.8f, 0.15f, 0.8f), Color.FromHex("#48506A"));
        Sculpt.Frustum(b, new Vector3(0f, Height - 0.2f, 0f), 0.2f, 0.2f, 0.2f, Trim, 10, Quaternion.Euler(0f, 0f, 90f));
        return b.ToMesh("LiftCabin");
    }

    private static Mesh BuildWindows()
    {
        var b = new MeshBuilder();
        foreach (var sx in new[] { -1f, 1f })
        {
            Sculpt.Box(b, new Vector3(sx * Half, 2.87f, 0f), new Vector3(0.06f, 3.35f, Half * 2f - 0.3f), Color.white);
        }
        return b.ToMesh("LiftWindows");
    }
}
