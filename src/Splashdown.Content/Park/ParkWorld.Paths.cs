/*
 * Lays the park's paving and works out where coins may go along it. The Footpaths table drives
 * PathMesh, CoinSpots and also PalmSpots, so moving a point or changing a width shifts the paving,
 * the coins and the palms together. CoinSpots only proposes places; BuildCoins drops those on
 * water or close to a start point.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    /// <summary>The footpaths as polylines on the ground (x, z), each with its width: they join every area to the hub.</summary>
    private static readonly (float Width, (float X, float Z)[] Points)[] Footpaths =
    [
        (9f, [(0f, -100f), (0f, -54f)]),
        (7f, [(0f, -26f), (0f, 36f)]),
        (6f, [(-60f, 38f), (60f, 38f)]),
        (6f, [(-54f, 38f), (-54f, 80f), (54f, 80f), (56f, 38f)]),
        (5f, [(-32f, 80f), (-32f, 97f)]),
        (5f, [(0f, 80f), (0f, 99f)]),
        (5f, [(32f, 80f), (32f, 97f)]),
        (6f, [(-15f, -40f), (-34f, -40f)]),
        (6f, [(-34f, -40f), (-34f, -4f), (-44f, 20f), (-46f, 56f), (-50f, 71f), (-70f, 71f)]),
        (6f, [(15f, -40f), (42f, -40f)]),
        (6f, [(10f, -52f), (40f, -90f), (80f, -92f)]),
        (6f, [(78f, -16f), (73f, 8f), (68f, 30f), (78f, 90f), (92f, 118f)]),
        (6f, [(-10f, -51f), (-40f, -80f), (-56f, -86f)]),
        (6f, [(-30f, -128f + 17f), (-60f, -111f)]),
        (6f, [(24f, -112f), (40f, -121f)]),
        (6f, [(-24f, -112f), (-40f, -121f)]),
    ];

    private void BuildPaths()
    {
        // The mesh is already in world coordinates, hence the zero position. The promenade stops
        // at z = -54 and the next path begins at z = -26, each 14 from the hub's centre, so the
        // hub covers the break between them.
        Static("Paths", Cached("paths", PathMesh), Vector3.zero).GetComponent<MeshRenderer>()!.castShadows = false;
        Static("Hub", Cached("hub", () => Disc(16f, 40, ParkPalette.Path, 0.035f, 6f, ParkPalette.Lawn)), At(0f, -40f));
        Static("EntrancePlaza", Cached("entranceplaza", () => Slab(48f, 24f, ParkPalette.Path, ParkPalette.PathEdge)), At(0f, -112f));
    }

    private static Mesh PathMesh()
    {
        var b = new MeshBuilder();
        foreach (var (width, pts) in Footpaths)
        {
            for (var i = 0; i + 1 < pts.Length; i++)
            {
                var p0 = new Vector3(pts[i].X, G + 0.03f, pts[i].Z);
                var p1 = new Vector3(pts[i + 1].X, G + 0.03f, pts[i + 1].Z);
                var along = p1 - p0;
                var side = Vector3.Cross(Vector3.up, along.normalized);
                // Each segment runs on by half its width at both ends, so that neighbours overlap
                // and fill the corner where a path bends.
                var ext = along.normalized * (width * 0.5f);
                var half = width * 0.5f;
                b.FlatQuad(p0 - ext - (side * half), p0 - ext + (side * half), p1 + ext + (side * half), p1 + ext - (side * half), Vector3.up, ParkPalette.Path);
                // A border of darker paving on both sides.
                foreach (var s in new[] { -1f, 1f })
                {
                    var e0 = p0 - ext + (side * s * half);
                    var e1 = p1 + ext + (side * s * half);
                    var lift = new Vector3(0f, 0.005f, 0f);
                    // The border lies outside the stated width, so a path of width 6 covers 7.2 in
                    // all. The small lift keeps it from sharing a plane with the paving of a
                    // segment it crosses.
                    b.FlatQuad(e0 + lift, e0 + (side * s * 0.6f) + lift, e1 + (side * s * 0.6f) + lift, e1 + lift, Vector3.up, ParkPalette.PathEdge);
                }
            }
        }
        return b.ToMesh("Paths");
    }

    /// <summary>Spots for coins along the footpaths: every few metres, weaving from side to side.</summary>
    private static List<Vector3> CoinSpots()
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
                // Both ends are left out, so coins do not pile up where segments meet, and a
                // segment shorter than 18 gets none. The promenade is 46 long: count is 5, giving
                // four coins 9.2 apart.
                var count = (int)(along.magnitude / 9f);
                for (var k = 1; k < count; k++)
                {
                    // The sine moves the coin sideways by at most 0.22 of the width, which keeps
                    // it on the paving. On the promenade, k = 1 gives sin(1.3) * 9 * 0.22, about
                    // 1.9 to the +x side.
                    spots.Add(Vector3.Lerp(p0, p1, k / (float)count) + (side * MathF.Sin(k * 1.3f) * width * 0.22f) + new Vector3(0f, 1.5f, 0f));
                }
            }
        }
        return spots;
    }
}
