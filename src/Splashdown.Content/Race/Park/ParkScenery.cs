/*
 * Lays out everything that surrounds a slide, through the single entry point Build, which makes a
 * short-lived instance to hold the shared inputs and then adds ground, start tower, theme props
 * and clouds. Ground and pool opening are worked out in the pool's own frame, while props are
 * placed in world space round the average of the path's points. Scattered props and side pools
 * must pass IsClear; landmarks, hills and clouds go to set distances without that test. One seeded
 * generator feeds every random choice, so the order of calls decides where things land.
 */
using Splashdown.Content.Props;
using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The park round a slide: the ground (open where the pool is), the start tower, and the theme's
/// landmarks and scattered props, all static so they merge into a few draws. Props keep clear of
/// the slide and the pool.
/// </summary>
internal sealed class ParkScenery
{
    /// <summary>
    /// Half the side of the square ground, which is centred on the pool origin and turned with the
    /// pool: 640 m across, or 4 by 4 tiles of 160 m.
    /// </summary>
    private const float GroundHalf = 320f;
    private const float Cell = 8f;

    // Big enough to keep the ground a handful of draws, small enough to cull what the camera cannot see.
    private const float GroundTile = 160f;

    private readonly SlideLayout layout;
    private readonly SlidePath path;
    private readonly Transform root;
    private readonly Material toy;
    /// <summary>
    /// With poolOrigin this defines the pool's frame. The opening is a plain rectangle only in that
    /// frame, so the grid is built there and each corner is turned into world space afterwards.
    /// </summary>
    private readonly Quaternion poolRotation;
    private readonly Vector3 poolOrigin;
    private readonly System.Random rng;

    private ParkScenery(SlideLayout layout, SlidePath path, Transform root, Material toy, Quaternion poolRotation, Vector3 poolOrigin)
    {
        this.layout = layout;
        this.path = path;
        this.root = root;
        this.toy = toy;
        this.poolRotation = poolRotation;
        this.poolOrigin = poolOrigin;
        // The layout's own seed gives the same park each time that layout is built. An added or
        // removed draw shifts all the random choices after it.
        rng = new System.Random(layout.ScenerySeed);
    }

    public static void Build(SlideLayout layout, SlidePath path, Transform root, Material toy, Quaternion poolRotation, Vector3 poolOrigin)
    {
        var park = new ParkScenery(layout, path, root, toy, poolRotation, poolOrigin);
        // The ground and the start tower take nothing from the generator, so editing them leaves
        // the scattered props where they are. The theme draws first and the clouds last.
        park.BuildGround();
        park.BuildStartTower();
        // Any theme other than Lagoon gets the jungle. GroundColour makes the same test, so a new
        // theme has to be handled in both places.
        if (layout.Scenery == ParkTheme.Lagoon)
        {
            park.BuildLagoon();
        }
        else
        {
            park.BuildJungle();
        }
        park.BuildClouds();
    }

    // ---- placement ----

    private Vector3 ToPool(Vector3 world) => Quaternion.Inverse(poolRotation) * (world - poolOrigin);

    /// <summary>
    /// Undoes ToPool for points at the pool origin's height. With the origin at (10, 0, 50) and a
    /// yaw of 90 degrees, the pool point (0, 20) becomes (30, 0, 50).
    /// </summary>
    private Vector3 FromPool(float x, float z) => poolOrigin + (poolRotation * new Vector3(x, 0f, z));

    /// <summary>True when a prop of <paramref name="radius"/> at <paramref name="p"/> keeps clear of the slide, its tower and the pool deck.</summary>
    private bool IsClear(Vector3 p, float radius)
    {
        // The pool's keep-out rectangle is measured in the pool's frame and grown by the prop's
        // radius. A prop of radius 2 is refused where x is within 18 m of the middle and z lies
        // between -14 and 32.
        var local = ToPool(p);
        if (MathF.Abs(local.x) < 16f + radius && local.z > -12f - radius && local.z < 30f + radius)
        {
            return false;
        }
        var pts = path.Points;
        // Squared, to compare without square roots. Height is ignored, so the ground below a high
        // stretch is kept free too. The path is tested only at its points, 3 m apart: for radius 2
        // the limit is 5.2 m from a point, which is still about 4.98 m from the line midway
        // between two.
        var keep = (radius + 3.2f) * (radius + 3.2f);
        for (var i = 0; i < pts.Length; i++)
        {
            var dx = pts[i].x - p.x;
            var dz = pts[i].z - p.z;
            if ((dx * dx) + (dz * dz) < keep)
            {
                return false;
            }
        }
        // The start needs a wider berth than the channel, because the tower and its stairs reach a
        // little over 7 m from the first point.
        var start = pts[0];
        return ((start.x - p.x) * (start.x - p.x)) + ((start.z - p.z) * (start.z - p.z)) > (radius + 9f) * (radius + 9f);
    }

