namespace Splashdown.Engine;

/// <summary>A value picked at random between <see cref="min"/> and <see cref="max"/> for each new particle.</summary>
public struct ParticleRange
{
    public float min;
    public float max;

    public ParticleRange(float value)
    {
        min = value;
        max = value;
    }

    public ParticleRange(float min, float max)
    {
        this.min = min;
        this.max = max;
    }

    public static implicit operator ParticleRange(float value) => new(value);

    internal readonly float Pick(System.Random random) => min == max ? min : min + ((float)random.NextDouble() * (max - min));
}
