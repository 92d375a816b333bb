namespace Splashdown.Engine;

/// <summary>Colour and opacity over 0..1, each linear between keys (colour over a particle's life).</summary>
public sealed class Gradient
{
    private GradientColorKey[] colorKeyArray = [new(Color.white, 0f), new(Color.white, 1f)];
    private GradientAlphaKey[] alphaKeyArray = [new(1f, 0f), new(1f, 1f)];

    /// <summary>Colour keys sorted by time (0..1 of the life); setting them sorts a copy.</summary>
    public GradientColorKey[] colorKeys
    {
        get => colorKeyArray;
        set => SetKeys(value, alphaKeyArray);
    }

    /// <summary>Opacity keys sorted by time (0..1 of the life); setting them sorts a copy.</summary>
    public GradientAlphaKey[] alphaKeys
    {
        get => alphaKeyArray;
        set => SetKeys(colorKeyArray, value);
    }

    /// <summary>Sets both key lists (each sorted by time; an empty list means white or opaque).</summary>
    public void SetKeys(GradientColorKey[] colors, GradientAlphaKey[] alphas)
    {
        colorKeyArray = colors.Length == 0 ? [new(Color.white, 0f)] : (GradientColorKey[])colors.Clone();
        alphaKeyArray = alphas.Length == 0 ? [new(1f, 0f)] : (GradientAlphaKey[])alphas.Clone();
        Array.Sort(colorKeyArray, static (a, b) => a.time.CompareTo(b.time));
        Array.Sort(alphaKeyArray, static (a, b) => a.time.CompareTo(b.time));
    }

    /// <summary>The colour at <paramref name="time"/> (clamped to 0..1).</summary>
    public Color Evaluate(float time)
    {
        var t = Mathf.Clamp01(time);
        var c = EvaluateColor(t);
        c.a = EvaluateAlpha(t);
        return c;
    }

    /// <summary>From one colour to another, opacity following the colours' alpha.</summary>
    public static Gradient FromTo(Color start, Color end)
    {
        var g = new Gradient();
        g.SetKeys([new(start, 0f), new(end, 1f)], [new(start.a, 0f), new(end.a, 1f)]);
        return g;
    }

    /// <summary>Full opacity until <paramref name="fadeFrom"/>, then fading to nothing; colour stays white.</summary>
    public static Gradient FadeOut(float fadeFrom = 0.6f)
    {
        var g = new Gradient();
        g.SetKeys([new(Color.white, 0f)], [new(1f, 0f), new(1f, fadeFrom), new(0f, 1f)]);
        return g;
    }

    private Color EvaluateColor(float t)
    {
        var k = colorKeyArray;
        if (t <= k[0].time)
        {
            return k[0].color;
        }
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                var span = k[i].time - k[i - 1].time;
                return Color.Lerp(k[i - 1].color, k[i].color, span > 0f ? (t - k[i - 1].time) / span : 1f);
            }
        }
        return k[^1].color;
    }

    private float EvaluateAlpha(float t)
    {
        var k = alphaKeyArray;
        if (t <= k[0].time)
        {
            return k[0].alpha;
        }
        for (var i = 1; i < k.Length; i++)
        {
            if (t <= k[i].time)
            {
                var span = k[i].time - k[i - 1].time;
                return Mathf.Lerp(k[i - 1].alpha, k[i].alpha, span > 0f ? (t - k[i - 1].time) / span : 1f);
            }
        }
        return k[^1].alpha;
    }
}
