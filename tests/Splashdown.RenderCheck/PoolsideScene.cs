using Splashdown.Engine;

namespace Splashdown.RenderCheck;

/// <summary>A sunny corner of the park: pool, candy-striped slides, palms, umbrellas, a rider, bubbles and confetti.</summary>
internal static class PoolsideScene
{
    private static readonly Color Grass = Color.FromHex("#7BD05A");
    private static readonly Color GrassDark = Color.FromHex("#5DB84A");
    private static readonly Color Deck = Color.FromHex("#FFE9C2");
    private static readonly Color DeckEdge = Color.FromHex("#F5F5F0");
    private static readonly Color Coral = Color.FromHex("#FF6B6B");
    private static readonly Color Sun = Color.FromHex("#FFC93C");
    private static readonly Color Sky = Color.FromHex("#3FA9F5");
    private static readonly Color Trunk = Color.FromHex("#B07A4A");
    private static readonly Color Leaf = Color.FromHex("#3DBE5A");
    private static readonly Color Tile = Color.FromHex("#BFF3FF");

    public static void Build()
    {
        var toy = Material.Lit(Color.white, "Toy");
        toy.glossiness = 0.3f;
        var water = Material.Water(Color.FromHex("#22D3E6").WithAlpha(0.82f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(52f, -35f, 0f);

        var scenery = new GameObject("Scenery");
        Add(scenery, "Ground", Ground(), toy);
        BuildPool(scenery, toy, water);
        BuildTower(scenery, toy);
        foreach (var (x, z, lean) in new[] { (-12f, 8f, 10f), (-9f, 13f, -8f), (14f, -6f, 6f), (-13f, -7f, -12f), (18f, 14f, 4f) })
        {
            Add(scenery, "Palm", Palm(lean), toy).transform.position = new Vector3(x, 0f, z);
        }
        Add(scenery, "Umbrella", Umbrella(Coral), toy).transform.position = new Vector3(-6f, 0.4f, -8.5f);
        Add(scenery, "Umbrella", Umbrella(Sky), toy).transform.position = new Vector3(3f, 0.4f, -9f);
        Add(scenery, "Chair", Chair(Sun), toy).transform.position = new Vector3(-4f, 0.4f, -8.3f);
        Add(scenery, "Chair", Chair(Coral), toy).transform.position = new Vector3(5f, 0.4f, -8.4f);
        foreach (var (x, z, s) in new[] { (-30f, 40f, 14f), (5f, 55f, 20f), (40f, 35f, 16f), (-55f, 15f, 18f), (60f, 0f, 14f) })
        {
            var hill = Add(scenery, "Hill", Primitives.Sphere(1f, 1, GrassDark), toy);
            hill.transform.position = new Vector3(x, -s * 0.35f, z);
            hill.transform.localScale = new Vector3(s, s * 0.55f, s);
        }
        var rng = new System.Random(3);
        for (var i = 0; i < 40; i++)
        {
            var a = i * 0.37f;
            var r = 28f + (float)(rng.NextDouble() * 25.0);
            var tree = Add(scenery, "Tree", Tree(rng), toy);
            tree.transform.position = new Vector3(MathF.Cos(a) * r, 0f, 10f + (MathF.Sin(a) * r * 0.7f) + 18f);
        }
        StaticBatching.Combine(scenery);

        var ball = Add(null, "BeachBall", BeachBall(), toy);
        ball.transform.position = new Vector3(-3f, 0.55f, 2f);
        var ring = Add(null, "Ring", Primitives.Torus(0.8f, 0.28f, 20, 10, Color.FromHex("#FF5FA2")), toy);
        ring.transform.position = new Vector3(2.5f, 0.45f, -1f);
        ring.transform.rotation = Quaternion.Euler(8f, 0f, 4f);
        var rider = Add(null, "Rider", Rider(), toy);
        rider.transform.position = new Vector3(-1.5f, 0.4f, -7.2f);
        rider.transform.rotation = Quaternion.Euler(0f, 200f, 0f);

        Add(null, "Pool", Primitives.Plane(18f, 12f, 36, 24), water).transform.position = new Vector3(0f, 0.32f, 1f);

        ParticlePresets.Bubbles(new Vector3(-2f, 0.3f, 1f)).shapeRadius = 4f;
        var splash = ParticlePresets.Splash(new Vector3(6.2f, 0.35f, 5.2f));
        splash.loop = true;
        splash.stopAction = ParticleStopAction.None;
        splash.duration = 0.6f;
        splash.bursts = [new ParticleBurst(0f, 30)];
        ParticlePresets.Confetti(new Vector3(-1.5f, 2.5f, -7f));
        ParticlePresets.Stars(new Vector3(-1.5f, 2.2f, -7.2f));
        ParticlePresets.CoinBurst(new Vector3(1f, 1f, -6.5f));

        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(-13f, 8.5f, -21f);
        cam.transform.LookAt(new Vector3(1.5f, 2.2f, 3f));
        cam.fieldOfView = 55f;
    }

    private static GameObject Add(GameObject? parent, string name, Mesh mesh, Material material) =>
        Shapes.Create(name, mesh, material, parent?.transform);

    private static Mesh Ground()
    {
        var b = new MeshBuilder();
        var rng = new System.Random(11);
        const int N = 48;
        const float Size = 240f;
        var h = new float[N + 1, N + 1];
        for (var z = 0; z <= N; z++)
        {
            for (var x = 0; x <= N; x++)
            {
                var px = ((float)x / N - 0.5f) * Size;
                var pz = ((float)z / N - 0.5f) * Size;
                var far = Mathf.Clamp01((MathF.Sqrt((px * px) + (pz * pz)) - 25f) / 40f);
                h[x, z] = (float)(rng.NextDouble() - 0.5) * 0.5f * far;
            }
        }
        for (var z = 0; z < N; z++)
        {
            for (var x = 0; x < N; x++)
            {
                Vector3 P(int i, int j) => new(((float)i / N - 0.5f) * Size, h[i, j] - 0.02f, ((float)j / N - 0.5f) * Size);
                var shade = Color.Lerp(Grass, GrassDark, (float)rng.NextDouble() * 0.6f);
                b.FlatTriangle(P(x, z), P(x, z + 1), P(x + 1, z + 1), shade);
                shade = Color.Lerp(Grass, GrassDark, (float)rng.NextDouble() * 0.6f);
                b.FlatTriangle(P(x, z), P(x + 1, z + 1), P(x + 1, z), shade);
            }
        }
        return b.ToMesh("Ground");
    }

    private static void BuildPool(GameObject parent, Material toy, Material water)
    {
        // Deck all round, a tiled floor under the water and a white lip at the edge.
        var b = new MeshBuilder();
        b.color = Deck;
        Primitives.AddBox(b, new Vector3(0f, 0.2f, -8.5f), new Vector3(30f, 0.4f, 7f));
        Primitives.AddBox(b, new Vector3(0f, 0.2f, 10.5f), new Vector3(30f, 0.4f, 7f));
        Primitives.AddBox(b, new Vector3(-12f, 0.2f, 1f), new Vector3(6f, 0.4f, 12f));
        Primitives.AddBox(b, new Vector3(12f, 0.2f, 1f), new Vector3(6f, 0.4f, 12f));
        b.color = Tile;
        Primitives.AddBox(b, new Vector3(0f, 0.04f, 1f), new Vector3(18f, 0.08f, 12f));
        b.color = DeckEdge;
        Primitives.AddBox(b, new Vector3(0f, 0.43f, -5.15f), new Vector3(18.6f, 0.12f, 0.3f));
        Primitives.AddBox(b, new Vector3(0f, 0.43f, 7.15f), new Vector3(18.6f, 0.12f, 0.3f));
        Primitives.AddBox(b, new Vector3(-9.15f, 0.43f, 1f), new Vector3(0.3f, 0.12f, 12f));
        Primitives.AddBox(b, new Vector3(9.15f, 0.43f, 1f), new Vector3(0.3f, 0.12f, 12f));
        Add(parent, "Deck", b.ToMesh("Deck"), toy);
        // Blue stripes on the pool floor: lane markers.
        var lanes = new MeshBuilder { color = Color.FromHex("#4FB6E8") };
        for (var i = -2; i <= 2; i++)
        {
            Primitives.AddBox(lanes, new Vector3(0f, 0.085f, 1f + (i * 2.2f)), new Vector3(14f, 0.01f, 0.25f));
        }
        Add(parent, "Lanes", lanes.ToMesh("Lanes"), toy);
        _ = water;
    }

    private static void BuildTower(GameObject parent, Material toy)
    {
        var b = new MeshBuilder();
        var top = 7.5f;
        b.color = Color.white;
        foreach (var (x, z) in new[] { (-1.2f, -1.2f), (1.2f, -1.2f), (-1.2f, 1.2f), (1.2f, 1.2f) })
        {
            Primitives.AddFrustum(b, new Vector3(13f + x, top * 0.5f, 11f + z), 0.18f, 0.18f, top, 8);
        }
        b.Append(Primitives.RoundedBox(new Vector3(3.4f, 0.4f, 3.4f), 0.12f, 2, Coral), Matrix4x4.Translate(new Vector3(13f, top, 11f)));
        b.Append(Primitives.Cone(2.2f, 1.8f, 8, Sun), Matrix4x4.Translate(new Vector3(13f, top + 2.6f, 11f)));
        b.color = Sky;
        Primitives.AddFrustum(b, new Vector3(13f, top + 1f, 11f), 0.08f, 0.08f, 3.4f, 6);
        Add(parent, "Tower", b.ToMesh("Tower"), toy);

        // A spiral half-pipe from the platform down into the pool, banked into the turns.
        var path = new List<Vector3>();
        var ups = new List<Vector3>();
        var centre = new Vector3(13f, 0f, 11f);
        const int Turn = 40;
        for (var i = 0; i <= Turn; i++)
        {
            var t = (float)i / Turn;
            var a = (-Mathf.PI * 0.5f) + (t * Mathf.PI * 1.6f);
            var r = 4.2f;
            var p = centre + new Vector3(MathF.Cos(a) * r, top - 0.2f - (t * 4.5f), MathF.Sin(a) * r);
            path.Add(p);
            ups.Add((Vector3.up * 3f) + (centre - new Vector3(p.x, 0f, p.z)).normalized * 0.0f + ((new Vector3(centre.x, p.y, centre.z) - p).normalized * 0.9f));
        }
        var exit = path[^1];
        var dir = (path[^1] - path[^2]).normalized;
        dir.y = 0f;
        dir = dir.normalized;
        for (var i = 1; i <= 10; i++)
        {
            var t = i / 10f;
            var p = exit + (dir * (t * 7f));
            p.y = Mathf.Lerp(exit.y, 0.9f, Mathf.SmoothStep(0f, 1f, t));
            path.Add(p);
            ups.Add(Vector3.up);
        }
        Add(parent, "Slide", Primitives.HalfPipe(path, ups, 0.85f, 0.1f, 12, Sun, Color.white, Coral, 1.2f), toy);

        // Posts under the slide.
        var posts = new MeshBuilder { color = Color.white };
        for (var i = 6; i < path.Count; i += 7)
        {
            var p = path[i];
            Primitives.AddFrustum(posts, new Vector3(p.x, p.y * 0.5f - 0.4f, p.z), 0.12f, 0.12f, p.y - 0.8f, 6);
        }
        Add(parent, "Posts", posts.ToMesh("Posts"), toy);

        // A closed blue tube winding down the other side.
        var tube = new List<Vector3>();
        for (var i = 0; i <= 30; i++)
        {
            var t = i / 30f;
            tube.Add(new Vector3(13f - (t * 10f), top - 0.5f - (t * 6.4f) + (MathF.Sin(t * 9f) * 0.3f * (1f - t)), 12.5f + (MathF.Sin(t * 5f) * 3.5f)));
        }
        Add(parent, "Tube", Primitives.Tube(tube, null, 0.7f, 0.08f, 14, Color.FromHex("#2F80ED"), Color.FromHex("#9AD0FF")), toy);
    }

    private static Mesh Palm(float lean)
    {
        var b = new MeshBuilder();
        var trunk = new List<Vector3>();
        var bend = lean * Mathf.Deg2Rad;
        for (var i = 0; i <= 8; i++)
        {
            var t = i / 8f;
            trunk.Add(new Vector3(MathF.Sin(bend) * t * t * 2.5f, t * 6f, MathF.Cos(bend) * t * t * 0.8f));
        }
        b.Append(Primitives.Tube(trunk, null, 0.22f, 0f, 7, Trunk));
        var crown = trunk[^1];
        for (var k = 0; k < 7; k++)
        {
            var a = k * Mathf.PI * 2f / 7f;
            var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            var side = Vector3.Cross(Vector3.up, outward);
            const int Steps = 5;
            for (var s = 0; s < Steps; s++)
            {
                float t0 = (float)s / Steps, t1 = (float)(s + 1) / Steps;
                Vector3 Spine(float t) => crown + (outward * (t * 3f)) + (Vector3.up * ((MathF.Sin(t * 2.2f) * 0.9f) - (t * t * 1.6f)));
                float W(float t) => MathF.Sin(MathF.Max(t, 0.08f) * Mathf.PI) * 0.55f;
                var c = Color.Lerp(Leaf, Color.FromHex("#7EE36B"), t0 * 0.6f);
                var p0 = Spine(t0);
                var p1 = Spine(t1);
                var fold = Vector3.up * 0.12f;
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

    private static Mesh Umbrella(Color stripe)
    {
        var b = new MeshBuilder { color = Color.white };
        Primitives.AddFrustum(b, new Vector3(0f, 1.2f, 0f), 0.05f, 0.05f, 2.4f, 6);
        const int Segments = 10;
        var apex = new Vector3(0f, 2.9f, 0f);
        for (var i = 0; i < Segments; i++)
        {
            var a0 = i * Mathf.PI * 2f / Segments;
            var a1 = (i + 1) * Mathf.PI * 2f / Segments;
            var p0 = new Vector3(MathF.Cos(a0) * 1.8f, 2.25f, MathF.Sin(a0) * 1.8f);
            var p1 = new Vector3(MathF.Cos(a1) * 1.8f, 2.25f, MathF.Sin(a1) * 1.8f);
            var c = i % 2 == 0 ? stripe : Color.white;
            b.FlatTriangle(apex, p0, p1, (p0 + p1) * 0.5f - new Vector3(0f, 2f, 0f), c);
            b.FlatTriangle(apex, p0, p1, -((p0 + p1) * 0.5f - new Vector3(0f, 2f, 0f)), c * 0.85f);
        }
        return b.ToMesh("Umbrella");
    }

    private static Mesh Chair(Color colour)
    {
        var b = new MeshBuilder { color = colour };
        b.Append(Primitives.RoundedBox(new Vector3(0.8f, 0.12f, 1.6f), 0.05f, 1, colour), Matrix4x4.Translate(new Vector3(0f, 0.35f, 0f)));
        b.Append(Primitives.RoundedBox(new Vector3(0.8f, 0.9f, 0.12f), 0.05f, 1, colour), Matrix4x4.TRS(new Vector3(0f, 0.7f, 0.8f), Quaternion.Euler(-25f, 0f, 0f), Vector3.one));
        b.color = Color.white;
        foreach (var (x, z) in new[] { (-0.35f, -0.7f), (0.35f, -0.7f), (-0.35f, 0.7f), (0.35f, 0.7f) })
        {
            Primitives.AddBox(b, new Vector3(x, 0.15f, z), new Vector3(0.06f, 0.3f, 0.06f));
        }
        return b.ToMesh("Chair");
    }

    private static Mesh Tree(System.Random rng)
    {
        var b = new MeshBuilder();
        var h = 2.5f + (float)(rng.NextDouble() * 2.5);
        Primitives.AddFrustum(b, new Vector3(0f, h * 0.2f, 0f), 0.25f, 0.2f, h * 0.4f, 6);
        b.Paint(0, Trunk);
        var first = b.vertexCount;
        b.Append(Primitives.Cone(h * 0.38f, h * 0.7f, 7), Matrix4x4.Translate(new Vector3(0f, h * 0.68f, 0f)));
        b.Append(Primitives.Cone(h * 0.3f, h * 0.55f, 7), Matrix4x4.Translate(new Vector3(0f, h * 0.98f, 0f)));
        b.Paint(first, Color.Lerp(Color.FromHex("#2FA84F"), Color.FromHex("#6CCB3F"), (float)rng.NextDouble()));
        return b.ToMesh("Tree");
    }

    private static Mesh BeachBall()
    {
        var mesh = Primitives.UvSphere(0.45f, 12, 8);
        var colours = mesh.colors;
        var palette = new[] { Coral, Color.white, Sun, Color.white, Sky, Color.white };
        for (var i = 0; i < colours.Length; i += 3)
        {
            var p = (mesh.vertices[i] + mesh.vertices[i + 1] + mesh.vertices[i + 2]) / 3f;
            var a = MathF.Atan2(p.z, p.x) + Mathf.PI;
            var c = palette[(int)(a / (Mathf.PI * 2f) * palette.Length) % palette.Length];
            colours[i] = colours[i + 1] = colours[i + 2] = c;
        }
        mesh.colors = colours;
        return mesh;
    }

    private static Mesh Rider()
    {
        var b = new MeshBuilder();
        var skin = Color.FromHex("#FFD1A8");
        var shirt = Color.FromHex("#FF8A3D");
        var shorts = Color.FromHex("#2F80ED");
        b.Append(Primitives.Capsule(0.32f, 1.1f, 10, 3, shirt), Matrix4x4.Translate(new Vector3(0f, 1.25f, 0f)));
        b.Append(Primitives.Sphere(0.3f, 2, skin), Matrix4x4.Translate(new Vector3(0f, 2.05f, 0f)));
        b.Append(Primitives.Cone(0.34f, 0.35f, 10, Color.FromHex("#FFE14D")), Matrix4x4.Translate(new Vector3(0f, 2.38f, 0f)));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Append(Primitives.Capsule(0.1f, 0.75f, 8, 2, skin), Matrix4x4.TRS(new Vector3(side * 0.42f, 1.35f, 0f), Quaternion.Euler(0f, 0f, side * 25f), Vector3.one));
            b.Append(Primitives.Capsule(0.13f, 0.8f, 8, 2, shorts), Matrix4x4.Translate(new Vector3(side * 0.15f, 0.42f, 0f)));
        }
        b.Append(Primitives.Box(new Vector3(0.09f, 0.05f, 0.02f), Color.black), Matrix4x4.Translate(new Vector3(-0.1f, 2.1f, -0.29f)));
        b.Append(Primitives.Box(new Vector3(0.09f, 0.05f, 0.02f), Color.black), Matrix4x4.Translate(new Vector3(0.1f, 2.1f, -0.29f)));
        return b.ToMesh("Rider");
    }
}
