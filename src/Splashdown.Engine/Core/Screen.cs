namespace Splashdown.Engine;

/// <summary>The current host's screen.</summary>
public static class Screen
{
    private static ScreenState State => EngineHost.Require().Screen;

    /// <summary>Width in pixels.</summary>
    public static int width => State.Width;

    /// <summary>Height in pixels.</summary>
    public static int height => State.Height;

    /// <summary>Density in dots per inch.</summary>
    public static float dpi => State.Dpi;

    /// <summary>The orientation lock; setting portrait or landscape reshapes the view.</summary>
    public static ScreenOrientation orientation
    {
        get => State.Orientation;
        set => State.Orientation = value;
    }

    /// <summary>Whether auto-rotation may turn to portrait (kept for the scripts; the desktop does not rotate).</summary>
    public static bool autorotateToPortrait
    {
        get => State.AutorotateToPortrait;
        set => State.AutorotateToPortrait = value;
    }

    /// <summary>Whether auto-rotation may turn to portrait upside down (kept for the scripts).</summary>
    public static bool autorotateToPortraitUpsideDown
    {
        get => State.AutorotateToPortraitUpsideDown;
        set => State.AutorotateToPortraitUpsideDown = value;
    }

    /// <summary>Whether auto-rotation may turn to landscape left (kept for the scripts).</summary>
    public static bool autorotateToLandscapeLeft
    {
        get => State.AutorotateToLandscapeLeft;
        set => State.AutorotateToLandscapeLeft = value;
    }

    /// <summary>Whether auto-rotation may turn to landscape right (kept for the scripts).</summary>
    public static bool autorotateToLandscapeRight
    {
        get => State.AutorotateToLandscapeRight;
        set => State.AutorotateToLandscapeRight = value;
    }

    /// <summary>Full screen on or off; the window turns borderless and covers the monitor while on.</summary>
    public static bool fullScreen
    {
        get => State.FullScreen;
        set => State.FullScreen = value;
    }

    /// <summary>Kind of full screen asked for (kept for the scripts; the desktop uses a borderless window).</summary>
    public static FullScreenMode fullScreenMode
    {
        get => State.FullScreenMode;
        set => State.FullScreenMode = value;
    }
}
