/*
 * Turns a TrueType file held in memory into character-to-glyph lookups and advance widths in font
 * units. The constructor walks the table directory once and keeps the offsets of the metrics table
 * and of one character map; every later query reads the bytes at those offsets directly. A caller
 * maps a codepoint with GlyphIndex, passes the result to Advance, and divides by UnitsPerEm to
 * scale to a size. Nothing is cached per glyph, and the numbers are read big-endian as the format
 * stores them.
 */
using System.Buffers.Binary;

namespace Splashdown.Engine;

/// <summary>
/// Reads the horizontal metrics of a TrueType font (head, hhea, hmtx and a Unicode cmap): enough to
/// lay out text exactly as the drawing layer's rasteriser advances it, without a GPU.
/// </summary>
internal sealed class TrueTypeMetrics
{
    private readonly byte[] data;
    private readonly int hmtx;
    private readonly int cmapSubtable;
    private readonly int cmapFormat;
    private readonly int metricCount;

    /// <summary>
    /// Fields are read at fixed offsets inside their tables, so a font lacking any of the four
    /// tables fails here and not at the first lookup.
    /// </summary>
    private TrueTypeMetrics(byte[] data)
    {
        this.data = data;
        var head = Table("head");
        var hhea = Table("hhea");
        hmtx = Table("hmtx");
        UnitsPerEm = U16(head + 18);
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        metricCount = U16(hhea + 34);
        (cmapSubtable, cmapFormat) = FindUnicodeCmap(Table("cmap"));
    }

    public int UnitsPerEm { get; }

    /// <summary>Ascender in font units (positive).</summary>
    public int Ascender { get; }

    /// <summary>Descender in font units (negative).</summary>
    public int Descender { get; }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a usable TrueType font.</summary>
    public static TrueTypeMetrics Load(string path) => new(File.ReadAllBytes(path));

    /// <summary>
    /// The array is kept, not copied, so it must not be changed while the instance is in use.
    /// </summary>
    public static TrueTypeMetrics FromBytes(byte[] bytes) => new(bytes);

    /// <summary>The glyph of <paramref name="codepoint"/>; 0 (the missing glyph) when the font has none.</summary>
    public int GlyphIndex(int codepoint) => cmapFormat == 12 ? GlyphFormat12(codepoint) : GlyphFormat4(codepoint);

    /// <summary>Advance width of <paramref name="glyph"/> in font units.</summary>
    public int Advance(int glyph)
    {
        // Only the first metricCount glyphs have a 4-byte record (advance, then side bearing);
        // later glyphs share the last advance, as in monospaced fonts. With 3 records, glyph 10
        // reads record 2.
        var i = Math.Min(glyph, metricCount - 1);
        return U16(hmtx + (i * 4));
    }

    private int Table(string tag)
    {
        var count = U16(4);
        for (var i = 0; i < count; i++)
        {
            // Directory records are 16 bytes each and follow a 12-byte header; the table's offset
            // from the file start sits 8 bytes in.
            var rec = 12 + (i * 16);
            if (data[rec] == tag[0] && data[rec + 1] == tag[1] && data[rec + 2] == tag[2] && data[rec + 3] == tag[3])
            {
                return (int)U32(rec + 8);
            }
        }
        throw new InvalidDataException($"font has no {tag} table");
    }

    private (int Offset, int Format) FindUnicodeCmap(int cmap)
    {
        var count = U16(cmap + 2);
        var best = (Offset: -1, Format: 0);
        for (var i = 0; i < count; i++)
        {
            var rec = cmap + 4 + (i * 8);
            var platform = U16(rec);
            var encoding = U16(rec + 2);
            // Subtable offsets count from the start of the cmap table, not of the file.
            var offset = cmap + (int)U32(rec + 4);
            var format = U16(offset);
            // Full-repertoire tables (format 12) win over the basic plane ones (format 4).
            if (platform == 3 && encoding == 10 && format == 12)
            {
                return (offset, 12);
            }
            // The first format 4 table is only remembered, since a later record may still offer
            // format 12.
            if (((platform == 3 && encoding == 1) || platform == 0) && format == 4 && best.Offset < 0)
            {
                best = (offset, 4);
            }
        }
        return best.Offset >= 0 ? best : throw new InvalidDataException("font has no Unicode character map");
    }

    private int GlyphFormat4(int codepoint)
    {
        if (codepoint > 0xFFFF)
        {
            return 0;
        }
        var t = cmapSubtable;
        var segments = U16(t + 6) / 2;
        var ends = t + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var rangeOffsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one ending at or after the codepoint
            // is the only candidate; starting beyond it means a gap.
            if (codepoint > U16(ends + (s * 2)))
            {
                continue;
            }
            var start = U16(starts + (s * 2));
            if (codepoint < start)
            {
                return 0;
            }
            var delta = S16(deltas + (s * 2));
            var ro = U16(rangeOffsets + (s * 2));
            if (ro == 0)
            {
                // The sum wraps at 16 bits: codepoint 65 with delta -29 gives glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }
            // The range offset counts in bytes from its own position in the array, hence the
            // address of that entry is part of the sum.
            var glyph = U16(rangeOffsets + (s * 2) + ro + ((codepoint - start) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }
        return 0;
    }

    private int GlyphFormat12(int codepoint)
    {
        var t = cmapSubtable;
        var groups = (int)U32(t + 12);
        for (var g = 0; g < groups; g++)
        {
            var rec = t + 16 + (g * 12);
            var start = U32(rec);
            var end = U32(rec + 4);
            if ((uint)codepoint >= start && (uint)codepoint <= end)
            {
                // Glyphs run in step with codepoints inside a group: if it starts at 100 with
                // glyph 40, codepoint 103 is glyph 43.
                return (int)(U32(rec + 8) + ((uint)codepoint - start));
            }
        }
        return 0;
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    private int S16(int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    private uint U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
