/*
 * Bakes the control points into a polyline with running lengths and answers distance and
 * nearest-point queries from it. EnsureBaked must run before the other methods read the table; it
 * calls Bake, which converts the points to world space, samples the curve and groups the samples
 * into chunks. A distance query goes through ParameterAt to get a curve parameter, then SampleAt
 * evaluates the curve itself, so positions are not limited to the baked samples. NearestPercent
 * works on the straight pieces between samples and returns a fraction of totalLength.
 */
using Splashdown.Engine;

namespace Splashdown.Kits;

public sealed partial class SplineComputer
{
    /// <summary>
    /// Compared by reference, so replacing the array triggers a bake but editing its elements does
    /// not.
    /// </summary>
    private SplinePoint[]? bakedFrom;
    private bool dirty = true;
    private Vector3[] worldPositions = [];
    private Vector3[] worldNormals = [];
    private float[] sizes = [];
    private Vector3[] samples = [];
    /// <summary>
    /// Path length from the start to the sample of the same index. Values never fall, which the
    /// binary search in ParameterAt relies on.
    /// </summary>
    private double[] distances = [];
    private int sampleCount;

    // Runs of ChunkSegments sample segments with a sphere around each, so a projection skips the runs
    // that cannot hold a nearer point instead of testing every segment of a long path.
    private const int ChunkSegments = 16;
    private Vector3[] chunkCentres = [];
    private float[] chunkRadii = [];
    private int chunkCount;
    private int segmentCount;
    private double totalLength;
    private long placementCheckedFrame = -1;
    private Vector3 bakedPosition;
    private Quaternion bakedRotation;
    private Vector3 bakedScale;

    private void EnsureBaked()
    {
        // Placement is tested last, so a bake that is already due does not use up the frame's one
        // check.
        if (dirty || !ReferenceEquals(bakedFrom, points) || (space == SplineSpace.Local && PlacementChanged()))
        {
            Bake();
        }
    }

    private bool PlacementChanged()
    {
        // Checked at most once a frame: walking the parents on every evaluation would add up.
        var frame = EngineHost.Current?.TimeState.FrameCount ?? -2;
        // Without a current host the frame is -2, which differs from the initial -1, so the first
        // call still compares.
        if (frame == placementCheckedFrame)
        {
            return false;
        }
        placementCheckedFrame = frame;
        return transform.position != bakedPosition || transform.rotation != bakedRotation || transform.lossyScale != bakedScale;
    }

    private void Bake()
    {
        dirty = false;
        bakedFrom = points;
        bakedPosition = transform.position;
        bakedRotation = transform.rotation;
        bakedScale = transform.lossyScale;
        var n = points.Length;
        // The length must match exactly, not just suffice: the sampling methods use
        // worldPositions.Length as the point count.
        if (worldPositions.Length != n)
        {
            worldPositions = new Vector3[n];
            worldNormals = new Vector3[n];
            sizes = new float[n];
        }
        for (var i = 0; i < n; i++)
        {
            var p = points[i];
            var normal = p.normal.sqrMagnitude > 1e-12f ? p.normal : Vector3.up;
            worldPositions[i] = space == SplineSpace.Local ? transform.TransformPoint(p.position) : p.position;
            worldNormals[i] = (space == SplineSpace.Local ? transform.TransformDirection(normal) : normal).normalized;
            sizes[i] = p.size;
        }
        // Four points give 3 segments open and 4 closed. Two points stay at one segment even when
        // closed.
        segmentCount = n < 2 ? 0 : closed && n > 2 ? n : n - 1;
        var perSegment = type == SplineType.Linear ? 1 : Math.Max(2, samplesPerSegment);
        // One more sample than steps, so both ends are stored: 3 segments of 24 give 73. A lone
        // point gives one sample, no points give none.
        sampleCount = segmentCount == 0 ? Math.Min(n, 1) : (segmentCount * perSegment) + 1;
        // These arrays only grow, so entries past sampleCount may be left from an earlier bake;
        // loops must stop at sampleCount.
        if (samples.Length < sampleCount)
        {
            samples = new Vector3[sampleCount];
            distances = new double[sampleCount];
        }
        totalLength = 0.0;
        for (var k = 0; k < sampleCount; k++)
        {
            // The single-point case is split off because sampleCount - 1 would be a zero divisor.
            samples[k] = segmentCount == 0 ? worldPositions[0] : PositionAt((double)k / (sampleCount - 1));
            if (k > 0)
            {
                totalLength += Vector3.Distance(samples[k - 1], samples[k]);
            }
            distances[k] = totalLength;
        }
        BuildChunks();
    }

