namespace Splashdown.Engine;

/// <summary>
/// Glyph advances of the UI font at any pixel size, as the drawing layer advances them: the rasteriser
/// rounds each advance down to whole pixels at the atlas size and scales the result to the drawn size.
/// </summary>
internal static class FontMetrics
{
    private static readonly int QuestionMark = GlyphSet.IndexOf('?');

    // [style][atlas][glyph] in whole atlas pixels.
    private static readonly int[][][] Advances = Build();

    /// <summary>Advance of <paramref name="codepoint"/> in pixels at <paramref name="pixelSize"/>.</summary>
    public static float Advance(int codepoint, FontStyle style, float pixelSize)
    {
        var atlas = GlyphSet.AtlasSizeFor(pixelSize);
        var table = Advances[(int)style][AtlasSlot(atlas)];
        var i = GlyphSet.IndexOf(codepoint);
        return table[i < 0 ? QuestionMark : i] * pixelSize / atlas;
    }

    /// <summary>Width in pixels of <paramref name="text"/>[start, start + length) on one line.</summary>
    public static float Measure(string text, int start, int length, FontStyle style, float pixelSize)
    {
        var atlas = GlyphSet.AtlasSizeFor(pixelSize);
        var table = Advances[(int)style][AtlasSlot(atlas)];
        var sum = 0;
        var end = start + length;
        for (var k = start; k < end; k++)
        {
            var c = NextCodepoint(text, ref k, end);
            var i = GlyphSet.IndexOf(c);
            sum += table[i < 0 ? QuestionMark : i];
        }
        return sum * pixelSize / atlas;
    }

    /// <summary>The codepoint at <paramref name="k"/>, stepping over the low half of a surrogate pair.</summary>
    public static int NextCodepoint(string text, ref int k, int end)
    {
        var c = text[k];
        if (char.IsHighSurrogate(c) && k + 1 < end && char.IsLowSurrogate(text[k + 1]))
        {
            k++;
            return char.ConvertToUtf32(c, text[k]);
        }
        return c;
    }

    private static int AtlasSlot(int atlas)
    {
        var sizes = GlyphSet.AtlasSizes;
        for (var i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] == atlas)
            {
                return i;
            }
        }
        return sizes.Length - 1;
    }

    private static int[][][] Build()
    {
        var styles = new int[2][][];
        styles[(int)FontStyle.Normal] = ForStyle(DejaVuMetrics.Regular);
        styles[(int)FontStyle.Bold] = ForStyle(DejaVuMetrics.Bold);
        return styles;
    }

    private static int[][] ForStyle(ReadOnlySpan<ushort> units)
    {
        var sizes = GlyphSet.AtlasSizes;
        var perAtlas = new int[sizes.Length][];
        for (var s = 0; s < sizes.Length; s++)
        {
            var scale = (float)sizes[s] / DejaVuMetrics.LineUnits;
            var table = new int[units.Length];
            for (var i = 0; i < units.Length; i++)
            {
                table[i] = (int)(units[i] * scale);
            }
            perAtlas[s] = table;
        }
        return perAtlas;
    }
}
