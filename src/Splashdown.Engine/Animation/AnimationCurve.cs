namespace Splashdown.Engine;

/// <summary>
/// A float over time through keys (cubic Hermite between neighbours, with each key's slopes), for
/// tuning values that scenes set: a turn rate that swells and fades, an ease. Before the first key and
/// after the last the curve clamps, loops or ping-pongs by <see cref="preWrapMode"/> and
/// <see cref="postWrapMode"/>. Evaluating allocates nothing, so it is safe every frame.
/// </summary>
public sealed class AnimationCurve
{
    private Keyframe[] sorted;

    /// <summary>A curve through <paramref name="keys"/> (any order; sorted by time). No keys: the curve is 0 everywhere.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        sorted = Sort(keys);
    }

    /// <summary>What the curve does before its first key: clamps (Default, Once, ClampForever), loops or ping-pongs.</summary>
    public AnimationWrapMode preWrapMode { get; set; } = AnimationWrapMode.ClampForever;

    /// <summary>What the curve does after its last key: clamps (Default, Once, ClampForever), loops or ping-pongs.</summary>
    public AnimationWrapMode postWrapMode { get; set; } = AnimationWrapMode.ClampForever;

    /// <summary>A copy of the keys in time order; assign a new array to replace them.</summary>
    public Keyframe[] keys
    {
        get => (Keyframe[])sorted.Clone();
        set => sorted = Sort(value ?? []);
    }

    /// <summary>Number of keys.</summary>
    public int length => sorted.Length;

    /// <summary>The key at <paramref name="index"/> in time order.</summary>
    public Keyframe this[int index] => sorted[index];

    /// <summary>A flat curve of <paramref name="value"/> from <paramref name="timeStart"/> to <paramref name="timeEnd"/> seconds.</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve from one value to another that starts and ends with zero slope.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>Adds a key in time order and returns its index, or -1 (nothing added) when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        var at = 0;
        while (at < sorted.Length && sorted[at].time < key.time)
        {
            at++;
        }
        if (at < sorted.Length && sorted[at].time == key.time)
        {
            return -1;
        }
        var grown = new Keyframe[sorted.Length + 1];
        Array.Copy(sorted, grown, at);
        grown[at] = key;
        Array.Copy(sorted, at, grown, at + 1, sorted.Length - at);
        sorted = grown;
        return at;
    }

    /// <summary>Adds a key with flat tangents; see <see cref="AddKey(Keyframe)"/>.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>The curve's value at <paramref name="time"/> seconds.</summary>
    public float Evaluate(float time)
    {
        var keys = sorted;
        var n = keys.Length;
        if (n == 0)
        {
            return 0f;
        }
        if (n == 1)
        {
            return keys[0].value;
        }
        var first = keys[0].time;
        var last = keys[n - 1].time;
        if (time < first)
        {
            time = Wrap(time, first, last, preWrapMode);
        }
        else if (time > last)
        {
            time = Wrap(time, first, last, postWrapMode);
        }
        if (time <= first)
        {
            return keys[0].value;
        }
        if (time >= last)
        {
            return keys[n - 1].value;
        }
        // The last key at or before the time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }
        return Segment(in keys[lo], in keys[hi], time);
    }

    private static float Segment(in Keyframe a, in Keyframe b, float time)
    {
        var span = b.time - a.time;
        if (span <= 0f)
        {
            return b.value;
        }
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent))
        {
            return a.value;
        }
        var s = (time - a.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = (2f * s3) - (3f * s2) + 1f;
        var h10 = s3 - (2f * s2) + s;
        var h01 = (-2f * s3) + (3f * s2);
        var h11 = s3 - s2;
        return (h00 * a.value) + (h10 * span * a.outTangent) + (h01 * b.value) + (h11 * span * b.inTangent);
    }

    private static float Wrap(float time, float first, float last, AnimationWrapMode mode)
    {
        var span = last - first;
        if (span <= 0f)
        {
            return first;
        }
        return mode switch
        {
            AnimationWrapMode.Loop => first + Mathf.Repeat(time - first, span),
            AnimationWrapMode.PingPong => first + Mathf.PingPong(time - first, span),
            _ => Mathf.Clamp(time, first, last),
        };
    }

    private static Keyframe[] Sort(Keyframe[] keys)
    {
        var copy = (Keyframe[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.time.CompareTo(b.time));
        return copy;
    }
}
