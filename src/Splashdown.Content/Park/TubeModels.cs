using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// The park's slide tubes, built in code until the attraction models bring their own: a striped ring, the
/// banana ("BananaTubeNew2"), the fish ("fishnew") and a sprinkled doughnut. Each faces +z at its root,
/// floats 0.1 over the slide's floor, and carries a seat (see <see cref="RiderPoints"/>) whose hands grip
/// its handles and whose feet rest where a rider sitting in it puts them. Parts under the root:
/// <list type="bullet">
/// <item>"Lane", stretched ten times along x, and in it "Steer": the part the player slides sideways. Its
/// local x of ±0.1 moves the tube and its rider one unit either way of the slide's middle. "Steer/Body"
/// undoes the stretch and draws the tube.</item>
/// <item>"Body/Seat": the rider's seat, turned to face +z.</item>
/// </list>
/// </summary>
internal static class TubeModels
{
    /// <summary>How far the steering part's local x of 0.1 moves the tube, in world units.</summary>
    public const float LaneStretch = 10f;

    /// <summary>The template names, in the tube panel's order: index 0 is free.</summary>
    public static readonly string[] Names = ["RingTube", "BananaTubeNew2", "fishnew", "DonutTube"];

    /// <summary>The panel's labels for <see cref="Names"/>.</summary>
    public static readonly string[] Titles = ["RING", "BANANA", "FISH", "DONUT"];

    /// <summary>
    /// Builds the parts of tube <paramref name="index"/> (see <see cref="Names"/>) under <paramref name="root"/>;
    /// returns its steering part and its seat.
    /// </summary>
    public static (Transform Steer, Transform Seat) Build(int index, GameObject root)
    {
        var lane = ModelParts.Point(root.transform, "Lane", Vector3.zero);
        lane.localScale = new Vector3(LaneStretch, 1f, 1f);
        var steer = ModelParts.Point(lane, "Steer", Vector3.zero);
        var body = ModelParts.Point(steer, "Body", Vector3.zero);
        body.localScale = new Vector3(1f / LaneStretch, 1f, 1f);
        var paint = AttractionMaterials.Gloss;
        Transform seat;
        switch (index)
        {
            case 1:
                ModelParts.Drawn(body, "Banana", ParkMeshes.Get("tube-banana", Banana), paint, Vector3.zero, Quaternion.identity);
                // Astride the banana's front hump, hands on the grip bar ahead, feet on the side pegs.
                seat = ModelParts.Seat(body, new Vector3(0f, 1.05f, 0.2f), Quaternion.identity,
                    new Grip(new Vector3(-0.32f, 0.55f, 0.75f), new Vector3(0f, 0f, 90f), new Vector3(-0.55f, -0.55f, 0.45f), new Vector3(-10f, 0f, 0f)));
                break;
            case 2:
                ModelParts.Drawn(body, "Fish", ParkMeshes.Get("tube-fish", Fish), paint, Vector3.zero, Quaternion.identity);
                seat = ModelParts.Seat(body, new Vector3(0f, 1.15f, -0.1f), Quaternion.identity,
                    new Grip(new Vector3(-0.3f, 0.5f, 0.8f), new Vector3(0f, 0f, 90f), new Vector3(-0.6f, -0.6f, 0.35f), new Vector3(-10f, 0f, 0f)));
                break;
            default:
                ModelParts.Drawn(body, "Ring", ParkMeshes.Get(index == 3 ? "tube-donut" : "tube-ring", index == 3 ? Donut : Ring), paint, Vector3.zero, Quaternion.identity);
                // Sunk in the ring, hands on its two grips, heels on the front rim.
                seat = ModelParts.Seat(body, new Vector3(0f, 0.45f, -0.15f), Quaternion.identity,
                    new Grip(new Vector3(-0.95f, 0.62f, 0.1f), new Vector3(0f, 0f, 90f), new Vector3(-0.28f, 0.5f, 1.05f), new Vector3(-40f, 0f, 0f)));
                break;
        }
        return (steer, seat);
    }

    private static Mesh Ring()
    {
        var b = new MeshBuilder();
        const int Segments = 20;
        for (var i = 0; i < Segments; i++)
        {
            var colour = i % 2 == 0 ? ParkPalette.Coral : Color.white;
            var a = (i + 0.5f) * 360f / Segments;
            b.Append(Primitives.Cylinder(0.5f, 0.4f, 10, colour), Matrix4x4.TRS(Quaternion.Euler(0f, a, 0f) * new Vector3(0f, 0.5f, 1.05f), Quaternion.Euler(0f, a, 0f) * Quaternion.Euler(0f, 0f, 90f), Vector3.one));
        }
        Grips(b, 1.05f, 0.62f);
        return b.ToMesh("RingTube");
    }