    private void BuildChunks()
    {
        var segments = Math.Max(0, sampleCount - 1);
        // Rounds up, so a short last run gets its own chunk: 72 segments give 87 / 16 = 5 chunks,
        // the last holding 8.
        chunkCount = (segments + ChunkSegments - 1) / ChunkSegments;
        if (chunkCentres.Length < chunkCount)
        {
            chunkCentres = new Vector3[chunkCount];
            chunkRadii = new float[chunkCount];
        }
        for (var c = 0; c < chunkCount; c++)
        {
            var first = c * ChunkSegments;
            // Inclusive: the last sample of a chunk is also the first of the next, so the segment
            // joining them is covered.
            var last = Math.Min(first + ChunkSegments, sampleCount - 1);
            Vector3 lo = samples[first], hi = samples[first];
            for (var k = first + 1; k <= last; k++)
            {
                lo = Vector3.Min(lo, samples[k]);
                hi = Vector3.Max(hi, samples[k]);
            }
            var centre = (lo + hi) * 0.5f;
            var r2 = 0f;
            for (var k = first; k <= last; k++)
            {
                // A sphere holding both ends of a segment holds the whole segment, so measuring
                // the samples is enough.
                r2 = MathF.Max(r2, (samples[k] - centre).sqrMagnitude);
            }
            chunkCentres[c] = centre;
            // A hair larger, so rounding never skips a run that holds the nearest point.
            chunkRadii[c] = (MathF.Sqrt(r2) * 1.0001f) + 1e-4f;
        }
    }

    /// <summary>The curve parameter (0..1, segments sharing it equally) at <paramref name="distance"/> along the path.</summary>
    private double ParameterAt(double distance)
    {
        if (sampleCount < 2 || totalLength <= 0.0)
        {
            return 0.0;
        }
        var lo = 0;
        var hi = sampleCount - 1;
        // Narrows to the table interval around the distance. With distances 0, 1, 4 and a distance
        // of 2.5, lo ends at 1 and hi at 2, f is 0.5 and the result is 1.5 / 2 = 0.75.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (distances[mid] <= distance)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        var span = distances[hi] - distances[lo];
        // Coinciding samples leave no span to divide by, so the interval's start is used.
        var f = span > 1e-12 ? Math.Clamp((distance - distances[lo]) / span, 0.0, 1.0) : 0.0;
        return (lo + f) / (sampleCount - 1);
    }

    /// <summary>
    /// Needs from to be no greater than to, as the closing Math.Clamp throws when its bounds are
    /// reversed.
    /// </summary>
    private double NearestPercent(Vector3 point, double from, double to)
    {
        if (sampleCount < 2 || totalLength <= 0.0)
        {
            return 0.0;
        }
        var lo = Math.Clamp(from, 0.0, 1.0) * totalLength;
        var hi = Math.Clamp(to, 0.0, 1.0) * totalLength;
        var best = double.MaxValue;
        var bestDistance = lo;
        for (var c = 0; c < chunkCount; c++)
        {
            var first = c * ChunkSegments;
            var end = Math.Min(first + ChunkSegments, sampleCount - 1);
            if (distances[end] < lo || distances[first] > hi)
            {
                continue;
            }
            var gap = Vector3.Distance(point, chunkCentres[c]) - chunkRadii[c];
            // The gap is the least distance anything in the sphere can have. Zero or less means
            // the point is inside, so the chunk must be searched. The gap is squared because best
            // holds a squared distance.
            if (gap > 0f && (double)gap * gap >= best)
            {
                continue;
            }
            for (var k = first; k < end; k++)
            {
                if (distances[k + 1] < lo || distances[k] > hi)
                {
                    continue;
                }
                var a = samples[k];
                var ab = samples[k + 1] - a;
                var len2 = ab.sqrMagnitude;
                var f = len2 > 1e-12f ? Mathf.Clamp01(Vector3.Dot(point - a, ab) / len2) : 0f;
                var d2 = (a + (ab * f) - point).sqrMagnitude;
                // Strictly less, so on a tie the place nearer the start wins.
                if (d2 < best)
                {
                    best = d2;
                    bestDistance = distances[k] + ((distances[k + 1] - distances[k]) * f);
                }
            }
        }
        // A segment may straddle a limit: with lo at 5, a segment from 4 to 6 can give 4.2, which
        // is pulled back to 5.
        return Math.Clamp(bestDistance, lo, hi) / totalLength;
    }

