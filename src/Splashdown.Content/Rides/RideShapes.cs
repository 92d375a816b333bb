using Splashdown.Engine;

namespace Splashdown.Content.Rides;

/// <summary>
/// Building blocks of the ride models, added to a mesh builder in the part's own space: boxes, rods
/// between two points, discs, trusses, striped roofs, scalloped valances, platforms, steps and railings.
/// Everything is flat-shaded low-poly in vertex colours, so a whole static frame merges into one draw.
/// </summary>
internal static class RideShapes
{
    public static void Box(this MeshBuilder b, Vector3 centre, Vector3 size, Color colour)
    {
        b.color = colour;
        Primitives.AddBox(b, centre, size);
    }

    /// <summary>A box turned by <paramref name="rotation"/> about its centre.</summary>
    public static void Box(this MeshBuilder b, Vector3 centre, Vector3 size, Quaternion rotation, Color colour)
    {
        b.PushTransform(centre, rotation, Vector3.one);
        b.Box(Vector3.zero, size, colour);
        b.PopTransform();
    }

    /// <summary>
    /// A box with bevelled edges and corners (<paramref name="radius"/> cut off each), turned by
    /// <paramref name="rotation"/>: the soft toy look at 44 faces, where a truly rounded box takes a hundred.
    /// <paramref name="segments"/> is kept for callers that once asked for rounder edges; the bevel is one cut.
    /// </summary>
    public static void Rounded(this MeshBuilder b, Vector3 centre, Vector3 size, float radius, Quaternion rotation, Color colour, int segments = 1)
    {
        _ = segments;
        var h = size * 0.5f;
        var r = MathF.Min(radius, MathF.Min(h.x, MathF.Min(h.y, h.z)) * 0.9f);
        b.PushTransform(centre, rotation, Vector3.one);
        Vector3 X(float sx, float sy, float sz) => new(sx * h.x, sy * (h.y - r), sz * (h.z - r));
        Vector3 Y(float sx, float sy, float sz) => new(sx * (h.x - r), sy * h.y, sz * (h.z - r));
        Vector3 Z(float sx, float sy, float sz) => new(sx * (h.x - r), sy * (h.y - r), sz * h.z);
        float[] signs = [-1f, 1f];
        foreach (var s1 in signs)
        {
            // The six flat faces.
            b.FlatQuad(X(s1, -1, -1), X(s1, 1, -1), X(s1, 1, 1), X(s1, -1, 1), new Vector3(s1, 0f, 0f), colour);
            b.FlatQuad(Y(-1, s1, -1), Y(1, s1, -1), Y(1, s1, 1), Y(-1, s1, 1), new Vector3(0f, s1, 0f), colour);
            b.FlatQuad(Z(-1, -1, s1), Z(1, -1, s1), Z(1, 1, s1), Z(-1, 1, s1), new Vector3(0f, 0f, s1), colour);
            foreach (var s2 in signs)
            {
                // The twelve bevels along the edges.
                b.FlatQuad(X(s1, s2, -1), Y(s1, s2, -1), Y(s1, s2, 1), X(s1, s2, 1), new Vector3(s1, s2, 0f), colour);
                b.FlatQuad(X(s1, -1, s2), Z(s1, -1, s2), Z(s1, 1, s2), X(s1, 1, s2), new Vector3(s1, 0f, s2), colour);
                b.FlatQuad(Y(-1, s1, s2), Z(-1, s1, s2), Z(1, s1, s2), Y(1, s1, s2), new Vector3(0f, s1, s2), colour);
                foreach (var s3 in signs)
                {
                    b.FlatTriangle(X(s1, s2, s3), Y(s1, s2, s3), Z(s1, s2, s3), new Vector3(s1, s2, s3), colour);
                }
            }
        }
        b.PopTransform();
    }

    /// <summary>A round rod from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Rod(this MeshBuilder b, Vector3 from, Vector3 to, float radius, Color colour, int sides = 5) =>
        b.Frustum(from, to, radius, radius, colour, sides);

    /// <summary>A cut cone from <paramref name="from"/> (radius <paramref name="r0"/>) to <paramref name="to"/> (radius <paramref name="r1"/>).</summary>
    public static void Frustum(this MeshBuilder b, Vector3 from, Vector3 to, float r0, float r1, Color colour, int sides = 8)
    {
        var d = to - from;
        var length = d.magnitude;
        if (length < 1e-4f)
        {
            return;
        }
        b.PushTransform((from + to) * 0.5f, Quaternion.FromToRotation(Vector3.up, d / length), Vector3.one);
        b.color = colour;
        Primitives.AddFrustum(b, Vector3.zero, r0, r1, length, sides);
        b.PopTransform();
    }

