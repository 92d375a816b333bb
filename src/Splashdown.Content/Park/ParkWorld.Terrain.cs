using Splashdown.Engine;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    /// <summary>The ground grid's reach: walkable (with colliders) inside the fence, lawn and hills to the horizon beyond.</summary>
    private const float NearHalf = 150f, FarHalf = 460f;

    private const float NearCell = 6f, FarCell = 40f;

    // Tiles of the ground mesh, so what the camera cannot see is left out of the frame; large, as every
    // tile is a draw of its own and a draw costs more than the flat lawn's few triangles.
    private const float Tile = 96f;

    private Basin WavePool = null!, LazyRiver = null!, Lake = null!;
    private readonly Basin[] slidePools = new Basin[3];

    /// <summary>Where the water is: every body of water is dug out of the ground before it is laid.</summary>
    private void PlanWater()
    {
        WavePool = Add(new Basin { Name = "WavePool", X = -66f, Z = -28f, A = 24f, B = 15f, Power = 4f, Depth = 2.8f, Steps = [0f, 90f, 270f], Surface = water });
        LazyRiver = Add(new Basin
        {
            Name = "LazyRiver", X = -88f, Z = 38f, A = 31f, B = 24f, Power = 2.6f, Depth = 2.4f, IslandA = 21f, IslandB = 13f, Margin = 6f,
            Steps = [0f, 180f], IslandSteps = [90f], Shore = ParkPalette.Sand, Surface = water,
        });
        Lake = Add(new Basin
        {
            Name = "Lake", X = -84f, Z = 98f, A = 28f, B = 17f, Power = 2f, Wobble = 0.08f, Depth = 4f, Margin = 6f,
            Steps = [0f], Shore = ParkPalette.Sand, Wall = Color.FromHex("#C9B48A"), Floor = Color.FromHex("#3FB5C9"), Rim = ParkPalette.Sand, Surface = lakeWater,
        });
        // Slides 1 and 2 leave their pools by the west steps, slide 3 by the east (the rider faces that way after the splash).
        slidePools[0] = Add(new Basin { Name = "SlidePool1", X = -34f, Z = 60f, A = 10f, B = 8f, Power = 4f, Depth = 3.2f, Steps = [180f], Surface = water });
        slidePools[1] = Add(new Basin { Name = "SlidePool2", X = 0f, Z = 56f, A = 13f, B = 10f, Power = 4f, Depth = 3.2f, Steps = [180f], Surface = water });
        slidePools[2] = Add(new Basin { Name = "SlidePool3", X = 36f, Z = 60f, A = 10f, B = 8f, Power = 4f, Depth = 3.2f, Steps = [0f], Surface = water });
    }

    private Basin Add(Basin b)
    {
        basins.Add(b);
        return b;
    }

    private void BuildTerrain()
    {
        BuildGround();
        foreach (var b in basins)
        {
            layout.Water.Add(BuildBasin(b));
        }
    }

    // ---- the ground, open where the water is ----

    private void BuildGround()
    {
        var holes = basins;
        foreach (var (mesh, near) in ParkMeshes.Get("ground", () => GroundTiles(holes)))
        {
            var go = Shapes.Create("Ground", mesh, toy, scenery);
            go.GetComponent<MeshRenderer>()!.castShadows = false;
            if (near)
            {
                go.AddComponent<MeshCollider>().sharedMesh = mesh;
            }
        }
    }

    /// <summary>The ground in tiles, each with whether it lies inside the fence (walkable, with a collider).</summary>
    private static List<(Mesh Mesh, bool Near)> GroundTiles(List<Basin> holes)
    {
        var xs = Lines(holes, true);
        var zs = Lines(holes, false);
        var count = (int)MathF.Ceiling(2f * FarHalf / Tile);
        var builders = new SortedDictionary<int, MeshBuilder>();
        for (var k = 0; k + 1 < zs.Count; k++)
        {
            for (var i = 0; i + 1 < xs.Count; i++)
            {
                var cx = (xs[i] + xs[i + 1]) * 0.5f;
                var cz = (zs[k] + zs[k + 1]) * 0.5f;
                if (InAnyHole(holes, cx, cz))
                {
                    continue;
                }
                var near = MathF.Abs(cx) < NearHalf && MathF.Abs(cz) < NearHalf;
                var key = (((((int)((cz + FarHalf) / Tile)) * count) + (int)((cx + FarHalf) / Tile)) * 2) + (near ? 1 : 0);
                if (!builders.TryGetValue(key, out var b))
                {
                    builders[key] = b = new MeshBuilder();
                }
                // Beyond the fence the lawn dips a little, so it never fights with the near tiles where they meet.
                var y = near ? G : G - 0.05f;
                var a = b.AddVertex(new Vector3(xs[i], y, zs[k]), Vector3.up, LawnColour(xs[i], zs[k]));
                var c = b.AddVertex(new Vector3(xs[i], y, zs[k + 1]), Vector3.up, LawnColour(xs[i], zs[k + 1]));
                var d = b.AddVertex(new Vector3(xs[i + 1], y, zs[k + 1]), Vector3.up, LawnColour(xs[i + 1], zs[k + 1]));
                var e = b.AddVertex(new Vector3(xs[i + 1], y, zs[k]), Vector3.up, LawnColour(xs[i + 1], zs[k]));
                b.AddQuad(a, c, d, e);
            }
        }
        var tiles = new List<(Mesh, bool)>(builders.Count);
        foreach (var (key, b) in builders)
        {
            tiles.Add((b.ToMesh("Ground"), (key & 1) == 1));
        }
        return tiles;
    }

    private static bool InAnyHole(List<Basin> holes, float x, float z)
    {
        foreach (var h in holes)
        {
            var (x0, x1, z0, z1) = h.Open;
            if (x > x0 && x < x1 && z > z0 && z < z1)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Grid lines along one axis: fine inside the fence, coarse beyond, and every hole's edges, so holes fall on cell borders.</summary>
    private static List<float> Lines(List<Basin> holes, bool alongX)
    {
        var list = new List<float>();
        for (var v = -FarHalf; v < -NearHalf; v += FarCell)
        {
            list.Add(v);
        }
        for (var v = -NearHalf; v <= NearHalf + 0.01f; v += NearCell)
        {
            list.Add(v);
        }
        for (var v = NearHalf + FarCell; v <= FarHalf + 0.01f; v += FarCell)
        {
            list.Add(v);
        }
        foreach (var h in holes)
        {
            var (x0, x1, z0, z1) = h.Open;
            list.Add(alongX ? x0 : z0);
            list.Add(alongX ? x1 : z1);
        }
        list.Sort();
        for (var i = list.Count - 1; i > 0; i--)
        {
            if (list[i] - list[i - 1] < 0.3f)
            {
                list.RemoveAt(i);
            }
        }
        return list;
    }

    /// <summary>Lawn with soft patches of lighter and darker grass, the same for any cell that shares a corner.</summary>
    private static Color LawnColour(float x, float z)
    {
        var n = (MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.043f)) + (MathF.Sin((x + z) * 0.021f) * 0.6f);
        var grain = Fract(MathF.Sin((x * 12.9898f) + (z * 78.233f)) * 43758.545f) * 0.18f;
        return Color.Lerp(ParkPalette.Lawn, ParkPalette.LawnDark, Mathf.Clamp01((n * 0.35f) + 0.35f + grain));
    }

    private static float Fract(float v) => v - MathF.Floor(v);

    // ---- one body of water ----

    private const int Around = 72;

    private ParkWater BuildBasin(Basin b)
    {
        var mesh = Cached("basin-" + b.Name, () => BasinMesh(b));
        var shell = Shapes.Create(b.Name, mesh, toy, scenery);
        shell.AddComponent<MeshCollider>().sharedMesh = mesh;
        var surface = Shapes.Create(b.Name + "Water", Cached("water-" + b.Name, () => SurfaceMesh(b)), b.Surface);
        surface.layer = LayerNames.Water;
        surface.GetComponent<MeshRenderer>()!.castShadows = false;

        var reach = b.Reach;
        var result = new ParkWater
        {
            Name = b.Name,
            Centre = b.Centre,
            Depth = b.Depth,
            Volume = Trigger(b.Name + "Volume", "enterWater", new Vector3(b.X, -b.Depth * 0.5f, b.Z), new Vector3(reach.x * 2f, b.Depth, reach.y * 2f)),
        };
        foreach (var deg in b.Steps)
        {
            result.WayOuts.Add(Steps(b, deg, false));
        }
        foreach (var deg in b.IslandSteps)
        {
            result.WayOuts.Add(Steps(b, deg, true));
        }
        return result;
    }

    /// <summary>Angles round the outline: evenly spaced, plus the open rectangle's corners so the deck meets them exactly.</summary>
    private static List<float> Angles(Basin b)
    {
        var list = new List<float>(Around + 4);
        for (var i = 0; i < Around; i++)
        {
            list.Add(i * Mathf.PI * 2f / Around);
        }
        var (x0, x1, z0, z1) = b.Open;
        foreach (var (cx, cz) in new[] { (x1, z1), (x0, z1), (x0, z0), (x1, z0) })
        {
            var a = MathF.Atan2(cz - b.Z, cx - b.X);
            list.Add(a < 0f ? a + (Mathf.PI * 2f) : a);
        }
        list.Sort();
        return list;
    }

    /// <summary>Where a ray from the centre in direction <paramref name="a"/> leaves the open rectangle.</summary>
    private static Vector3 OnRectangle(Basin b, float a)
    {
        var (x0, x1, z0, z1) = b.Open;
        var dx = MathF.Cos(a);
        var dz = MathF.Sin(a);
        var tx = dx > 1e-5f ? (x1 - b.X) / dx : dx < -1e-5f ? (x0 - b.X) / dx : float.MaxValue;
        var tz = dz > 1e-5f ? (z1 - b.Z) / dz : dz < -1e-5f ? (z0 - b.Z) / dz : float.MaxValue;
        var t = MathF.Min(tx, tz);
        return new Vector3(b.X + (dx * t), G, b.Z + (dz * t));
    }

    /// <summary>The dug shell: deck or shore out to the rectangle, a rim at the edge, the wall, the floor and any island.</summary>
    private static Mesh BasinMesh(Basin b)
    {
        var m = new MeshBuilder();
        var angles = Angles(b);
        const float RimWidth = 0.7f;
        for (var i = 0; i < angles.Count; i++)
        {
            var a0 = angles[i];
            var a1 = angles[(i + 1) % angles.Count];
            var r0 = b.Radius(a0);
            var r1 = b.Radius(a1);
            var o0 = b.Point(a0, r0, G);
            var o1 = b.Point(a1, r1, G);
            var c0 = b.Point(a0, r0 + RimWidth, G + 0.02f);
            var c1 = b.Point(a1, r1 + RimWidth, G + 0.02f);
            var e0 = OnRectangle(b, a0);
            var e1 = OnRectangle(b, a1);
            // Counter-clockwise round +y seen from above, so faces point up.
            m.FlatQuad(o0, c0, c1, o1, Vector3.up, b.Rim);
            m.FlatQuad(c0, e0, e1, c1, Vector3.up, b.Shore);
            var f0 = b.Point(a0, r0, -b.Depth);
            var f1 = b.Point(a1, r1, -b.Depth);
            m.FlatQuad(o0, o1, f1, f0, b.Centre - ((o0 + o1) * 0.5f), b.Wall);
            if (b.HasIsland)
            {
                var i0 = b.Point(a0, b.IslandRadius(a0), -b.Depth);
                var i1 = b.Point(a1, b.IslandRadius(a1), -b.Depth);
                m.FlatQuad(i0, i1, f1, f0, Vector3.up, b.Floor);
                var t0 = b.Point(a0, b.IslandRadius(a0), G);
                var t1 = b.Point(a1, b.IslandRadius(a1), G);
                m.FlatQuad(t0, i0, i1, t1, ((t0 + t1) * 0.5f) - b.Centre, b.Wall);
                m.FlatTriangle(new Vector3(b.X, G, b.Z), t1, t0, Vector3.up, b.IslandTop);
                var s0 = b.Point(a0, b.IslandRadius(a0) - RimWidth, G + 0.02f);
                var s1 = b.Point(a1, b.IslandRadius(a1) - RimWidth, G + 0.02f);
                m.FlatQuad(s0, t0, t1, s1, Vector3.up, b.Rim);
            }
            else
            {
                m.FlatTriangle(new Vector3(b.X, -b.Depth, b.Z), f1, f0, Vector3.up, b.Floor);
            }
        }
        return m.ToMesh(b.Name);
    }

    /// <summary>The water at y = 0, in rings so its waves have vertices to move.</summary>
    private static Mesh SurfaceMesh(Basin b)
    {
        var m = new MeshBuilder { color = Color.white };
        const int Rings = 4;
        const int Segments = 48;
        var inner = b.HasIsland ? 1 : 0;
        var rows = new int[Rings + 1, Segments];
        for (var r = 0; r <= Rings; r++)
        {
            var t = (float)r / Rings;
            for (var s = 0; s < Segments; s++)
            {
                var a = s * Mathf.PI * 2f / Segments;
                var outer = b.Radius(a) + 0.2f;
                var from = inner == 1 ? b.IslandRadius(a) - 0.2f : 0f;
                var radius = Mathf.Lerp(from, outer, inner == 1 ? t : MathF.Sqrt(t));
                rows[r, s] = m.AddVertex(b.Point(a, radius, 0f), Vector3.up);
            }
        }
        for (var r = 0; r < Rings; r++)
        {
            for (var s = 0; s < Segments; s++)
            {
                var n = (s + 1) % Segments;
                // Clockwise seen from above, so the surface faces up.
                m.AddQuad(rows[r, s], rows[r, n], rows[r + 1, n], rows[r + 1, s]);
            }
        }
        return m.ToMesh(b.Name + "Water");
    }

    /// <summary>
    /// Steps out of the water in direction <paramref name="deg"/> (from the outer wall inwards, or from the
    /// island outwards), with rails, and the way-out zone where a swimmer reaches them.
    /// </summary>
    private BoxCollider Steps(Basin b, float deg, bool island)
    {
        var a = deg * Mathf.Deg2Rad;
        var wall = island ? b.Point(a, b.IslandRadius(a), G) : b.Edge(a, G);
        var outward = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        var into = island ? outward : -outward;
        var yaw = YawOf(into);
        const int Count = 6;
        const float Rise = 0.3f, Tread = 0.8f, Width = 4f;
        var mesh = Cached("steps", () =>
        {
            var s = new MeshBuilder();
            for (var k = 0; k < Count; k++)
            {
                var top = -Rise * (k + 1);
                var h = top + 3.4f;
                s.color = k % 2 == 0 ? Color.white : ParkPalette.PoolWall;
                Primitives.AddBox(s, new Vector3(0f, top - (h * 0.5f), (k + 0.5f) * Tread), new Vector3(Width, h, Tread));
            }
            s.color = ParkPalette.Steel;
            foreach (var side in new[] { -1f, 1f })
            {
                var rail = new List<Vector3> { new(side * Width * 0.5f, 1.1f, -0.6f), new(side * Width * 0.5f, 1.1f, 0.4f), new(side * Width * 0.5f, 0.2f, 2.4f) };
                s.Append(Primitives.Tube(rail, null, 0.07f, 0f, 6, ParkPalette.Steel));
                s.Append(Primitives.Cylinder(0.07f, 1.1f, 6, ParkPalette.Steel), Matrix4x4.Translate(new Vector3(side * Width * 0.5f, 0.55f, -0.6f)));
            }
            return s.ToMesh("Steps");
        });
        var go = Static(b.Name + "Steps", mesh, wall, yaw);
        for (var k = 0; k < Count; k++)
        {
            var top = G - (Rise * (k + 1));
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, (top - G - b.Depth - G) * 0.5f, (k + 0.5f) * Tread);
            box.size = new Vector3(Width, top + b.Depth, Tread);
        }
        // Over the upper steps, from knee-deep water to above the surface: a swimmer who reaches them walks out.
        var zoneCentre = wall + (into * (Tread * 2f)) + new Vector3(0f, -0.1f - G, 0f);
        return Trigger(b.Name + "WayOut", "ExitWater", zoneCentre, new Vector3(Width, 2.2f, Tread * 3f), yaw);
    }
}