    private static Mesh Donut()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Torus(1.05f, 0.5f, 24, 10, Color.FromHex("#F5C28A")), Matrix4x4.Translate(new Vector3(0f, 0.5f, 0f)));
        b.Append(Primitives.Torus(1.05f, 0.44f, 24, 10, Color.FromHex("#FF7FB6")), Matrix4x4.TRS(new Vector3(0f, 0.62f, 0f), Quaternion.identity, new Vector3(1f, 0.8f, 1f)));
        var rng = new System.Random(5);
        for (var i = 0; i < 26; i++)
        {
            var a = (float)(rng.NextDouble() * Math.PI * 2.0);
            var r = 1.05f + (((float)rng.NextDouble() - 0.5f) * 0.5f);
            b.Append(Primitives.Box(new Vector3(0.06f, 0.06f, 0.22f), ParkPalette.Accent(i)),
                Matrix4x4.TRS(new Vector3(MathF.Cos(a) * r, 0.97f, MathF.Sin(a) * r), Quaternion.Euler(0f, (float)(rng.NextDouble() * 180.0), 0f), Vector3.one));
        }
        Grips(b, 1.05f, 0.62f);
        return b.ToMesh("DonutTube");
    }

    private static Mesh Banana()
    {
        var b = new MeshBuilder();
        var yellow = Color.FromHex("#FFD83A");
        // A long curved body, thick in the middle, its tips turned up, with brown ends.
        var spine = new List<Vector3>();
        for (var i = 0; i <= 10; i++)
        {
            var t = (i / 10f) - 0.5f;
            spine.Add(new Vector3(0f, 0.55f + (t * t * 2.2f), t * 3.6f));
        }
        b.Append(Primitives.Tube(spine, null, 0.55f, 0f, 12, yellow));
        b.Append(Primitives.Sphere(0.3f, 1, Color.FromHex("#6B4A2A")), Matrix4x4.Translate(spine[^1]));
        b.Append(Primitives.Sphere(0.28f, 1, Color.FromHex("#6B4A2A")), Matrix4x4.Translate(spine[0]));
        // The grip bar ahead of the seat and the foot pegs either side.
        b.Append(Primitives.Cylinder(0.06f, 0.9f, 8, Color.white), Matrix4x4.TRS(new Vector3(0f, 1.55f, 0.95f), Quaternion.Euler(0f, 0f, 90f), Vector3.one));
        foreach (var x in new[] { -0.3f, 0.3f })
        {
            b.Append(Primitives.Cylinder(0.05f, 0.5f, 6, Color.white), Matrix4x4.Translate(new Vector3(x, 1.3f, 0.95f)));
            b.Append(Primitives.Cylinder(0.06f, 0.35f, 6, Color.white), Matrix4x4.TRS(new Vector3(x * 2f, 0.5f, 0.65f), Quaternion.Euler(0f, 0f, 90f), Vector3.one));
        }
        return b.ToMesh("BananaTube");
    }

    private static Mesh Fish()
    {
        var b = new MeshBuilder();
        var blue = Color.FromHex("#2FA8FF");
        var belly = Color.FromHex("#BFF0FF");
        b.Append(Primitives.UvSphere(1f, 14, 9, blue), Matrix4x4.TRS(new Vector3(0f, 0.65f, 0.1f), Quaternion.identity, new Vector3(0.75f, 0.62f, 1.7f)));
        b.Append(Primitives.UvSphere(0.9f, 12, 6, belly), Matrix4x4.TRS(new Vector3(0f, 0.45f, 0.15f), Quaternion.identity, new Vector3(0.72f, 0.4f, 1.55f)));
        // The tail fin, the top fin and big eyes on the head.
        b.Append(Primitives.Cone(0.75f, 1.1f, 4, Color.FromHex("#FF7A2F")), Matrix4x4.TRS(new Vector3(0f, 0.8f, -1.85f), Quaternion.Euler(-90f, 0f, 0f), new Vector3(0.25f, 1f, 1f)));
        b.Append(Primitives.Cone(0.45f, 0.6f, 4, Color.FromHex("#FF7A2F")), Matrix4x4.TRS(new Vector3(0f, 1.2f, -0.6f), Quaternion.Euler(-30f, 0f, 0f), new Vector3(0.2f, 1f, 1f)));
        foreach (var x in new[] { -0.45f, 0.45f })
        {
            b.Append(Primitives.Sphere(0.25f, 1, Color.white), Matrix4x4.Translate(new Vector3(x, 0.95f, 1.45f)));
            b.Append(Primitives.Sphere(0.12f, 1, Color.FromHex("#1B2A4A")), Matrix4x4.Translate(new Vector3(x * 1.05f, 0.97f, 1.63f)));
            // The handles the rider holds, and the foot rests.
            b.Append(Primitives.Cylinder(0.06f, 0.45f, 6, Color.white), Matrix4x4.Translate(new Vector3(x * 0.66f, 1.4f, 0.7f)));
            b.Append(Primitives.Cylinder(0.06f, 0.4f, 6, Color.white), Matrix4x4.TRS(new Vector3(x * 1.5f, 0.55f, 0.25f), Quaternion.Euler(0f, 0f, 90f), Vector3.one));
        }
        return b.ToMesh("FishTube");
    }

    private static void Grips(MeshBuilder b, float radius, float height)
    {
        foreach (var x in new[] { -radius, radius })
        {
            b.Append(Primitives.Torus(0.16f, 0.05f, 10, 5, Color.white), Matrix4x4.TRS(new Vector3(x, height + 0.1f, 0.1f), Quaternion.Euler(90f, 0f, 0f), Vector3.one));
        }
    }
}
