namespace Splashdown.Engine;

/// <summary>A number over 0..1 of a particle's life, linear between (time, value) keys (size over lifetime).</summary>
public sealed class ParticleCurve
{
    private readonly Vector2[] keys;

    /// <summary>Keys as (time, value) pairs; they are sorted by time.</summary>
    public ParticleCurve(params Vector2[] keys)
    {
        this.keys = keys.Length == 0 ? [new Vector2(0f, 1f)] : (Vector2[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.x.CompareTo(b.x));
    }

    /// <summary>From <paramref name="start"/> at birth to <paramref name="end"/> at death.</summary>
    public static ParticleCurve Linear(float start, float end) => new(new Vector2(0f, start), new Vector2(1f, end));

    /// <summary>Quick growth to full size, then shrinking to nothing (pops, sparkles).</summary>
    public static ParticleCurve PopAndShrink => new(new Vector2(0f, 0.3f), new Vector2(0.15f, 1f), new Vector2(1f, 0f));

    /// <summary>The value at <paramref name="time"/> (clamped to 0..1), linear between the keys and flat beyond them.</summary>
    public float Evaluate(float time)
    {
        var t = Mathf.Clamp01(time);
        if (t <= keys[0].x)
        {
            return keys[0].y;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].x)
            {
                var span = keys[i].x - keys[i - 1].x;
                return Mathf.Lerp(keys[i - 1].y, keys[i].y, span > 0f ? (t - keys[i - 1].x) / span : 1f);
            }
        }
        return keys[^1].y;
    }
}
