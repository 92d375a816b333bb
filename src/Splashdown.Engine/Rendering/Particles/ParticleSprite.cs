namespace Splashdown.Engine;

/// <summary>The built-in particle pictures (white, tinted by each particle's colour).</summary>
public enum ParticleSprite
{
    SoftDot,
    Bubble,
    Star,
    Square,
    Coin,
    Spark,
    Ring,
}
