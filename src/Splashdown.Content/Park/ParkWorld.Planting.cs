/*
 * Places the start points and the scenery: the arch, fence, flags, pool furniture, palms, distant
 * trees, hills and clouds, flowers and lamps. Palm spots are proposed along Footpaths and filtered
 * by IsClearForPlanting, which reads the basins, gates, rides and slides already recorded, so
 * BuildPlanting must come after the steps that fill them. Random scenery uses fixed seeds, so its
 * layout repeats from build to build. Meshes are shared through Cached, whose keys must name
 * whatever makes one variant differ from another.
 */
using Splashdown.Content.Props;
using Splashdown.Engine;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    /// <summary>The four start points, in the mode selection's order, each facing into its area.</summary>
    private static readonly (float X, float Z, float Yaw)[] Starts =
    [
        (0f, -116f, 0f),    // Main Gate: just inside the arch, looking up the promenade
        (-32f, -28f, -90f), // Wave Pool: on the lawn by the east deck
        (-44f, 38f, -90f),  // Lazy River: on its east bank
        (20f, 78f, -20f),   // Slide Tower: before the towers, all three slides in view
    ];

    /// <summary>
    /// The order of Starts fixes the index of each start point, and ParkLayout.StartNames is read
    /// by the same index, so the two must stay in step. BuildCoins and IsClearForPlanting also use
    /// Starts to keep these places open.
    /// </summary>
    private void BuildEntrance()
    {
        var group = new GameObject("StartPoints").transform;
        layout.StartPoints = new Transform[Starts.Length];
        for (var i = 0; i < Starts.Length; i++)
        {
            var (x, z, yaw) = Starts[i];
            layout.StartPoints[i] = Point("Start" + i + " " + ParkLayout.StartNames[i], At(x, z), yaw, group);
        }
        Static("MainArch", Cached("arch", Arch), At(0f, -123f));
        Static("Fence", Cached("fence", Fence), Vector3.zero);
        foreach (var x in new[] { -14f, 14f })
        {
            Static("GateKiosk", Booth(x < 0f ? 0 : 2), At(x, -119f), 0f);
        }
        for (var i = 0; i < 6; i++)
        {
            // Six flags share three meshes, with accents 0, 2 and 4; the key carries i % 3 because
            // the colour depends on it. They stand evenly from x = -22 to x = 22.
            Static("Flag", Cached("flag" + (i % 3), () => ParkProps.Flag(ParkPalette.Accent(i % 3 * 2), 7f)), At(-22f + (i * 8.8f), -100.5f), 90f);
        }
    }

    private void BuildPools()
    {
        // The wave machine house at the deep end, loungers and parasols on the decks.
        Static("WaveHouse", Cached("wavehouse", () => ParkProps.Hut(Color.FromHex("#E3F7FF"), ParkPalette.Sky, 9f)), At(WavePool.X - WavePool.A - 2f, WavePool.Z), 90f);
        // The seed is fixed, and a number is drawn only when a lounger is placed, so changing
        // which pools or places get one also changes the angle of those after it.
        var rng = new System.Random(21);
        // Needs WavePool and at least three entries in slidePools to exist already.
        foreach (var b in new[] { WavePool, slidePools[0], slidePools[1], slidePools[2] })
        {
            var (x0, x1, z0, z1) = b.Open;
            for (var k = 0; k < 5; k++)
            {
                var t = (k + 0.5f) / 5f;
                var south = At(Mathf.Lerp(x0 + 3f, x1 - 3f, t), z0 + 2.2f);
                // The wave pool gets all five sets of furniture, and each slide pool gets three,
                // at k = 0, 2 and 4.
                if (b == WavePool || k % 2 == 0)
                {
                    Static("Parasol", Cached("parasol" + (k % 4), () => ParkProps.Umbrella(ParkPalette.Accent(k % 4))), south + new Vector3(0.8f, 0f, 0f), 0f, 1.7f);
                    Static("Lounger", Cached("lounger" + (k % 3), () => ParkProps.Lounger(ParkPalette.Accent((k % 3) + 3))), south - new Vector3(1.4f, 0f, 0f), (float)rng.NextDouble() * 20f - 10f, 1.6f);
                }
            }
        }
    }

    private void BuildPlanting()
    {
        // Palms along the paths and round the water, where they keep clear of everything.
        var palms = ParkMeshes.Get("palmspots", PalmSpots);
        for (var i = 0; i < palms.Count; i++)
        {
            // Variant and heading come from the palm's place in the list, not from a random draw.
            // Adding or removing one spot therefore changes the look of every palm after it. Steps
            // of 53 degrees keep neighbours from facing alike: palm 7 is at 371 - 360 = 11.
            Static("Palm", Palm(i % 6), palms[i], (i * 53f) % 360f);
        }
        // Trees, hills and clouds all draw from this one sequence in turn. An extra draw or
        // another tree shifts everything placed later.
        var rng = new System.Random(5);
        // Trees and hills beyond the fence, to the horizon.
        for (var i = 0; i < 70; i++)
        {
            var a = (float)rng.NextDouble() * Mathf.PI * 2f;
            var r = 160f + ((float)rng.NextDouble() * 120f);
            // The variant is both the cache key and the seed of the tree's shape, so 70 trees
            // share 8 meshes. Only position and heading differ within a variant.
            var variant = i % 8;
            Static("Tree", Cached("tree" + variant, () => ParkProps.Tree(new System.Random(variant))), new Vector3(MathF.Cos(a) * r, G - 0.05f, MathF.Sin(a) * r), (float)rng.NextDouble() * 360f, 2.4f);
        }
        Color[] greens = [Color.FromHex("#5DB84A"), Color.FromHex("#4CA845"), Color.FromHex("#6CC550")];
        for (var i = 0; i < 14; i++)
        {
            var a = (i * Mathf.PI * 2f / 14f) + 0.2f;
            var r = 300f + ((float)rng.NextDouble() * 80f);
            var s = 50f + ((float)rng.NextDouble() * 40f);
            // The hill is lowered by 0.3 of its size while its height scale is 0.5 of it, so
            // larger hills also sink deeper. With s = 60 the origin is at -18 and the vertical
            // scale is 30.
            var hill = Static("Hill", Cached("bighill" + (i % 3), () => ParkProps.BigHill(greens[i % 3])), new Vector3(MathF.Cos(a) * r, -s * 0.3f, MathF.Sin(a) * r), Quaternion.identity, new Vector3(s, s * 0.5f, s));
            hill.GetComponent<MeshRenderer>()!.castShadows = false;
        }
        for (var i = 0; i < 12; i++)
        {
            var a = i * Mathf.PI * 2f / 12f;
            var r = 280f + ((float)rng.NextDouble() * 90f);
            var variant = i % 4;
            // The seeds 40 to 43 go with the four cloud keys, so a key and its shape stay paired.
            var cloud = Static("Cloud", Cached("cloud" + variant, () => ParkProps.Cloud(new System.Random(40 + variant))), new Vector3(MathF.Cos(a) * r, 70f + ((float)rng.NextDouble() * 30f), MathF.Sin(a) * r), (float)rng.NextDouble() * 360f, 4f);
            cloud.GetComponent<MeshRenderer>()!.castShadows = false;
        }
        // Flower beds at the hub and lamp posts along the promenade.
        Static("HubFlowers", Cached("hubflowers", () => Flowers(6f, 60, 7)), At(0f, -40f));
        // Gives four pairs, at z = -96, -84, -72 and -60. At x = 5.5 the lamps stand just clear of
        // the promenade, whose paving ends at 4.5 and border at 5.1.
        for (var z = -96f; z <= -58f; z += 12f)
        {
            foreach (var x in new[] { -5.5f, 5.5f })
            {
                Static("Lamp", Cached("lamp", Lamp), At(x, z));
            }
        }
    }

    /// <summary>Palm spots along the paths and round the pools, kept clear of water, roads, slides and rides.</summary>
    private List<Vector3> PalmSpots()
    {
        var spots = new List<Vector3>();
        foreach (var (width, pts) in Footpaths)
        {
            for (var i = 0; i + 1 < pts.Length; i++)
            {
                var p0 = new Vector3(pts[i].X, G, pts[i].Z);
                var p1 = new Vector3(pts[i + 1].X, G, pts[i + 1].Z);
                var along = p1 - p0;
                var side = Vector3.Cross(Vector3.up, along.normalized);
                // Starts 6 in and stops 4 short of the end, so corners stay open and a segment of
                // 10 or less gets no palms.
                for (var d = 6f; d < along.magnitude - 4f; d += 14f)
                {
                    foreach (var s in new[] { -1f, 1f })
                    {
                        // The s * 3 term staggers the two sides by 6 so that palms do not stand in
                        // facing pairs. On the promenade (width 9) with d = 6, the spots are (-7,
                        // -97) and (7, -91).
                        var p = p0 + (along.normalized * (d + (s * 3f))) + (side * s * ((width * 0.5f) + 2.5f));
                        if (IsClearForPlanting(p))
                        {
                            spots.Add(p);
                        }
                    }
                }
            }
        }
        return spots;
    }

    /// <summary>
    /// Answers false as soon as one rule refuses the spot. It sees only what has been recorded so
    /// far: an empty list of gates or slides refuses nothing, and palms could then stand on them.
    /// </summary>
    private bool IsClearForPlanting(Vector3 p)
    {
        // Keeps palms 16 inside the fence line, which Fence draws at HalfX and HalfZ.
        if (MathF.Abs(p.x) > HalfX - 16f || MathF.Abs(p.z) > HalfZ - 16f)
        {
            return false;
        }
        foreach (var b in basins)
        {
            var (x0, x1, z0, z1) = b.Open;
            if (p.x > x0 - 1f && p.x < x1 + 1f && p.z > z0 - 1f && p.z < z1 + 1f)
            {
                return false;
            }
        }
        // Compares squared distances on the ground plane and ignores height, so a palm is also
        // kept from under the raised parts of a slide.
        static bool Near(Vector3 p, Vector3 c, float r) => ((p.x - c.x) * (p.x - c.x)) + ((p.z - c.z) * (p.z - c.z)) < r * r;
        foreach (var (x, z, _) in Starts)
        {
            // Keep the view from each start point open.
            if (Near(p, new Vector3(x, 0f, z), 14f))
            {
                return false;
            }
        }
        foreach (var gate in layout.Gates)
        {
            if (Near(p, gate.Zone.transform.position, 7f) || Near(p, gate.Attraction.transform.position, 9f))
            {
                return false;
            }
        }
        // Rides and RideRadii are matched by index, so each ride needs a radius at the same
        // position.
        for (var i = 0; i < layout.Rides.Length; i++)
        {
            if (Near(p, layout.Rides[i].Root.transform.position, layout.RideRadii[i] + 3f))
            {
                return false;
            }
        }
        foreach (var slide in layout.Slides)
        {
            // Each waypoint clears a circle of 7, so a slide is covered without holes only while
            // its waypoints lie well under 14 apart.
            foreach (var w in slide.Path.waypoints)
            {
                if (Near(p, w.position, 7f))
                {
                    return false;
                }
            }
        }
        // The jump slide is handled as a strip, not by its waypoints: a spot is refused when it is
        // within 14 of JumpX and z is 20 or more. So x = 110, z = 50 is refused, while x = 110, z
        // = 10 passes this test.
        return !Near(p, SwingCentre, SwingRing + 6f) && !Near(p, ArenaCentre, 22f) && (MathF.Abs(p.x - JumpX) > 14f || p.z < 20f);
    }

    private static Mesh Arch()
    {
        var b = new MeshBuilder();
        foreach (var x in new[] { -11f, 11f })
        {
            for (var i = 0; i < 5; i++)
            {
                // Five drums of 2.4 stack to a height of 12, with the radius shrinking from 1.1 to
                // 0.9.
                b.Append(Primitives.Cylinder(1.1f - (i * 0.05f), 2.4f, 10, i % 2 == 0 ? ParkPalette.Coral : Color.white), Matrix4x4.Translate(new Vector3(x, 1.2f + (i * 2.4f), 0f)));
            }
            b.Append(Primitives.Sphere(1.4f, 1, ParkPalette.Sun), Matrix4x4.Translate(new Vector3(x, 13.2f, 0f)));
        }
        var arc = new List<Vector3>();
        for (var i = 0; i <= 16; i++)
        {
            var a = Mathf.PI * i / 16f;
            // A half ellipse from one column to the other. It starts at x = -11, y = 11, inside
            // the top drum, and rises to y = 15 in the middle.
            arc.Add(new Vector3(-MathF.Cos(a) * 11f, 11f + (MathF.Sin(a) * 4f), 0f));
        }
        b.Append(Primitives.Tube(arc, null, 0.9f, 0f, 10, ParkPalette.Sky));
        b.Append(Primitives.RoundedBox(new Vector3(16f, 3.2f, 0.8f), 0.4f, 1, ParkPalette.Grape), Matrix4x4.Translate(new Vector3(0f, 11.5f, 0f)));
        // Big letters of coloured dots on the sign, an S wave in the middle.
        for (var i = 0; i < 10; i++)
        {
            // The dots sit on the -z face, the side away from the park, and bulge out past the
            // sign's front at -0.4.
            b.Append(Primitives.Sphere(0.45f, 0, ParkPalette.Accent(i)), Matrix4x4.Translate(new Vector3(-6.75f + (i * 1.5f), 11.5f + (MathF.Sin(i * 1.1f) * 0.7f), -0.5f)));
        }
        return b.ToMesh("Arch");
    }

    /// <summary>The fence round the park: candy-coloured pickets between posts, open at the main gate.</summary>
    private static Mesh Fence()
    {
        var b = new MeshBuilder();
        var n = 0;
        foreach (var (from, to) in new[] { (new Vector3(-HalfX, G, -HalfZ), new Vector3(HalfX, G, -HalfZ)), (new Vector3(HalfX, G, -HalfZ), new Vector3(HalfX, G, HalfZ)), (new Vector3(HalfX, G, HalfZ), new Vector3(-HalfX, G, HalfZ)), (new Vector3(-HalfX, G, HalfZ), new Vector3(-HalfX, G, -HalfZ)) })
        {
            var along = to - from;
            var yaw = MathF.Atan2(along.x, along.z) * Mathf.Rad2Deg;
            var count = (int)(along.magnitude / 1.2f);
            for (var k = 0; k < count; k++)
            {
                var p = Vector3.Lerp(from, to, (k + 0.5f) / count);
                // Leaves an opening 18 wide in the side at -HalfZ. Skipped pickets do not advance
                // n, so the colour sequence carries on across the gap.
                if (MathF.Abs(p.z + HalfZ) < 0.1f && MathF.Abs(p.x) < 9f)
                {
                    continue;
                }
                // A picket is widest along its own x, so it needs 90 degrees more than the rail
                // below, which is long along z.
                b.Append(Primitives.Box(new Vector3(0.5f, 1.6f, 0.12f), ParkPalette.Accent(n++)), Matrix4x4.TRS(p + new Vector3(0f, 0.8f, 0f), Quaternion.Euler(0f, yaw + 90f, 0f), Vector3.one));
            }
            b.Append(Primitives.Box(new Vector3(0.14f, 0.2f, along.magnitude), Color.white), Matrix4x4.TRS(((from + to) * 0.5f) + new Vector3(0f, 1.2f, 0f), Quaternion.Euler(0f, yaw, 0f), Vector3.one));
        }
        return b.ToMesh("Fence");
    }

    private static Mesh Flowers(float radius, int count, int seed)
    {
        var b = new MeshBuilder();
        var rng = new System.Random(seed);
        for (var i = 0; i < count; i++)
        {
            var a = (float)rng.NextDouble() * Mathf.PI * 2f;
            // The square root spreads flowers evenly over the area; without it they would crowd
            // the centre. A draw of 0.25 lands at half the radius, within which lies a quarter of
            // the bed.
            var r = MathF.Sqrt((float)rng.NextDouble()) * radius;
            b.Append(Primitives.Sphere(0.35f, 0, ParkPalette.Accent(rng.Next(7))), Matrix4x4.Translate(new Vector3(MathF.Cos(a) * r, 0.5f, MathF.Sin(a) * r)));
        }
        b.Append(Primitives.Cylinder(radius, 0.3f, 20, Color.FromHex("#4CA845")), Matrix4x4.Translate(new Vector3(0f, 0.15f, 0f)));
        return b.ToMesh("Flowers");
    }

    private static Mesh Lamp()
    {
        var b = new MeshBuilder();
        b.Append(Primitives.Cylinder(0.12f, 5f, 6, Color.FromHex("#3D4A66")), Matrix4x4.Translate(new Vector3(0f, 2.5f, 0f)));
        // The globe reaches down to 4.75, so it closes over the top of the post at 5.
        b.Append(Primitives.Sphere(0.45f, 1, Color.FromHex("#FFF3B0")), Matrix4x4.Translate(new Vector3(0f, 5.2f, 0f)));
        return b.ToMesh("Lamp");
    }
}