    /// <summary>
    /// Takes a curve parameter, not a percent of length; Evaluate converts first and fills in
    /// result.percent afterwards.
    /// </summary>
    private void SampleAt(double u, ref SplineSample result)
    {
        var n = worldPositions.Length;
        if (n == 0)
        {
            result = default;
            result.forward = Vector3.forward;
            result.up = Vector3.up;
            return;
        }
        if (segmentCount == 0)
        {
            result.position = worldPositions[0];
            result.forward = Vector3.forward;
            result.up = worldNormals[0];
            result.size = sizes[0];
            return;
        }
        Locate(u, out var segment, out var t);
        var i1 = segment;
        var i2 = (segment + 1) % n;
        Vector3 position;
        Vector3 tangent;
        if (type == SplineType.Linear)
        {
            position = Vector3.LerpUnclamped(worldPositions[i1], worldPositions[i2], t);
            tangent = worldPositions[i2] - worldPositions[i1];
        }
        else
        {
            ControlPoints(segment, out var p0, out var p1, out var p2, out var p3);
            position = CatmullRom(p0, p1, p2, p3, t);
            tangent = CatmullRomTangent(p0, p1, p2, p3, t);
        }
        // A curve can have no usable tangent where points coincide, so the chord stands in, and
        // world forward if that is too short as well.
        if (tangent.sqrMagnitude < 1e-10f)
        {
            tangent = worldPositions[i2] - worldPositions[i1];
        }
        var forward = tangent.sqrMagnitude < 1e-10f ? Vector3.forward : tangent.normalized;
        var normal = Vector3.LerpUnclamped(worldNormals[i1], worldNormals[i2], t);
        // Removes the part of the normal that lies along the path. Normal (0, 1, 0) with forward
        // (0, 0.6, 0.8) leaves (0, 0.64, -0.48), which normalizes to (0, 0.8, -0.6).
        var up = normal - (forward * Vector3.Dot(normal, forward));
        if (up.sqrMagnitude < 1e-6f)
        {
            // Running straight along the point normals (a vertical drop): any square up will do.
            var right = Vector3.Cross(Vector3.up, forward);
            // When the path is vertical the cross product with world up vanishes too, so a fixed
            // axis is used.
            if (right.sqrMagnitude < 1e-6f)
            {
                right = Vector3.right;
            }
            up = Vector3.Cross(forward, right);
        }
        result.position = position;
        result.forward = forward;
        result.up = up.normalized;
        result.size = Mathf.LerpUnclamped(sizes[i1], sizes[i2], t);
    }

    private Vector3 PositionAt(double u)
    {
        Locate(u, out var segment, out var t);
        if (type == SplineType.Linear)
        {
            return Vector3.LerpUnclamped(worldPositions[segment], worldPositions[(segment + 1) % worldPositions.Length], t);
        }
        ControlPoints(segment, out var p0, out var p1, out var p2, out var p3);
        return CatmullRom(p0, p1, p2, p3, t);
    }

    /// <summary>
    /// Needs at least one segment. With 3 segments, 0.5 gives segment 1 at t 0.5; 1 gives 3.0,
    /// which is held to segment 2 at t 1 rather than a segment past the end.
    /// </summary>
    private void Locate(double u, out int segment, out float t)
    {
        var x = Math.Clamp(u, 0.0, 1.0) * segmentCount;
        segment = Math.Min((int)x, segmentCount - 1);
        t = (float)(x - segment);
    }

    private void ControlPoints(int segment, out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        var w = worldPositions;
        var n = w.Length;
        p1 = w[segment];
        p2 = w[(segment + 1) % n];
        // True only for a closed path of three or more points, where neighbours wrap round the
        // array.
        if (segmentCount == n)
        {
            p0 = w[(segment + n - 1) % n];
            p3 = w[(segment + 2) % n];
            return;
        }
        // Open ends mirror their neighbour, so the path leaves the end point heading at the next one.
        p0 = segment > 0 ? w[segment - 1] : (2f * p1) - p2;
        p3 = segment + 2 < n ? w[segment + 2] : (2f * p2) - p1;
    }

    /// <summary>
    /// Gives p1 at t 0 and p2 at t 1; p0 and p3 only shape the bend.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }

    /// <summary>
    /// The derivative of CatmullRom by t, so the two must change together. It is half of p2 - p0 at
    /// t 0 and half of p3 - p1 at t 1, so adjoining segments agree in direction at their shared
    /// point.
    /// </summary>
    private static Vector3 CatmullRomTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * ((p2 - p0) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * (2f * t)) + (((3f * p1) - p0 - (3f * p2) + p3) * (3f * t * t)));
}