    /// <summary>A flat round disc (a short cylinder) standing on <paramref name="centre"/>'s height, its top at centre.y + thickness.</summary>
    public static void Disc(this MeshBuilder b, Vector3 centre, float radius, float thickness, Color colour, int sides = 16)
    {
        b.color = colour;
        Primitives.AddFrustum(b, centre + new Vector3(0f, thickness * 0.5f, 0f), radius, radius, thickness, sides);
    }

    public static void Ball(this MeshBuilder b, Vector3 centre, float radius, Color colour, int subdivisions = 0) =>
        b.Append(Primitives.Sphere(radius, subdivisions, colour), Matrix4x4.Translate(centre));

    /// <summary>A ring lying in the part's xz plane, turned by <paramref name="rotation"/>.</summary>
    // Three sides to the tube: a rim seen from a few metres reads the same as a round one, at a fraction of the faces.
    public static void Hoop(this MeshBuilder b, Vector3 centre, Quaternion rotation, float radius, float tube, Color colour, int segments = 16, int sides = 3) =>
        b.Append(Primitives.Torus(radius, tube, segments, Math.Min(sides, 3), colour), Matrix4x4.TRS(centre, rotation, Vector3.one));

    /// <summary>
    /// A lattice girder from <paramref name="from"/> to <paramref name="to"/>: four chords and zigzag braces,
    /// <paramref name="width"/> across, its faces square to <paramref name="side"/>.
    /// </summary>
    public static void Truss(this MeshBuilder b, Vector3 from, Vector3 to, Vector3 side, float width, Color colour, Color brace, float chord = 0.09f)
    {
        var axis = to - from;
        var length = axis.magnitude;
        var f = axis / length;
        var s = (side - (f * Vector3.Dot(side, f))).normalized;
        var u = Vector3.Cross(f, s);
        var h = width * 0.5f;
        Vector3[] corners = [(s * h) + (u * h), (s * h) - (u * h), (-s * h) - (u * h), (-s * h) + (u * h)];
        foreach (var c in corners)
        {
            b.Rod(from + c, to + c, chord, colour, 4);
        }
        var bays = Math.Max(1, (int)MathF.Round(length / (width * 2.4f)));
        for (var i = 0; i < bays; i++)
        {
            var a = from + (axis * (i / (float)bays));
            var z = from + (axis * ((i + 1) / (float)bays));
            for (var k = 0; k < 4; k++)
            {
                var c0 = corners[k];
                var c1 = corners[(k + 1) % 4];
                var odd = (i + k) % 2 == 0;
                b.Rod(a + (odd ? c0 : c1), z + (odd ? c1 : c0), chord * 0.6f, brace, 3);
            }
        }
    }

    /// <summary>A cone roof of <paramref name="segments"/> panels in two colours, its rim at <paramref name="rim"/>, apex <paramref name="height"/> above; seen from both sides.</summary>
    public static void StripedRoof(this MeshBuilder b, Vector3 rim, float radius, float height, int segments, Color a, Color c)
    {
        var apex = rim + new Vector3(0f, height, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = i * Mathf.PI * 2f / segments;
            var a1 = (i + 1) * Mathf.PI * 2f / segments;
            var p0 = rim + new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var p1 = rim + new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            var colour = i % 2 == 0 ? a : c;
            var outward = ((p0 + p1) * 0.5f) - rim + new Vector3(0f, radius * 0.4f, 0f);
            b.FlatTriangle(apex, p0, p1, outward, colour);
            b.FlatTriangle(apex, p0, p1, -outward, RidePalette.Shade(colour, 0.8f));
        }
    }

