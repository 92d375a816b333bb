namespace Splashdown.Engine.Raylib;

/// <summary>How <see cref="GameWindow"/> opens and runs.</summary>
public sealed class WindowOptions
{
    /// <summary>The window's title.</summary>
    public string Title { get; init; } = "Splashdown";

    /// <summary>Design size of a landscape view in pixels; a portrait lock swaps it. Fitted to the monitor.</summary>
    public int DesignWidth { get; init; } = 1280;

    public int DesignHeight { get; init; } = 720;

    /// <summary>Waits for the display's refresh between frames.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Caps the frame rate when above 0 (where vsync does not hold it).</summary>
    public int TargetFps { get; init; }

    /// <summary>Multisampling on or off; null follows the host's quality preset at start (it cannot change while the window is open).</summary>
    public bool? AntiAliasing { get; init; }

    /// <summary>Writes a PNG of the last frame here when the run ends.</summary>
    public string? ScreenshotAtExit { get; init; }

    /// <summary>Folder for F12 screenshots; null uses "screenshots" in the data directory (or the working directory).</summary>
    public string? ScreenshotFolder { get; init; }

    /// <summary>Ends the run after this many frames.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>Ends the run after this many seconds of unscaled game time.</summary>
    public double? MaxSeconds { get; init; }

    /// <summary>Feeds every frame this many seconds instead of the measured time (repeatable runs and screenshots).</summary>
    public float? FixedFrameTime { get; init; }

    /// <summary>Lowers the 3D view's resolution while frames run longer than 1/60 s, and raises it again when they have room (see <see cref="DynamicResolution"/>); on by default.</summary>
    public bool HoldFrameRate { get; init; } = true;

    /// <summary>Opens with the debug overlay showing.</summary>
    public bool ShowDebugOverlay { get; init; }

    /// <summary>
    /// Brings the window back where the player left it (place, size for each shape, display, full screen), kept in
    /// the host's stored settings, and lets only the player (F11) turn full screen on or off. Off for tools and benches.
    /// </summary>
    public bool RememberPlacement { get; init; }

    /// <summary>Layers added to the presenter before the first frame.</summary>
    public IReadOnlyList<IScreenLayer> Layers { get; init; } = [];
}
