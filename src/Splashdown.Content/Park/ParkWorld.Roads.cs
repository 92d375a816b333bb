/*
 * Lays the ring road round the park, the loop of waypoints along it and the two parked cars. One
 * closed list of points drives both: RoadMesh sweeps road, kerbs and dashes along it, and
 * BuildRoads turns some of the same points into the path, so the two stay aligned. BuildRoads must
 * run before Finish, which reads both cars from the layout for the radar and merges the scenery
 * that holds the road mesh.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    /// <summary>The ring road's middle line: a rounded rectangle just inside the fence.</summary>
    private const float RoadX = 130f, RoadZ = 130f, RoadCorner = 16f, RoadHalfWidth = 4.5f;

    private void BuildRoads()
    {
        var line = ParkMeshes.Get("roadline", RoadLine);
        // The vertices are already in world coordinates, so the object sits at the origin.
        Static("Road", Cached("road", () => RoadMesh(line)), Vector3.zero).GetComponent<MeshRenderer>()!.castShadows = false;
        var go = new GameObject("RoadLoop");
        var path = go.AddComponent<WaypointPath>();
        path.loop = true;
        // Every fourth point is enough for the path: 396 points give 99 waypoints, about 10 apart
        // on the straights, and the closing gap matches the rest as 396 divides by 4.
        for (var i = 0; i < line.Length; i += 4)
        {
            path.waypoints.Add(Point(path.waypoints.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), line[i], 0f, go.transform));
        }
        layout.RoadLoop = path;

        // Two cars parked in the inner lane of the south road, either side of the gate, each with its gate on the verge.
        layout.Cars = new ParkAttraction[2];
        foreach (var (i, x, yaw) in new[] { (0, -40f, 90f), (1, 40f, -90f) })
        {
            var look = i == 0 ? CarLook.Convertible : CarLook.Buggy;
            var car = Attraction("Car" + (i + 1), "Car", new Vector3(x, G, -RoadZ + 2.2f), yaw, parent => CarModel.Create(look, parent));
            Gate(car, new Vector3(x, G, -RoadZ + 8.5f), 180f, walkOut: new Vector3(x, G, -RoadZ + 12.5f), walkOutYaw: 0f);
            layout.Cars[i] = car;
        }
    }

    /// <summary>Points along the road's middle, about 2.5 apart, counter-clockwise from the south-east.</summary>
    private static Vector3[] RoadLine()
    {
        var pts = new List<Vector3>();
        var corners = new[] { (RoadX - RoadCorner, -RoadZ + RoadCorner, -90f), (RoadX - RoadCorner, RoadZ - RoadCorner, 0f), (-RoadX + RoadCorner, RoadZ - RoadCorner, 90f), (-RoadX + RoadCorner, -RoadZ + RoadCorner, 180f) };
        for (var c = 0; c < 4; c++)
        {
            var (cx, cz, start) = corners[c];
            for (var k = 0; k <= 8; k++)
            {
                // Nine points, 11.25 degrees apart, sweep a quarter turn; the first corner runs
                // from -90 to 0 degrees, from (114, -130) to (130, -114).
                var a = (start + (k * 90f / 8f)) * Mathf.Deg2Rad;
                pts.Add(new Vector3(cx + (MathF.Cos(a) * RoadCorner), G, cz + (MathF.Sin(a) * RoadCorner)));
            }
            var (nx, nz, nstart) = corners[(c + 1) % 4];
            var from = pts[^1];
            var na = nstart * Mathf.Deg2Rad;
            var to = new Vector3(nx + (MathF.Cos(na) * RoadCorner), G, nz + (MathF.Sin(na) * RoadCorner));
            // A straight is 228 long, so 228 / 2.5 truncates to 91 steps. The loop adds only the
            // 90 points in between, as both ends belong to the corners and a repeat would make a
            // quad of no length.
            var steps = (int)((to - from).magnitude / 2.5f);
            for (var k = 1; k < steps; k++)
            {
                pts.Add(Vector3.Lerp(from, to, k / (float)steps));
            }
        }
        return pts.ToArray();
    }

    private static Mesh RoadMesh(Vector3[] line)
    {
        var b = new MeshBuilder();
        var n = line.Length;
        for (var i = 0; i < n; i++)
        {
            var p0 = line[i];
            var p1 = line[(i + 1) % n];
            var s0 = Side(line, i);
            var s1 = Side(line, (i + 1) % n);
            var up = new Vector3(0f, 0.03f, 0f);
            b.FlatQuad(p0 - (s0 * RoadHalfWidth) + up, p0 + (s0 * RoadHalfWidth) + up, p1 + (s1 * RoadHalfWidth) + up, p1 - (s1 * RoadHalfWidth) + up, Vector3.up, ParkPalette.Road);
            // Kerbs in red and white, and a dashed middle line.
            var kerb = new Vector3(0f, 0.06f, 0f);
            foreach (var side in new[] { -1f, 1f })
            {
                var a = p0 + (s0 * side * RoadHalfWidth);
                var c = p1 + (s1 * side * RoadHalfWidth);
                // Colours alternate by segment, and the even point count keeps the pattern
                // unbroken where the loop closes.
                b.FlatQuad(a + kerb, a + (s0 * side * 0.8f) + kerb, c + (s1 * side * 0.8f) + kerb, c + kerb, Vector3.up, i % 2 == 0 ? ParkPalette.Kerb : Color.white);
            }
            if (i % 2 == 0)
            {
                // Heights are stacked to keep flat layers from flickering: road 0.03, dashes
                // 0.045, kerbs 0.06.
                var line2 = new Vector3(0f, 0.045f, 0f);
                b.FlatQuad(p0 - (s0 * 0.15f) + line2, p0 + (s0 * 0.15f) + line2, p1 + (s1 * 0.15f) + line2, p1 - (s1 * 0.15f) + line2, Vector3.up, ParkPalette.RoadLine);
            }
        }
        // A zebra crossing in front of the main gate.
        for (var k = -3; k <= 3; k++)
        {
            b.Append(Primitives.Box(new Vector3(1.2f, 0.02f, RoadHalfWidth * 2f - 1f), Color.white), Matrix4x4.Translate(new Vector3(k * 2.2f, G + 0.05f, -RoadZ)));
        }
        return b.ToMesh("Road");
    }

    /// <summary>
    /// Unit vector across the road, pointing away from the park: heading east on the south side
    /// gives -z. It uses the neighbours on both sides of the point, so adjoining segments share the
    /// same edge and leave no gap in bends.
    /// </summary>
    private static Vector3 Side(Vector3[] line, int i)
    {
        var n = line.Length;
        var d = line[(i + 1) % n] - line[(i + n - 1) % n];
        d.y = 0f;
        return Vector3.Cross(Vector3.up, d.normalized);
    }
}