    /// <summary>Hanging scallops round a circle (the valance under a roof), alternating colours, seen from both sides.</summary>
    public static void Valance(this MeshBuilder b, Vector3 centre, float radius, float drop, int count, Color a, Color c)
    {
        for (var i = 0; i < count; i++)
        {
            var a0 = i * Mathf.PI * 2f / count;
            var a1 = (i + 1) * Mathf.PI * 2f / count;
            var am = (a0 + a1) * 0.5f;
            var p0 = centre + new Vector3(MathF.Cos(a0) * radius, 0f, MathF.Sin(a0) * radius);
            var p1 = centre + new Vector3(MathF.Cos(a1) * radius, 0f, MathF.Sin(a1) * radius);
            var pm = centre + new Vector3(MathF.Cos(am) * radius, -drop, MathF.Sin(am) * radius);
            var q0 = Vector3.Lerp(p0, pm, 0.55f) + new Vector3(0f, drop * 0.15f, 0f);
            var q1 = Vector3.Lerp(p1, pm, 0.55f) + new Vector3(0f, drop * 0.15f, 0f);
            var outward = new Vector3(MathF.Cos(am), 0f, MathF.Sin(am));
            var colour = i % 2 == 0 ? a : c;
            b.FlatQuad(p0, p1, q1, q0, outward, colour);
            b.FlatTriangle(q0, q1, pm, outward, colour);
            b.FlatQuad(p0, p1, q1, q0, -outward, RidePalette.Shade(colour, 0.75f));
            b.FlatTriangle(q0, q1, pm, -outward, RidePalette.Shade(colour, 0.75f));
        }
    }

    /// <summary>Hanging scallops along a straight edge from <paramref name="from"/> to <paramref name="to"/>, alternating colours, seen from both sides.</summary>
    public static void ValanceLine(this MeshBuilder b, Vector3 from, Vector3 to, float drop, int count, Color a, Color c)
    {
        var along = to - from;
        var outward = Vector3.Cross(Vector3.up, along).normalized;
        for (var i = 0; i < count; i++)
        {
            var p0 = from + (along * (i / (float)count));
            var p1 = from + (along * ((i + 1) / (float)count));
            var pm = ((p0 + p1) * 0.5f) + new Vector3(0f, -drop, 0f);
            var q0 = Vector3.Lerp(p0, pm, 0.55f) + new Vector3(0f, drop * 0.15f, 0f);
            var q1 = Vector3.Lerp(p1, pm, 0.55f) + new Vector3(0f, drop * 0.15f, 0f);
            var colour = i % 2 == 0 ? a : c;
            b.FlatQuad(p0, p1, q1, q0, outward, colour);
            b.FlatTriangle(q0, q1, pm, outward, colour);
            b.FlatQuad(p0, p1, q1, q0, -outward, RidePalette.Shade(colour, 0.75f));
            b.FlatTriangle(q0, q1, pm, -outward, RidePalette.Shade(colour, 0.75f));
        }
    }

    /// <summary>A post striped in two colours, <paramref name="bands"/> bands from <paramref name="foot"/> up <paramref name="height"/>.</summary>
    public static void CandyPost(this MeshBuilder b, Vector3 foot, float height, float radius, int bands, Color a, Color c)
    {
        var step = height / bands;
        for (var i = 0; i < bands; i++)
        {
            b.Rod(foot + new Vector3(0f, step * i, 0f), foot + new Vector3(0f, step * (i + 1), 0f), radius, i % 2 == 0 ? a : c, 6);
        }
    }

    /// <summary>
    /// A round stage <paramref name="height"/> high: a deck in two alternating colours (wedges) and a skirt
    /// of panels in two more, with a gold rim along the edge.
    /// </summary>
    public static void Stage(this MeshBuilder b, Vector3 centre, float radius, float height, int sides, Color deck, Color deck2, Color skirt, Color skirt2)
    {
        var top = centre + new Vector3(0f, height, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * Mathf.PI * 2f / sides;
            var a1 = (i + 1) * Mathf.PI * 2f / sides;
            var d0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
            var d1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
            b.FlatTriangle(top, top + (d0 * radius), top + (d1 * radius), Vector3.up, i % 2 == 0 ? deck : deck2);
            b.FlatQuad(centre + (d0 * radius), centre + (d1 * radius), top + (d1 * radius), top + (d0 * radius), (d0 + d1) * 0.5f, i % 2 == 0 ? skirt : skirt2);
        }
        for (var i = 0; i < sides; i++)
        {
            // A gold band round the deck's edge.
            var d0 = OnCircle(radius + 0.04f, i * 360f / sides);
            var d1 = OnCircle(radius + 0.04f, (i + 1) * 360f / sides);
            b.FlatQuad(centre + d0 + new Vector3(0f, height - 0.18f, 0f), centre + d1 + new Vector3(0f, height - 0.18f, 0f), centre + d1 + new Vector3(0f, height + 0.06f, 0f), centre + d0 + new Vector3(0f, height + 0.06f, 0f), (d0 + d1).Flat(), RidePalette.Gold);
        }
    }

