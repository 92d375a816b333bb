/*
 * Builds the scene behind the menus in one call to Build and returns its camera. Fixed pieces go
 * under one scenery parent and are batched together; the water, floats and riders are made
 * afterwards without that parent because they are not part of the batch. SpiralSlide and
 * RacingSlide each make a rim path, build the slide mesh from it and return the same path lowered
 * to the channel floor, which Rider then gives to its tubes. The motion itself is left to the
 * TubeRider, Bobbing and CameraDrift components.
 */
using Splashdown.Content.Props;
using Splashdown.Engine;
using Splashdown.Game.Ambience;
using Splashdown.Game.Effects;
using Splashdown.Game;

namespace Splashdown.Content.Menus;

/// <summary>
/// The living park behind the menus: a sunny pool with a spiral slide and a long racing slide,
/// tubes splashing down them, floats bobbing, bubbles, palms and hills, and a camera that drifts.
/// </summary>
internal static class MenuBackdrop
{
    /// <summary>
    /// The pool covers x -10..10 and z 0..12. Both slides end inside that area, so moving or
    /// shrinking it means moving their end points too.
    /// </summary>
    private static readonly Vector3 PoolCentre = new(0f, 0f, 6f);
    private static readonly Vector2 PoolSize = new(20f, 12f);
    private const float WaterLevel = 0.32f;

    /// <summary>Builds the park and a drifting main camera at <paramref name="eye"/> looking at <paramref name="focus"/>.</summary>
    public static Camera Build(Vector3 eye, Vector3 focus, float fieldOfView = 55f)
    {
        // One white material serves scenery, floats and riders; their colours are passed to the
        // mesh builders instead.
        var toy = Material.Lit(Color.white, "ParkToy");
        toy.glossiness = 0.3f;
        var water = Material.Water(Color.FromHex("#22D3E6").WithAlpha(0.82f), "PoolWater");

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
        // This is a static setting, so it is not tied to the objects built here.
        RenderSettings.cloudCoverage = 0.45f;

        var scenery = new GameObject("Scenery");
        Add(scenery, "Ground", ParkProps.Ground(260f, 44, 11), toy);
        Add(scenery, "PoolDeck", ParkProps.PoolDeck(PoolCentre, PoolSize, 6f), toy);
        var spiral = SpiralSlide(scenery, toy, new Vector3(-15f, 0f, 15f), 7.5f, new Vector3(-9.2f, 0.75f, 9.5f));
        var racer = RacingSlide(scenery, toy);
        foreach (var (x, z, lean, h) in new[]
        {
            (-17f, 1f, 10f, 6.5f), (-13.5f, -5f, -8f, 5.5f), (15.5f, -3f, 6f, 6f), (19f, 5f, -10f, 7f),
            (-22f, 10f, 4f, 6f), (23f, 16f, 8f, 6.5f), (-8f, 22f, -6f, 7f), (4f, 24f, 9f, 6f),
        })
        {
            Add(scenery, "Palm", ParkProps.Palm(h, lean, 0.3f, PalmStyle.Poolside), toy).transform.position = new Vector3(x, 0f, z);
        }
        Place(scenery, "Umbrella", ParkProps.Umbrella(UiTheme.Coral), toy, new Vector3(-6.5f, 0.4f, -2.4f), 0f);
        Place(scenery, "Umbrella", ParkProps.Umbrella(UiTheme.Sky), toy, new Vector3(6f, 0.4f, -2.6f), 40f);
        Place(scenery, "Umbrella", ParkProps.Umbrella(UiTheme.Sun), toy, new Vector3(-12.5f, 0.4f, 12f), 20f);
        Place(scenery, "Lounger", ParkProps.Lounger(UiTheme.Sun), toy, new Vector3(-4.6f, 0.4f, -2.2f), 180f);
        Place(scenery, "Lounger", ParkProps.Lounger(UiTheme.Bubblegum), toy, new Vector3(4f, 0.4f, -2.3f), 170f);
        Place(scenery, "Lounger", ParkProps.Lounger(UiTheme.Mint), toy, new Vector3(8f, 0.4f, -2.2f), 190f);
        // The fixed seed gives the same trees on each run. The distance is drawn before
        // ParkProps.Tree uses the same generator, so changing the order or number of draws changes
        // the trees that follow.
        var rng = new System.Random(5);
        foreach (var (x, z, s) in new[] { (-40f, 55f, 16f), (0f, 70f, 24f), (45f, 52f, 18f), (-70f, 20f, 20f), (75f, 15f, 16f), (-60f, 70f, 22f) })
        {
            // The hill is sunk by 0.35 of its size while its height is scaled by 0.55: for size 24
            // it sits at y -8.4 with a height scale of 13.2.
            Place(scenery, "Hill", ParkProps.Hill(ParkProps.GrassDark), toy, new Vector3(x, -s * 0.35f, z), 0f).transform.localScale = new Vector3(s, s * 0.55f, s);
        }
        for (var i = 0; i < 46; i++)
        {
            // The angle runs from 0.35 to about 2.83 radians, an arc behind the pool from right to
            // left. The distance is 34 to 56, stretched 1.3 times sideways.
            var a = 0.35f + (i * 0.055f);
            var r = 34f + (float)(rng.NextDouble() * 22.0);
            var tree = Add(scenery, "Tree", ParkProps.Tree(rng), toy);
            tree.transform.position = new Vector3(MathF.Cos(a) * r * 1.3f, 0f, 8f + (MathF.Sin(a) * r));
        }
        // Has to follow the last scenery piece, since the batch is built from what hangs under the
        // parent with its place already set.
        StaticBatching.Combine(scenery);

        Add(null, "Pool", Primitives.Plane(PoolSize.x, PoolSize.y, 40, 24), water).transform.position = PoolCentre + new Vector3(0f, WaterLevel, 0f);
        Float("Ring", Primitives.Torus(0.8f, 0.28f, 20, 10, Color.FromHex("#FF5FA2")), toy, new Vector3(2.5f, 0.45f, 4f), 0f);
        Float("Ring", Primitives.Torus(0.7f, 0.25f, 20, 10, UiTheme.Sun), toy, new Vector3(-4f, 0.43f, 8.5f), 1.3f);
        Float("BeachBall", ParkProps.BeachBall(0.45f), toy, new Vector3(-2f, 0.6f, 3f), 0.7f);
        Float("BeachBall", ParkProps.BeachBall(0.4f), toy, new Vector3(6f, 0.58f, 9f), 2.1f);
        // A radius of 6 matches half the pool's depth, so the bubbles stay within z 0..12.
        ParticlePresets.Bubbles(PoolCentre + new Vector3(-1f, WaterLevel, 0f)).shapeRadius = 6f;

        Rider(spiral, toy, Color.FromHex("#FFB300"), 0.5f, "SpiralSplash");
        // Both racers share one path array, and the different delays keep them apart on the slide.
        Rider(racer, toy, Color.FromHex("#29B6F6"), 2.2f, "RacerSplash");
        Rider(racer, toy, Color.FromHex("#EC407A"), 5.6f, "RacerSplash");

        var cam = new GameObject("Main Camera") { tag = Tags.MainCamera };
        cam.transform.position = eye;
        // The position must be set first, because the view direction is worked out from it.
        cam.transform.LookAt(focus);
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        cam.AddComponent<AudioListener>();
        cam.AddComponent<CameraDrift>().focus = focus;
        return camera;
    }

