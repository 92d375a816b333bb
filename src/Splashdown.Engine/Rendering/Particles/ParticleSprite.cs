namespace Splashdown.Engine;

/// <summary>The built-in particle pictures (white, tinted by each particle's colour).</summary>
public enum ParticleSprite
{
    /// <summary>A round dot fading at its edge: smoke, splashes, glows.</summary>
    SoftDot,

    /// <summary>A ring with a highlight: bubbles.</summary>
    Bubble,

    /// <summary>A five-pointed star: bursts and sparkles.</summary>
    Star,

    /// <summary>A flat square: confetti.</summary>
    Square,

    /// <summary>A coin face with a star stamped on it.</summary>
    Coin,

    /// <summary>A small bright dot with a sharper falloff: sparks (stretched particles draw it as a streak).</summary>
    Spark,

    /// <summary>A thin ring: ripples and shock waves.</summary>
    Ring,
}
