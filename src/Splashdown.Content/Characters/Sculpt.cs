using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// Placed, tinted primitives for modelling characters into a <see cref="MeshBuilder"/>. Positions are in
/// the local axes of the bone a part hangs from; every shape stays flat-shaded.
/// </summary>
internal static class Sculpt
{
    /// <summary>A ball stretched to <paramref name="radii"/>, smooth enough for heads and bellies.</summary>
    public static void Ellipsoid(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int segments = 10, int rings = 7, Quaternion? rotation = null) =>
        b.Append(Primitives.UvSphere(1f, segments, rings), Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, radii), color);

    /// <summary>A faceted ball (icosahedron split <paramref name="subdivisions"/> times): hands, pom-poms, gems.</summary>
    public static void Ball(MeshBuilder b, Vector3 centre, float radius, Color color, int subdivisions = 1) =>
        b.Append(Primitives.Sphere(radius, subdivisions), Matrix4x4.Translate(centre), color);

    /// <summary>A faceted ball stretched to <paramref name="radii"/> (eyes, cheeks, petals).</summary>
    public static void Blob(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int subdivisions = 1, Quaternion? rotation = null) =>
        b.Append(Primitives.Sphere(1f, subdivisions), Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, radii), color);

    /// <summary>A capsule from <paramref name="from"/> to <paramref name="to"/>, the round ends centred on both points.</summary>
    public static void Limb(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int segments = 8)
    {
        var axis = to - from;
        var length = axis.magnitude;
        var rotation = Quaternion.FromToRotation(Vector3.up, axis / length);
        b.Append(Primitives.Capsule(radius, length + (2f * radius), segments, 2), Matrix4x4.TRS((from + to) * 0.5f, rotation, Vector3.one), color);
    }

    /// <summary>A capped cut cone along the local y of <paramref name="rotation"/>, squashed front to back by <paramref name="depthScale"/>.</summary>
    public static void Frustum(
        MeshBuilder b, Vector3 centre, float bottomRadius, float topRadius, float height, Color color, int segments = 10,
        Quaternion? rotation = null, float depthScale = 1f) =>
        b.Append(
            Primitives.Frustum(bottomRadius, topRadius, height, segments),
            Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, new Vector3(1f, 1f, depthScale)),
            color);

    /// <summary>A box with bevelled edges: the toy-block look for torsos and shoes.</summary>
    public static void Block(MeshBuilder b, Vector3 centre, Vector3 size, float bevel, Color color, Quaternion? rotation = null) =>
        b.Append(Primitives.RoundedBox(size, bevel, 1), Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, Vector3.one), color);

    /// <summary>A plain box.</summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null) =>
        b.Append(Primitives.Box(size), Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, Vector3.one), color);

    /// <summary>An outline in the local xy plane pulled out <paramref name="depth"/> along z, centred on <paramref name="centre"/> (stars, hat fronts).</summary>
    public static void Slab(MeshBuilder b, IReadOnlyList<Vector2> outline, float depth, Vector3 centre, Color color, Quaternion? rotation = null) =>
        b.Append(Primitives.Extrude(outline, depth), Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, Vector3.one), color);

    /// <summary>A ring lying in the local xz plane, stretched by <paramref name="scale"/> (bands, cuffs, collars).</summary>
    public static void Ring(
        MeshBuilder b, Vector3 centre, float radius, float tube, Color color, Quaternion? rotation = null, Vector3? scale = null,
        int segments = 12, int sides = 4) =>
        b.Append(
            Primitives.Torus(radius, tube, segments, sides),
            Matrix4x4.TRS(centre, rotation ?? Quaternion.identity, scale ?? Vector3.one),
            color);

    /// <summary>A round rod bent along <paramref name="path"/> (smiles, antlers, snorkels).</summary>
    public static void Rod(MeshBuilder b, IReadOnlyList<Vector3> path, float radius, Color color, int sides = 6)
    {
        var profile = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = Mathf.PI * 2f * i / sides;
            profile[i] = new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }
        b.Append(Primitives.Sweep(path, null, profile), null, color);
    }

    /// <summary>
    /// Rings of <paramref name="radii"/> strung along <paramref name="centres"/>, joined band by band in
    /// <paramref name="bandColors"/> (repeating): bent cones for floppy hats, tapering tails. A zero radius
    /// makes a point; the ends are capped otherwise.
    /// </summary>
    public static void Loft(MeshBuilder b, IReadOnlyList<Vector3> centres, IReadOnlyList<float> radii, IReadOnlyList<Color> bandColors, int segments = 10)
    {
        var n = centres.Count;
        var rings = new Vector3[n][];
        for (var i = 0; i < n; i++)
        {
            var along = (centres[Math.Min(n - 1, i + 1)] - centres[Math.Max(0, i - 1)]).normalized;
            // Rings keep x as one of their axes, so a path bent front to back never twists.
            var side = Vector3.right - (along * Vector3.Dot(Vector3.right, along));
            if (side.sqrMagnitude < 1e-6f)
            {
                side = Vector3.forward - (along * Vector3.Dot(Vector3.forward, along));
            }
            side = side.normalized;
            var other = Vector3.Cross(along, side);
            rings[i] = new Vector3[segments];
            for (var s = 0; s < segments; s++)
            {
                var a = Mathf.PI * 2f * s / segments;
                rings[i][s] = centres[i] + (((side * MathF.Cos(a)) + (other * MathF.Sin(a))) * radii[i]);
            }
        }
        for (var i = 0; i + 1 < n; i++)
        {
            var color = bandColors[i % bandColors.Count];
            var axisMid = (centres[i] + centres[i + 1]) * 0.5f;
            for (var s = 0; s < segments; s++)
            {
                var t = (s + 1) % segments;
                var p00 = rings[i][s];
                var p10 = rings[i][t];
                var p01 = rings[i + 1][s];
                var p11 = rings[i + 1][t];
                var outward = ((p00 + p10 + p01 + p11) * 0.25f) - axisMid;
                if (radii[i + 1] <= 1e-5f)
                {
                    b.FlatTriangle(p00, p10, p01, outward, color);
                }
                else if (radii[i] <= 1e-5f)
                {
                    b.FlatTriangle(p00, p11, p01, outward, color);
                }
                else
                {
                    b.FlatQuad(p00, p10, p11, p01, outward, color);
                }
            }
        }
        Cap(b, rings[0], radii[0], centres[0] - centres[1], bandColors[0]);
        Cap(b, rings[n - 1], radii[n - 1], centres[n - 1] - centres[n - 2], bandColors[(n - 2) % bandColors.Count]);
    }

    private static void Cap(MeshBuilder b, Vector3[] ring, float radius, Vector3 outward, Color color)
    {
        if (radius <= 1e-5f)
        {
            return;
        }
        for (var i = 1; i + 1 < ring.Length; i++)
        {
            b.FlatTriangle(ring[0], ring[i], ring[i + 1], outward, color);
        }
    }

    /// <summary>
    /// The top half of a ball of <paramref name="radii"/> with a flat base at <paramref name="centre"/>: cap
    /// crowns and beanies. <paramref name="band"/> repaints every other ring in a second colour when given.
    /// </summary>
    public static void Dome(MeshBuilder b, Vector3 centre, Vector3 radii, Color color, int segments = 12, int rings = 4, Quaternion? rotation = null, Color? band = null)
    {
        b.PushTransform(centre, rotation ?? Quaternion.identity, radii);
        var baseRing = new Vector3[segments];
        for (var r = 0; r < rings; r++)
        {
            var phi0 = Mathf.PI * 0.5f * r / rings;
            var phi1 = Mathf.PI * 0.5f * (r + 1) / rings;
            var c = band is { } second && r % 2 == 1 ? second : color;
            for (var s = 0; s < segments; s++)
            {
                var p00 = DomePoint(phi0, s, segments);
                var p10 = DomePoint(phi0, s + 1, segments);
                var p01 = DomePoint(phi1, s, segments);
                var p11 = DomePoint(phi1, s + 1, segments);
                var outward = p00 + p10 + p01 + p11;
                if (r == rings - 1)
                {
                    b.FlatTriangle(p00, p10, p01, outward, c);
                }
                else
                {
                    b.FlatQuad(p00, p10, p11, p01, outward, c);
                }
                if (r == 0)
                {
                    baseRing[s] = p00;
                }
            }
        }
        for (var i = 1; i + 1 < segments; i++)
        {
            b.FlatTriangle(baseRing[0], baseRing[i], baseRing[i + 1], Vector3.down, color);
        }
        b.PopTransform();
    }

    // phi runs from the rim (0) to the top (pi/2).
    private static Vector3 DomePoint(float phi, int s, int segments)
    {
        var theta = Mathf.PI * 2f * s / segments;
        var ring = MathF.Cos(phi);
        return new Vector3(MathF.Cos(theta) * ring, MathF.Sin(phi), MathF.Sin(theta) * ring);
    }

    /// <summary>
    /// A hat brim: a flat ring from <paramref name="inner"/> to <paramref name="outer"/> radius around
    /// <paramref name="centre"/>, <paramref name="thickness"/> thick. The rim drops by <paramref name="droop"/>
    /// all round and rises by <paramref name="curl"/> at the sides (a cowboy brim); <paramref name="depthScale"/>
    /// stretches it front to back.
    /// </summary>
    public static void Brim(
        MeshBuilder b, Vector3 centre, float inner, float outer, float thickness, Color color, float droop = 0f, float curl = 0f,
        int segments = 16, float depthScale = 1f, Quaternion? rotation = null)
    {
        b.PushTransform(centre, rotation ?? Quaternion.identity, new Vector3(1f, 1f, depthScale));
        const int Bands = 2;
        for (var k = 0; k < Bands; k++)
        {
            var t0 = (float)k / Bands;
            var t1 = (float)(k + 1) / Bands;
            for (var s = 0; s < segments; s++)
            {
                var a0 = BrimPoint(inner, outer, droop, curl, t0, s, segments);
                var a1 = BrimPoint(inner, outer, droop, curl, t0, s + 1, segments);
                var b0 = BrimPoint(inner, outer, droop, curl, t1, s, segments);
                var b1 = BrimPoint(inner, outer, droop, curl, t1, s + 1, segments);
                var lift = Vector3.up * (thickness * 0.5f);
                b.FlatQuad(a0 + lift, a1 + lift, b1 + lift, b0 + lift, Vector3.up, color);
                b.FlatQuad(a0 - lift, a1 - lift, b1 - lift, b0 - lift, Vector3.down, color);
                if (k == Bands - 1)
                {
                    var outward = (b0 + b1) * 0.5f;
                    outward.y = 0f;
                    b.FlatQuad(b0 - lift, b1 - lift, b1 + lift, b0 + lift, outward, color);
                }
            }
        }
        b.PopTransform();
    }

    private static Vector3 BrimPoint(float inner, float outer, float droop, float curl, float t, int s, int segments)
    {
        var a = Mathf.PI * 2f * s / segments;
        var r = Mathf.Lerp(inner, outer, t);
        var x = MathF.Cos(a);
        var y = (-droop * t) + (curl * t * t * x * x);
        return new Vector3(x * r, y, MathF.Sin(a) * r);
    }
}
