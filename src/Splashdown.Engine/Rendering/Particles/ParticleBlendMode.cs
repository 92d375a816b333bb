namespace Splashdown.Engine;

/// <summary>How particles combine with what is behind them.</summary>
public enum ParticleBlendMode
{
    /// <summary>See-through by the particle's alpha (bubbles, confetti, spray).</summary>
    Alpha,

    /// <summary>Adds light (sparks, stars, glows).</summary>
    Additive,
}
