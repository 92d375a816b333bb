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

    public static bool autorotateToPortrait
    {
        get => State.AutorotateToPortrait;
        set => State.AutorotateToPortrait = value;
    }

    public static bool autorotateToPortraitUpsideDown
    {
        get => State.AutorotateToPortraitUpsideDown;
        set => State.AutorotateToPortraitUpsideDown = value;
    }

    public static bool autorotateToLandscapeLeft
    {
        get => State.AutorotateToLandscapeLeft;
        set => State.AutorotateToLandscapeLeft = value;
    }

    public static bool autorotateToLandscapeRight
    {
        get => State.AutorotateToLandscapeRight;
        set => State.AutorotateToLandscapeRight = value;
    }

    public static bool fullScreen
    {
        get => State.FullScreen;
        set => State.FullScreen = value;
    }

    public static FullScreenMode fullScreenMode
    {
        get => State.FullScreenMode;
        set => State.FullScreenMode = value;
    }
}
