namespace Splashdown.Engine;

/// <summary>
/// The screen of one host: size in pixels, density, orientation lock and full-screen flags.
/// Locking a portrait orientation makes the screen taller than wide and a landscape one wider
/// than tall; the window backend follows these values.
/// </summary>
public sealed class ScreenState
{
    private ScreenOrientation orientation = ScreenOrientation.LandscapeLeft;

    /// <summary>
    /// A screen of <paramref name="width"/> by <paramref name="height"/> pixels at <paramref name="dpi"/> dots per inch.
    /// </summary>
    public ScreenState(int width, int height, float dpi)
    {
        Width = width;
        Height = height;
        Dpi = dpi;
    }

    /// <summary>Width of the game view in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height of the game view in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>Density in dots per inch.</summary>
    public float Dpi { get; set; }

    /// <summary>Whether auto-rotation may turn to portrait (kept for the scripts; the desktop does not rotate).</summary>
    public bool AutorotateToPortrait { get; set; } = true;

    /// <summary>Whether auto-rotation may turn to portrait upside down (kept for the scripts).</summary>
    public bool AutorotateToPortraitUpsideDown { get; set; } = true;

    /// <summary>Whether auto-rotation may turn to landscape left (kept for the scripts).</summary>
    public bool AutorotateToLandscapeLeft { get; set; } = true;

    /// <summary>Whether auto-rotation may turn to landscape right (kept for the scripts).</summary>
    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>Full-screen flag.</summary>
    public bool FullScreen { get; set; }

    /// <summary>Kind of full screen used when <see cref="FullScreen"/> is on.</summary>
    public FullScreenMode FullScreenMode { get; set; } = FullScreenMode.Windowed;

    /// <summary>Raised when the size or orientation changes.</summary>
    public event Action? Changed;

    /// <summary>
    /// The orientation lock. Setting portrait or landscape swaps width and height if the shape is wrong, then raises
    /// <see cref="Changed"/>.
    /// </summary>
    public ScreenOrientation Orientation
    {
        get => orientation;
        set
        {
            orientation = value;
            var portrait = value is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
            var landscape = value is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
            if ((portrait && Width > Height) || (landscape && Height > Width))
            {
                (Width, Height) = (Height, Width);
            }
            Changed?.Invoke();
        }
    }

    /// <summary>True when the lock asks for a portrait view.</summary>
    public bool IsPortrait => orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>Sets the size in pixels (the window was resized).</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }
        Width = width;
        Height = height;
        Changed?.Invoke();
    }
}
