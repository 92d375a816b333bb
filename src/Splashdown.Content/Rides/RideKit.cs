using Splashdown.Engine;

namespace Splashdown.Content.Rides;

/// <summary>
/// What one ride model is built with: its root object, one painted material for all its vertex-coloured
/// parts, one bulb material with its light animator, and the running seat count. Each part is an object
/// whose origin is the pivot the real machine turns on; its geometry is merged into one mesh per material.
/// </summary>
internal sealed class RideKit
{
    private int seats;

    public RideKit(string name, Transform? parent, LightPattern pattern, float lightSpeed)
    {
        Root = new GameObject(name);
        if (parent is not null)
        {
            Root.transform.SetParent(parent, false);
        }
        Paint = new Material(name + " paint") { glossiness = 0.35f };
        Lights = RideLights.NewMaterial(name + " lights", pattern);
        Pattern = pattern;
        LightSpeed = lightSpeed;
    }

    public GameObject Root { get; }

    /// <summary>The vertex-coloured material every painted part shares.</summary>
    public Material Paint { get; }

    /// <summary>The bulbs' material, stepped by the light animator on the ride's static lights.</summary>
    public Material Lights { get; }

    public LightPattern Pattern { get; }

    public float LightSpeed { get; }

    /// <summary>An empty part under <paramref name="parent"/> at a local placement.</summary>
    public Transform Node(string name, Transform parent, Vector3 position, Quaternion rotation)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.SetLocalPositionAndRotation(position, rotation);
        return t;
    }

    /// <summary>An empty part under <paramref name="parent"/> at a local position.</summary>
    public Transform Node(string name, Transform parent, Vector3 position) => Node(name, parent, position, Quaternion.identity);

    /// <summary>Shows <paramref name="b"/>'s geometry (in the part's own space) on <paramref name="part"/> in the paint.</summary>
    public MeshRenderer ShowPaint(Transform part, MeshBuilder b) => Show(part, b, Paint);

    /// <summary>Shows <paramref name="b"/>'s geometry on <paramref name="part"/> with <paramref name="material"/>.</summary>
    public static MeshRenderer Show(Transform part, MeshBuilder b, Material material)
    {
        // Bulbs keep their texture points (each picks its phase); painted parts share their corners.
        var textured = material.mainTexture is not null || material.emissionTexture is not null;
        part.gameObject.AddComponent<MeshFilter>().sharedMesh = b.ToFacetedMesh(part.gameObject.name, keepTextureCoordinates: textured);
        var r = part.gameObject.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>
    /// Bulbs (in <paramref name="part"/>'s space) on a child object "lichter" of the part, so they turn with it.
    /// The first call also puts the ride's light animator on that object.
    /// </summary>
    public GameObject Bulbs(Transform part, MeshBuilder b, string name = "lichter")
    {
        var t = Node(name, part, Vector3.zero);
        var r = Show(t, b, Lights);
        r.castShadows = false;
        if (!animated)
        {
            animated = true;
            RideLights.Animate(t.gameObject, Lights, Pattern, LightSpeed);
        }
        return t.gameObject;
    }

    private bool animated;

    /// <summary>The next seat number of this ride (01, 02, ...).</summary>
    public int NextSeat() => ++seats;

    /// <summary>A bucket seat with its points under <paramref name="part"/>; see <see cref="RideSeats.Bucket"/>.</summary>
    public Transform Seat(MeshBuilder b, Transform part, Vector3 position, Quaternion rotation, Color colour, SeatHold hold, bool footrest = true, Vector3? feet = null) =>
        RideSeats.Bucket(b, part, NextSeat(), position, rotation, colour, hold, footrest, feet);

    /// <summary>The ride's name board over its entrance, facing +z of its placement.</summary>
    public GameObject Sign(Transform parent, string text, Vector3 position, Quaternion rotation, float width, Color background, Color ink) =>
        SignBoards.Create("schild", parent, text, position, rotation, width, background, ink);
}
