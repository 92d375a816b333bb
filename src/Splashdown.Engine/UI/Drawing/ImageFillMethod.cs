namespace Splashdown.Engine;

/// <summary>How much of an <see cref="Image"/> shows for its fill amount (progress bars, timers).</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>A strip from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,

    /// <summary>A strip from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,

    /// <summary>A pie from the bottom (origin 0), right (1), top (2) or left (3), clockwise unless told otherwise.</summary>
    Radial360,
}
