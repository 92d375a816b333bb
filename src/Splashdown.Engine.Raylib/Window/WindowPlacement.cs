namespace Splashdown.Engine.Raylib;

/// <summary>A rectangle on the desktop in screen pixels, origin at the top left of the first display.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    /// <summary>True when the point lies inside.</summary>
    public bool Contains(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;

    /// <summary>How many pixels this and <paramref name="other"/> share.</summary>
    public long Overlap(DesktopRect other)
    {
        var w = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        var h = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return w <= 0 || h <= 0 ? 0 : (long)w * h;
    }
}

/// <summary>
/// Where the window goes: a first start fits the design size for the orientation to a display, and a
/// remembered place is brought back onto the displays that exist now (a display unplugged, a smaller
/// one, a resolution lowered) so the window never opens out of sight or larger than its display.
/// </summary>
public static class WindowPlacement
{
    /// <summary>Pixels kept free below a fitted window for a task bar or dock.</summary>
    public const int TaskBarRoom = 48;

    /// <summary>The smallest window the game makes, in pixels along its short side.</summary>
    public const int MinimumShortSide = 240;

    /// <summary>
    /// The window for a first start on <paramref name="display"/>: the design size (already turned for the
    /// orientation), shrunk to fit inside the display less <see cref="TaskBarRoom"/> if need be, centred.
    /// </summary>
    public static DesktopRect FirstStart(int designWidth, int designHeight, DesktopRect display)
    {
        var (w, h) = FitSize(designWidth, designHeight, display.Width, display.Height - TaskBarRoom);
        return Centred(w, h, display);
    }

    /// <summary>
    /// A remembered window brought onto the displays there are: onto <paramref name="preferred"/> (the one it
    /// was on) if that still exists, else the display it overlaps most, else the first; shrunk to fit that
    /// display keeping its shape, and moved just enough to lie wholly on it. <paramref name="displays"/> must
    /// hold at least one display; the index of the display chosen comes back in <paramref name="displayIndex"/>.
    /// </summary>
    public static DesktopRect Restore(DesktopRect remembered, int preferred, IReadOnlyList<DesktopRect> displays, out int displayIndex)
    {
        if (displays.Count == 0)
        {
            throw new ArgumentException("no display", nameof(displays));
        }
        displayIndex = 0;
        if ((uint)preferred < (uint)displays.Count && displays[preferred].Overlap(remembered) > 0)
        {
            displayIndex = preferred;
        }
        else
        {
            long best = 0;
            for (var i = 0; i < displays.Count; i++)
            {
                var o = displays[i].Overlap(remembered);
                if (o > best)
                {
                    best = o;
                    displayIndex = i;
                }
            }
            if (best == 0 && (uint)preferred < (uint)displays.Count)
            {
                displayIndex = preferred;
            }
        }
        var d = displays[displayIndex];
        var width = Math.Max(remembered.Width, MinimumShortSide);
        var height = Math.Max(remembered.Height, MinimumShortSide);
        var (w, h) = FitSize(width, height, d.Width, d.Height);
        var x = Math.Clamp(remembered.X, d.X, d.X + d.Width - w);
        var y = Math.Clamp(remembered.Y, d.Y, d.Y + d.Height - h);
        return new DesktopRect(x, y, w, h);
    }

    /// <summary>
    /// The window for an orientation turn on <paramref name="display"/>: <paramref name="width"/> by
    /// <paramref name="height"/> (the size remembered for the new shape, or the design size fitted), centred
    /// where the window's middle was and kept on the display.
    /// </summary>
    public static DesktopRect Turned(int width, int height, int middleX, int middleY, DesktopRect display)
    {
        var (w, h) = FitSize(width, height, display.Width, display.Height - TaskBarRoom);
        var x = Math.Clamp(middleX - (w / 2), display.X, display.X + display.Width - w);
        var y = Math.Clamp(middleY - (h / 2), display.Y, display.Y + display.Height - h);
        return new DesktopRect(x, y, w, h);
    }

    private static DesktopRect Centred(int w, int h, DesktopRect display) =>
        new(display.X + ((display.Width - w) / 2), display.Y + ((display.Height - h) / 2), w, h);

    private static (int W, int H) FitSize(int w, int h, int roomW, int roomH)
    {
        if (roomW <= 0 || roomH <= 0 || w <= 0 || h <= 0)
        {
            return (Math.Max(w, 1), Math.Max(h, 1));
        }
        var k = MathF.Min(1f, MathF.Min(roomW / (float)w, roomH / (float)h));
        return (Math.Max(1, (int)(w * k)), Math.Max(1, (int)(h * k)));
    }
}
