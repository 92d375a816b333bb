namespace Splashdown.Engine;

/// <summary>
/// A smooth curve through vector keys (cubic Hermite with Catmull-Rom tangents). A looping curve is
/// periodic, so the last key runs smoothly into the first; an open curve eases into its end keys.
/// </summary>
internal sealed class Vector3Curve
{
    private readonly float[] times;
    private readonly Vector3[] values;
    private readonly Vector3[] tangents;
    private readonly float period;

    /// <param name="keys">Keys in any order; a looping curve drops a key at the period (it repeats the first).</param>
    /// <param name="period">The clip length for a looping curve, 0 for an open one.</param>
    public Vector3Curve(ReadOnlySpan<ClipKey> keys, float period)
    {
        if (keys.IsEmpty)
        {
            throw new ArgumentException("a curve needs at least one key", nameof(keys));
        }
        var sorted = keys.ToArray();
        Array.Sort(sorted, static (a, b) => a.time.CompareTo(b.time));
        var n = sorted.Length;
        if (period > 0f)
        {
            while (n > 1 && sorted[n - 1].time >= period - 1e-5f)
            {
                n--;
            }
        }
        times = new float[n];
        values = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            times[i] = sorted[i].time;
            values[i] = sorted[i].value;
        }
        this.period = period;
        tangents = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            tangents[i] = Tangent(i);
        }
    }

    /// <summary>The value at <paramref name="time"/> seconds (wrapped by the period, or clamped to the keys).</summary>
    public Vector3 Evaluate(float time)
    {
        var n = times.Length;
        if (n == 1)
        {
            return values[0];
        }
        if (period > 0f)
        {
            time -= MathF.Floor(time / period) * period;
            if (time < times[0] || time >= times[n - 1])
            {
                // The wrap segment runs from the last key to the first key of the next cycle.
                var t0 = times[n - 1];
                var t1 = times[0] + period;
                var local = time < times[0] ? time + period : time;
                return Hermite(values[n - 1], tangents[n - 1], values[0], tangents[0], t0, t1, local);
            }
        }
        else
        {
            if (time <= times[0])
            {
                return values[0];
            }
            if (time >= times[n - 1])
            {
                return values[n - 1];
            }
        }
        var i = 0;
        while (i < n - 2 && time >= times[i + 1])
        {
            i++;
        }
        return Hermite(values[i], tangents[i], values[i + 1], tangents[i + 1], times[i], times[i + 1], time);
    }

    private Vector3 Tangent(int i)
    {
        var n = times.Length;
        if (n < 2)
        {
            return Vector3.zero;
        }
        if (period > 0f)
        {
            var prev = i == 0 ? n - 1 : i - 1;
            var next = i == n - 1 ? 0 : i + 1;
            var tPrev = i == 0 ? times[prev] - period : times[prev];
            var tNext = i == n - 1 ? times[next] + period : times[next];
            return (values[next] - values[prev]) / MathF.Max(tNext - tPrev, 1e-6f);
        }
        if (i == 0 || i == n - 1)
        {
            return Vector3.zero;
        }
        return (values[i + 1] - values[i - 1]) / MathF.Max(times[i + 1] - times[i - 1], 1e-6f);
    }

    private static Vector3 Hermite(Vector3 p0, Vector3 m0, Vector3 p1, Vector3 m1, float t0, float t1, float time)
    {
        var span = t1 - t0;
        if (span <= 1e-6f)
        {
            return p1;
        }
        var s = (time - t0) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (p0 * h00) + (m0 * (h10 * span)) + (p1 * h01) + (m1 * (h11 * span));
    }
}
