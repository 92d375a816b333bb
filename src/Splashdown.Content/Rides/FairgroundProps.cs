using Splashdown.Engine;

namespace Splashdown.Content.Rides;

/// <summary>
/// The still set dressing of a fairground, each modelled in its own space standing on the origin, front
/// along +z: stalls with striped awnings, lamp posts, strings of pennants, balloon stands, benches, a
/// strength tester and the entrance arch. They carry no scripts, so a scene can merge them into a few draws.
/// </summary>
internal static class FairgroundProps
{
    /// <summary>A market stall: counter, posts, a striped awning and a top board <paramref name="width"/> wide.</summary>
    public static void Stall(MeshBuilder b, float width, Color colour, Color stripe)
    {
        var w = width * 0.5f;
        b.Box(new Vector3(0f, 0.6f, -0.3f), new Vector3(width, 1.2f, 3.2f), RidePalette.Cream);
        b.Box(new Vector3(0f, 1.25f, 1.2f), new Vector3(width + 0.2f, 0.12f, 0.6f), RidePalette.Wood);
        b.Box(new Vector3(0f, 0.65f, 1.35f), new Vector3(width, 1.1f, 0.1f), colour);
        b.Box(new Vector3(0f, 2.1f, -1.85f), new Vector3(width, 2.6f, 0.12f), RidePalette.Shade(colour, 0.85f));
        foreach (var x in new[] { -w + 0.1f, w - 0.1f })
        {
            b.Box(new Vector3(x, 1.7f, 1.4f), new Vector3(0.16f, 3.4f, 0.16f), RidePalette.White);
            b.Box(new Vector3(x, 1.7f, -1.8f), new Vector3(0.16f, 3.4f, 0.16f), RidePalette.White);
        }
        // The awning slopes down to the front in stripes, scallops along its edge.
        const int Stripes = 8;
        for (var i = 0; i < Stripes; i++)
        {
            var x0 = -w - 0.2f + ((width + 0.4f) * i / Stripes);
            var x1 = -w - 0.2f + ((width + 0.4f) * (i + 1) / Stripes);
            var c = i % 2 == 0 ? stripe : RidePalette.White;
            b.FlatQuad(new Vector3(x0, 3.4f, 2.2f), new Vector3(x0, 3.9f, -1.9f), new Vector3(x1, 3.9f, -1.9f), new Vector3(x1, 3.4f, 2.2f), Vector3.up, c);
            b.FlatQuad(new Vector3(x0, 3.4f, 2.2f), new Vector3(x0, 3.9f, -1.9f), new Vector3(x1, 3.9f, -1.9f), new Vector3(x1, 3.4f, 2.2f), Vector3.down, RidePalette.Shade(c, 0.8f));
        }
        b.ValanceLine(new Vector3(-w - 0.2f, 3.4f, 2.2f), new Vector3(w + 0.2f, 3.4f, 2.2f), 0.45f, Stripes, stripe, RidePalette.White);
        b.Box(new Vector3(0f, 4.7f, -1.7f), new Vector3(width * 0.8f, 1.7f, 0.2f), colour);
        // Goods on the counter: a row of little coloured boxes.
        for (var i = 0; i < 4; i++)
        {
            var x = -w + 0.8f + (i * (width - 1.6f) / 3f);
            b.Box(new Vector3(x, 1.5f, 1.1f), new Vector3(0.4f, 0.4f, 0.35f), RidePalette.Pick(i + 2));
        }
    }

    /// <summary>Where a stall's top board sits, for its light board.</summary>
    public static Vector3 StallBoard => new(0f, 4.7f, -1.58f);

