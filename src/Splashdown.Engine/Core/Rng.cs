namespace Splashdown.Engine;

/// <summary>The game's random numbers, from one seedable source per host (--seed makes runs repeat).</summary>
public static class Rng
{
    private static System.Random Source => EngineHost.Require().Random;

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public static int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : Source.Next(minInclusive, maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + ((float)Source.NextDouble() * (max - min));

    /// <summary>A float from 0 to 1.</summary>
    public static float value => (float)Source.NextDouble();

    /// <summary>Reseeds the source.</summary>
    public static void InitState(int seed) => EngineHost.Require().Reseed(seed);

    /// <summary>A point inside the unit sphere.</summary>
    public static Vector3 insideUnitSphere
    {
        get
        {
            while (true)
            {
                var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (p.sqrMagnitude <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A point inside the unit circle.</summary>
    public static Vector2 insideUnitCircle
    {
        get
        {
            while (true)
            {
                var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (p.sqrMagnitude <= 1f)
                {
                    return p;
                }
            }
        }
    }

    /// <summary>A direction of length 1.</summary>
    public static Vector3 onUnitSphere
    {
        get
        {
            var p = insideUnitSphere;
            return p.sqrMagnitude < 1e-6f ? Vector3.up : p.normalized;
        }
    }
}
