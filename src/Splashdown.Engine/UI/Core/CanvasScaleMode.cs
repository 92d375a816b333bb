namespace Splashdown.Engine;

/// <summary>How a <see cref="CanvasScaler"/> picks a canvas's scale.</summary>
public enum CanvasScaleMode
{
    /// <summary>A fixed number of pixels per canvas unit.</summary>
    ConstantPixelSize,

    /// <summary>Fit a reference resolution to the screen.</summary>
    ScaleWithScreenSize,
}
