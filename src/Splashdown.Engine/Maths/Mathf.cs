namespace Splashdown.Engine;

/// <summary>Float helpers in the game's conventions: interpolations clamp, angles are degrees.</summary>
public static class Mathf
{
    /// <summary>Pi, as a float.</summary>
    public const float PI = MathF.PI;

    /// <summary>Multiply degrees by this to get radians.</summary>
    public const float Deg2Rad = MathF.PI / 180f;

    /// <summary>Multiply radians by this to get degrees.</summary>
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>A tiny float (0.000001) for comparisons near zero.</summary>
    public const float Epsilon = 1e-6f;

    /// <summary><paramref name="value"/> limited to min..max (min wins when min &gt; max).</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    /// <summary><paramref name="value"/> limited to min..max (min wins when min &gt; max).</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary><paramref name="value"/> limited to 0..1.</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    /// <summary>Linear interpolation with <paramref name="t"/> clamped to 0..1.</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    /// <summary>Linear interpolation; outside 0..1 <paramref name="t"/> goes past either end.</summary>
    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where <paramref name="value"/> lies between a and b, clamped to 0..1.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    /// <summary>Moves toward the target by at most <paramref name="maxDelta"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }
        return current + (MathF.Sign(target - current) * maxDelta);
    }

    /// <summary>Shortest signed difference from <paramref name="current"/> to <paramref name="target"/>, in -180..180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }
        return delta;
    }

    /// <summary>Angle interpolation that takes the shorter way round; t clamped to 0..1.</summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>
    /// Turns <paramref name="current"/> toward <paramref name="target"/> degrees the shorter way by at most
    /// <paramref name="maxDelta"/>, never past it.
    /// </summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }
        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Wraps <paramref name="t"/> into 0..length (length excluded).</summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Goes from 0 up to <paramref name="length"/> and back as <paramref name="t"/> grows, over and over.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Eased interpolation (slow at both ends, 3t² - 2t³) with <paramref name="t"/> clamped to 0..1.</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = (-2f * t * t * t) + (3f * t * t);
        return (to * t) + (from * (1f - t));
    }

    /// <summary>
    /// True when a and b differ by less than a millionth of the larger, or by less than 8 <see cref="Epsilon"/> near zero.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Absolute value.</summary>
    public static float Abs(float f) => MathF.Abs(f);

    /// <summary>1 for zero and above, -1 below (never 0).</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>The smaller of two values.</summary>
    public static float Min(float a, float b) => a < b ? a : b;

    /// <summary>The larger of two values.</summary>
    public static float Max(float a, float b) => a > b ? a : b;

    /// <summary>Square root; NaN below zero.</summary>
    public static float Sqrt(float f) => MathF.Sqrt(f);

    /// <summary>Sine of an angle in radians.</summary>
    public static float Sin(float f) => MathF.Sin(f);

    /// <summary>Cosine of an angle in radians.</summary>
    public static float Cos(float f) => MathF.Cos(f);

    /// <summary>Angle of (x, y) from the x axis, in radians, -pi..pi.</summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>Nearest whole number; halves go to the even one (2.5 gives 2).</summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f, MidpointRounding.ToEven);

    /// <summary>Largest whole number not above <paramref name="f"/>.</summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);

    /// <summary>Smallest whole number not below <paramref name="f"/>.</summary>
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
}
