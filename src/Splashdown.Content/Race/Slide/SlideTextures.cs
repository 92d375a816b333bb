using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The five looks of the channel, in the order the levels cycle through them: candy stripes, waves,
/// checks, dots and a gradient. One repeat covers the channel across (u) and 2.6 m along it (v).
/// Each is painted once a process and shared by every slide that wears it.
/// </summary>
internal static class SlideTextures
{
    public const int Count = 5;

    private const int Size = 128;

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Texture2D> Painted = new();

    public static Texture2D[] CreateAll() => [Stripes(), Waves(), Checks(), Dots(), Gradient()];

    /// <summary>Bands across the channel, aqua and white, with a darker edge down each wall.</summary>
    public static Texture2D Stripes() => Paint("SlideStripes", (u, v) =>
    {
        var band = ((int)MathF.Floor(v * 4f) & 1) == 0;
        return Walls(u, band ? Color.FromHex("#3ED6E8") : Color.FromHex("#F4FDFF"));
    });

    /// <summary>Rolling blue waves on pale water.</summary>
    public static Texture2D Waves() => Paint("SlideWaves", (u, v) =>
    {
        var crest = MathF.Sin((v * MathF.PI * 6f) + (MathF.Sin(u * MathF.PI * 4f) * 1.4f));
        var c = crest > 0.35f ? Color.FromHex("#2F9BFF") : crest > -0.2f ? Color.FromHex("#7CC7FF") : Color.FromHex("#D8F1FF");
        return Walls(u, c);
    });

    /// <summary>Pink and white checks.</summary>
    public static Texture2D Checks() => Paint("SlideChecks", (u, v) =>
    {
        var odd = (((int)MathF.Floor(u * 6f) + (int)MathF.Floor(v * 4f)) & 1) == 1;
        return Walls(u, odd ? Color.FromHex("#FF7EB6") : Color.FromHex("#FFF3F8"));
    });

    /// <summary>White dots on sunny yellow.</summary>
    public static Texture2D Dots() => Paint("SlideDots", (u, v) =>
    {
        var cu = (u * 6f) - MathF.Floor(u * 6f) - 0.5f;
        var shift = ((int)MathF.Floor(u * 6f) & 1) * 0.5f;
        var cv = (v * 4f) + shift - MathF.Floor((v * 4f) + shift) - 0.5f;
        var dot = (cu * cu * 1.6f) + (cv * cv) < 0.07f;
        return Walls(u, dot ? Color.white : Color.FromHex("#FFCE3A"));
    });

    /// <summary>Turquoise in the middle fading to violet up the walls.</summary>
    public static Texture2D Gradient() => Paint("SlideGradient", (u, _) =>
    {
        var t = MathF.Abs((u * 2f) - 1f);
        return Color.Lerp(Color.FromHex("#47F0D0"), Color.FromHex("#8E6BFF"), t * t);
    });

    // A slightly darker strip where the walls curl up, so the channel reads as a channel in every pattern.
    private static Color Walls(float u, Color c)
    {
        var t = MathF.Abs((u * 2f) - 1f);
        return t > 0.82f ? c * new Color(0.82f, 0.86f, 0.92f, 1f) : c;
    }

    private static Texture2D Paint(string name, Func<float, float, Color> colour) =>
        Painted.GetOrAdd(name, static (n, c) => PaintNow(n, c), colour);

    private static Texture2D PaintNow(string name, Func<float, float, Color> colour)
    {
        var tex = new Texture2D(Size, Size) { name = name, wrapMode = TextureWrapMode.Repeat, filterMode = FilterMode.Bilinear };
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                tex.SetPixel(x, y, colour((x + 0.5f) / Size, (y + 0.5f) / Size));
            }
        }
        tex.Apply();
        return tex;
    }
}