    /// <summary>
    /// Filled on first use and then kept, which holds because the path is never replaced. The
    /// lagoon ground asks for it at every grid corner, so averaging the path afresh each time would
    /// be costly.
    /// </summary>
    private Vector3? centre;

    private Vector3 SlideCentre() => centre ??= Centroid();

    /// <summary>
    /// The height is set to zero so that offsets from the centre start at ground level, whatever
    /// the height of the slide.
    /// </summary>
    private Vector3 Centroid()
    {
        var sum = Vector3.zero;
        foreach (var p in path.Points)
        {
            sum += p;
        }
        return new Vector3(sum.x / path.Points.Length, 0f, sum.z / path.Points.Length);
    }

    /// <summary>
    /// Position and yaw are set in world space and the scale is uniform. The object is returned so
    /// that callers can adjust it, as the hills do with their scale and the clouds with their
    /// shadows.
    /// </summary>
    private GameObject Add(string name, Mesh mesh, Vector3 position, float yaw = 0f, float scale = 1f)
    {
        var go = Shapes.Create(name, mesh, toy, root);
        go.transform.SetPositionAndRotation(position, Quaternion.Euler(0f, yaw, 0f));
        go.transform.localScale = new Vector3(scale, scale, scale);
        return go;
    }

    /// <summary>Scatters up to <paramref name="count"/> props in a ring round the slide, each where it is clear.</summary>
    private void Scatter(int count, float near, float far, float radius, Func<System.Random, Mesh> make, string name)
    {
        var centre = SlideCentre();
        var placed = 0;
        // Eight tries per prop bound the loop: 46 palms get at most 368 tries. A crowded ring ends
        // up with fewer props rather than hanging.
        for (var tries = 0; tries < count * 8 && placed < count; tries++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2f;
            // The square root pushes props outward, where the ring has more area, instead of
            // crowding them round the slide. Between 20 and 150 m a draw of 0.25 gives 85 m, not
            // 52.5 m.
            var r = near + ((far - near) * MathF.Sqrt((float)rng.NextDouble()));
            var p = centre + new Vector3(MathF.Cos(a) * r, 0f, MathF.Sin(a) * r);
            // The radius is only the clearance asked for and does not size the mesh. A refused
            // spot has still used two draws.
            if (!IsClear(p, radius))
            {
                continue;
            }
            // The mesh is made only once a spot is accepted, from the same generator, and the yaw
            // is drawn after it.
            Add(name, make(rng), p, (float)rng.NextDouble() * 360f);
            placed++;
        }
    }

    // ---- ground ----

