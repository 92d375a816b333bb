namespace Splashdown.Engine;

public static partial class Primitives
{
    /// <summary>
    /// Sweeps a closed cross-section along a path (x right, y up in each frame of the path), capping both
    /// ends: rails, kerbs, pipes. Texture v runs in metres along the path.
    /// </summary>
    public static Mesh Sweep(IReadOnlyList<Vector3> path, IReadOnlyList<Vector3>? ups, IReadOnlyList<Vector2> profile, Color? color = null, bool capEnds = true)
    {
        var frames = PathFrame.Along(path, ups);
        var b = new MeshBuilder { color = color ?? Color.white };
        var ring = CounterClockwise(profile);
        SweepRing(b, frames, ring, 1f, _ => b.color);
        if (capEnds)
        {
            Cap(b, frames[0], ring, -frames[0].forward);
            Cap(b, frames[^1], ring, frames[^1].forward);
        }
        return b.ToMesh("Sweep");
    }

    /// <summary>
    /// A round tube along a path: with <paramref name="thickness"/> above 0 a hollow pipe (outer and inner
    /// walls, ring-shaped ends) a rider can travel inside; otherwise a solid rod. Every
    /// <paramref name="stripeLength"/> metres the inner wall alternates with <paramref name="stripeColor"/>.
    /// </summary>
    public static Mesh Tube(
        IReadOnlyList<Vector3> path, IReadOnlyList<Vector3>? ups, float radius, float thickness = 0.08f, int sides = 12,
        Color? color = null, Color? innerColor = null, Color? stripeColor = null, float stripeLength = 2f)
    {
        var frames = PathFrame.Along(path, ups);
        sides = Math.Max(3, sides);
        var outside = color ?? Color.white;
        var inside = innerColor ?? outside;
        var b = new MeshBuilder { color = outside };
        var outer = Circle(radius, sides);
        SweepRing(b, frames, outer, 1f, _ => outside);
        if (thickness <= 0f)
        {
            Cap(b, frames[0], outer, -frames[0].forward);
            Cap(b, frames[^1], outer, frames[^1].forward);
            return b.ToMesh("Tube");
        }
        var inner = Circle(MathF.Max(0.001f, radius - thickness), sides);
        SweepRing(b, frames, inner, -1f, _ => inside, null, stripeColor is null ? 0f : stripeLength, stripeColor ?? inside);
        foreach (var (frame, dir) in new[] { (frames[0], -frames[0].forward), (frames[^1], frames[^1].forward) })
        {
            for (var k = 0; k < sides; k++)
            {
                var j = (k + 1) % sides;
                b.FlatQuad(frame.At(outer[k].x, outer[k].y), frame.At(outer[j].x, outer[j].y), frame.At(inner[j].x, inner[j].y), frame.At(inner[k].x, inner[k].y), dir, outside);
            }
        }
        return b.ToMesh("Tube");
    }

    /// <summary>
    /// An open channel along a path (a water slide): the lower half of a tube of <paramref name="radius"/>,
    /// with walls <paramref name="thickness"/> thick, flat rims on top and closed ends. The inside is
    /// <paramref name="innerColor"/>, in candy stripes with <paramref name="stripeColor"/> every
    /// <paramref name="stripeLength"/> metres when given; the outside is <paramref name="color"/>.
    /// </summary>
    public static Mesh HalfPipe(
        IReadOnlyList<Vector3> path, IReadOnlyList<Vector3>? ups, float radius, float thickness = 0.12f, int segments = 10,
        Color? color = null, Color? innerColor = null, Color? stripeColor = null, float stripeLength = 2f)
    {
        var frames = PathFrame.Along(path, ups);
        segments = Math.Max(2, segments);
        var outside = color ?? Color.white;
        var inside = innerColor ?? Color.white;
        var outerRadius = radius + MathF.Max(0.01f, thickness);
        // Outline: the inner arc from the right rim under to the left rim, then the outer arc back.
        var outline = new List<Vector2>();
        for (var i = 0; i <= segments; i++)
        {
            var a = Mathf.PI * i / segments;
            outline.Add(new Vector2(MathF.Cos(a) * radius, -MathF.Sin(a) * radius));
        }
        for (var i = segments; i >= 0; i--)
        {
            var a = Mathf.PI * i / segments;
            outline.Add(new Vector2(MathF.Cos(a) * outerRadius, -MathF.Sin(a) * outerRadius));
        }
        // Outline edges 0..segments-1 are the inner arc, edge segments and the last edge the rims.
        var ccw = PolygonTriangulator.SignedArea(outline) > 0f;
        var ring = CounterClockwise(outline);
        var n = ring.Count;
        var rim = Color.Lerp(inside, outside, 0.35f);
        int OutlineEdge(int edge) => ccw ? edge : ((n - 2 - edge) % n + n) % n;
        Color EdgeColor(int edge)
        {
            var k = OutlineEdge(edge);
            return k < segments ? inside : k == segments || k == n - 1 ? rim : outside;
        }
        var built = new MeshBuilder { color = outside };
        SweepRing(built, frames, ring, 1f, EdgeColor, k => OutlineEdge(k) < segments, stripeColor is null ? 0f : stripeLength, stripeColor ?? inside);
        Cap(built, frames[0], ring, -frames[0].forward, rim);
        Cap(built, frames[^1], ring, frames[^1].forward, rim);
        return built.ToMesh("HalfPipe");
    }