    /// <summary>A tower with a banked spiral half-pipe winding down and out to <paramref name="exit"/>; returns the channel floor.</summary>
    private static Vector3[] SpiralSlide(GameObject parent, Material toy, Vector3 foot, float top, Vector3 exit)
    {
        Add(parent, "SpiralTower", ParkProps.Tower(top, UiTheme.Coral, UiTheme.Sun), toy).transform.position = foot;
        var path = new List<Vector3>();
        const int Turn = 40;
        const float Radius = 4.2f;
        for (var i = 0; i <= Turn; i++)
        {
            var t = (float)i / Turn;
            // Starts at a quarter turn and goes on for 315 degrees while the rim drops 4.2, from
            // top - 0.2. With top at 7.5 that is from 7.3 down to 3.1.
            var a = (Mathf.PI * 0.5f) + (t * Mathf.PI * 1.75f);
            path.Add(foot + new Vector3(MathF.Cos(a) * Radius, top - 0.2f - (t * 4.2f), MathF.Sin(a) * Radius));
        }
        // Ease out of the spiral into the pool along a curve that starts on the spiral's tangent.
        var last = path[^1];
        var tangent = (path[^1] - path[^2]).normalized;
        var control = last + (tangent * 4f);
        // Replaces the height the tangent gave. For the slide built here the heights go 3.1, 2.3
        // and 0.75, so the curve keeps falling to the exit.
        control.y = last.y - 0.8f;
        for (var i = 1; i <= 12; i++)
        {
            // Starts at 1 because t = 0 would repeat the spiral's last point; t = 1 lands exactly
            // on exit.
            var t = i / 12f;
            var p = ((1f - t) * (1f - t) * last) + (2f * (1f - t) * t * control) + (t * t * exit);
            path.Add(p);
        }
        Add(parent, "SpiralSlide", Primitives.HalfPipe(path, null, 0.85f, 0.1f, 12, UiTheme.Sun, Color.white, UiTheme.Coral, 1.2f), toy);
        Add(parent, "SpiralPosts", ParkProps.Posts(path, 5), toy);
        return Floor(path, 0.55f);
    }

