/*
 * Works on a list of corner indices that shrinks by one for each triangle cut off, while the
 * outline itself stays untouched. SignedArea settles the direction first, because the tests in
 * IsEar and Inside hold only for counter-clockwise corners.
 */
namespace Splashdown.Engine;

/// <summary>Splits a simple polygon (convex or not, no holes) into triangles by clipping ears.</summary>
public static class PolygonTriangulator
{
    /// <summary>
    /// Triangles over the corners of <paramref name="outline"/> as index triples, each wound
    /// counter-clockwise in the outline's plane (x right, y up), whichever way the outline runs.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline)
    {
        var n = outline.Count;
        if (n < 3)
        {
            return [];
        }
        var idx = new List<int>(n);
        var ccw = SignedArea(outline) > 0f;
        for (var i = 0; i < n; i++)
        {
            // A clockwise outline is walked backwards, yet the stored numbers still index the
            // caller's list.
            idx.Add(ccw ? i : n - 1 - i);
        }
        var result = new List<int>((n - 2) * 3);
        // Caps the number of tests, so an outline with no ear left to cut ends the loop with the
        // triangles found so far.
        var guard = n * n;
        var k = 0;
        while (idx.Count > 3 && guard-- > 0)
        {
            var count = idx.Count;
            int ia = idx[(k + count - 1) % count], ib = idx[k % count], ic = idx[(k + 1) % count];
            if (IsEar(outline, idx, ia, ib, ic))
            {
                result.Add(ia);
                result.Add(ib);
                result.Add(ic);
                idx.RemoveAt(k % count);
                // Steps back one corner, since the cut changed the angle there and may have made
                // it an ear.
                k = Math.Max(0, (k % idx.Count) - 1);
            }
            else
            {
                k = (k + 1) % count;
            }
        }
        if (idx.Count == 3)
        {
            result.Add(idx[0]);
            result.Add(idx[1]);
            result.Add(idx[2]);
        }
        return result.ToArray();
    }

    /// <summary>The signed area, positive for counter-clockwise outlines.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        var a = 0f;
        for (var i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            // For the unit square (0,0), (1,0), (1,1), (0,1) the terms are 0, 1, 1, 0, giving area
            // 1.
            a += (p.x * q.y) - (q.x * p.y);
        }
        return a * 0.5f;
    }

    private static bool IsEar(IReadOnlyList<Vector2> pts, List<int> idx, int ia, int ib, int ic)
    {
        Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
        // A reflex or straight corner cannot be cut off.
        if (Cross(b - a, c - b) <= 1e-9f)
        {
            return false;
        }
        foreach (var j in idx)
        {
            if (j == ia || j == ib || j == ic)
            {
                continue;
            }
            // Inside counts the border as in, so a corner lying on the triangle's edge also blocks
            // the cut.
            if (Inside(pts[j], a, b, c))
            {
                return false;
            }
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.x * v.y) - (u.y * v.x);

    private static bool Inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0f && Cross(c - b, p - b) >= 0f && Cross(a - c, p - c) >= 0f;
}
