/*
 * Builds shapes face by face in a MeshBuilder, which ToMesh then turns into a named Mesh. The
 * factory methods raise segment, ring and cell counts to a workable minimum, compute corner points
 * by trigonometry or by pushing points onto a rounded shell, and for curved shapes pass along a
 * direction that points away from the shape's middle. Where two corners meet at a tip, a triangle
 * takes the place of the quad. AddBox and AddFrustum write into a builder the caller owns, so
 * several parts can share one mesh; Box and Frustum wrap them for a single shape. Plane differs by
 * sharing corners between cells.
 */
namespace Splashdown.Engine;

/// <summary>
/// Low-poly meshes made in code, flat-shaded with one vertex colour unless said otherwise, centred on the
/// origin with y up. Every solid one is closed with its faces turned outward.
/// </summary>
public static partial class Primitives
{
    /// <summary>A box of <paramref name="size"/> metres (24 corners, one face per side, texture 0..1 on each).</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var b = new MeshBuilder { color = color ?? Color.white };
        AddBox(b, Vector3.zero, size);
        return b.ToMesh("Box");
    }

    /// <summary>Adds a box to a builder (for models made of many boxes).</summary>
    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        // The last three arguments are half sizes along n, u and v and must follow those axes:
        // here n is x and u is z, which leaves y for v. Opposite sides flip u together with n, so
        // v still points up on the four walls and forward on top and bottom.
        Face(b, center, Vector3.right, Vector3.forward, h.x, h.z, h.y);
        Face(b, center, Vector3.left, Vector3.back, h.x, h.z, h.y);
        Face(b, center, Vector3.up, Vector3.right, h.y, h.x, h.z);
        Face(b, center, Vector3.down, Vector3.left, h.y, h.x, h.z);
        Face(b, center, Vector3.forward, Vector3.left, h.z, h.x, h.y);
        Face(b, center, Vector3.back, Vector3.right, h.z, h.x, h.y);
    }

    // One box side: normal n at distance d, spanned by u (half length hu) and v = u x n (half length hv).
    private static void Face(MeshBuilder b, Vector3 center, Vector3 n, Vector3 u, float d, float hu, float hv)
    {
        var v = Vector3.Cross(u, n);
        var c = center + (n * d);
        // No outward direction is passed, so the facing rests on the corner order: low u and v,
        // then up v, across u and back down, which is clockwise seen from outside. Swapping u and
        // v would turn the side inward.
        b.FlatQuad(c - (u * hu) - (v * hv), c - (u * hu) + (v * hv), c + (u * hu) + (v * hv), c + (u * hu) - (v * hv));
    }

    /// <summary>A box with rounded edges and corners of <paramref name="radius"/> metres in <paramref name="segments"/> steps: a toy-like block.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 2, Color? color = null)
    {
        var h = size * 0.5f;
        // The radius cannot exceed the smallest half size, or the inner box below would get a
        // negative side. At the limit that side is 0 and the two rims meet in the middle.
        var r = MathF.Min(radius, MathF.Min(h.x, MathF.Min(h.y, h.z)));
        segments = Math.Max(1, segments);
        if (r <= 1e-4f)
        {
            // A zero, negative or tiny radius leaves no rim worth splitting, so a plain box is
            // returned.
            return Box(size, color);
        }
        // The finished surface lies r away from this smaller box: flat over its sides, cylindrical
        // along its edges and spherical at its corners.
        var inner = h - new Vector3(r, r, r);
        var b = new MeshBuilder { color = color ?? Color.white };
        for (var f = 0; f < 6; f++)
        {
            // The pairs of n and u are the ones AddBox uses, so v = u x n gives the same outward
            // corner order on each side.
            var n = f switch { 0 => Vector3.right, 1 => Vector3.left, 2 => Vector3.up, 3 => Vector3.down, 4 => Vector3.forward, _ => Vector3.back };
            var u = f switch { 0 => Vector3.forward, 1 => Vector3.back, 2 => Vector3.right, 3 => Vector3.left, 4 => Vector3.left, _ => Vector3.right };
            var v = Vector3.Cross(u, n);
            // The dot product picks the inner half size along u's axis, and Abs drops the sign
            // that a negative axis such as left or back brings in.
            var su = Steps(MathF.Abs(Vector3.Dot(u, inner)), r, segments);
            var sv = Steps(MathF.Abs(Vector3.Dot(v, inner)), r, segments);
            var hn = MathF.Abs(Vector3.Dot(n, h));
            for (var i = 0; i + 1 < su.Length; i++)
            {
                for (var j = 0; j + 1 < sv.Length; j++)
                {
                    // The grid point starts on the sharp box, at distance hn along n, and Round
                    // then pulls it onto the rounded shell. Points on the border of two sides land
                    // on the same place from both, which keeps the box closed.
                    var p00 = Round(n * hn + u * su[i] + v * sv[j], inner, r);
                    var p01 = Round(n * hn + u * su[i] + v * sv[j + 1], inner, r);
                    var p11 = Round(n * hn + u * su[i + 1] + v * sv[j + 1], inner, r);
                    var p10 = Round(n * hn + u * su[i + 1] + v * sv[j], inner, r);
                    // The box is convex and centred on the origin, so the mean of the four corners
                    // also serves as the direction outward.
                    AddPatch(b, p00, p01, p11, p10, (p00 + p01 + p11 + p10) * 0.25f);
                }
            }
        }
        return b.ToMesh("RoundedBox");
    }

    // Face coordinates: the rounded rim in even angle steps (tan spacing), then the flat middle, then the other rim.
    private static float[] Steps(float inner, float r, int segments)
    {
        var list = new List<float>();
        for (var k = segments; k >= 0; k--)
        {
            // At k = segments the tangent is 1 and the value is -inner - r, the sharp box's edge;
            // at k = 0 it is -inner, where the flat part begins. With inner 0.3, r 0.2 and two
            // segments the whole list is -0.5, -0.383, -0.3, 0.3, 0.383, 0.5.
            list.Add(-inner - (r * MathF.Tan(Mathf.PI * 0.25f * k / segments)));
        }
        if (inner > 1e-5f)
        {
            for (var k = 0; k <= segments; k++)
            {
                list.Add(inner + (r * MathF.Tan(Mathf.PI * 0.25f * k / segments)));
            }
        }
        else
        {
            // Without a flat middle both rims share the value 0, so this one starts at k = 1;
            // starting at 0 would add a strip of no width.
            for (var k = 1; k <= segments; k++)
            {
                list.Add(r * MathF.Tan(Mathf.PI * 0.25f * k / segments));
            }
        }
        return list.ToArray();
    }

    // A point of the cube's surface pushed onto the rounded shell around the inner box.
    private static Vector3 Round(Vector3 p, Vector3 inner, float r)
    {
        // Clamping finds the nearest point of the inner box. The point p must lie outside that
        // box, since the offset p - q supplies the direction; RoundedBox ensures this by placing p
        // a distance r beyond it along n.
        var q = new Vector3(Mathf.Clamp(p.x, -inner.x, inner.x), Mathf.Clamp(p.y, -inner.y, inner.y), Mathf.Clamp(p.z, -inner.z, inner.z));
        return q + ((p - q).normalized * r);
    }

    /// <summary>
    /// Takes the corners in order around the patch and drops one when two neighbours lie within
    /// about a millionth of a metre, so the patch becomes a triangle with the same turning
    /// direction.
    /// </summary>
    private static void AddPatch(MeshBuilder b, Vector3 a, Vector3 bb, Vector3 c, Vector3 d, Vector3 centre)
    {
        var outward = centre;
        if ((a - bb).sqrMagnitude < 1e-12f)
        {
            b.FlatTriangle(a, c, d, outward, b.color);
        }
        else if ((c - d).sqrMagnitude < 1e-12f || (bb - c).sqrMagnitude < 1e-12f)
        {
            b.FlatTriangle(a, bb, (c - d).sqrMagnitude < 1e-12f ? c : d, outward, b.color);
        }
        else if ((d - a).sqrMagnitude < 1e-12f)
        {
            b.FlatTriangle(a, bb, c, outward, b.color);
        }
        else
        {
            b.FlatQuad(a, bb, c, d, outward, b.color);
        }
    }

    /// <summary>A low-poly ball: an icosahedron split <paramref name="subdivisions"/> times (0: 20 faces, 1: 80, 2: 320).</summary>
    public static Mesh Sphere(float radius = 0.5f, int subdivisions = 1, Color? color = null)
    {
        // The golden ratio, about 1.618: with it the twelve points below are the corners of a
        // regular icosahedron.
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        var pts = new List<Vector3>
        {
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        };
        var faces = new List<(int, int, int)>
        {
            (0, 11, 5), (0, 5, 1), (0, 1, 7), (0, 7, 10), (0, 10, 11),
            (1, 5, 9), (5, 11, 4), (11, 10, 2), (10, 7, 6), (7, 1, 8),
            (3, 9, 4), (3, 4, 2), (3, 2, 6), (3, 6, 8), (3, 8, 9),
            (4, 9, 5), (2, 4, 11), (6, 2, 10), (8, 6, 7), (9, 8, 1),
        };
        for (var i = 0; i < pts.Count; i++)
        {
            // Brings the corners to length 1, so that later midpoints can be pushed out to the
            // same unit ball; the radius is applied only when the faces are added.
            pts[i] = pts[i].normalized;
        }
        // Each round makes four faces out of one, and the clamp stops at 4 rounds, which is 20 *
        // 256 = 5120 faces.
        for (var s = 0; s < Math.Clamp(subdivisions, 0, 4); s++)
        {
            var mids = new Dictionary<(int, int), int>();
            int Mid(int a, int b)
            {
                // Two neighbouring faces run along their common edge in opposite directions.
                // Sorting the pair gives both the same key, so the midpoint is stored once: the
                // first round adds 30 points to the 12, one for each edge.
                var key = a < b ? (a, b) : (b, a);
                if (!mids.TryGetValue(key, out var m))
                {
                    m = pts.Count;
                    pts.Add(((pts[a] + pts[b]) * 0.5f).normalized);
                    mids[key] = m;
                }
                return m;
            }
            var next = new List<(int, int, int)>(faces.Count * 4);
            foreach (var (a, b, c) in faces)
            {
                int ab = Mid(a, b), bc = Mid(b, c), ca = Mid(c, a);
                // Three corner triangles and the middle one, all turning the same way as the face
                // they replace.
                next.Add((a, ab, ca));
                next.Add((b, bc, ab));
                next.Add((c, ca, bc));
                next.Add((ab, bc, ca));
            }
            faces = next;
        }
        var builder = new MeshBuilder { color = color ?? Color.white };
        foreach (var (a, b, c) in faces)
        {
            var pa = pts[a] * radius;
            var pb = pts[b] * radius;
            var pc = pts[c] * radius;
            builder.FlatTriangle(pa, pb, pc, pa + pb + pc, builder.color);
        }
        return builder.ToMesh("Sphere");
    }

    /// <summary>A ball of <paramref name="segments"/> slices and <paramref name="rings"/> bands, flat-shaded.</summary>
    public static Mesh UvSphere(float radius = 0.5f, int segments = 12, int rings = 8, Color? color = null)
    {
        segments = Math.Max(3, segments);
        // Two bands are the least that keep the top and bottom tips in separate bands, as the
        // cases below expect.
        rings = Math.Max(2, rings);
        var b = new MeshBuilder { color = color ?? Color.white };
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var p00 = SpherePoint(radius, s, r, segments, rings);
                var p10 = SpherePoint(radius, s + 1, r, segments, rings);
                var p01 = SpherePoint(radius, s, r + 1, segments, rings);
                var p11 = SpherePoint(radius, s + 1, r + 1, segments, rings);
                var outward = p00 + p10 + p01 + p11;
                if (r == 0)
                {
                    // Row 0 is the top tip, where p00 and p10 coincide, so p10 is left out.
                    b.FlatTriangle(p00, p01, p11, outward, b.color);
                }
                else if (r == rings - 1)
                {
                    // In the last band p01 and p11 meet at the bottom tip, so p11 is left out.
                    b.FlatTriangle(p00, p10, p01, outward, b.color);
                }
                else
                {
                    b.FlatQuad(p00, p10, p11, p01, outward, b.color);
                }
            }
        }
        return b.ToMesh("UvSphere");
    }

    /// <summary>
    /// The angle phi runs from 0 at the top (+y) to pi at the bottom, and theta goes once around y.
    /// Passing s = segments gives a full turn and so meets s = 0 again, which closes the seam
    /// without a modulo.
    /// </summary>
    private static Vector3 SpherePoint(float radius, int s, int r, int segments, int rings)
    {
        var phi = Mathf.PI * r / rings;
        var theta = Mathf.PI * 2f * s / segments;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta)) * radius;
    }

    /// <summary>A cylinder along y of <paramref name="height"/> metres with capped ends.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = 12, Color? color = null) =>
        Frustum(radius, radius, height, segments, color, "Cylinder");

    /// <summary>A cone along y: base of <paramref name="radius"/> at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12, Color? color = null) =>
        Frustum(radius, 0f, height, segments, color, "Cone");

    /// <summary>A cut cone along y from <paramref name="bottomRadius"/> to <paramref name="topRadius"/> (tree trunks, buckets, towers).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 12, Color? color = null, string name = "Frustum")
    {
        // AddFrustum uses its count as given, so the minimum of 3 is applied here; direct callers
        // have to see to it themselves.
        segments = Math.Max(3, segments);
        var b = new MeshBuilder { color = color ?? Color.white };
        AddFrustum(b, Vector3.zero, bottomRadius, topRadius, height, segments);
        return b.ToMesh(name);
    }

    /// <summary>Adds a capped cut cone along y centred on <paramref name="center"/> to a builder.</summary>
    public static void AddFrustum(MeshBuilder b, Vector3 center, float bottomRadius, float topRadius, float height, int segments)
    {
        var y0 = center.y - (height * 0.5f);
        var y1 = center.y + (height * 0.5f);
        // Both rings live on the stack, so the segment count should stay modest.
        Span<Vector3> bottom = stackalloc Vector3[segments];
        Span<Vector3> top = stackalloc Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = Mathf.PI * 2f * i / segments;
            var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
            bottom[i] = new Vector3(center.x, y0, center.z) + (dir * bottomRadius);
            top[i] = new Vector3(center.x, y1, center.z) + (dir * topRadius);
        }
        for (var i = 0; i < segments; i++)
        {
            var j = (i + 1) % segments;
            // Measured from the frustum's own centre, not the origin, so that it also points
            // outward for a part placed elsewhere in a shared builder.
            var outward = (bottom[i] + bottom[j] + top[i] + top[j]) * 0.25f - new Vector3(center.x, (y0 + y1) * 0.5f, center.z);
            outward.y = 0f;
            if (topRadius <= 1e-5f)
            {
                // The top ring has shrunk to a point, so top[i] stands for both upper corners. The
                // small upward part tilts the direction the way a cone's side leans.
                b.FlatTriangle(bottom[i], bottom[j], top[i], outward + Vector3.up * 0.01f, b.color);
            }
            else if (bottomRadius <= 1e-5f)
            {
                // The same with the tip at the bottom, where the side leans downward instead.
                b.FlatTriangle(top[i], top[j], bottom[i], outward - Vector3.up * 0.01f, b.color);
            }
            else
            {
                b.FlatQuad(bottom[i], bottom[j], top[j], top[i], outward, b.color);
            }
        }
        if (bottomRadius > 1e-5f)
        {
            // A ring that has shrunk to a point gets no cap, because the sides already close the
            // solid there.
            AddCap(b, bottom, Vector3.down);
        }
        if (topRadius > 1e-5f)
        {
            AddCap(b, top, Vector3.up);
        }
    }

    /// <summary>
    /// Fans out from ring[0], which works because the ring is convex; 12 corners give 10 triangles.
    /// </summary>
    private static void AddCap(MeshBuilder b, ReadOnlySpan<Vector3> ring, Vector3 outward)
    {
        for (var i = 1; i + 1 < ring.Length; i++)
        {
            b.FlatTriangle(ring[0], ring[i], ring[i + 1], outward, b.color);
        }
    }

    /// <summary>A pill along y: <paramref name="height"/> metres tip to tip, rounded ends of <paramref name="radius"/>.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12, int capRings = 3, Color? color = null)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Half the length of the straight part: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius gives 0, and the result is then a ball as tall as its diameter, not the
        // height asked for.
        var half = MathF.Max(0f, (height * 0.5f) - radius);
        var b = new MeshBuilder { color = color ?? Color.white };
        // Rings from the bottom tip to the top tip; the straight middle joins the two hemispheres.
        var ringCount = (capRings * 2) + 2;
        // Each entry holds a ring's height and radius, ordered from the bottom up.
        var rings = new (float Y, float R)[ringCount];
        for (var i = 0; i <= capRings; i++)
        {
            // The angle falls from 90 degrees at the tip to 0 where the straight part begins, and
            // the top half is filled as a mirror image. With radius 0.5, height 2 and three cap
            // rings, entries 0 to 3 are about (-1, 0), (-0.933, 0.25), (-0.75, 0.433) and (-0.5,
            // 0.5).
            var a = (Mathf.PI * 0.5f) * (1f - ((float)i / capRings));
            rings[i] = (-half - (MathF.Sin(a) * radius), MathF.Cos(a) * radius);
            rings[ringCount - 1 - i] = (half + (MathF.Sin(a) * radius), MathF.Cos(a) * radius);
        }
        for (var r = 0; r + 1 < ringCount; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a0 = Mathf.PI * 2f * s / segments;
                var a1 = Mathf.PI * 2f * (s + 1) / segments;
                var p00 = new Vector3(MathF.Cos(a0) * rings[r].R, rings[r].Y, MathF.Sin(a0) * rings[r].R);
                var p10 = new Vector3(MathF.Cos(a1) * rings[r].R, rings[r].Y, MathF.Sin(a1) * rings[r].R);
                var p01 = new Vector3(MathF.Cos(a0) * rings[r + 1].R, rings[r + 1].Y, MathF.Sin(a0) * rings[r + 1].R);
                var p11 = new Vector3(MathF.Cos(a1) * rings[r + 1].R, rings[r + 1].Y, MathF.Sin(a1) * rings[r + 1].R);
                var mid = (p00 + p10 + p01 + p11) * 0.25f;
                // The nearest point on the axis between the centres of the two round ends:
                // directions fan out from an end's centre on the caps and run level along the
                // straight part.
                var centre = new Vector3(0f, Mathf.Clamp(mid.y, -half, half), 0f);
                var outward = mid - centre;
                if (rings[r].R < 1e-5f)
                {
                    // At the bottom tip p00 and p10 coincide, so p10 is dropped.
                    b.FlatTriangle(p00, p01, p11, outward, b.color);
                }
                else if (rings[r + 1].R < 1e-5f)
                {
                    // At the top tip p01 and p11 coincide, so p11 is dropped.
                    b.FlatTriangle(p00, p10, p01, outward, b.color);
                }
                else if (MathF.Abs(rings[r].Y - rings[r + 1].Y) > 1e-6f)
                {
                    // When the straight part has no length, its two rings lie on top of each
                    // other, and the height test skips that empty band.
                    b.FlatQuad(p00, p10, p11, p01, outward, b.color);
                }
            }
        }
        return b.ToMesh("Capsule");
    }

    /// <summary>A ring in the xz plane: <paramref name="radius"/> to the tube's centre, tube of <paramref name="tubeRadius"/> (rubber rings, wheels).</summary>
    public static Mesh Torus(float radius = 0.5f, float tubeRadius = 0.2f, int segments = 16, int sides = 8, Color? color = null)
    {
        segments = Math.Max(3, segments);
        sides = Math.Max(3, sides);
        var b = new MeshBuilder { color = color ?? Color.white };
        for (var s = 0; s < segments; s++)
        {
            for (var k = 0; k < sides; k++)
            {
                var p00 = TorusPoint(radius, tubeRadius, s, k, segments, sides);
                var p10 = TorusPoint(radius, tubeRadius, s + 1, k, segments, sides);
                var p01 = TorusPoint(radius, tubeRadius, s, k + 1, segments, sides);
                var p11 = TorusPoint(radius, tubeRadius, s + 1, k + 1, segments, sides);
                var mid = (p00 + p10 + p01 + p11) * 0.25f;
                // The point of the tube's centre circle beside this patch. Subtracting it gives a
                // direction out of the tube, which on the inner side points toward the hole; a
                // direction from the origin would be wrong there.
                var ring = new Vector3(mid.x, 0f, mid.z).normalized * radius;
                b.FlatQuad(p00, p10, p11, p01, mid - ring, b.color);
            }
        }
        return b.ToMesh("Torus");
    }

    /// <summary>
    /// Angle a goes around the y axis and t around the tube. With radius 0.5 and tube 0.2 the
    /// distance from the axis runs from 0.7 at t = 0 to 0.3 at half a turn.
    /// </summary>
    private static Vector3 TorusPoint(float radius, float tube, int s, int k, int segments, int sides)
    {
        var a = Mathf.PI * 2f * s / segments;
        var t = Mathf.PI * 2f * k / sides;
        var r = radius + (MathF.Cos(t) * tube);
        return new Vector3(MathF.Cos(a) * r, MathF.Sin(t) * tube, MathF.Sin(a) * r);
    }

    /// <summary>
    /// A flat grid facing up, <paramref name="cellsX"/> by <paramref name="cellsZ"/> cells sharing their corners
    /// (so water can bend it without cracks); texture coordinates run 0..1 across it.
    /// </summary>
    public static Mesh Plane(float width = 10f, float depth = 10f, int cellsX = 1, int cellsZ = 1, Color? color = null)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder { color = color ?? Color.white };
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                var u = (float)x / cellsX;
                var v = (float)z / cellsZ;
                // Corners are added row by row with x running fastest, and the index sums below
                // depend on that order and on the builder being empty at the start.
                b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.up, new Vector2(u, v));
            }
        }
        var row = cellsX + 1;
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                // With 2 by 1 cells a row has 3 corners, so the second cell starts at 1 and uses
                // corners 1, 4, 5 and 2.
                var i = (z * row) + x;
                // Seen from above: +x right, +z up the screen; clockwise is (x,z) -> (x,z+1) -> (x+1,z+1).
                b.AddQuad(i, i + row, i + row + 1, i + 1);
            }
        }
        return b.ToMesh("Plane");
    }

    /// <summary>A single square of <paramref name="width"/> by <paramref name="height"/> in the xy plane, facing -z (toward a camera that looks along +z).</summary>
    public static Mesh Quad(float width = 1f, float height = 1f, Color? color = null)
    {
        var b = new MeshBuilder { color = color ?? Color.white };
        var hw = width * 0.5f;
        var hh = height * 0.5f;
        // Bottom left, top left, top right, bottom right: clockwise for a viewer on the -z side,
        // the same order Face gives for a box's back. No outward direction is passed, so
        // reordering the corners would turn the square around.
        b.FlatQuad(new Vector3(-hw, -hh, 0f), new Vector3(-hw, hh, 0f), new Vector3(hw, hh, 0f), new Vector3(hw, -hh, 0f), b.color, Vector2.zero, Vector2.one);
        return b.ToMesh("Quad");
    }
}
