namespace Splashdown.Engine;

/// <summary>How a texture is sampled between pixels.</summary>
public enum FilterMode
{
    /// <summary>Hard pixels: bitmap text and pixel art.</summary>
    Point,

    /// <summary>Smoothly blended between neighbouring pixels.</summary>
    Bilinear,

    /// <summary>Blended between pixels and between mipmap levels: smooth at a distance, for tiled ground.</summary>
    Trilinear,
}
