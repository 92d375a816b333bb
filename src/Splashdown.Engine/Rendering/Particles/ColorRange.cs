namespace Splashdown.Engine;

/// <summary>A start colour: one colour, or picked at random between two for each new particle.</summary>
public struct ColorRange
{
    /// <summary>The colour at one end of the range.</summary>
    public Color min;

    /// <summary>The colour at the other end (the same as <see cref="min"/> for one colour).</summary>
    public Color max;

    /// <summary>Always <paramref name="color"/>.</summary>
    public ColorRange(Color color)
    {
        min = color;
        max = color;
    }

    /// <summary>A random blend between <paramref name="min"/> and <paramref name="max"/>, drawn per particle.</summary>
    public ColorRange(Color min, Color max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>Always <paramref name="color"/>.</summary>
    public static implicit operator ColorRange(Color color) => new(color);

    internal readonly Color Pick(System.Random random) => min == max ? min : Color.Lerp(min, max, (float)random.NextDouble());
}
