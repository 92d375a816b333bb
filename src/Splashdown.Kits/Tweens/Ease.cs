/*
 * Maps clamped progress through a curve chosen by EaseType, using closed formulas with no stored
 * state. Evaluate picks the formula, with Pow for whole powers and BounceOut for the bounce
 * family. The in-out curves treat each half separately and meet at 0.5, and the in and in-out
 * bounces are built by flipping and halving BounceOut.
 */
using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>The easing curves: progress 0..1 in, eased progress out (0 at 0 and 1 at 1; back and elastic overshoot between).</summary>
public static class Ease
{
    /// <summary>
    /// Weight of the squared term that pulls against the cubic one. EaseInBack at 0.5 gives about
    /// 0.338 - 0.425 = -0.088, the dip below zero.
    /// </summary>
    private const float Back = 1.70158f;
    private const float BackInOut = Back * 1.525f;
    /// <summary>
    /// Makes the sine repeat every 3 units of 10t, or 0.3 of progress.
    /// </summary>
    private const float Elastic = 2f * MathF.PI / 3f;
    /// <summary>
    /// Makes the sine repeat every 4.5 units of 20t, or 0.225 of progress.
    /// </summary>
    private const float ElasticInOut = 2f * MathF.PI / 4.5f;

    /// <summary>Eased progress of <paramref name="t"/> (clamped to 0..1) under <paramref name="ease"/>.</summary>
    public static float Evaluate(EaseType ease, float t)
    {
        // The circular curves rely on this range, as a value outside it could put a negative
        // number under their square roots.
        t = Mathf.Clamp01(t);
        // Exponential and elastic curves return their end values directly, since a power of two
        // only nears zero: 2^-10 is still about 0.001. An unlisted ease value falls through to
        // linear.
        return ease switch
        {
            EaseType.Linear => t,
            EaseType.EaseInQuad => t * t,
            EaseType.EaseOutQuad => 1f - ((1f - t) * (1f - t)),
            EaseType.EaseInOutQuad => t < 0.5f ? 2f * t * t : 1f - (Pow(2f - (2f * t), 2) / 2f),
            EaseType.EaseInCubic => t * t * t,
            EaseType.EaseOutCubic => 1f - Pow(1f - t, 3),
            EaseType.EaseInOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Pow(2f - (2f * t), 3) / 2f),
            EaseType.EaseInQuart => Pow(t, 4),
            EaseType.EaseOutQuart => 1f - Pow(1f - t, 4),
            EaseType.EaseInOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - (Pow(2f - (2f * t), 4) / 2f),
            EaseType.EaseInQuint => Pow(t, 5),
            EaseType.EaseOutQuint => 1f - Pow(1f - t, 5),
            EaseType.EaseInOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - (Pow(2f - (2f * t), 5) / 2f),
            EaseType.EaseInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.EaseOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.EaseInOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            EaseType.EaseInExpo => t <= 0f ? 0f : MathF.Pow(2f, (10f * t) - 10f),
            EaseType.EaseOutExpo => t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t),
            EaseType.EaseInOutExpo => t <= 0f ? 0f : t >= 1f ? 1f
                : t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            EaseType.EaseInCirc => 1f - MathF.Sqrt(1f - (t * t)),
            EaseType.EaseOutCirc => MathF.Sqrt(1f - ((t - 1f) * (t - 1f))),
            EaseType.EaseInOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - (4f * t * t))) / 2f
                : (MathF.Sqrt(1f - Pow(2f - (2f * t), 2)) + 1f) / 2f,
            EaseType.EaseInBack => ((Back + 1f) * t * t * t) - (Back * t * t),
            EaseType.EaseOutBack => 1f + ((Back + 1f) * Pow(t - 1f, 3)) + (Back * Pow(t - 1f, 2)),
            EaseType.EaseInOutBack => t < 0.5f
                ? Pow(2f * t, 2) * (((BackInOut + 1f) * 2f * t) - BackInOut) / 2f
                : ((Pow((2f * t) - 2f, 2) * (((BackInOut + 1f) * ((t * 2f) - 2f)) + BackInOut)) + 2f) / 2f,
            EaseType.EaseInElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * Elastic),
            EaseType.EaseOutElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : (MathF.Pow(2f, -10f * t) * MathF.Sin(((10f * t) - 0.75f) * Elastic)) + 1f,
            EaseType.EaseInOutElastic => t <= 0f ? 0f : t >= 1f ? 1f
                : t < 0.5f
                    ? -(MathF.Pow(2f, (20f * t) - 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticInOut)) / 2f
                    : (MathF.Pow(2f, (-20f * t) + 10f) * MathF.Sin(((20f * t) - 11.125f) * ElasticInOut) / 2f) + 1f,
            EaseType.EaseInBounce => 1f - BounceOut(1f - t),
            EaseType.EaseOutBounce => BounceOut(t),
            EaseType.EaseInOutBounce => t < 0.5f ? (1f - BounceOut(1f - (2f * t))) / 2f : (1f + BounceOut((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>
    /// Multiplies n times, so n of zero or less returns 1.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = 1f;
        for (var i = 0; i < n; i++)
        {
            r *= x;
        }
        return r;
    }

    /// <summary>
    /// Four parabolas joined at height 1, for t in 0..1. As n1 is d1 squared, the first arc reaches
    /// exactly 1 at t = 1 / d1.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n1 = 7.5625f;
        const float d1 = 2.75f;
        if (t < 1f / d1)
        {
            return n1 * t * t;
        }
        if (t < 2f / d1)
        {
            // Shifts t to the arc's lowest point. The edges lie 0.5 / d1 away, adding 0.25 to 0.75
            // and so meeting the neighbours at 1.
            t -= 1.5f / d1;
            return (n1 * t * t) + 0.75f;
        }
        if (t < 2.5f / d1)
        {
            t -= 2.25f / d1;
            return (n1 * t * t) + 0.9375f;
        }
        // The last arc bottoms out at 0.984375; at t = 1 the offset is 0.125 / d1, adding 0.015625
        // to land on 1.
        t -= 2.625f / d1;
        return (n1 * t * t) + 0.984375f;
    }
}
