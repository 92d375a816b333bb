namespace Splashdown.Engine.Raylib;

/// <summary>
/// The window's place kept in the stored settings between runs: where it was, its size for each shape
/// (landscape and portrait scenes get their own), the display it was on and whether it was full screen.
/// </summary>
public static class WindowMemory
{
    /// <summary>int: the window's left edge on the desktop, in pixels.</summary>
    public const string X = "WindowX";

    /// <summary>int: the window's top edge on the desktop, in pixels.</summary>
    public const string Y = "WindowY";

    /// <summary>int: the window's width while a landscape scene shows.</summary>
    public const string Width = "WindowWidth";

    /// <summary>int: the window's height while a landscape scene shows.</summary>
    public const string Height = "WindowHeight";

    /// <summary>int: the window's width while a portrait scene (a race) shows.</summary>
    public const string PortraitWidth = "WindowPortraitWidth";

    /// <summary>int: the window's height while a portrait scene shows.</summary>
    public const string PortraitHeight = "WindowPortraitHeight";

    /// <summary>int: the display the window was on, 0 the first.</summary>
    public const string Display = "WindowDisplay";

    /// <summary>int: 1 when the player left the game full screen, 0 windowed.</summary>
    public const string FullScreen = "WindowFullScreen";

    /// <summary>True when a window was remembered (a run has stored its place).</summary>
    public static bool Remembered => Settings.HasKey(X) && Settings.HasKey(Y);

    /// <summary>The remembered size for a portrait or landscape window; false when none (or a nonsense one) was stored.</summary>
    public static bool TryGetSize(bool portrait, out int width, out int height)
    {
        width = Settings.GetInt(portrait ? PortraitWidth : Width);
        height = Settings.GetInt(portrait ? PortraitHeight : Height);
        return width > 0 && height > 0;
    }

    /// <summary>Stores where the window is and its size for its shape.</summary>
    public static void Store(DesktopRect window, bool portrait, int display)
    {
        Write(X, window.X);
        Write(Y, window.Y);
        Write(portrait ? PortraitWidth : Width, window.Width);
        Write(portrait ? PortraitHeight : Height, window.Height);
        Write(Display, display);
    }

    /// <summary>Stores the full-screen choice.</summary>
    public static void StoreFullScreen(bool on) => Write(FullScreen, on ? 1 : 0);

    // Each write is a committed store write: only what changed is written.
    private static void Write(string key, int value)
    {
        if (!Settings.HasKey(key) || Settings.GetInt(key) != value)
        {
            Settings.SetInt(key, value);
        }
    }
}
