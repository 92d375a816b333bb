using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// Plain stand-ins of the attractions' footprints, for models that are not built yet: each stands on
/// the ground at the origin facing +z, in the size the model will have, so the park can be laid out,
/// looked at and ridden before the model arrives.
/// </summary>
internal static class StandIns
{
    /// <summary>A swing ride in accent <paramref name="variant"/>, 10 long (x) by 5 wide by 9 high: an A-frame with a bench hanging from its beam.</summary>
    public static Mesh Swing(int variant) => ParkMeshes.Get("standin-swing" + variant, () =>
    {
        var colour = ParkPalette.Accent(variant);
        var b = new MeshBuilder { color = colour };
        foreach (var x in new[] { -4.6f, 4.6f })
        {
            foreach (var z in new[] { -2.2f, 2.2f })
            {
                Leg(b, new Vector3(x, 0f, z), new Vector3(x, 8.6f, 0f), 0.22f, colour);
            }
        }
        b.Append(Primitives.Cylinder(0.3f, 9.6f, 8, Color.white), Matrix4x4.TRS(new Vector3(0f, 8.6f, 0f), Quaternion.Euler(0f, 0f, 90f), Vector3.one));
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            b.Append(Primitives.Cylinder(0.05f, 6f, 4, Color.white), Matrix4x4.Translate(new Vector3(x, 5.6f, 0f)));
        }
        b.Append(Primitives.RoundedBox(new Vector3(5.4f, 0.3f, 1.4f), 0.1f, 1, ParkPalette.Sun), Matrix4x4.Translate(new Vector3(0f, 2.5f, 0f)));
        return b.ToMesh("SwingStandIn");
    });

    /// <summary>The swing carousel, 16 across and 12 high: a mast, a striped crown and seats on chains.</summary>
    public static Mesh Carousel() => ParkMeshes.Get("standin-carousel", () =>
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Cylinder(0.6f, 11f, 10, Color.white), Matrix4x4.Translate(new Vector3(0f, 5.5f, 0f)));
        b.Append(Primitives.Cylinder(3f, 0.6f, 16, ParkPalette.Grape), Matrix4x4.Translate(new Vector3(0f, 0.3f, 0f)));
        const int Seats = 12;
        for (var i = 0; i < Seats; i++)
        {
            var a = i * Mathf.PI * 2f / Seats;
            var c = ParkPalette.Accent(i);
            var rim = new Vector3(MathF.Cos(a) * 7.6f, 10.6f, MathF.Sin(a) * 7.6f);
            b.FlatTriangle(new Vector3(0f, 12f, 0f), rim, new Vector3(MathF.Cos(a + (Mathf.PI * 2f / Seats)) * 7.6f, 10.6f, MathF.Sin(a + (Mathf.PI * 2f / Seats)) * 7.6f), Vector3.up, i % 2 == 0 ? ParkPalette.Coral : Color.white);
            var seat = new Vector3(MathF.Cos(a) * 6.4f, 3.4f, MathF.Sin(a) * 6.4f);
            b.Append(Primitives.Cylinder(0.04f, 6.6f, 4, ParkPalette.Steel), Matrix4x4.Translate(seat + new Vector3(0f, 3.6f, 0f)));
            b.Append(Primitives.RoundedBox(new Vector3(1.1f, 0.25f, 1.1f), 0.1f, 1, c), Matrix4x4.Translate(seat));
        }
        return b.ToMesh("CarouselStandIn");
    });

    /// <summary>An animal 6 long (elephant, 3 wide and 5.5 high) or 4.4 long (horse): a body on four legs, a head and a saddle.</summary>
    public static Mesh Animal(bool elephant) => ParkMeshes.Get(elephant ? "standin-elephant" : "standin-horse", () =>
    {
        var (length, width, height) = elephant ? (6f, 3f, 5.5f) : (4.4f, 1.6f, 4f);
        var skin = elephant ? Color.FromHex("#A7B3C2") : Color.FromHex("#B5764A");
        var b = new MeshBuilder();
        var legH = height * 0.42f;
        foreach (var x in new[] { -0.32f, 0.32f })
        {
            foreach (var z in new[] { -0.3f, 0.3f })
            {
                b.Append(Primitives.Cylinder(width * 0.14f, legH, 8, skin), Matrix4x4.Translate(new Vector3(x * width, legH * 0.5f, z * length)));
            }
        }
        b.Append(Primitives.RoundedBox(new Vector3(width, height * 0.35f, length * 0.72f), width * 0.2f, 1, skin), Matrix4x4.Translate(new Vector3(0f, legH + (height * 0.16f), 0f)));
        var head = elephant ? 1.6f : 0.9f;
        b.Append(Primitives.Sphere(head, 1, skin), Matrix4x4.Translate(new Vector3(0f, height - head, length * 0.42f)));
        b.Append(Primitives.RoundedBox(new Vector3(width * 0.8f, 0.3f, 1.4f), 0.1f, 1, ParkPalette.Coral), Matrix4x4.Translate(new Vector3(0f, legH + (height * 0.34f), 0f)));
        return b.ToMesh(elephant ? "ElephantStandIn" : "HorseStandIn");
    });

    /// <summary>A lift cabin 4 x 4 x 5.5, glazed at its sides, with doorways at -z (the front) and +z (the back) for its doors.</summary>
    public static Mesh LiftCabin() => ParkMeshes.Get("standin-cabin", () =>
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Box(new Vector3(4f, 0.3f, 4f), ParkPalette.Steel), Matrix4x4.Translate(new Vector3(0f, 0.15f, 0f)));
        b.Append(Primitives.Box(new Vector3(4f, 0.4f, 4f), ParkPalette.Sun), Matrix4x4.Translate(new Vector3(0f, 5.3f, 0f)));
        foreach (var x in new[] { -1.9f, 1.9f })
        {
            b.Append(Primitives.Box(new Vector3(0.2f, 5f, 4f), ParkPalette.Sky), Matrix4x4.Translate(new Vector3(x, 2.75f, 0f)));
        }
        foreach (var z in new[] { -1.9f, 1.9f })
        {
            b.Append(Primitives.Box(new Vector3(1.2f, 5f, 0.2f), ParkPalette.Sky), Matrix4x4.Translate(new Vector3(-1.4f, 2.75f, z)));
            b.Append(Primitives.Box(new Vector3(2.6f, 0.6f, 0.2f), ParkPalette.Sky), Matrix4x4.Translate(new Vector3(0.6f, 4.8f, z)));
        }
        return b.ToMesh("LiftCabinStandIn");
    });

    /// <summary>A fairground ride of about <paramref name="radius"/>: a round platform, a mast and a turning arm with gondolas.</summary>
    public static Mesh Ride(int variant, float radius) => ParkMeshes.Get("standin-ride" + variant, () =>
    {
        var b = new MeshBuilder();
        var c = ParkPalette.Accent(variant);
        b.Append(Primitives.Cylinder(radius, 0.6f, 20, Color.white), Matrix4x4.Translate(new Vector3(0f, 0.3f, 0f)));
        b.Append(Primitives.Cylinder(radius - 0.4f, 0.1f, 20, c), Matrix4x4.Translate(new Vector3(0f, 0.62f, 0f)));
        var mast = 5f + (variant % 3 * 2f);
        b.Append(Primitives.Cylinder(0.7f, mast, 10, ParkPalette.Steel), Matrix4x4.Translate(new Vector3(0f, mast * 0.5f, 0f)));
        b.Append(Primitives.Box(new Vector3(radius * 1.6f, 0.6f, 0.8f), c), Matrix4x4.TRS(new Vector3(0f, mast, 0f), Quaternion.Euler(0f, variant * 40f, variant % 2 == 0 ? 12f : -8f), Vector3.one));
        for (var i = 0; i < 6; i++)
        {
            var a = (i * Mathf.PI / 3f) + (variant * 0.4f);
            b.Append(Primitives.RoundedBox(new Vector3(1.8f, 1.4f, 1.8f), 0.4f, 1, ParkPalette.Accent(variant + i + 1)), Matrix4x4.Translate(new Vector3(MathF.Cos(a) * (radius - 2.5f), 1.5f, MathF.Sin(a) * (radius - 2.5f))));
        }
        return b.ToMesh("RideStandIn");
    });

    private static void Leg(MeshBuilder b, Vector3 foot, Vector3 top, float radius, Color colour)
    {
        var dir = top - foot;
        b.Append(Primitives.Cylinder(radius, dir.magnitude, 6, colour), Matrix4x4.TRS((foot + top) * 0.5f, Quaternion.FromToRotation(Vector3.up, dir), Vector3.one));
    }
}