    /// <summary>The tall racing slide: a long candy-striped run with S-bends; returns the channel floor.</summary>
    private static Vector3[] RacingSlide(GameObject parent, Material toy)
    {
        var foot = new Vector3(17f, 0f, 27f);
        const float Top = 12f;
        Add(parent, "RacerTower", ParkProps.Tower(Top, UiTheme.Grape, UiTheme.Coral), toy).transform.position = foot;
        // The first two points hang on the tower's foot and the rest are world positions, so
        // moving the tower bends only the start of the run.
        Vector3[] controls =
        [
            foot + new Vector3(0f, Top - 0.2f, -1.2f),
            foot + new Vector3(-1f, Top - 0.6f, -3.5f),
            new(10f, 9.5f, 22f),
            new(18f, 7f, 18f),
            new(12.5f, 4.4f, 14.5f),
            new(11f, 2.2f, 11f),
            new(9.3f, 0.85f, 8.5f),
            new(8f, 0.6f, 7.5f),
        ];
        var path = CatmullRom(controls, 10);
        Add(parent, "RacerSlide", Primitives.HalfPipe(path, null, 0.9f, 0.1f, 12, UiTheme.Sky, Color.white, UiTheme.Bubblegum, 1.5f), toy);
        Add(parent, "RacerPosts", ParkProps.Posts(path, 6), toy);
        return Floor(path, 0.6f);
    }

    /// <summary>
    /// Lowers a copy of the rim straight down, leaving the list untouched. Both callers pass 0.3
    /// less than the 0.85 or 0.9 they gave HalfPipe, so the two numbers belong together.
    /// </summary>
    private static Vector3[] Floor(List<Vector3> rim, float depth)
    {
        var floor = new Vector3[rim.Count];
        for (var i = 0; i < rim.Count; i++)
        {
            floor[i] = rim[i] - new Vector3(0f, depth, 0f);
        }
        return floor;
    }

    /// <summary>
    /// Smooth curve through all the points, with steps samples a span: 8 points and 10 steps give
    /// 71. It needs at least one point, as the last is read without a check.
    /// </summary>
    private static List<Vector3> CatmullRom(Vector3[] points, int steps)
    {
        var path = new List<Vector3>();
        for (var i = 0; i < points.Length - 1; i++)
        {
            // The ends have no outer neighbour, so the end point stands in for it.
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Length - 1)];
            for (var s = 0; s < steps; s++)
            {
                var t = (float)s / steps;
                var t2 = t * t;
                var t3 = t2 * t;
                path.Add(0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3)));
            }
        }
        // Each span stops just short of its end, which the next span supplies; the last point has
        // no next span and is added here.
        path.Add(points[^1]);
        return path;
    }

    /// <summary>
    /// Puts a splash 0.1 above the path's end and gives the rider what MakeReusable returns. The
    /// path must not be empty.
    /// </summary>
    private static void Rider(Vector3[] path, Material toy, Color colour, float delay, string splashName)
    {
        var tube = Shapes.Create("Tube", Primitives.Torus(0.5f, 0.2f, 16, 8, colour), toy);
        var rider = tube.AddComponent<TubeRider>();
        rider.path = path;
        rider.startDelay = delay;
        rider.pause = 3.2f;
        var splash = ParticlePresets.Splash(path[^1] + new Vector3(0f, 0.1f, 0f));
        splash.gameObject.name = splashName;
        rider.splash = ReplayableParticles.MakeReusable(splash);
    }

    /// <summary>
    /// Each caller gives a different phase so the floats don't bob in step.
    /// </summary>
    private static void Float(string name, Mesh mesh, Material toy, Vector3 at, float phase)
    {
        var go = Shapes.Create(name, mesh, toy);
        go.transform.position = at;
        var bob = go.AddComponent<Bobbing>();
        bob.phase = phase;
    }

    /// <summary>
    /// A null parent leaves the object at the top level, as the pool water needs.
    /// </summary>
    private static GameObject Add(GameObject? parent, string name, Mesh mesh, Material material) =>
        Shapes.Create(name, mesh, material, parent?.transform);

    private static GameObject Place(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, float yaw)
    {
        var go = Add(parent, name, mesh, material);
        go.transform.position = at;
        go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        return go;
    }
}
