/*
 * Answers, pixel by pixel, whether a character of a tiny built-in font is inked, and how wide a
 * line of such characters is. The glyph table is parsed once, from text drawn in the source, when
 * the class is initialised, and is only read after that. A pixel query goes through the lookup,
 * which folds case and substitutes the question mark, and then tests one character of one row
 * string. Line width is plain arithmetic on the character count and never consults the table, so a
 * substituted character takes the same room as any other: "AB" measures 2 * 6 - 1 = 11.
 */
namespace Splashdown.Engine;

/// <summary>
/// A small built-in 5 by 7 pixel capital font for signs and labels painted into textures:
/// A-Z, 0-9, space and . , ! ? - + : ' " / % $ # ( ) = *. Lower case prints as capitals; anything else as '?'.
/// </summary>
public static class BitmapFont
{
    /// <summary>Width of a glyph in pixels.</summary>
    public const int GlyphWidth = 5;

    /// <summary>Height of a glyph in pixels.</summary>
    public const int GlyphHeight = 7;

    /// <summary>Pixels between letters.</summary>
    public const int Spacing = 1;

    private static readonly Dictionary<char, string[]> Glyphs = Build();

    /// <summary>True when glyph <paramref name="c"/> has its pixel at column x, row y (row 0 on top).</summary>
    public static bool IsSet(char c, int x, int y)
    {
        var g = Lookup(c);
        // The casts turn a negative coordinate into a huge unsigned number, so one comparison per
        // axis rejects both ends, and && keeps the row from being indexed when either fails. For
        // 'a' at (2, 0) the row is ".###.", whose index 2 is '#', giving true; x = -1 or x = 5
        // gives false.
        return (uint)x < GlyphWidth && (uint)y < GlyphHeight && g[y][x] == '#';
    }

    /// <summary>Width in font pixels of one line of text.</summary>
    public static int MeasureLine(string line) => line.Length == 0 ? 0 : (line.Length * (GlyphWidth + Spacing)) - Spacing;

    private static string[] Lookup(char c)
    {
        // Invariant casing keeps the result independent of the machine's culture; under Turkish
        // rules 'i' would not become the plain 'I' that the table holds.
        if (Glyphs.TryGetValue(char.ToUpperInvariant(c), out var g))
        {
            return g;
        }
        // Relies on the sheet having a '?' entry; without it this indexer would throw for every
        // unknown character.
        return Glyphs['?'];
    }

    private static Dictionary<char, string[]> Build()
    {
        // Each glyph: seven rows of five, '#' inked.
        const string Sheet = """
            A .###. #...# #...# ##### #...# #...# #...#
            B ####. #...# #...# ####. #...# #...# ####.
            C .###. #...# #.... #.... #.... #...# .###.
            D ####. #...# #...# #...# #...# #...# ####.
            E ##### #.... #.... ####. #.... #.... #####
            F ##### #.... #.... ####. #.... #.... #....
            G .###. #...# #.... #.### #...# #...# .####
            H #...# #...# #...# ##### #...# #...# #...#
            I .###. ..#.. ..#.. ..#.. ..#.. ..#.. .###.
            J ..### ...#. ...#. ...#. ...#. #..#. .##..
            K #...# #..#. #.#.. ##... #.#.. #..#. #...#
            L #.... #.... #.... #.... #.... #.... #####
            M #...# ##.## #.#.# #.#.# #...# #...# #...#
            N #...# #...# ##..# #.#.# #..## #...# #...#
            O .###. #...# #...# #...# #...# #...# .###.
            P ####. #...# #...# ####. #.... #.... #....
            Q .###. #...# #...# #...# #.#.# #..#. .##.#
            R ####. #...# #...# ####. #.#.. #..#. #...#
            S .#### #.... #.... .###. ....# ....# ####.
            T ##### ..#.. ..#.. ..#.. ..#.. ..#.. ..#..
            U #...# #...# #...# #...# #...# #...# .###.
            V #...# #...# #...# #...# #...# .#.#. ..#..
            W #...# #...# #...# #.#.# #.#.# #.#.# .#.#.
            X #...# #...# .#.#. ..#.. .#.#. #...# #...#
            Y #...# #...# .#.#. ..#.. ..#.. ..#.. ..#..
            Z ##### ....# ...#. ..#.. .#... #.... #####
            0 .###. #...# #..## #.#.# ##..# #...# .###.
            1 ..#.. .##.. ..#.. ..#.. ..#.. ..#.. .###.
            2 .###. #...# ....# ...#. ..#.. .#... #####
            3 ##### ...#. ..#.. ...#. ....# #...# .###.
            4 ...#. ..##. .#.#. #..#. ##### ...#. ...#.
            5 ##### #.... ####. ....# ....# #...# .###.
            6 ..##. .#... #.... ####. #...# #...# .###.
            7 ##### ....# ...#. ..#.. .#... .#... .#...
            8 .###. #...# #...# .###. #...# #...# .###.
            9 .###. #...# #...# .#### ....# ...#. .##..
            . ..... ..... ..... ..... ..... .##.. .##..
            , ..... ..... ..... ..... .##.. ..#.. .#...
            ! ..#.. ..#.. ..#.. ..#.. ..#.. ..... ..#..
            ? .###. #...# ....# ...#. ..#.. ..... ..#..
            - ..... ..... ..... ##### ..... ..... .....
            + ..... ..#.. ..#.. ##### ..#.. ..#.. .....
            : ..... .##.. .##.. ..... .##.. .##.. .....
            ' ..#.. ..#.. .#... ..... ..... ..... .....
            " .#.#. .#.#. ..... ..... ..... ..... .....
            / ....# ....# ...#. ..#.. .#... #.... #....
            % ##... ##..# ...#. ..#.. .#... #..## ...##
            $ ..#.. .#### #.#.. .###. ..#.# ####. ..#..
            # .#.#. .#.#. ##### .#.#. ##### .#.#. .#.#.
            ( ...#. ..#.. .#... .#... .#... ..#.. ...#.
            ) .#... ..#.. ...#. ...#. ...#. ..#.. .#...
            = ..... ..... ##### ..... ##### ..... .....
            * ..... ..#.. #.#.# .###. #.#.# ..#.. .....
            """;
        var d = new Dictionary<char, string[]>();
        foreach (var raw in Sheet.Split('\n'))
        {
            // Trimming also drops a carriage return left by the split when the source has Windows
            // line endings.
            var line = raw.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // The first token's first character is the key and the remaining tokens are the rows,
            // top to bottom. Row count and width are not checked here, so a new glyph needs seven
            // rows of five; a repeated key replaces the earlier glyph.
            d[parts[0][0]] = parts[1..];
        }
        // Space is added by hand because it is the separator in the sheet and could not survive as
        // a key there.
        d[' '] = [".....", ".....", ".....", ".....", ".....", ".....", "....."];
        return d;
    }
}