    /// <summary>A lamp post with a globe of bulbs on top, 5.5 high.</summary>
    public static void Lamp(MeshBuilder b, MeshBuilder bulbs, int phase)
    {
        b.Box(new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.7f), RidePalette.Dark);
        b.Box(new Vector3(0f, 2.65f, 0f), new Vector3(0.2f, 4.7f, 0.2f), RidePalette.Navy);
        b.Box(new Vector3(0f, 4.6f, 0f), new Vector3(1f, 0.08f, 0.08f), RidePalette.Gold);
        b.Frustum(new Vector3(0f, 5.5f, 0f), new Vector3(0f, 5.9f, 0f), 0.45f, 0.1f, RidePalette.Navy, 6);
        bulbs.Bulb(new Vector3(0f, 5.15f, 0f), 0.35f, phase);
        bulbs.Bulb(new Vector3(-0.55f, 4.45f, 0f), 0.16f, phase + 1);
        bulbs.Bulb(new Vector3(0.55f, 4.45f, 0f), 0.16f, phase + 2);
    }

    /// <summary>A string of pennants sagging from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Bunting(MeshBuilder b, Vector3 from, Vector3 to, float sag, int seed)
    {
        var length = (to - from).magnitude;
        var count = Math.Max(3, (int)(length / 1.2f));
        var side = Vector3.Cross(Vector3.up, to - from).normalized;
        Vector3 At(float t) => Vector3.Lerp(from, to, t) + new Vector3(0f, -sag * 4f * t * (1f - t), 0f);
        for (var i = 0; i < 4; i++)
        {
            b.Rod(At(i / 4f), At((i + 1) / 4f), 0.025f, RidePalette.White, 3);
        }
        for (var i = 0; i < count; i++)
        {
            var t0 = (i + 0.15f) / count;
            var t1 = (i + 0.85f) / count;
            var p0 = At(t0);
            var p1 = At(t1);
            var tip = At((t0 + t1) * 0.5f) + new Vector3(0f, -0.75f, 0f);
            var c = RidePalette.Pick(i + seed);
            b.FlatTriangle(p0, p1, tip, side, c);
            b.FlatTriangle(p0, p1, tip, -side, c);
        }
    }

    /// <summary>A seller's cart with a bunch of balloons tied above it.</summary>
    public static void BalloonStand(MeshBuilder b, int seed)
    {
        var rng = new System.Random(seed);
        b.Rounded(new Vector3(0f, 0.9f, 0f), new Vector3(1.4f, 1.0f, 1.0f), 0.12f, Quaternion.identity, RidePalette.Sky);
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            b.Hoop(new Vector3(x, 0.35f, 0f), Quaternion.Euler(0f, 0f, 90f), 0.32f, 0.06f, RidePalette.Dark, 10, 4);
        }
        var knot = new Vector3(0f, 1.6f, 0f);
        b.Rod(new Vector3(0f, 1.4f, 0f), knot, 0.04f, RidePalette.Chrome, 4);
        for (var i = 0; i < 11; i++)
        {
            var a = (float)(rng.NextDouble() * 360.0);
            var r = 0.3f + ((float)rng.NextDouble() * 1.1f);
            var top = knot + new Vector3(0f, 2.4f + ((float)rng.NextDouble() * 1.6f), 0f) + RideShapes.OnCircle(r, a);
            b.Rod(knot, top, 0.015f, RidePalette.White, 3);
            b.Append(Primitives.Sphere(0.42f, 0, RidePalette.Pick(i + seed)), Matrix4x4.TRS(top + new Vector3(0f, 0.45f, 0f), Quaternion.identity, new Vector3(1f, 1.2f, 1f)));
        }
    }

    /// <summary>A round-headed tree <paramref name="height"/> tall, or a pine, in a few faces.</summary>
    public static void Tree(MeshBuilder b, Vector3 foot, float height, bool pine, System.Random rng)
    {
        var green = Color.Lerp(Color.FromHex("#2FA84F"), Color.FromHex("#6CCB3F"), (float)rng.NextDouble());
        b.Frustum(foot, foot + new Vector3(0f, height * 0.45f, 0f), height * 0.05f, height * 0.035f, RidePalette.Wood, 5);
        if (pine)
        {
            b.Frustum(foot + new Vector3(0f, height * 0.25f, 0f), foot + new Vector3(0f, height * 0.75f, 0f), height * 0.3f, 0.01f, green, 6);
            b.Frustum(foot + new Vector3(0f, height * 0.55f, 0f), foot + new Vector3(0f, height, 0f), height * 0.22f, 0.01f, RidePalette.Shade(green, 1.12f), 6);
            return;
        }
        b.Append(Primitives.Sphere(height * 0.3f, 0, green), Matrix4x4.TRS(foot + new Vector3(0f, height * 0.62f, 0f), Quaternion.Euler(0f, (float)rng.NextDouble() * 90f, 0f), new Vector3(1f, 0.85f, 1f)));
        b.Append(Primitives.Sphere(height * 0.22f, 0, RidePalette.Shade(green, 1.12f)), Matrix4x4.Translate(foot + new Vector3(height * 0.12f, height * 0.86f, height * 0.05f)));
    }

    /// <summary>A wooden flower box at <paramref name="at"/> full of bright blooms.</summary>
    public static void Planter(MeshBuilder b, Vector3 at, System.Random rng)
    {
        b.Box(at + new Vector3(0f, 0.4f, 0f), new Vector3(2.6f, 0.8f, 1.2f), RidePalette.Wood);
        b.Box(at + new Vector3(0f, 0.82f, 0f), new Vector3(2.4f, 0.1f, 1.0f), Color.FromHex("#5DB84A"));
        for (var i = 0; i < 7; i++)
        {
            var p = at + new Vector3(-1f + (i * 0.33f), 1.05f + ((float)rng.NextDouble() * 0.2f), ((float)rng.NextDouble() - 0.5f) * 0.6f);
            b.Ball(p, 0.2f, RidePalette.Pick(rng.Next(8)), 0);
        }
    }

    /// <summary>A park bench facing +z.</summary>
    public static void Bench(MeshBuilder b)
    {
        for (var i = 0; i < 3; i++)
        {
            b.Box(new Vector3(0f, 0.8f, -0.25f + (i * 0.25f)), new Vector3(3f, 0.08f, 0.2f), RidePalette.Wood);
        }
        b.Box(new Vector3(0f, 1.35f, -0.45f), new Vector3(3f, 0.5f, 0.08f), RidePalette.Wood);
        foreach (var x in new[] { -1.3f, 1.3f })
        {
            b.Box(new Vector3(x, 0.4f, 0f), new Vector3(0.1f, 0.8f, 0.7f), RidePalette.Dark);
        }
    }

    /// <summary>A strength tester: a tall post with a scale in bands, a bell on top and the anvil at its foot.</summary>
    public static void StrengthTester(MeshBuilder b)
    {
        b.Box(new Vector3(0f, 0.3f, 0f), new Vector3(2f, 0.6f, 1.6f), RidePalette.Dark);
        b.Box(new Vector3(0f, 0.8f, 0.4f), new Vector3(0.9f, 0.4f, 0.6f), RidePalette.Steel);
        for (var i = 0; i < 10; i++)
        {
            b.Box(new Vector3(0f, 1f + (i * 0.85f) + 0.42f, -0.3f), new Vector3(0.9f, 0.85f, 0.25f), Color.Lerp(RidePalette.Lime, RidePalette.Red, i / 9f));
        }
        b.Rod(new Vector3(0f, 1f, -0.1f), new Vector3(0f, 9.5f, -0.1f), 0.06f, RidePalette.Chrome, 5);
        b.Frustum(new Vector3(0f, 9.5f, -0.2f), new Vector3(0f, 10.3f, -0.2f), 0.6f, 0.25f, RidePalette.Gold, 10);
        b.Star(new Vector3(0f, 11f, -0.2f), Quaternion.identity, 0.6f, 0.15f, RidePalette.Yellow);
        b.Box(new Vector3(0f, 2.8f, -0.05f), new Vector3(0.3f, 0.2f, 0.2f), RidePalette.Red);
    }

    /// <summary>The entrance: two striped towers with pointed roofs and flags, an arch between them <paramref name="span"/> wide.</summary>
    public static void Entrance(MeshBuilder b, MeshBuilder bulbs, float span)
    {
        var h = span * 0.5f;
        foreach (var x in new[] { -h, h })
        {
            b.Frustum(new Vector3(x, 0f, 0f), new Vector3(x, 9f, 0f), 1.8f, 1.5f, RidePalette.White, 10);
            for (var y = 1f; y < 9f; y += 2f)
            {
                b.Frustum(new Vector3(x, y, 0f), new Vector3(x, y + 1f, 0f), 1.82f - (y * 0.033f), 1.78f - (y * 0.033f), RidePalette.Red, 10);
            }
            b.Disc(new Vector3(x, 9f, 0f), 2.1f, 0.4f, RidePalette.Gold, 10);
            b.StripedRoof(new Vector3(x, 9.4f, 0f), 2.2f, 3.6f, 10, RidePalette.Purple, RidePalette.Yellow);
            b.Pennant(new Vector3(x, 13f, 0f), 2f, RidePalette.Pick(x > 0f ? 1 : 4));
            bulbs.BulbRing(new Vector3(x, 9.2f, 0f), Quaternion.identity, 2.15f, 16, 0.14f);
        }
        // The arch: a curved beam with bulbs along it.
        var points = new List<Vector3>();
        for (var i = 0; i <= 12; i++)
        {
            var t = i / 12f;
            points.Add(new Vector3(Mathf.Lerp(-h + 1.2f, h - 1.2f, t), 7.5f + (2.2f * MathF.Sin(t * MathF.PI)), 0f));
        }
        for (var i = 0; i < points.Count - 1; i++)
        {
            b.Box((points[i] + points[i + 1]) * 0.5f, new Vector3((points[i + 1] - points[i]).magnitude + 0.1f, 0.9f, 0.7f),
                Quaternion.FromToRotation(Vector3.right, points[i + 1] - points[i]), i % 2 == 0 ? RidePalette.Blue : RidePalette.Sky);
            bulbs.Bulb(points[i] + new Vector3(0f, -0.55f, 0.4f), 0.15f, i);
            bulbs.Bulb(points[i] + new Vector3(0f, 0.55f, 0.4f), 0.15f, i + 4);
        }
    }
}
