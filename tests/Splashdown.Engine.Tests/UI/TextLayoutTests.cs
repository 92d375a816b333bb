/*
 * Checks text from the bottom up: the built-in advance tables against the font files, measured
 * widths, line breaking, and finally labels as drawn in a frame. The later stages depend on the
 * earlier ones, since wrapping and alignment use measured widths. A wrong table can therefore fail
 * several tests here, and the table test is the one to read first.
 */
namespace Splashdown.Engine.Tests.UI;

public sealed class TextLayoutTests : UiFixture
{
    [Theory]
    [InlineData("DejaVuSans.ttf", FontStyle.Normal)]
    [InlineData("DejaVuSans-Bold.ttf", FontStyle.Bold)]
    public void BuiltInAdvances_MatchTheBundledFont(string file, FontStyle style)
    {
        var font = TrueTypeMetrics.Load(Path.Combine(AppContext.BaseDirectory, "Fonts", file));
        var table = style == FontStyle.Bold ? DejaVuMetrics.Bold : DejaVuMetrics.Regular;
        Assert.Equal(DejaVuMetrics.LineUnits, font.Ascender - font.Descender);
        var codepoints = GlyphSet.Codepoints;
        // The table runs parallel to the code points: entry i is the advance of code point i.
        // Lengths are compared first so that the loop cannot run past the table.
        Assert.Equal(codepoints.Length, table.Length);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var glyph = font.GlyphIndex(codepoints[i]);
            // In a TrueType font, glyph 0 stands for a missing character.
            Assert.True(glyph != 0, $"U+{codepoints[i]:X4} is not in {file}");
            Assert.True(font.Advance(glyph) == table[i], $"U+{codepoints[i]:X4}: font says {font.Advance(glyph)}, table {table[i]}");
        }
    }

    [Theory]
    // Advances round down to whole pixels at the atlas size, then scale: as the drawing layer measures.
    [InlineData("Hi", 32f, FontStyle.Normal, 27f)]
    [InlineData("Hi", 48f, FontStyle.Normal, 42f)]
    [InlineData("Hi", 16f, FontStyle.Normal, 13.5f)]
    [InlineData("W", 128f, FontStyle.Bold, 121f)]
    [InlineData("\u00e9\u2605?", 32f, FontStyle.Normal, 54f)]
    [InlineData("\U0001F600", 32f, FontStyle.Normal, 14f)] // not covered: measured as '?'
    public void Measure_MatchesTheRasterisersAdvances(string text, float size, FontStyle style, float width)
    {
        // "Hi" at 16 is 13.5, half of its 27 at 32, so a width can be fractional. At 48 it is 42,
        // not one and a half times 27, because rounding happened at another size. The emoji is two
        // chars long but counts as a single '?'.
        Assert.Equal(width, FontMetrics.Measure(text, 0, text.Length, style, size), 3);
    }

    [Theory]
    [InlineData("Splash down now", "Splash down", "Splash down|now")]
    [InlineData("Splash down now", "Splash", "Splash|down|now")]
    [InlineData("Waterslide", "Water", "Water|slide")]
    [InlineData("Go!\nGo again", "Go again!", "Go!|Go again")]
    [InlineData("Wide    gap", "Wide", "Wide|gap")]
    public void Wrapping_BreaksBetweenWords_AndInsideWordsTooWide(string text, string fits, string expected)
    {
        var layout = new TextLayout();
        // The limit comes from a phrase that must just fit, so the cases hold no pixel numbers.
        // The extra half pixel keeps rounding from breaking that phrase.
        var width = FontMetrics.Measure(fits, 0, fits.Length, FontStyle.Normal, 32f) + 0.5f;
        layout.Build(text, FontStyle.Normal, 32f, width, 1f);
        var lines = new List<string>();
        for (var i = 0; i < layout.LineCount; i++)
        {
            // Lines are slices of the source text. Spaces or a newline at a break belong to
            // neither side, so "Wide    gap" gives "Wide" and "gap".
            lines.Add(text.Substring(layout[i].Start, layout[i].Length));
            Assert.True(layout[i].Width <= width, $"line {i} is {layout[i].Width} wide");
        }
        Assert.Equal(expected, string.Join("|", lines));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 250f - 13.5f, 150f - 16f)]
    [InlineData(TextAnchor.LowerRight, 400f - 27f, 200f - 32f)]
    public void Alignment_PlacesTheLineInItsRectangle(TextAnchor anchor, float x, float y)
    {
        var label = NewRect(NewCanvas().transform, "Label", 100, 100, 300, 100).gameObject.AddComponent<Text>();
        label.text = "Hi";
        label.alignment = anchor;
        Step();
        Assert.True(Events.DrawList.TryFindText("Hi", out var run));
        // The line is 27 x 32 in a rectangle from (100, 100) to (400, 200). Centred, it starts
        // half its size before (250, 150); at the lower right, its full size before (400, 200).
        Assert.Equal(new Rect(x, y, 27f, 32f), run.Rect);
    }

    [Fact]
    public void BestFit_ShrinksUntilTheTextFits_AndTruncateKeepsTheLinesThatFit()
    {
        var canvas = NewCanvas();
        var fit = NewRect(canvas.transform, "Fit", 0, 0, 200, 90).gameObject.AddComponent<Text>();
        fit.text = "Slide down the big blue wave";
        fit.resizeTextForBestFit = true;
        fit.resizeTextMaxSize = 60;
        // Lines are 32 high at the default size, as in the alignment test: two need 64 of the 70
        // available, a third would need 96.
        var cut = NewRect(canvas.transform, "Cut", 0, 200, 200, 70).gameObject.AddComponent<Text>();
        cut.text = "one\ntwo\nthree";
        Step();

        Assert.InRange(fit.drawnFontSize, 10f, 59f);
        var bottom = 0f;
        foreach (ref readonly var c in Events.DrawList.AsSpan())
        {
            if (c.Source?.name == "Fit")
            {
                // The text wraps into several runs, so the lowest edge of them all is what counts.
                bottom = MathF.Max(bottom, c.Rect.yMax);
            }
        }
        // The upper bound shows that the text fits in 90, give or take half a pixel; the lower one
        // shows that it was not shrunk far more than needed.
        Assert.InRange(bottom, 60f, 90.5f);
        Assert.True(Events.DrawList.TryFindText("two", out _));
        Assert.False(Events.DrawList.TryFindText("three", out _));
    }
}
