using RColor = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;
using RRect = Raylib_cs.Rectangle;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Immediate drawing in window pixels for screen layers that live outside the backend (ad overlays):
/// rounded panels and bars and text in the bundled font. Call only from a layer's Draw.
/// </summary>
public sealed class ScreenPainter : IDisposable
{
    private readonly UiFonts fonts;

    /// <summary>Creates a painter reading the bundled fonts from <paramref name="fontDirectory"/> (the output's Fonts folder by default).</summary>
    public ScreenPainter(string? fontDirectory = null) =>
        fonts = new UiFonts(fontDirectory ?? Path.Combine(AppContext.BaseDirectory, "Fonts"));

    /// <summary>A filled rectangle with rounded corners of <paramref name="radius"/> pixels.</summary>
    public void Panel(float x, float y, float width, float height, Color color, float radius = 0f)
    {
        var rect = new RRect(x, y, width, height);
        if (radius <= 0f)
        {
            RL.DrawRectangleRec(rect, ToColor(color));
            return;
        }
        var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(width, height)), 0f, 1f);
        RL.DrawRectangleRounded(rect, roundness, 8, ToColor(color));
    }

    /// <summary>Text of <paramref name="size"/> pixels centred on (<paramref name="cx"/>, <paramref name="cy"/>).</summary>
    public void TextCentred(string text, float cx, float cy, float size, Color color, bool bold = false)
    {
        var font = fonts.For(bold ? FontStyle.Bold : FontStyle.Normal, size);
        var extent = RL.MeasureTextEx(font, text, size, 0f);
        RL.DrawTextEx(font, text, new System.Numerics.Vector2(cx - (extent.X * 0.5f), cy - (extent.Y * 0.5f)), size, 0f, ToColor(color));
    }

    /// <summary>The window's size in pixels.</summary>
    public static (int Width, int Height) WindowSize => (RL.GetScreenWidth(), RL.GetScreenHeight());

    private static RColor ToColor(Color c) => new(
        (byte)Math.Clamp((int)(c.r * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.g * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255f + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.a * 255f + 0.5f), 0, 255));

    /// <inheritdoc/>
    public void Dispose() => fonts.Dispose();
}
