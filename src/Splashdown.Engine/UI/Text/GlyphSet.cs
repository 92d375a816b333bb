namespace Splashdown.Engine;

/// <summary>
/// The characters the UI font covers (printable ASCII, Latin-1 and a few symbols the game uses:
/// arrows, stars, hearts, ticks, the euro) and the pixel sizes the drawing layer rasterises them at.
/// Text is laid out with the advances of the atlas a size is drawn from, so layout and drawing agree.
/// Anything else is drawn, and measured, as '?'.
/// </summary>
public static class GlyphSet
{
    private static readonly int[] Extras =
    [
        0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x21BB, 0x25B2,
        0x25B6, 0x25BC, 0x25C0, 0x2600, 0x2601, 0x2602, 0x2605, 0x2606, 0x263A, 0x2665, 0x266A, 0x26A1, 0x2713, 0x2714, 0x2716, 0x2764,
    ];

    private static readonly int[] All = Build();

    /// <summary>Pixel sizes of the glyph atlases, ascending.</summary>
    public static ReadOnlySpan<int> AtlasSizes => [32, 64, 128];

    /// <summary>Every covered codepoint, in the order of the metrics tables.</summary>
    public static ReadOnlySpan<int> Codepoints => All;

    /// <summary>The atlas a text of <paramref name="pixelSize"/> is drawn from: the smallest not below it, else the largest.</summary>
    public static int AtlasSizeFor(float pixelSize)
    {
        var sizes = AtlasSizes;
        for (var i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] >= pixelSize)
            {
                return sizes[i];
            }
        }
        return sizes[^1];
    }

    /// <summary>Position of <paramref name="codepoint"/> in <see cref="Codepoints"/>, or -1 when not covered.</summary>
    public static int IndexOf(int codepoint)
    {
        if (codepoint is >= 32 and < 127)
        {
            return codepoint - 32;
        }
        if (codepoint is >= 160 and < 256)
        {
            return codepoint - 160 + 95;
        }
        var i = Array.BinarySearch(Extras, codepoint);
        return i >= 0 ? 95 + 96 + i : -1;
    }

    private static int[] Build()
    {
        var list = new List<int>(95 + 96 + Extras.Length);
        for (var c = 32; c < 127; c++)
        {
            list.Add(c);
        }
        for (var c = 160; c < 256; c++)
        {
            list.Add(c);
        }
        list.AddRange(Extras);
        return list.ToArray();
    }
}