    private void BuildGround()
    {
        // The pool's opening, in the pool's frame, with the coping's width.
        const float OpenX = 7.3f;
        const float OpenBehind = -3.3f;
        const float OpenAhead = 21.3f;
        var xs = Lines(-OpenX, OpenX);
        var zs = Lines(OpenBehind, OpenAhead);
        // Shared corners with colours from smooth noise, so sand and grass blend instead of tiling.
        var colours = new Color[xs.Count * zs.Count];
        // Colours are worked out once for the whole grid, row by row along x, so neighbouring
        // tiles read the same value at a shared corner and no seam shows.
        for (var k = 0; k < zs.Count; k++)
        {
            for (var i = 0; i < xs.Count; i++)
            {
                colours[(k * xs.Count) + i] = GroundColour(FromPool(xs[i], zs[k]));
            }
        }
        // In tiles, so ground behind the camera or past the draw distance is left out of the frame.
        var tiles = (int)MathF.Ceiling(2f * GroundHalf / GroundTile);
        // Maps a grid corner to its vertex in the current tile's builder. Indices mean nothing in
        // another builder, so it is emptied for each tile.
        var corner = new Dictionary<int, int>();
        for (var tz = 0; tz < tiles; tz++)
        {
            for (var tx = 0; tx < tiles; tx++)
            {
                var b = new MeshBuilder();
                corner.Clear();
                int Corner(int i, int k)
                {
                    var key = (k * xs.Count) + i;
                    if (!corner.TryGetValue(key, out var index))
                    {
                        // The ground lies a centimetre low, so that flat pieces set at the pool
                        // origin's height do not share its plane.
                        var p = FromPool(xs[i], zs[k]) + (Vector3.down * 0.01f);
                        corner[key] = index = b.AddVertex(p, Vector3.up, colours[key]);
                    }
                    return index;
                }
                for (var k = 0; k + 1 < zs.Count; k++)
                {
                    var cz = (zs[k] + zs[k + 1]) * 0.5f;
                    // A cell belongs to the tile that holds its middle, so each is built exactly
                    // once. A middle at 4 gives (4 + 320) / 160, which truncates to tile 2.
                    if ((int)((cz + GroundHalf) / GroundTile) != tz)
                    {
                        continue;
                    }
                    for (var i = 0; i + 1 < xs.Count; i++)
                    {
                        var cx = (xs[i] + xs[i + 1]) * 0.5f;
                        // Testing the cell's middle is enough to cut the opening, because its
                        // edges are grid lines and no cell straddles them.
                        if ((int)((cx + GroundHalf) / GroundTile) != tx || (MathF.Abs(cx) < OpenX && cz > OpenBehind && cz < OpenAhead))
                        {
                            continue;
                        }
                        // The corners run clockwise seen from above, the same way for each cell;
                        // the winding decides which side is the front.
                        b.AddQuad(Corner(i, k), Corner(i, k + 1), Corner(i + 1, k + 1), Corner(i + 1, k));
                    }
                }
                if (b.vertexCount > 0)
                {
                    var ground = Shapes.Create("GroundMesh", b.ToMesh("Ground"), toy, root);
                    ground.GetComponent<MeshRenderer>()!.castShadows = false;
                }
            }
        }
    }

    /// <summary>Grid lines every <see cref="Cell"/> metres across the ground, plus the pool's edges so its opening falls on cell borders.</summary>
    private static List<float> Lines(float edgeA, float edgeB)
    {
        var list = new List<float> { edgeA, edgeB };
        for (var v = -GroundHalf; v <= GroundHalf + 0.01f; v += Cell)
        {
            // A regular line within 5 cm of a pool edge is dropped in favour of the edge, which
            // avoids sliver cells. Near an edge at 7.3 the lines run 0, 7.3, 8.
            if (MathF.Abs(v - edgeA) > 0.05f && MathF.Abs(v - edgeB) > 0.05f)
            {
                list.Add(v);
            }
        }
        // The pool edges were added first, and BuildGround takes neighbours in the list as the two
        // sides of a cell, so the order must be ascending.
        list.Sort();
        return list;
    }

    private Color GroundColour(Vector3 p)
    {
        // Three slow waves added together give broad patches, with n between -1.95 and 1.95.
        var n = (MathF.Sin(p.x * 0.045f) * MathF.Cos(p.z * 0.052f)) + (MathF.Sin((p.x - p.z) * 0.021f) * 0.7f) + (MathF.Cos(p.x * 0.11f + 1.3f) * 0.25f);
        // A scrambled sine gives each corner its own speckle from 0 up to 0.12. The colour blends
        // multiply it by 4, so they go a little under halfway to their second colour.
        var grain = Fract(MathF.Sin((p.x * 12.9898f) + (p.z * 78.233f)) * 43758.545f) * 0.12f;
        // The grass share is a patch factor times a distance factor. Patches are bare sand below n
        // = -0.2 and full grass from about 0.25. The distance factor is 1 up to 80 m past the
        // slide's centre along z and 0 from 200 m, so it is 0.5 at 140 m.
        if (layout.Scenery == ParkTheme.Lagoon)
        {
            // Sand near the sea and round the pools, grass further inland.
            var inland = Mathf.SmoothStep(0f, 1f, (n + 0.2f) * 2.2f) * Mathf.Clamp01((SlideCentre().z + 200f - p.z) / 120f);
            var sand = Color.Lerp(Color.FromHex("#FFE6B0"), Color.FromHex("#F6D38F"), grain * 4f);
            var grass = Color.Lerp(Color.FromHex("#8ED65E"), Color.FromHex("#6BC452"), grain * 4f);
            return Color.Lerp(sand, grass, inland);
        }
        var lawn = Color.Lerp(Color.FromHex("#7FD35C"), Color.FromHex("#58B94A"), Mathf.Clamp01((n * 0.5f) + 0.5f + grain));
        var trail = Color.Lerp(Color.FromHex("#F0D9A6"), Color.FromHex("#E6C68C"), grain * 4f);
        // Trails show only in the deepest dips of the noise: none above n = -0.95, half at -1.075
        // and full from -1.2.
        return Color.Lerp(lawn, trail, Mathf.SmoothStep(0f, 1f, (-n - 0.95f) * 4f));
    }

