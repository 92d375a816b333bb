namespace Splashdown.Engine;

/// <summary>The shape of a synthesized tone.</summary>
public enum Waveform
{
    /// <summary>Pure and soft: bells, bubbles, sub bass.</summary>
    Sine,

    /// <summary>Hollow and bright, classic game bleeps; the duty sets its width.</summary>
    Square,

    /// <summary>Mellow, flute-like; good bass.</summary>
    Triangle,

    /// <summary>Buzzy and rich: brass, engines, boosts.</summary>
    Saw,

    /// <summary>White noise: splashes, whooshes, drums.</summary>
    Noise,
}
