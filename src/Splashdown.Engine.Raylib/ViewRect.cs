namespace Splashdown.Engine.Raylib;

/// <summary>The game view inside the window, in window pixels from the top left; bars fill the rest.</summary>
public readonly record struct ViewRect(int X, int Y, int Width, int Height)
{
    /// <summary>The largest rectangle of <paramref name="aspect"/> (width over height) centred in a window of the given size.</summary>
    public static ViewRect Fit(int windowWidth, int windowHeight, float aspect)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new ViewRect(0, 0, Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        }
        var w = windowWidth;
        var h = (int)MathF.Round(w / aspect);
        if (h > windowHeight)
        {
            h = windowHeight;
            w = (int)MathF.Round(h * aspect);
        }
        // Within two pixels of the window is the window: no one-pixel bars from rounding.
        if (windowWidth - w <= 2 && windowHeight - h <= 2)
        {
            return new ViewRect(0, 0, windowWidth, windowHeight);
        }
        return new ViewRect((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    /// <summary>A window pixel in game-view pixels (origin top left of the view).</summary>
    public Vector2 ToView(float windowX, float windowY, int viewWidth, int viewHeight) => new(
        (windowX - X) * viewWidth / (float)Math.Max(1, Width),
        (windowY - Y) * viewHeight / (float)Math.Max(1, Height));
}