    /// <summary>
    /// Rounding down rather than towards zero keeps negative input in range: -1.25 gives 0.75.
    /// </summary>
    private static float Fract(float v) => v - MathF.Floor(v);

    // ---- the start tower ----

    private void BuildStartTower()
    {
        var start = path.Points[0];
        var forward = (path.Points[1] - path.Points[0]);
        // Dropping the height keeps the tower upright and square to the slide's heading however
        // steeply the first piece falls.
        forward = new Vector3(forward.x, 0f, forward.z).normalized;
        var yaw = MathF.Atan2(forward.x, forward.z) * Mathf.Rad2Deg;
        var look = layout.Look;
        var b = new MeshBuilder();
        // Tower heights are measured from here, the path's first point lowered by the profile's
        // keel.
        var deck = start.y - SlideProfile.Keel;
        // The platform reaches 3.2 m from its middle, so a centre 2.8 m behind the gate lets it
        // run 0.4 m past the first point.
        var centre = new Vector3(start.x, 0f, start.z) - (forward * 2.8f);
        var rot = Quaternion.Euler(0f, yaw, 0f);
        // Until the matching pop, z runs along the slide and x across it, with the origin on the
        // ground under the platform.
        b.PushTransform(centre, rot, Vector3.one);
        foreach (var (x, z) in new[] { (-2.6f, -2.6f), (2.6f, -2.6f), (-2.6f, 2.6f), (2.6f, 2.6f) })
        {
            b.color = look.Tower;
            Primitives.AddFrustum(b, new Vector3(x, deck * 0.5f, z), 0.32f, 0.26f, deck, 8);
        }
        // Cross braces every few metres, white against the tower colour.
        for (var y = 4f; y < deck - 1f; y += 5f)
        {
            b.color = Color.white;
            Primitives.AddBox(b, new Vector3(0f, y, -2.6f), new Vector3(5.4f, 0.22f, 0.22f));
            Primitives.AddBox(b, new Vector3(0f, y, 2.6f), new Vector3(5.4f, 0.22f, 0.22f));
            Primitives.AddBox(b, new Vector3(-2.6f, y, 0f), new Vector3(0.22f, 0.22f, 5.4f));
            Primitives.AddBox(b, new Vector3(2.6f, y, 0f), new Vector3(0.22f, 0.22f, 5.4f));
        }
        b.color = Color.white;
        // Half of the 0.4 m thickness is taken off so that the platform's top is exactly at deck
        // height.
        Primitives.AddBox(b, new Vector3(0f, deck - 0.2f, 0f), new Vector3(6.4f, 0.4f, 6.4f));
        b.color = look.Tower;
        // Walls stand on both sides and, below, at the back. The front stays open towards the
        // slide.
        foreach (var side in new[] { -1f, 1f })
        {
            Primitives.AddBox(b, new Vector3(side * 3.1f, deck + 0.5f, 0f), new Vector3(0.15f, 1f, 6.2f));
        }
        Primitives.AddBox(b, new Vector3(0f, deck + 0.5f, -3.1f), new Vector3(6.2f, 1f, 0.15f));
        // A peaked roof on four posts.
        b.color = Color.white;
        foreach (var (x, z) in new[] { (-2.9f, -2.9f), (2.9f, -2.9f), (-2.9f, 2.9f), (2.9f, 2.9f) })
        {
            Primitives.AddFrustum(b, new Vector3(x, deck + 2.6f, z), 0.1f, 0.1f, 5.2f, 6);
        }
        // The roof and the stairs carry their own world placement, so the tower's frame has to be
        // dropped before they are added.
        b.PopTransform();
        // High enough to stay out of the menu's shot of the riders on the start deck.
        b.Append(Primitives.Cone(4.6f, 2.6f, 4, look.TowerRoof), Matrix4x4.TRS(centre + new Vector3(0f, deck + 6.4f, 0f), Quaternion.Euler(0f, yaw + 45f, 0f), Vector3.one));
        // Stairs zigzag up the back.
        var back = centre - (forward * 3.4f);
        var side2 = Vector3.Cross(Vector3.up, forward);
        // Truncated to whole steps: a deck at 12 m gets 34, the last at 11.55 m.
        var steps = (int)(deck / 0.35f);
        for (var i = 0; i < steps; i++)
        {
            var y = i * 0.35f;
            var flight = (int)(y / 5f);
            var t = (y - (flight * 5f)) / 5f;
            // The sign flips with each 5 m flight, so a flight starts on the side where the last
            // one ended. Step 18 is at 6.3 m, in flight 1 with t = 0.26, which puts it at about
            // -1.15 across.
            var across = (flight % 2 == 0 ? -1f : 1f) * Mathf.Lerp(-2.4f, 2.4f, t);
            b.color = i % 2 == 0 ? Color.white : look.Rim;
            b.PushTransform(back + (side2 * across) + new Vector3(0f, y + 0.1f, 0f), rot, Vector3.one);
            Primitives.AddBox(b, Vector3.zero, new Vector3(0.5f, 0.1f, 1.2f));
            b.PopTransform();
        }
        // The vertices already hold world positions, so the object itself stays at the origin.
        Add("StartTower", b.ToMesh("StartTower"), Vector3.zero);
        foreach (var (x, c) in new[] { (-3.2f, look.Rim), (3.2f, look.TowerRoof) })
        {
            // The extra 90 degrees turns the cloth, modelled along x, to stream backwards from the
            // slide.
            Add("TowerFlag", ParkProps.Flag(c, 3f), centre + (side2 * x) + new Vector3(0f, deck + 7.4f, 0f), yaw + 90f);
        }
    }

