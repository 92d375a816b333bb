/*
 * Builds the park's tall scenery as single meshes: towers, slide posts, a hut, a lighthouse, a big
 * wheel and a flag. Each method fills its own MeshBuilder and ends with ToMesh, so the methods
 * share no state and can be called in any order. Pieces drawn with AddFrustum or AddBox take the
 * builder's current colour, which must be set before the call, while appended primitives bring
 * their own colour and are placed by a matrix. Frustums, boxes and cylinders are placed by their
 * middle, so a piece standing on the ground at y = 0 sits at half its height.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Props;

internal static partial class ParkProps
{
    /// <summary>A slide tower: four white legs, a platform, a pointed roof and a ladder.</summary>
    public static Mesh Tower(float height, Color platform, Color roof)
    {
        var b = new MeshBuilder { color = Color.white };
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
        {
            Primitives.AddFrustum(b, new Vector3(x, height * 0.5f, z), 0.18f, 0.18f, height, 8);
        }
        // Rungs start 1 m up and stop short of the platform. They lie at z = -1.25, just in front
        // of the two legs at z = -1.2, and their 2.2 m width runs into both legs.
        for (var y = 1f; y < height; y += 0.6f)
        {
            Primitives.AddBox(b, new Vector3(0f, y, -1.25f), new Vector3(2.2f, 0.08f, 0.08f));
        }
        b.Append(Primitives.RoundedBox(new Vector3(3.4f, 0.4f, 3.4f), 0.12f, 2, platform), Matrix4x4.Translate(new Vector3(0f, height, 0f)));
        b.Append(Primitives.Cone(2.3f, 1.8f, 8, roof), Matrix4x4.Translate(new Vector3(0f, height + 2.6f, 0f)));
        b.color = UiTheme.Sky;
        // The mast runs from height - 0.7 to height + 2.7, so it passes through the platform and
        // ends inside the roof it carries. The builder's colour has to change before this call, as
        // the legs and rungs were drawn in white.
        Primitives.AddFrustum(b, new Vector3(0f, height + 1f, 0f), 0.08f, 0.08f, 3.4f, 6);
        return b.ToMesh("Tower");
    }

    /// <summary>White posts from the ground up under every few points of a slide.</summary>
    public static Mesh Posts(IReadOnlyList<Vector3> path, int every)
    {
        var b = new MeshBuilder { color = Color.white };
        // The first and last points of the path get no post. The step must be at least 1, since
        // with 0 the index would not advance.
        for (var i = every; i < path.Count - 1; i += every)
        {
            var p = path[i];
            // A post is 0.8 m shorter than its point is high, so this limit keeps out stubs under
            // 0.4 m and, lower still, negative heights.
            if (p.y > 1.2f)
            {
                // The middle and the height are both worked from p.y so that the foot lands on y =
                // 0 and the top stops 0.8 m under the path. For p.y = 4 the middle is 1.6 and the
                // height 3.2, giving a post from 0 to 3.2.
                Primitives.AddFrustum(b, new Vector3(p.x, (p.y * 0.5f) - 0.4f, p.z), 0.12f, 0.12f, p.y - 0.8f, 6);
            }
        }
        return b.ToMesh("Posts");
    }

    /// <summary>A beach hut or snack bar: walls, a striped awning, a pointed roof.</summary>
    public static Mesh Hut(Color wall, Color roof, float size)
    {
        var b = new MeshBuilder();
        var h = size * 0.8f;
        b.Append(Primitives.Box(new Vector3(size, h, size), wall), Matrix4x4.Translate(new Vector3(0f, h * 0.5f, 0f)));
        // The door is centred 0.01 in front of the wall's face, so its 0.05 thickness stands 0.035
        // proud and the two faces don't flicker against each other.
        b.Append(Primitives.Box(new Vector3(size * 0.5f, h * 0.55f, 0.05f), Color.FromHex("#5A3B22")), Matrix4x4.Translate(new Vector3(0f, h * 0.3f, -size * 0.5f - 0.01f)));
        // The cone's four sides make a pyramid roof, lifted by half its own height above the wall
        // tops. Its radius of 0.85 of the size reaches past the walls' corners, which lie about
        // 0.71 of the size from the centre.
        b.Append(Primitives.Cone(size * 0.85f, size * 0.6f, 4, roof), Matrix4x4.TRS(new Vector3(0f, h + (size * 0.3f), 0f), Quaternion.Euler(0f, 45f, 0f), Vector3.one));
        for (var i = 0; i < 5; i++)
        {
            var c = i % 2 == 0 ? roof : Color.white;
            // Centres the slat in its fifth of the front: for size 5 the five slats sit at x = -2,
            // -1, 0, 1 and 2. An odd count puts the roof colour at both ends.
            var x = -size * 0.5f + (size * (i + 0.5f) / 5f);
            // The tilt lowers the outer edge, and the inner edge ends slightly inside the wall so
            // no gap shows between them.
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
            // Each band's top radius is the next band's bottom radius, so the six 3.2 m bands form
            // one smooth taper, from 2.4 at the ground to 1.08 at 19.2 m.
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
        // The hub is 2 m higher than the radius, which leaves room under the rim for the cabins:
        // the lowest one hangs 0.9 below the rim and is 1.2 tall, so its floor is 0.5 m above the
        // ground.
        var hub = new Vector3(0f, radius + 2f, 0f);
        b.color = Color.white;
        foreach (var z in new[] { -0.8f, 0.8f })
        {
            foreach (var x in new[] { -radius * 0.55f, radius * 0.55f })
            {
                var foot = new Vector3(x, 0f, z * 2.5f);
                var dir = hub + new Vector3(0f, 0f, z) - foot;
                // A strut between two points is an upright cylinder as long as their distance,
                // turned from up to the line between them and set at their midpoint. The feet
                // stand at z = -2 and 2 and the tops at -0.8 and 0.8, so each pair splays
                // outwards.
                b.Append(Primitives.Cylinder(0.25f, dir.magnitude, 6, Color.white), Matrix4x4.TRS((foot + hub + new Vector3(0f, 0f, z)) * 0.5f, Quaternion.FromToRotation(Vector3.up, dir), Vector3.one));
            }
        }
        var rim = new List<Vector3>();
        // Runs to 32 inclusive so that the last point falls on the first and closes the ring.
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
            // The cabin is moved but not turned, so it hangs upright wherever it is on the rim.
            // Twelve cabins over four colours repeat the sequence three times.
            b.Append(Primitives.RoundedBox(new Vector3(1.3f, 1.2f, 1.3f), 0.2f, 1, cabins[i % cabins.Length]), Matrix4x4.Translate(p + new Vector3(0f, -0.9f, 0f)));
        }
        b.Append(Primitives.Sphere(0.7f, 1, Color.FromHex("#FFD23F")), Matrix4x4.Translate(hub));
        return b.ToMesh("BigWheel");
    }

    /// <summary>A flag on a pole, for towers and gates.</summary>
    public static Mesh Flag(Color colour, float pole)
    {
        var b = new MeshBuilder { color = Color.white };
        Primitives.AddFrustum(b, new Vector3(0f, pole * 0.5f, 0f), 0.05f, 0.04f, pole, 6);
        b.FlatTriangle(new Vector3(0f, pole, 0f), new Vector3(1.2f, pole - 0.35f, 0f), new Vector3(0f, pole - 0.7f, 0f), Vector3.back, colour);
        // The same triangle again with the opposite normal, so the cloth shows from both sides.
        b.FlatTriangle(new Vector3(0f, pole, 0f), new Vector3(1.2f, pole - 0.35f, 0f), new Vector3(0f, pole - 0.7f, 0f), Vector3.forward, colour);
        return b.ToMesh("Flag");
    }

    /// <summary>A small decorative slide tower in the distance: a striped tower and a spiral tube round it.</summary>
    public static Mesh SlideTower(float height, Color tube, Color tower)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            // The extra eighth of a turn puts the legs on the diagonals, at about 1.13 m along x
            // and z, under the square platform's corners.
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
            // The spiral makes two and a half turns while dropping from height + 0.3 to 0.8; for
            // height 10 that is from 10.3 down to 0.8. With a tube radius of 0.7, its inner side
            // stays 2.9 m from the axis, just clear of the platform's corners at about 2.83, and
            // its underside ends 0.1 m above the ground.
            spiral.Add(new Vector3(MathF.Cos(a) * 3.6f, (height - 0.5f) * (1f - t) + 0.8f, MathF.Sin(a) * 3.6f));
        }
        b.Append(Primitives.Tube(spiral, null, 0.7f, 0f, 8, tube));
        return b.ToMesh("SlideTower");
    }
}
