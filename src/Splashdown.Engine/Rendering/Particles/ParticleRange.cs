namespace Splashdown.Engine;

/// <summary>A value picked at random between <see cref="min"/> and <see cref="max"/> for each new particle.</summary>
public struct ParticleRange
{
    /// <summary>One end of the range.</summary>
    public float min;

    /// <summary>The other end (the same as <see cref="min"/> for one value).</summary>
    public float max;

    /// <summary>Always <paramref name="value"/>.</summary>
    public ParticleRange(float value)
    {
        min = value;
        max = value;
    }

    /// <summary>Random between <paramref name="min"/> and <paramref name="max"/>, drawn per particle.</summary>
    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    /// <summary>Always <paramref name="value"/>.</summary>
    public static implicit operator ParticleRange(float value) => new(value);

    internal readonly float Pick(System.Random random) => min == max ? min : min + ((float)random.NextDouble() * (max - min));
}