    // ---- themes ----

    private void BuildLagoon()
    {
        var centre = SlideCentre();
        // The sea along one side, beyond a wide beach.
        var sea = Shapes.Create("Sea", Primitives.Plane(1400f, 700f, 8, 4), Material.Water(Color.FromHex("#17B5E0").WithAlpha(0.92f)), root.parent);
        // The plane is 700 m deep, so its near edge lies 120 m past the slide's centre. The 2 cm
        // lift keeps it off the level of the ground. Water goes under root's parent with a
        // material of its own, not among the toy pieces under root.
        sea.transform.position = centre + new Vector3(0f, 0.02f, 470f);
        // A fixed spot 15 m short of the sea that is not tested against the slide, so a layout
        // reaching that far would need a different offset.
        Add("Lighthouse", ParkProps.Lighthouse(), centre + new Vector3(-90f, 0f, 105f), 0f, 1.2f);
        Scatter(46, 20f, 150f, 2f, static r =>
        {
            var height = 5f + ((float)r.NextDouble() * 3f);
            // Ranges from -12 to 12 degrees.
            var lean = ((float)r.NextDouble() - 0.5f) * 24f;
            return ParkProps.Palm(height, lean, (float)r.NextDouble() * 6.28f, PalmStyle.Shore(height));
        }, "Palm");
        Color[] stripes = [Color.FromHex("#FF6B6B"), Color.FromHex("#3FA9F5"), Color.FromHex("#FFC93C"), Color.FromHex("#7CF2C5")];
        Scatter(18, 18f, 90f, 2.2f, r => ParkProps.Umbrella(stripes[r.Next(stripes.Length)]), "Umbrella");
        Scatter(14, 18f, 90f, 1.4f, r => ParkProps.Lounger(stripes[r.Next(stripes.Length)]), "Lounger");
        Color[] walls = [Color.FromHex("#FFF3E0"), Color.FromHex("#E3F7FF"), Color.FromHex("#FFE9F3")];
        Scatter(9, 30f, 120f, 4.5f, r => ParkProps.Hut(walls[r.Next(walls.Length)], stripes[r.Next(stripes.Length)], 4f + ((float)r.NextDouble() * 2f)), "Hut");
        Scatter(4, 70f, 160f, 6f, r => ParkProps.SlideTower(12f + ((float)r.NextDouble() * 8f), stripes[r.Next(stripes.Length)], Color.white), "FarSlide");
        // Side pools with their own water, for a park feel round the big slide.
        for (var i = 0; i < 3; i++)
        {
            // The pools lie on circles of 30, 54 and 78 m, which spreads them out from one
            // another.
            SidePool(centre, 30f + (i * 24f));
        }
    }

