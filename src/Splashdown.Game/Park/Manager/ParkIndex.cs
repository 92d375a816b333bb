using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Park;

/// <summary>Stored indices the park uses as array indices, kept inside the array they index.</summary>
internal static class ParkIndex
{
    /// <summary>The stored int under <paramref name="key"/>, clamped into 0..<paramref name="length"/>-1 with a warning when it was outside (through <see cref="StoredIndex"/>, as every scene reads stored indices).</summary>
    public static int Read(string key, int length) => length > 0 ? StoredIndex.Read(key, length) : Clamp(key, 0, length);

    /// <summary><paramref name="value"/> kept inside 0..<paramref name="length"/>-1, with a warning naming <paramref name="what"/> when it was outside.</summary>
    public static int Clamp(string what, int value, int length)
    {
        if (length <= 0)
        {
            Log.Error($"{what}: the park has nothing to pick from");
            return 0;
        }
        if ((uint)value < (uint)length)
        {
            return value;
        }
        var kept = Math.Clamp(value, 0, length - 1);
        Log.Warning($"{what} {value} is outside 0..{length - 1}; using {kept}");
        return kept;
    }
}
