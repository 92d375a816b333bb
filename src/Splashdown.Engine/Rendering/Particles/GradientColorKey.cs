namespace Splashdown.Engine;

/// <summary>A colour at a time in 0..1 of a <see cref="Gradient"/>.</summary>
public struct GradientColorKey
{
    /// <summary>Colour at this key (its alpha is ignored).</summary>
    public Color color;

    /// <summary>Where the key sits, 0..1 of the particle's life.</summary>
    public float time;

    /// <summary>Colour <paramref name="color"/> at <paramref name="time"/> (0..1 of the life).</summary>
    public GradientColorKey(Color color, float time)
    {
        this.color = color;
        this.time = time;
    }
}
