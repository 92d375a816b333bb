namespace Splashdown.Engine;

/// <summary>How a texture is sampled between pixels.</summary>
public enum FilterMode
{
    /// <summary>Hard pixels: bitmap text and pixel art.</summary>
    Point,
    Bilinear,
    Trilinear,
}
