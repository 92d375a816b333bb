/*
 * Builds park scenery in code as low-poly meshes. Most methods collect coloured primitives and
 * hand-made faces in a MeshBuilder and return the finished mesh; the rock and the hill reshape or
 * facet a single sphere instead, and the parasol and lounger are passed on to the menus' own
 * class. Nothing here places an object in the world, and the only shared state is three fixed
 * colours. Methods that take a random generator draw from the caller's sequence, so changing how
 * many numbers they take also changes whatever the caller draws next.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>Low-poly props for the parks round the slides, each modelled standing on the ground at the origin.</summary>
internal static class ParkProps
{
    private static readonly Color Trunk = Color.FromHex("#B07A4A");
    private static readonly Color Leaf = Color.FromHex("#3DBE5A");
    private static readonly Color LeafLight = Color.FromHex("#7EE36B");

    /// <summary>
    /// The trunk curves in the direction given by lean, an angle in degrees that is used as a
    /// heading rather than a tilt. Even at zero the crown drifts along z by 0.12 of the height. The
    /// generator only turns the crown, with a single draw.
    /// </summary>
    public static Mesh Palm(float height, float lean, System.Random rng)
    {
        var b = new MeshBuilder();
        var trunk = new List<Vector3>();
        var bend = lean * Mathf.Deg2Rad;
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            // The squared t keeps the foot upright and puts most of the bend near the top. With
            // height 6 and lean 30 the last point lies 1.2 m out along x, about 0.62 m along z and
            // 6 m up.
            trunk.Add(new Vector3(MathF.Sin(bend) * t * t * height * 0.4f, t * height, MathF.Cos(bend) * t * t * height * 0.12f));
        }
        b.Append(Primitives.Tube(trunk, null, 0.24f, 0f, 7, Trunk));
        var crown = trunk[^1];
        var fronds = 7;
        var spin = (float)rng.NextDouble() * 6.28f;
        for (var k = 0; k < fronds; k++)
        {
            var a = spin + (k * Mathf.PI * 2f / fronds);
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.up, outward);
            const int Steps = 4;
            for (var s = 0; s < Steps; s++)
            {
                float t0 = (float)s / Steps, t1 = (float)(s + 1) / Steps;
                // The sine lifts the frond first and the squared term then pulls it down: halfway
                // out it is about 0.35 m above the crown, and at the tip 3.2 m out and about 1.07
                // m below it.
                Vector3 Spine(float t) => crown + (outward * (t * 3.2f)) + (Vector3.up * ((MathF.Sin(t * 2.2f) * 0.9f) - (t * t * 1.8f)));
                // Half the width of the leaf, widest at 0.6 m halfway along and closing to nothing
                // at the tip. The floor of 0.08 on t leaves about 0.15 m at the crown, so the
                // frond does not start from a point.
                float W(float t) => MathF.Sin(MathF.Max(t, 0.08f) * Mathf.PI) * 0.6f;
                var c = Color.Lerp(Leaf, LeafLight, t0 * 0.7f);
                var p0 = Spine(t0);
                var p1 = Spine(t1);
                // Raising only the middle line gives each frond a ridge, with one quad sloping
                // down on either side of it.
                var fold = Vector3.up * 0.12f;
                b.FlatQuad(p0 + fold, p1 + fold, p1 + (side * W(t1)), p0 + (side * W(t0)), Vector3.up, c);
                b.FlatQuad(p0 + fold, p0 - (side * W(t0)), p1 - (side * W(t1)), p1 + fold, Vector3.up, c);
            }
        }
        for (var k = 0; k < 3; k++)
        {
            var a = k * Mathf.PI * 2f / 3f;
            b.Append(Primitives.Sphere(0.22f, 0, Color.FromHex("#7A5230")), Matrix4x4.Translate(crown + new Vector3(MathF.Cos(a) * 0.3f, -0.28f, MathF.Sin(a) * 0.3f)));
        }
        return b.ToMesh("Palm");
    }

    /// <summary>A round jungle tree: a trunk and two or three blobs of leaves.</summary>
    public static Mesh JungleTree(float height, System.Random rng)
    {
        var b = new MeshBuilder();
        b.color = Trunk;
        // Frustums are placed by their middle, so a centre at half the trunk's length rests the
        // foot on the ground. Keep the two factors, 0.3 and 0.6, in step.
        Primitives.AddFrustum(b, new Vector3(0f, height * 0.3f, 0f), 0.35f, 0.22f, height * 0.6f, 7);
        var green = Color.Lerp(Color.FromHex("#2E9E4A"), Color.FromHex("#69C93F"), (float)rng.NextDouble());
        // Next(2) gives 0 or 1, hence two or three blobs. Each blob takes two more draws, so a
        // tree uses six or eight numbers in all.
        var blobs = 2 + rng.Next(2);
        for (var i = 0; i < blobs; i++)
        {
            // Blobs shrink as they climb. For a height of 10 the radii are 3.2, 2.7 and 2.2 at
            // 6.2, 8.2 and 10.2 m, so the lowest swallows the trunk's top at 6 m and a third blob
            // carries the tree above its nominal height.
            var r = height * (0.32f - (i * 0.05f));
            var off = new Vector3(((float)rng.NextDouble() - 0.5f) * height * 0.3f, height * (0.62f + (i * 0.2f)), ((float)rng.NextDouble() - 0.5f) * height * 0.3f);
            b.Append(Primitives.Sphere(r, 1, Color.Lerp(green, LeafLight, i * 0.2f)), Matrix4x4.TRS(off, Quaternion.identity, new Vector3(1f, 0.85f, 1f)));
        }
        return b.ToMesh("JungleTree");
    }

    /// <summary>A cone pine, for the far hills.</summary>
    public static Mesh Pine(float height, System.Random rng)
    {
        var b = new MeshBuilder();
        b.color = Trunk;
        Primitives.AddFrustum(b, new Vector3(0f, height * 0.12f, 0f), 0.25f, 0.2f, height * 0.24f, 6);
        var green = Color.Lerp(Color.FromHex("#2FA84F"), Color.FromHex("#6CCB3F"), (float)rng.NextDouble());
        // The cones overlap so no gap shows: this one spans 0.19 to 0.81 of the height, hiding the
        // trunk's end at 0.24, and the next spans about 0.58 to 1.03.
        b.Append(Primitives.Cone(height * 0.34f, height * 0.62f, 7, green), Matrix4x4.Translate(new Vector3(0f, height * 0.5f, 0f)));
        b.Append(Primitives.Cone(height * 0.25f, height * 0.45f, 7, Color.Lerp(green, LeafLight, 0.3f)), Matrix4x4.Translate(new Vector3(0f, height * 0.8f, 0f)));
        return b.ToMesh("Pine");
    }

    /// <summary>A striped parasol, the same one the menus' park shows.</summary>
    public static Mesh Umbrella(Color stripe) => Menus.ParkProps.Umbrella(stripe);

    /// <summary>A sun lounger, the same one the menus' park shows.</summary>
    public static Mesh Lounger(Color colour) => Menus.ParkProps.Lounger(colour);

    /// <summary>A beach hut or snack bar: walls, a striped awning, a pointed roof.</summary>
    public static Mesh Hut(Color wall, Color roof, float size)
    {
        var b = new MeshBuilder();
        var h = size * 0.8f;
        b.Append(Primitives.Box(new Vector3(size, h, size), wall), Matrix4x4.Translate(new Vector3(0f, h * 0.5f, 0f)));
        // The extra centimetre pushes the door's face out past the wall, so the two surfaces do
        // not share a plane and flicker.
        b.Append(Primitives.Box(new Vector3(size * 0.5f, h * 0.55f, 0.05f), Color.FromHex("#5A3B22")), Matrix4x4.Translate(new Vector3(0f, h * 0.3f, -size * 0.5f - 0.01f)));
        // The 45 degree turn lines the four-sided cone up with the square walls. Its radius of
        // 0.85 of the size is more than the walls' half diagonal, about 0.71, which gives the
        // eaves their overhang.
        b.Append(Primitives.Cone(size * 0.85f, size * 0.6f, 4, roof), Matrix4x4.TRS(new Vector3(0f, h + (size * 0.3f), 0f), Quaternion.Euler(0f, 45f, 0f), Vector3.one));
        for (var i = 0; i < 5; i++)
        {
            // With five strips the even ones, including both ends, take the roof colour.
            var c = i % 2 == 0 ? roof : Color.white;
            var x = -size * 0.5f + (size * (i + 0.5f) / 5f);
            b.Append(Primitives.Box(new Vector3(size / 5f, 0.06f, size * 0.45f), c), Matrix4x4.TRS(new Vector3(x, h * 0.78f, -size * 0.68f), Quaternion.Euler(-20f, 0f, 0f), Vector3.one));
        }
        return b.ToMesh("Hut");
    }

    /// <summary>A red and white lighthouse, a landmark on the shore.</summary>
    public static Mesh Lighthouse()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 6; i++)
        {
            b.color = i % 2 == 0 ? Color.white : Color.FromHex("#FF4B4B");
            // Each ring's top radius is the next ring's bottom radius, so the taper has no steps:
            // the first runs from 2.4 to 2.18 and the second starts at 2.18.
            Primitives.AddFrustum(b, new Vector3(0f, 1.6f + (i * 3.2f), 0f), 2.4f - (i * 0.22f), 2.4f - ((i + 1) * 0.22f), 3.2f, 12);
        }
        b.Append(Primitives.Cylinder(1.3f, 1.6f, 12, Color.FromHex("#FFF2A6")), Matrix4x4.Translate(new Vector3(0f, 20.2f, 0f)));
        b.Append(Primitives.Cone(1.6f, 1.8f, 12, Color.FromHex("#FF4B4B")), Matrix4x4.Translate(new Vector3(0f, 21.9f, 0f)));
        return b.ToMesh("Lighthouse");
    }

    /// <summary>A big wheel on two legs, its rim ringed with coloured cabins.</summary>
    public static Mesh BigWheel(float radius)
    {
        var b = new MeshBuilder();
        // The 2 m under the rim is room for the cabins. They are centred 0.9 m below their rim
        // point and are 1.2 m tall, so the lowest one clears the ground by 0.5 m.
        var hub = new Vector3(0f, radius + 2f, 0f);
        b.color = Color.white;
        foreach (var z in new[] { -0.8f, 0.8f })
        {
            foreach (var x in new[] { -radius * 0.55f, radius * 0.55f })
            {
                var foot = new Vector3(x, 0f, z * 2.5f);
                var dir = hub + new Vector3(0f, 0f, z) - foot;
                // The cylinder is modelled along the up axis round its middle, so it is turned
                // onto the line from foot to hub and set at the midpoint between them. The spokes
                // below are placed the same way.
                b.Append(Primitives.Cylinder(0.25f, dir.magnitude, 6, Color.white), Matrix4x4.TRS((foot + hub + new Vector3(0f, 0f, z)) * 0.5f, Quaternion.FromToRotation(Vector3.up, dir), Vector3.one));
            }
        }
        var rim = new List<Vector3>();
        // The loop runs to 32 inclusive so that the last point repeats the first and closes the
        // ring.
        for (var i = 0; i <= 32; i++)
        {
            var a = i * Mathf.PI * 2f / 32f;
            rim.Add(hub + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f));
        }
        b.Append(Primitives.Tube(rim, null, 0.18f, 0f, 6, Color.FromHex("#FF5FA2")));
        Color[] cabins = [Color.FromHex("#FFD23F"), Color.FromHex("#3FC1FF"), Color.FromHex("#7CF2C5"), Color.FromHex("#FF7A59")];
        for (var i = 0; i < 12; i++)
        {
            var a = i * Mathf.PI * 2f / 12f;
            var p = hub + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
            b.Append(Primitives.Cylinder(0.08f, radius, 5, Color.white), Matrix4x4.TRS((hub + p) * 0.5f, Quaternion.FromToRotation(Vector3.up, p - hub), Vector3.one));
            b.Append(Primitives.RoundedBox(new Vector3(1.3f, 1.2f, 1.3f), 0.2f, 1, cabins[i % cabins.Length]), Matrix4x4.Translate(p + new Vector3(0f, -0.9f, 0f)));
        }
        b.Append(Primitives.Sphere(0.7f, 1, Color.FromHex("#FFD23F")), Matrix4x4.Translate(hub));
        return b.ToMesh("BigWheel");
    }

    /// <summary>A lumpy grey-brown rock.</summary>
    public static Mesh Rock(float size, System.Random rng)
    {
        var m = Primitives.Sphere(size, 1, Color.Lerp(Color.FromHex("#A89F91"), Color.FromHex("#C9BFA8"), (float)rng.NextDouble()));
        var v = m.vertices;
        for (var i = 0; i < v.Length; i++)
        {
            var p = v[i];
            // The bumps depend only on position, so vertices that share a spot move together and
            // the faces do not split apart. The factor stays between 0.75 and 1.25. Rocks of equal
            // size therefore have the same shape and differ only in colour.
            var n = 1f + (MathF.Sin((p.x * 3.1f) + (p.z * 1.7f)) * 0.15f) + (MathF.Cos(p.y * 4.3f) * 0.1f);
            // Heights are squashed to 0.7 and cut off at a fifth of the size below the origin,
            // which gives the rock a flat, slightly sunken base.
            v[i] = new Vector3(p.x * n, MathF.Max(-size * 0.2f, p.y * n * 0.7f), p.z * n);
        }
        m.vertices = v;
        return MeshBuilder.FlatShade(m);
    }

    /// <summary>A flag on a pole, for towers and gates.</summary>
    public static Mesh Flag(Color colour, float pole)
    {
        var b = new MeshBuilder { color = Color.white };
        Primitives.AddFrustum(b, new Vector3(0f, pole * 0.5f, 0f), 0.05f, 0.04f, pole, 6);
        // The cloth is drawn twice with opposite normals so it can be seen from both sides. It
        // flies along positive x, which is what a caller turns when choosing its direction.
        b.FlatTriangle(new Vector3(0f, pole, 0f), new Vector3(1.2f, pole - 0.35f, 0f), new Vector3(0f, pole - 0.7f, 0f), Vector3.back, colour);
        b.FlatTriangle(new Vector3(0f, pole, 0f), new Vector3(1.2f, pole - 0.35f, 0f), new Vector3(0f, pole - 0.7f, 0f), Vector3.forward, colour);
        return b.ToMesh("Flag");
    }

    /// <summary>A small decorative slide tower in the distance: a striped tower and a spiral tube round it.</summary>
    public static Mesh SlideTower(float height, Color tube, Color tower)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            var a = i * Mathf.PI * 0.5f + (Mathf.PI * 0.25f);
            b.color = Color.white;
            Primitives.AddFrustum(b, new Vector3(MathF.Cos(a) * 1.6f, height * 0.5f, MathF.Sin(a) * 1.6f), 0.18f, 0.18f, height, 6);
        }
        b.Append(Primitives.RoundedBox(new Vector3(4f, 0.4f, 4f), 0.1f, 1, tower), Matrix4x4.Translate(new Vector3(0f, height, 0f)));
        b.Append(Primitives.Cone(3f, 2f, 8, Color.FromHex("#FFD23F")), Matrix4x4.Translate(new Vector3(0f, height + 2.4f, 0f)));
        var spiral = new List<Vector3>();
        for (var i = 0; i <= 40; i++)
        {
            var t = i / 40f;
            var a = t * Mathf.PI * 5f;
            // Two and a half turns at 3.6 m from the axis, clear of the 4 m platform's sides. The
            // centre line falls from 0.3 m above the platform height to 0.8 m, so the 0.7 m tube
            // ends just off the ground.
            spiral.Add(new Vector3(MathF.Cos(a) * 3.6f, (height - 0.5f) * (1f - t) + 0.8f, MathF.Sin(a) * 3.6f));
        }
        b.Append(Primitives.Tube(spiral, null, 0.7f, 0f, 8, tube));
        return b.ToMesh("SlideTower");
    }

    /// <summary>A grassy hill half sunk into the ground.</summary>
    public static Mesh Hill(float size, Color colour) =>
        MeshBuilder.FlatShade(Primitives.Sphere(size, 2, colour));
}