    /// <summary>
    /// A solid flight of <paramref name="count"/> steps from the ground up to <paramref name="height"/>:
    /// <paramref name="foot"/> is the ground point under the top edge, and the flight runs down and away
    /// along -z of <paramref name="rotation"/> (so a walker climbs along +z).
    /// </summary>
    public static void Steps(this MeshBuilder b, Vector3 foot, Quaternion rotation, float width, float height, int count, Color tread, Color riser)
    {
        var rise = height / count;
        const float Going = 0.6f;
        b.PushTransform(foot, rotation, Vector3.one);
        for (var i = 0; i < count; i++)
        {
            var h = height - (rise * i);
            b.Box(new Vector3(0f, h * 0.5f, -Going * (i + 0.5f)), new Vector3(width, h, Going), i % 2 == 0 ? tread : riser);
        }
        b.PopTransform();
    }

    /// <summary>A railing along <paramref name="points"/> (closed back to the first when <paramref name="closed"/>): posts and two rails.</summary>
    public static void Railing(this MeshBuilder b, IReadOnlyList<Vector3> points, float height, Color post, Color rail, bool closed)
    {
        var n = points.Count;
        var spans = closed ? n : n - 1;
        for (var i = 0; i < n; i++)
        {
            b.Rod(points[i], points[i] + new Vector3(0f, height, 0f), 0.06f, post, 4);
        }
        for (var i = 0; i < spans; i++)
        {
            var p = points[i];
            var q = points[(i + 1) % n];
            b.Rod(p + new Vector3(0f, height, 0f), q + new Vector3(0f, height, 0f), 0.05f, rail, 4);
            b.Rod(p + new Vector3(0f, height * 0.5f, 0f), q + new Vector3(0f, height * 0.5f, 0f), 0.035f, rail, 3);
        }
    }

    /// <summary>Points round an arc of a circle in the xz plane, from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0 is +x, 90 is +z).</summary>
    public static List<Vector3> Arc(Vector3 centre, float radius, float fromDegrees, float toDegrees, int count)
    {
        var list = new List<Vector3>(count);
        for (var i = 0; i < count; i++)
        {
            var a = Mathf.Lerp(fromDegrees, toDegrees, count == 1 ? 0f : i / (float)(count - 1)) * Mathf.Deg2Rad;
            list.Add(centre + new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius));
        }
        return list;
    }

    /// <summary>A five-pointed star <paramref name="depth"/> thick, facing along +z of <paramref name="rotation"/> (both faces coloured).</summary>
    public static void Star(this MeshBuilder b, Vector3 centre, Quaternion rotation, float radius, float depth, Color colour) =>
        b.Append(Primitives.Extrude(Primitives.StarOutline(5, radius, radius * 0.45f), depth, colour), Matrix4x4.TRS(centre, rotation, Vector3.one));

    /// <summary>A flag on a short mast, the cloth a triangle flying along +x.</summary>
    public static void Pennant(this MeshBuilder b, Vector3 foot, float mast, Color colour)
    {
        b.Rod(foot, foot + new Vector3(0f, mast, 0f), 0.05f, RidePalette.White, 5);
        var top = foot + new Vector3(0f, mast, 0f);
        b.FlatTriangle(top, top + new Vector3(1.1f, -0.3f, 0f), top + new Vector3(0f, -0.65f, 0f), Vector3.forward, colour);
        b.FlatTriangle(top, top + new Vector3(1.1f, -0.3f, 0f), top + new Vector3(0f, -0.65f, 0f), Vector3.back, colour);
    }

    /// <summary><paramref name="v"/> laid flat on the ground plane (y dropped).</summary>
    public static Vector3 Flat(this Vector3 v) => new(v.x, 0f, v.z);

    /// <summary>A point on a circle of <paramref name="radius"/> in the xz plane at <paramref name="degrees"/> (0 is +x, 90 is +z).</summary>
    public static Vector3 OnCircle(float radius, float degrees, float y = 0f)
    {
        var a = degrees * Mathf.Deg2Rad;
        return new Vector3(MathF.Cos(a) * radius, y, MathF.Sin(a) * radius);
    }
}
