namespace Splashdown.Engine;

/// <summary>Shadows drawn by a quality preset.</summary>
public enum ShadowQuality
{
    /// <summary>No shadows.</summary>
    Disable,

    /// <summary>One shadow-map sample per pixel.</summary>
    HardOnly,

    /// <summary>Several filtered samples per pixel for soft edges.</summary>
    All,
}
