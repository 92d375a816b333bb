/*
 * Builds the pool corner that the render check shows by default. Build first hangs the fixed
 * scenery, including the slides from BuildSlides, under one parent and combines it, then adds the
 * loose props, the water, the particle effects and the camera. Add turns each mesh into an object,
 * and the meshes bring their own colours, so nearly everything shares one white material. Random
 * choices come from a fixed seed, so the layout repeats from run to run.
 */
using Splashdown.Content.Props;
using Splashdown.Engine;

namespace Splashdown.RenderCheck;

/// <summary>A sunny corner of the park: pool, candy-striped slides, palms, umbrellas, a rider, bubbles and confetti.</summary>
internal static class PoolsideScene
{
    private static readonly Color Coral = Color.FromHex("#FF6B6B");
    private static readonly Color Sun = Color.FromHex("#FFC93C");

    public static void Build()
    {
        var toy = Material.Lit(Color.white, "Toy");
        toy.glossiness = 0.3f;
        var water = Material.Water(Color.FromHex("#22D3E6").WithAlpha(0.82f));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(52f, -35f, 0f);

        // Parent of all that StaticBatching.Combine takes in below. Props added with a null parent
        // stay outside the batch.
        var scenery = new GameObject("Scenery");
        Add(scenery, "Ground", ParkProps.Ground(240f, 48, 11, 25f, 0.5f), toy);
        Add(scenery, "Deck", ParkProps.PoolDeck(new Vector3(0f, 0f, 1f), new Vector2(18f, 12f), 6.5f), toy);
        BuildSlides(scenery, toy);
        foreach (var (x, z, lean) in new[] { (-12f, 8f, 10f), (-9f, 13f, -8f), (14f, -6f, 6f), (-13f, -7f, -12f), (18f, 14f, 4f) })
        {
            Add(scenery, "Palm", ParkProps.Palm(6f, lean, 0f, PalmStyle.Poolside), toy).transform.position = new Vector3(x, 0f, z);
        }
        Add(scenery, "Umbrella", ParkProps.Umbrella(Coral), toy).transform.position = new Vector3(-6f, 0.4f, -8.5f);
        Add(scenery, "Umbrella", ParkProps.Umbrella(UiTheme.Sky), toy).transform.position = new Vector3(3f, 0.4f, -9f);
        Add(scenery, "Chair", ParkProps.Lounger(Sun), toy).transform.position = new Vector3(-4f, 0.4f, -8.3f);
        Add(scenery, "Chair", ParkProps.Lounger(Coral), toy).transform.position = new Vector3(5f, 0.4f, -8.4f);
        foreach (var (x, z, s) in new[] { (-30f, 40f, 14f), (5f, 55f, 20f), (40f, 35f, 16f), (-55f, 15f, 18f), (60f, 0f, 14f) })
        {
            var hill = Add(scenery, "Hill", ParkProps.Hill(ParkProps.GrassDark), toy);
            // The hill is sunk by 0.35 of its size so its foot lies below the ground: s = 20 puts
            // its origin at y = -7 with a vertical scale of 11.
            hill.transform.position = new Vector3(x, -s * 0.35f, z);
            hill.transform.localScale = new Vector3(s, s * 0.55f, s);
        }
        // The same generator also goes to ParkProps.Tree, so an extra draw, or a change in their
        // order, can shift every later tree.
        var rng = new System.Random(3);
        for (var i = 0; i < 40; i++)
        {
            // Steps of 0.37 radians carry 40 trees round about 2.3 turns, with radii from 28 to 53
            // filling the gaps between turns.
            var a = i * 0.37f;
            var r = 28f + (float)(rng.NextDouble() * 25.0);
            var tree = Add(scenery, "Tree", ParkProps.Tree(rng), toy);
            // Depth is squashed to 0.7 and the ring is centred on z = 28, so most trees stand
            // behind the pool as the camera sees it.
            tree.transform.position = new Vector3(MathF.Cos(a) * r, 0f, 10f + (MathF.Sin(a) * r * 0.7f) + 18f);
        }
        // Has to come after the last Add to scenery, because it works on what hangs there at the
        // time of the call.
        StaticBatching.Combine(scenery);

        var ball = Add(null, "BeachBall", ParkProps.BeachBall(0.45f), toy);
        ball.transform.position = new Vector3(-3f, 0.55f, 2f);
        var ring = Add(null, "Ring", Primitives.Torus(0.8f, 0.28f, 20, 10, Color.FromHex("#FF5FA2")), toy);
        ring.transform.position = new Vector3(2.5f, 0.45f, -1f);
        ring.transform.rotation = Quaternion.Euler(8f, 0f, 4f);
        var rider = Add(null, "Rider", Rider(), toy);
        rider.transform.position = new Vector3(-1.5f, 0.4f, -7.2f);
        rider.transform.rotation = Quaternion.Euler(0f, 200f, 0f);

        // The water has the same centre and 18 x 12 size as those passed to PoolDeck, so the two
        // must change together.
        Add(null, "Pool", Primitives.Plane(18f, 12f, 36, 24), water).transform.position = new Vector3(0f, 0.32f, 1f);

        ParticlePresets.Bubbles(new Vector3(-2f, 0.3f, 1f)).shapeRadius = 4f;
        var splash = ParticlePresets.Splash(new Vector3(6.2f, 0.35f, 5.2f));
        // The preset is turned into a repeating effect: 30 particles at the start of each 0.6 s
        // cycle.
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

    /// <summary>
    /// A null parent makes the object a root of the scene; otherwise it hangs under the parent.
    /// </summary>
    private static GameObject Add(GameObject? parent, string name, Mesh mesh, Material material) =>
        Shapes.Create(name, mesh, material, parent?.transform);

    /// <summary>
    /// Adds the tower, an open spiral slide with its posts, and a closed tube to the parent. The
    /// path and ups lists must grow together, one up vector per point, because HalfPipe takes them
    /// as a pair.
    /// </summary>
    private static void BuildSlides(GameObject parent, Material toy)
    {
        const float Top = 7.5f;
        var centre = new Vector3(13f, 0f, 11f);
        Add(parent, "Tower", ParkProps.Tower(Top, Coral, Sun), toy).transform.position = centre;

        // A spiral half-pipe from the platform down into the pool, banked into the turns.
        var path = new List<Vector3>();
        var ups = new List<Vector3>();
        const int Turn = 40;
        for (var i = 0; i <= Turn; i++)
        {
            var t = (float)i / Turn;
            // Sweeps 1.6 pi, or 288 degrees, round the tower from -90 degrees, while the height
            // falls from 7.3 to 2.8.
            var a = (-Mathf.PI * 0.5f) + (t * Mathf.PI * 1.6f);
            var r = 4.2f;
            var p = centre + new Vector3(MathF.Cos(a) * r, Top - 0.2f - (t * 4.5f), MathF.Sin(a) * r);
            path.Add(p);
            // Three parts up to 0.9 parts towards the tower's axis tilts the trough inwards by
            // atan(0.3), about 17 degrees.
            ups.Add((Vector3.up * 3f) + (centre - new Vector3(p.x, 0f, p.z)).normalized * 0.0f + ((new Vector3(centre.x, p.y, centre.z) - p).normalized * 0.9f));
        }
        var exit = path[^1];
        var dir = (path[^1] - path[^2]).normalized;
        // Dropping the vertical part makes the run-out level, and normalizing again restores unit
        // length, so t * 7 below is a true horizontal distance.
        dir.y = 0f;
        dir = dir.normalized;
        // Starts at 1 because the exit point is already the last one in the path; 0 would add it
        // twice.
        for (var i = 1; i <= 10; i++)
        {
            var t = i / 10f;
            var p = exit + (dir * (t * 7f));
            // Eases the height from 2.8 to 0.9, flat at both ends: halfway along it is 1.85. The
            // up vectors are now vertical, so the banking ends here.
            p.y = Mathf.Lerp(exit.y, 0.9f, Mathf.SmoothStep(0f, 1f, t));
            path.Add(p);
            ups.Add(Vector3.up);
        }
        Add(parent, "Slide", Primitives.HalfPipe(path, ups, 0.85f, 0.1f, 12, Sun, Color.white, Coral, 1.2f), toy);

        Add(parent, "Posts", ParkProps.Posts(path, 7), toy);

        // A closed blue tube winding down the other side.
        var tube = new List<Vector3>();
        for (var i = 0; i <= 30; i++)
        {
            var t = i / 30f;
            // Runs from x = 13 to x = 3 while the height falls from 7 to 0.6. The ripple is scaled
            // by 1 - t so it has died out at the lower end, and the z term swings the tube up to
            // 3.5 either side of 12.5.
            tube.Add(new Vector3(13f - (t * 10f), Top - 0.5f - (t * 6.4f) + (MathF.Sin(t * 9f) * 0.3f * (1f - t)), 12.5f + (MathF.Sin(t * 5f) * 3.5f)));
        }
        Add(parent, "Tube", Primitives.Tube(tube, null, 0.7f, 0.08f, 14, Color.FromHex("#2F80ED"), Color.FromHex("#9AD0FF")), toy);
    }

    /// <summary>
    /// Merges all body parts into one mesh, so the rider is a single object with one material.
    /// Heights count up from the feet near y = 0, and the face looks along -z.
    /// </summary>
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
            // The roll takes the sign of the side, so both arms lean in at the shoulder and out at
            // the hand.
            b.Append(Primitives.Capsule(0.1f, 0.75f, 8, 2, skin), Matrix4x4.TRS(new Vector3(side * 0.42f, 1.35f, 0f), Quaternion.Euler(0f, 0f, side * 25f), Vector3.one));
            b.Append(Primitives.Capsule(0.13f, 0.8f, 8, 2, shorts), Matrix4x4.Translate(new Vector3(side * 0.15f, 0.42f, 0f)));
        }
        // The eyes sit at z = -0.29, at the surface of the 0.3 head. Build's yaw of 200 degrees
        // therefore turns the face to about (0.34, 0, 0.94), towards the pool.
        b.Append(Primitives.Box(new Vector3(0.09f, 0.05f, 0.02f), Color.black), Matrix4x4.Translate(new Vector3(-0.1f, 2.1f, -0.29f)));
        b.Append(Primitives.Box(new Vector3(0.09f, 0.05f, 0.02f), Color.black), Matrix4x4.Translate(new Vector3(0.1f, 2.1f, -0.29f)));
        return b.ToMesh("Rider");
    }
}
