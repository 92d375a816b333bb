/*
 * Builds the scenery meshes in code, so shape and colour both come from the numbers in each
 * method. Most methods fill a local MeshBuilder, either setting its current colour before adding
 * parts or passing a colour with the part, and finish with ToMesh; the beach ball and the hill
 * start from a ready-made sphere instead. The methods share only the colour constants and can be
 * called in any order. Ground seeds its own generator, while Tree and Cloud draw from the
 * caller's, so their results depend on how many numbers were drawn before.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Menus;

/// <summary>Low-poly, flat-shaded meshes of the park seen behind the menus.</summary>
internal static class ParkProps
{
    public static readonly Color Grass = Color.FromHex("#7BD05A");
    public static readonly Color GrassDark = Color.FromHex("#5DB84A");
    public static readonly Color Deck = Color.FromHex("#FFE9C2");
    public static readonly Color DeckEdge = Color.FromHex("#F7F5EE");
    public static readonly Color Tile = Color.FromHex("#BFF3FF");
    public static readonly Color Trunk = Color.FromHex("#B07A4A");
    public static readonly Color Leaf = Color.FromHex("#3DBE5A");
    public static readonly Color LeafLight = Color.FromHex("#7EE36B");

    /// <summary>Rolling grass, flat near the middle and gently bumpy further out.</summary>
    public static Mesh Ground(float size, int cells, int seed)
    {
        var b = new MeshBuilder();
        // One generator serves the heights first and the triangle tints after, so an added or
        // removed draw changes everything that follows for the same seed.
        var rng = new System.Random(seed);
        // Corner heights, one more per side than there are cells. They are all filled before any
        // triangle is built, because each cell also reads the next row and column.
        var h = new float[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var px = (((float)x / cells) - 0.5f) * size;
                var pz = (((float)z / cells) - 0.5f) * size;
                // Bumpiness is 0 up to 28 units from the centre and 1 from 68 units on. At 48
                // units it is 0.5, so the height there stays within about 0.175 either way.
                var far = Mathf.Clamp01((MathF.Sqrt((px * px) + (pz * pz)) - 28f) / 40f);
                h[x, z] = (float)(rng.NextDouble() - 0.5) * 0.7f * far;
            }
        }
        // Turns grid indices back into a position with the same formula as the height loop, so
        // neighbouring cells meet without gaps. The surface is lowered by 0.02, which puts the
        // flat middle just under y = 0.
        Vector3 P(int i, int j) => new((((float)i / cells) - 0.5f) * size, h[i, j] - 0.02f, (((float)j / cells) - 0.5f) * size);
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                b.FlatTriangle(P(x, z), P(x, z + 1), P(x + 1, z + 1), Color.Lerp(Grass, GrassDark, (float)rng.NextDouble() * 0.6f));
                b.FlatTriangle(P(x, z), P(x + 1, z + 1), P(x + 1, z), Color.Lerp(Grass, GrassDark, (float)rng.NextDouble() * 0.6f));
            }
        }
        return b.ToMesh("Ground");
    }

    /// <summary>A deck round a pool of <paramref name="poolSize"/> (x by z) centred on <paramref name="centre"/>, its floor tiled.</summary>
    public static Mesh PoolDeck(Vector3 centre, Vector2 poolSize, float border)
    {
        var b = new MeshBuilder { color = Deck };
        var w = poolSize.x;
        var d = poolSize.y;
        var total = new Vector2(w + (2f * border), d + (2f * border));
        // The two boxes along x run the full outer width and so own the corners; the two along z
        // are only as long as the pool, so they do not overlap them. For a 10 by 6 pool with a
        // border of 2, this box is 14 wide and covers z from -5 to -3.
        Primitives.AddBox(b, centre + new Vector3(0f, 0.2f, -(d + border) * 0.5f), new Vector3(total.x, 0.4f, border));
        Primitives.AddBox(b, centre + new Vector3(0f, 0.2f, (d + border) * 0.5f), new Vector3(total.x, 0.4f, border));
        Primitives.AddBox(b, centre + new Vector3(-(w + border) * 0.5f, 0.2f, 0f), new Vector3(border, 0.4f, d));
        Primitives.AddBox(b, centre + new Vector3((w + border) * 0.5f, 0.2f, 0f), new Vector3(border, 0.4f, d));
        b.color = Tile;
        Primitives.AddBox(b, centre + new Vector3(0f, 0.04f, 0f), new Vector3(w, 0.08f, d));
        b.color = DeckEdge;
        // The rim lies just outside the water's edge, from 0 to 0.3 beyond it, and spans heights
        // 0.37 to 0.49, so it is sunk slightly into the deck, whose top is at 0.4.
        Primitives.AddBox(b, centre + new Vector3(0f, 0.43f, -(d * 0.5f) - 0.15f), new Vector3(w + 0.6f, 0.12f, 0.3f));
        Primitives.AddBox(b, centre + new Vector3(0f, 0.43f, (d * 0.5f) + 0.15f), new Vector3(w + 0.6f, 0.12f, 0.3f));
        Primitives.AddBox(b, centre + new Vector3(-(w * 0.5f) - 0.15f, 0.43f, 0f), new Vector3(0.3f, 0.12f, d));
        Primitives.AddBox(b, centre + new Vector3((w * 0.5f) + 0.15f, 0.43f, 0f), new Vector3(0.3f, 0.12f, d));
        b.color = Color.FromHex("#4FB6E8");
        // Five stripes on the floor, whose top is at 0.08; each reaches 0.09 and so shows above
        // the tiles. With a depth of 11 they lie at z = -4, -2, 0, 2 and 4.
        for (var i = -2; i <= 2; i++)
        {
            Primitives.AddBox(b, centre + new Vector3(0f, 0.085f, i * d / 5.5f), new Vector3(w * 0.8f, 0.01f, 0.25f));
        }
        return b.ToMesh("PoolDeck");
    }

    /// <summary>
    /// A palm with its foot at the origin. The lean is in degrees and turns the direction of the
    /// bend rather than its steepness: 0 carries the top 0.8 along z, 90 carries it 2.5 along x.
    /// </summary>
    public static Mesh Palm(float lean, float height = 6f)
    {
        var b = new MeshBuilder();
        var trunk = new List<Vector3>();
        var bend = lean * Mathf.Deg2Rad;
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            // The sideways offset grows with t squared, so the trunk leaves the ground upright and
            // curves more towards the top.
            trunk.Add(new Vector3(MathF.Sin(bend) * t * t * 2.5f, t * height, MathF.Cos(bend) * t * t * 0.8f));
        }
        b.Append(Primitives.Tube(trunk, null, 0.22f, 0f, 7, Trunk));
        var crown = trunk[^1];
        const int Fronds = 7;
        for (var k = 0; k < Fronds; k++)
        {
            var a = (k * Mathf.PI * 2f / Fronds) + 0.3f;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.up, outward);
            const int Steps = 5;
            for (var s = 0; s < Steps; s++)
            {
                var t0 = (float)s / Steps;
                var t1 = (float)(s + 1) / Steps;
                // The frond's centre line rises first and then droops: at t = 0.4 it is about 0.44
                // above the crown, at t = 1 about 0.87 below it and 3 units out.
                Vector3 Spine(float t) => crown + (outward * (t * 3f)) + (Vector3.up * ((MathF.Sin(t * 2.2f) * 0.9f) - (t * t * 1.6f)));
                // Half the frond's width, 0.55 at the middle and practically 0 at the tip. The
                // floor of 0.08 keeps about 0.14 at the base, where the sine would otherwise pinch
                // it to nothing.
                float W(float t) => MathF.Sin(MathF.Max(t, 0.08f) * Mathf.PI) * 0.55f;
                var c = Color.Lerp(Leaf, LeafLight, t0 * 0.6f);
                var p0 = Spine(t0);
                var p1 = Spine(t1);
                var fold = Vector3.up * 0.12f;
                // Each step is two halves sloping down from a raised centre fold. Both are added
                // again facing down in a darker shade, so the frond is visible from below too.
                b.FlatQuad(p0 + fold, p1 + fold, p1 + (side * W(t1)), p0 + (side * W(t0)), Vector3.up, c);
                b.FlatQuad(p0 + fold, p0 - (side * W(t0)), p1 - (side * W(t1)), p1 + fold, Vector3.up, c);
                b.FlatQuad(p0 + fold, p1 + fold, p1 + (side * W(t1)), p0 + (side * W(t0)), Vector3.down, c * 0.8f);
                b.FlatQuad(p0 + fold, p0 - (side * W(t0)), p1 - (side * W(t1)), p1 + fold, Vector3.down, c * 0.8f);
            }
        }
        for (var k = 0; k < 3; k++)
        {
            var a = k * Mathf.PI * 2f / 3f;
            b.Append(Primitives.Sphere(0.2f, 0, Color.FromHex("#7A5230")), Matrix4x4.Translate(crown + new Vector3(MathF.Cos(a) * 0.28f, -0.25f, MathF.Sin(a) * 0.28f)));
        }
        return b.ToMesh("Palm");
    }

    /// <summary>
    /// Draws the height first, from 2.5 up to 5, then the foliage tint; all proportions but the
    /// trunk's radii scale with the height.
    /// </summary>
    public static Mesh Tree(System.Random rng)
    {
        var b = new MeshBuilder();
        var h = 2.5f + (float)(rng.NextDouble() * 2.5);
        Primitives.AddFrustum(b, new Vector3(0f, h * 0.2f, 0f), 0.25f, 0.2f, h * 0.4f, 6);
        b.Paint(0, Trunk);
        // Marks where the foliage starts. It must be read after the trunk and before the cones, or
        // the later Paint would recolour the trunk or miss part of the foliage.
        var first = b.vertexCount;
        b.Append(Primitives.Cone(h * 0.38f, h * 0.7f, 7), Matrix4x4.Translate(new Vector3(0f, h * 0.68f, 0f)));
        b.Append(Primitives.Cone(h * 0.3f, h * 0.55f, 7), Matrix4x4.Translate(new Vector3(0f, h * 0.98f, 0f)));
        b.Paint(first, Color.Lerp(Color.FromHex("#2FA84F"), Color.FromHex("#6CCB3F"), (float)rng.NextDouble()));
        return b.ToMesh("Tree");
    }

    /// <summary>
    /// A parasol whose pole runs from the ground to 2.4, ending inside the canopy between its rim
    /// at 2.25 and its apex at 2.9.
    /// </summary>
    public static Mesh Umbrella(Color stripe)
    {
        var b = new MeshBuilder { color = Color.white };
        Primitives.AddFrustum(b, new Vector3(0f, 1.2f, 0f), 0.05f, 0.05f, 2.4f, 6);
        // Kept even so that stripe and white still alternate where the last segment meets the
        // first.
        const int Segments = 10;
        var apex = new Vector3(0f, 2.9f, 0f);
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * Mathf.PI * 2f / Segments;
            var a1 = (i + 1) * Mathf.PI * 2f / Segments;
            var p0 = new Vector3(MathF.Cos(a0) * 1.8f, 2.25f, MathF.Sin(a0) * 1.8f);
            var p1 = new Vector3(MathF.Cos(a1) * 1.8f, 2.25f, MathF.Sin(a1) * 1.8f);
            var c = i % 2 == 0 ? stripe : Color.white;
            // Points from the pole's axis at height 2 to the middle of the rim edge, which tells
            // the triangle which side is outside; the negated copy below makes the darker
            // underside.
            var outward = ((p0 + p1) * 0.5f) - new Vector3(0f, 2f, 0f);
            b.FlatTriangle(apex, p0, p1, outward, c);
            b.FlatTriangle(apex, p0, p1, -outward, c * 0.85f);
        }
        return b.ToMesh("Umbrella");
    }

    /// <summary>
    /// The seat and backrest carry the given colour themselves, so the builder's switch to white
    /// affects only the four legs.
    /// </summary>
    public static Mesh Lounger(Color colour)
    {
        var b = new MeshBuilder { color = colour };
        b.Append(Primitives.RoundedBox(new Vector3(0.8f, 0.12f, 1.6f), 0.05f, 1, colour), Matrix4x4.Translate(new Vector3(0f, 0.35f, 0f)));
        b.Append(Primitives.RoundedBox(new Vector3(0.8f, 0.9f, 0.12f), 0.05f, 1, colour), Matrix4x4.TRS(new Vector3(0f, 0.7f, 0.8f), Quaternion.Euler(-25f, 0f, 0f), Vector3.one));
        b.color = Color.white;
        foreach (var (x, z) in new[] { (-0.35f, -0.7f), (0.35f, -0.7f), (-0.35f, 0.7f), (0.35f, 0.7f) })
        {
            Primitives.AddBox(b, new Vector3(x, 0.15f, z), new Vector3(0.06f, 0.3f, 0.06f));
        }
        return b.ToMesh("Lounger");
    }

    /// <summary>A striped beach ball of <paramref name="radius"/>.</summary>
    public static Mesh BeachBall(float radius)
    {
        var mesh = Primitives.UvSphere(radius, 12, 8);
        var colours = mesh.colors;
        var vertices = mesh.vertices;
        Color[] palette = [UiTheme.Coral, Color.white, UiTheme.Sun, Color.white, UiTheme.Sky, Color.white];
        // Takes the vertices three at a time as one triangle and gives all three the same colour,
        // so stripes have hard edges. This relies on the sphere not sharing vertices between
        // triangles.
        for (var i = 0; i < colours.Length; i += 3)
        {
            var p = (vertices[i] + vertices[i + 1] + vertices[i + 2]) / 3f;
            var a = MathF.Atan2(p.z, p.x) + Mathf.PI;
            // Maps the angle round the y axis, 0 to a full turn, to one of six stripes: half a
            // turn gives index 3. A full turn gives 6, which the remainder wraps to 0.
            var c = palette[(int)(a / (Mathf.PI * 2f) * palette.Length) % palette.Length];
            colours[i] = colours[i + 1] = colours[i + 2] = c;
        }
        mesh.colors = colours;
        return mesh;
    }

    /// <summary>A slide tower: four white legs, a platform, a pointed roof and a ladder.</summary>
    public static Mesh Tower(float height, Color platform, Color roof)
    {
        var b = new MeshBuilder { color = Color.white };
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
        {
            Primitives.AddFrustum(b, new Vector3(x, height * 0.5f, z), 0.18f, 0.18f, height, 8);
        }
        // Rungs between the two legs on the -z side, from 1 up to just below the platform height.
        // A height of 3 gives rungs at 1, 1.6, 2.2 and 2.8; a height of 1 or less gives none.
        for (var y = 1f; y < height; y += 0.6f)
        {
            Primitives.AddBox(b, new Vector3(0f, y, -1.25f), new Vector3(2.2f, 0.08f, 0.08f));
        }
        b.Append(Primitives.RoundedBox(new Vector3(3.4f, 0.4f, 3.4f), 0.12f, 2, platform), Matrix4x4.Translate(new Vector3(0f, height, 0f)));
        b.Append(Primitives.Cone(2.3f, 1.8f, 8, roof), Matrix4x4.Translate(new Vector3(0f, height + 2.6f, 0f)));
        b.color = UiTheme.Sky;
        // The mast runs from 0.7 below the platform's centre to 2.7 above it, joining platform and
        // roof.
        Primitives.AddFrustum(b, new Vector3(0f, height + 1f, 0f), 0.08f, 0.08f, 3.4f, 6);
        return b.ToMesh("Tower");
    }

    /// <summary>White posts from the ground up under every few points of a slide.</summary>
    public static Mesh Posts(IReadOnlyList<Vector3> path, int every)
    {
        var b = new MeshBuilder { color = Color.white };
        // Skips the first and last points of the path. Ten points with a step of 3 are tried at
        // indices 3 and 6; the step must be at least 1 for the loop to advance.
        for (var i = every; i < path.Count - 1; i += every)
        {
            var p = path[i];
            // Low points get no post, which keeps every post longer than 0.4.
            if (p.y > 1.2f)
            {
                // The centre and length are paired so that the foot stays at y = 0 and the top
                // stops 0.8 under the path: at y = 4 the post is 3.2 long and centred at 1.6.
                Primitives.AddFrustum(b, new Vector3(p.x, (p.y * 0.5f) - 0.4f, p.z), 0.12f, 0.12f, p.y - 0.8f, 6);
            }
        }
        return b.ToMesh("Posts");
    }

    /// <summary>A hill: a squashed low-poly dome.</summary>
    public static Mesh Hill(Color colour) => Primitives.Sphere(1f, 1, colour);

    /// <summary>A fluffy cloud of a few merged puffs.</summary>
    public static Mesh Cloud(System.Random rng)
    {
        var b = new MeshBuilder();
        // Four to six puffs, as the upper bound of Next is exclusive.
        var puffs = 4 + rng.Next(3);
        for (var i = 0; i < puffs; i++)
        {
            var r = 1.4f + (float)(rng.NextDouble() * 1.2);
            // Centres are 1.6 apart along x while radii are at least 1.4, so neighbouring puffs
            // overlap into one shape.
            var at = new Vector3((i - (puffs * 0.5f)) * 1.6f, (float)(rng.NextDouble() * 0.8), (float)(rng.NextDouble() - 0.5) * 1.5f);
            b.Append(Primitives.Sphere(r, 1, Color.white), Matrix4x4.Translate(at));
        }
        return b.ToMesh("Cloud");
    }
}
