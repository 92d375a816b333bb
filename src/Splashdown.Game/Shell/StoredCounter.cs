using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// Stored counters ("Cash", "PreLevel", "NextLevel", "AdsCaller", the video counts) add without wrapping:
/// a sum past the largest int stays at the largest int, so a balance near the top never turns negative.
/// </summary>
public static class StoredCounter
{
    /// <summary>
    /// Adds <paramref name="amount"/> (which may be negative) to the int under <paramref name="key"/>
    /// (<paramref name="defaultValue"/> when missing), stores the sum clamped to the int range and returns it.
    /// </summary>
    public static int Add(string key, int amount, int defaultValue = 0)
    {
        var sum = Sum(Settings.GetInt(key, defaultValue), amount);
        Settings.SetInt(key, sum);
        return sum;
    }

    /// <summary><paramref name="a"/> + <paramref name="b"/>, clamped to the int range instead of wrapping.</summary>
    public static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
