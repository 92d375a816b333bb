using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// Where a water slide stands and runs: its tower, the direction it leaves the platform, and the
/// control points of its run down to the pool, smoothed and laid out as evenly spaced waypoints.
/// </summary>
internal sealed class SlidePlan
{
    /// <summary>Waypoint spacing along the slide.</summary>
    public const float Spacing = 2.5f;

    /// <summary>Height of the tube's centre above the channel floor.</summary>
    public const float Ride = 0.4f;

    public int Number;

    /// <summary>Centre of the platform deck, at the deck's height.</summary>
    public Vector3 Platform;

    /// <summary>The channel's colours: outside, inside, stripes.</summary>
    public Color Outside, Inside, Stripe;

    /// <summary>Control points of the tube's path, the first two on the platform.</summary>
    public Vector3[] Controls = [];

    /// <summary>Indices of the controls between which the slide runs under a roof (slide 2), or (-1, -1).</summary>
    public (int From, int To) Covered = (-1, -1);

    /// <summary>The tube's path: smoothed through the controls and resampled every <see cref="Spacing"/>.</summary>
    public Vector3[] Waypoints()
    {
        var dense = CatmullRom(Controls, 12);
        return Resample(dense, Spacing);
    }

    /// <summary>The waypoint indices under the roof.</summary>
    public int[] CoveredIndices(Vector3[] waypoints)
    {
        if (Covered.From < 0)
        {
            return [];
        }
        var from = Nearest(waypoints, Controls[Covered.From]);
        var to = Nearest(waypoints, Controls[Covered.To]);
        var list = new int[to - from + 1];
        for (var i = 0; i < list.Length; i++)
        {
            list[i] = from + i;
        }
        return list;
    }

    private static int Nearest(Vector3[] points, Vector3 p)
    {
        var best = 0;
        for (var i = 1; i < points.Length; i++)
        {
            if ((points[i] - p).sqrMagnitude < (points[best] - p).sqrMagnitude)
            {
                best = i;
            }
        }
        return best;
    }

    public static List<Vector3> CatmullRom(IReadOnlyList<Vector3> points, int steps)
    {
        var path = new List<Vector3>();
        for (var i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p1 = points[i];
            var p2 = points[i + 1];
            var p3 = points[Math.Min(i + 2, points.Count - 1)];
            for (var s = 0; s < steps; s++)
            {
                var t = (float)s / steps;
                var t2 = t * t;
                var t3 = t2 * t;
                path.Add(0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3)));
            }
        }
        path.Add(points[^1]);
        return path;
    }

    /// <summary>Points every <paramref name="spacing"/> along a polyline, keeping both ends.</summary>
    public static Vector3[] Resample(List<Vector3> line, float spacing)
    {
        var total = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            total += (line[i] - line[i - 1]).magnitude;
        }
        var count = Math.Max(2, (int)MathF.Round(total / spacing) + 1);
        var step = total / (count - 1);
        var result = new Vector3[count];
        result[0] = line[0];
        var seg = 1;
        var along = 0f;
        var segStart = 0f;
        for (var k = 1; k < count - 1; k++)
        {
            along = k * step;
            while (seg < line.Count - 1 && segStart + (line[seg] - line[seg - 1]).magnitude < along)
            {
                segStart += (line[seg] - line[seg - 1]).magnitude;
                seg++;
            }
            var len = (line[seg] - line[seg - 1]).magnitude;
            result[k] = Vector3.Lerp(line[seg - 1], line[seg], len > 0f ? (along - segStart) / len : 0f);
        }
        result[^1] = line[^1];
        return result;
    }
}
