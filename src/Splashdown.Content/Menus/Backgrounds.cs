using Splashdown.Engine;

namespace Splashdown.Content.Menus;

/// <summary>Full-screen painted backgrounds, made once per process on first use.</summary>
internal static class Backgrounds
{
    private static readonly Lazy<UiTexture> sky = new(PaintSky);
    private static readonly Lazy<UiTexture> sunburst = new(PaintSunburst);

    /// <summary>Deep blue at the top to bright turquoise at the bottom.</summary>
    public static UiTexture Sky => sky.Value;

    /// <summary>Sky with soft rays from the middle and a wavy pool along the bottom: the splash screen.</summary>
    public static UiTexture Sunburst => sunburst.Value;

    private static UiTexture PaintSky()
    {
        var p = new UiPainter(64, 128);
        p.VerticalGradient(Color.FromHex("#1E88E5"), Color.FromHex("#4DD0E1"));
        return p.ToTexture("sky");
    }

    private static UiTexture PaintSunburst()
    {
        var p = new UiPainter(640, 360);
        p.VerticalGradient(Color.FromHex("#2196F3"), Color.FromHex("#80DEEA"));
        var centre = new Vector2(320f, 150f);
        const int Rays = 16;
        for (var i = 0; i < Rays; i += 2)
        {
            var a0 = i * MathF.PI * 2f / Rays;
            var a1 = (i + 1) * MathF.PI * 2f / Rays;
            p.Polygon([centre, centre + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 700f), centre + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 700f)],
                new Color(1f, 1f, 1f, 0.09f));
        }
        p.Circle(centre.x, centre.y, 120f, new Color(1f, 1f, 0.85f, 0.18f));
        p.Circle(centre.x, centre.y, 70f, new Color(1f, 1f, 0.9f, 0.22f));
        // Two rows of waves along the bottom: the pool the logo splashes into.
        Waves(p, 286f, 12f, Color.FromHex("#26C6DA"));
        Waves(p, 312f, 10f, Color.FromHex("#00ACC1"));
        p.Shape(0f, 330f, 640f, 360f, Color.FromHex("#0097A7"), (x, y) => 336f - y);
        return p.ToTexture("sunburst");
    }

    private static void Waves(UiPainter p, float level, float height, Color colour) =>
        p.Shape(0f, level - height, p.Width, p.Height, colour, (x, y) => (level + (MathF.Sin(x * 0.045f) * height)) - y);
}
