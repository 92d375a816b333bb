namespace Splashdown.Engine;

/// <summary>How the screen is held.</summary>
public enum ScreenOrientation
{
    /// <summary>Held upright: taller than wide.</summary>
    Portrait = 1,

    /// <summary>Upright, turned over: taller than wide.</summary>
    PortraitUpsideDown = 2,

    /// <summary>Held sideways: wider than tall (the desktop's default).</summary>
    LandscapeLeft = 3,

    /// <summary>Sideways the other way: wider than tall.</summary>
    LandscapeRight = 4,

    /// <summary>Follows the device; the screen's shape is left as it is.</summary>
    AutoRotation = 5,
}