    /// <summary>
    /// A flat outline in the xy plane (x right, y up) pulled out to <paramref name="depth"/> metres along z:
    /// the front faces -z, the back +z. Outlines may be concave (stars, arrows, letters) but not cross themselves.
    /// </summary>
    public static Mesh Extrude(IReadOnlyList<Vector2> outline, float depth, Color? color = null, Color? sideColor = null)
    {
        var face = color ?? Color.white;
        var side = sideColor ?? face;
        var b = new MeshBuilder { color = face };
        var ring = CounterClockwise(outline);
        var z0 = -depth * 0.5f;
        var z1 = depth * 0.5f;
        var tris = PolygonTriangulator.Triangulate(ring);
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            Vector2 p = ring[tris[i]], q = ring[tris[i + 1]], r = ring[tris[i + 2]];
            b.FlatTriangle(new Vector3(p.x, p.y, z0), new Vector3(q.x, q.y, z0), new Vector3(r.x, r.y, z0), Vector3.back, face);
            b.FlatTriangle(new Vector3(p.x, p.y, z1), new Vector3(q.x, q.y, z1), new Vector3(r.x, r.y, z1), Vector3.forward, face);
        }
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Count];
            var outward = new Vector3(q.y - p.y, p.x - q.x, 0f);
            b.FlatQuad(new Vector3(p.x, p.y, z0), new Vector3(p.x, p.y, z1), new Vector3(q.x, q.y, z1), new Vector3(q.x, q.y, z0), outward, side);
        }
        return b.ToMesh("Extrusion");
    }

    /// <summary>A star outline with <paramref name="points"/> tips, for <see cref="Extrude"/>.</summary>
    public static Vector2[] StarOutline(int points = 5, float outerRadius = 0.5f, float innerRadius = 0.22f)
    {
        var result = new Vector2[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var a = (Mathf.PI * 0.5f) + (Mathf.PI * i / points);
            var r = i % 2 == 0 ? outerRadius : innerRadius;
            result[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return result;
    }

    private static List<Vector2> Circle(float radius, int sides)
    {
        var list = new List<Vector2>(sides);
        for (var i = 0; i < sides; i++)
        {
            var a = Mathf.PI * 2f * i / sides;
            list.Add(new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius));
        }
        return list;
    }

    private static List<Vector2> CounterClockwise(IReadOnlyList<Vector2> outline)
    {
        var list = new List<Vector2>(outline);
        if (PolygonTriangulator.SignedArea(list) < 0f)
        {
            list.Reverse();
        }
        return list;
    }

    // Walls between consecutive frames, one flat quad per ring edge; outward is the edge's 2D normal (negated for inner walls).
    // Every other stripeLength metres, the edges that stripeEdges picks take stripeColor.
    private static void SweepRing(
        MeshBuilder b, PathFrame[] frames, IReadOnlyList<Vector2> ring, float outwardSign, Func<int, Color> edgeColor,
        Func<int, bool>? stripeEdges = null, float stripeLength = 0f, Color stripeColor = default)
    {
        var n = ring.Count;
        for (var i = 0; i + 1 < frames.Length; i++)
        {
            var f0 = frames[i];
            var f1 = frames[i + 1];
            var mid = (f0.distance + f1.distance) * 0.5f;
            var striped = stripeLength > 0f && ((int)MathF.Floor(mid / stripeLength) & 1) == 1;
            for (var k = 0; k < n; k++)
            {
                var p = ring[k];
                var q = ring[(k + 1) % n];
                var en = new Vector2(q.y - p.y, p.x - q.x) * outwardSign;
                var outward = (((f0.right + f1.right) * en.x) + ((f0.up + f1.up) * en.y)).normalized;
                var c = striped && (stripeEdges?.Invoke(k) ?? true) ? stripeColor : edgeColor(k);
                b.FlatQuad(f0.At(p.x, p.y), f1.At(p.x, p.y), f1.At(q.x, q.y), f0.At(q.x, q.y), outward, c,
                    new Vector2((float)k / n, f0.distance), new Vector2((float)(k + 1) / n, f1.distance));
            }
        }
    }

    private static void Cap(MeshBuilder b, PathFrame frame, IReadOnlyList<Vector2> ring, Vector3 outward, Color? color = null)
    {
        var tris = PolygonTriangulator.Triangulate(ring);
        for (var i = 0; i + 2 < tris.Length; i += 3)
        {
            var p = ring[tris[i]];
            var q = ring[tris[i + 1]];
            var r = ring[tris[i + 2]];
            b.FlatTriangle(frame.At(p.x, p.y), frame.At(q.x, q.y), frame.At(r.x, r.y), outward, color ?? b.color);
        }
    }
}