    private void BuildJungle()
    {
        var centre = SlideCentre();
        Color[] greens = [Color.FromHex("#5DB84A"), Color.FromHex("#4CA845"), Color.FromHex("#6CC550")];
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI * 2f / 12f + 0.3f;
            var r = 190f + ((float)rng.NextDouble() * 60f);
            var s = 40f + ((float)rng.NextDouble() * 40f);
            // Hills stand 30 degrees apart and 190 to 250 m out, sunk by 0.35 of their scale so
            // that their lower part is below ground.
            var hill = Add("Hill", ParkProps.BigHill(greens[i % greens.Length]), centre + new Vector3(MathF.Cos(a) * r, -s * 0.35f, MathF.Sin(a) * r));
            // Set after Add, which can only scale evenly; hills are half as tall in scale as they
            // are wide.
            hill.transform.localScale = new Vector3(s, s * 0.5f, s);
        }
        Add("BigWheel", ParkProps.BigWheel(13f), centre + new Vector3(95f, 0f, 70f), 30f);
        Scatter(60, 18f, 170f, 2.4f, r => ParkProps.JungleTree(5f + ((float)r.NextDouble() * 5f), r), "JungleTree");
        Scatter(40, 60f, 180f, 2f, r => ParkProps.Pine(6f + ((float)r.NextDouble() * 6f), r), "Pine");
        Scatter(26, 15f, 140f, 1.8f, r => ParkProps.Rock(0.8f + ((float)r.NextDouble() * 1.6f), r), "Rock");
        Color[] roofs = [Color.FromHex("#C98B3E"), Color.FromHex("#E0A04A"), Color.FromHex("#FF7A59")];
        Scatter(8, 30f, 120f, 4.5f, r => ParkProps.Hut(Color.FromHex("#F3D9A8"), roofs[r.Next(roofs.Length)], 4f + ((float)r.NextDouble() * 2f)), "TikiHut");
        Scatter(3, 70f, 160f, 6f, r => ParkProps.SlideTower(12f + ((float)r.NextDouble() * 8f), Color.FromHex("#9B6BFF"), Color.FromHex("#FFF3E0")), "FarSlide");
        for (var i = 0; i < 2; i++)
        {
            SidePool(centre, 34f + (i * 30f));
        }
    }

    private void SidePool(Vector3 centre, float radius)
    {
        // Only the angle varies between tries. If none of the 40 spots is clear, the pool is left
        // out without notice.
        for (var tries = 0; tries < 40; tries++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2f;
            var p = centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
            // The deck's half diagonal is about 10.7 m. Asking for 8 still covers it beside the
            // slide, since IsClear adds 3.2 m there.
            if (!IsClear(p, 8f))
            {
                continue;
            }
            // Half a turn is enough, as the rectangular pool looks the same after 180 degrees.
            var yaw = (float)rng.NextDouble() * 180f;
            var b = new MeshBuilder { color = Color.white };
            Primitives.AddBox(b, new Vector3(0f, 0.1f, 0f), new Vector3(13f, 0.2f, 9f));
            b.color = Color.FromHex("#FFE7BF");
            Primitives.AddBox(b, new Vector3(0f, 0.05f, 0f), new Vector3(17f, 0.1f, 13f));
            Add("SidePoolDeck", b.ToMesh("SidePoolDeck"), p, yaw);
            var water = Shapes.Create("SidePoolWater", Primitives.Plane(12f, 8f, 6, 4), Material.Water(Color.FromHex("#33D6F0").WithAlpha(0.85f)), root.parent);
            // The water lies 2 cm above the solid white block and is half a metre smaller on each
            // side, so the block shows as a rim.
            water.transform.SetPositionAndRotation(p + new Vector3(0f, 0.22f, 0f), Quaternion.Euler(0f, yaw, 0f));
            return;
        }
    }

    private void BuildClouds()
    {
        var centre = SlideCentre();
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.PI * 2f / 10f;
            var r = 260f + ((float)rng.NextDouble() * 80f);
            // Arguments are evaluated in order, so the cloud's own draws come before its height,
            // from 55 to 80 m, and its yaw.
            var cloud = Add("Cloud", ParkProps.Cloud(rng), centre + new Vector3(MathF.Cos(a) * r, 55f + ((float)rng.NextDouble() * 25f), MathF.Sin(a) * r), (float)rng.NextDouble() * 360f, 3.5f);
            cloud.GetComponent<MeshRenderer>()!.castShadows = false;
        }
    }
}
