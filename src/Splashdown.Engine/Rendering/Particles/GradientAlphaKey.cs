namespace Splashdown.Engine;

/// <summary>An opacity at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public struct GradientAlphaKey
{
    /// <summary>Opacity at this key, 0..1.</summary>
    public float alpha;

    /// <summary>Where the key sits, 0..1 of the particle's life.</summary>
    public float time;

    /// <summary>Opacity <paramref name="alpha"/> at <paramref name="time"/> (0..1 of the life).</summary>
    public GradientAlphaKey(float alpha, float time)
    {
        this.alpha = alpha;
        this.time = time;
    }
}
