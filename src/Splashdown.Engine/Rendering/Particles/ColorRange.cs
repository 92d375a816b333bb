namespace Splashdown.Engine;

/// <summary>A start colour: one colour, or picked at random between two for each new particle.</summary>
public struct ColorRange
{
    public Color min;
    public Color max;

    public ColorRange(Color color)
    {
        min = color;
        max = color;
    }

    public ColorRange(Color min, Color max)
    {
        this.min = min;
        this.max = max;
    }

    public static implicit operator ColorRange(Color color) => new(color);

    internal readonly Color Pick(System.Random random) => min == max ? min : Color.Lerp(min, max, (float)random.NextDouble());
}
