using Splashdown.Engine;

namespace Splashdown.Game.Effects;

/// <summary>
/// Swells an object's scale a little and back, on unscaled time so it keeps going while the game is
/// paused: a steady breath on a control that asks to be pressed, or a heartbeat on a highlight ring.
/// Not for labels, which would re-lay every frame.
/// </summary>
public sealed class Pulse : Behaviour
{
    /// <summary>The curve of one swell.</summary>
    public enum Shape
    {
        /// <summary>Rises and falls evenly, like breathing.</summary>
        Breath,

        /// <summary>A quick swell and a slow settle, so it reads as a beat rather than a wobble.</summary>
        Beat,
    }

    /// <summary>How far the scale swells above 1 at the top.</summary>
    public float amount = 0.05f;

    /// <summary>Swells per second.</summary>
    public float rate = 1.1f;

    /// <summary>The curve of each swell.</summary>
    public Shape shape = Shape.Breath;

    /// <summary>Makes <paramref name="target"/> breathe by <paramref name="amount"/>: a control asking to be pressed.</summary>
    public static Pulse Breathe(GameObject target, float amount = 0.05f) => Add(target, Shape.Breath, amount);

    /// <summary>Makes <paramref name="target"/> beat by <paramref name="amount"/>: a highlight ring.</summary>
    public static Pulse Beat(GameObject target, float amount = 0.05f) => Add(target, Shape.Beat, amount);

    private static Pulse Add(GameObject target, Shape shape, float amount)
    {
        var pulse = target.AddComponent<Pulse>();
        pulse.shape = shape;
        pulse.amount = amount;
        return pulse;
    }

    protected override void Update()
    {
        var wave = MathF.Sin(Time.unscaledTime * rate * MathF.PI * 2f);
        var swell = shape == Shape.Beat ? MathF.Pow(MathF.Max(0f, wave), 3f) : 0.5f + (0.5f * wave);
        var s = 1f + (amount * swell);
        transform.localScale = new Vector3(s, s, 1f);
    }
}
