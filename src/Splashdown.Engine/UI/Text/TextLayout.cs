namespace Splashdown.Engine;

/// <summary>
/// Breaks a string into lines at a pixel size: at newlines, and between words when a line would pass
/// the wrap width (inside a word when the word alone is too wide). Kept per text and rebuilt only when
/// the string, size, style, width or spacing changes, so steady frames do no layout work.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<TextLine> lines = new(4);
    private string? keyText;
    private float keySize = -1f;
    private FontStyle keyStyle;
    private float keyWidth = -1f;
    private float keySpacing = -1f;

    public IReadOnlyList<TextLine> Lines => lines;

    public int LineCount => lines.Count;

    /// <summary>Pixel size the layout was made at: the height of one line box.</summary>
    public float PixelSize => keySize;

    /// <summary>Distance from one line's top to the next one's.</summary>
    public float LineAdvance => keySize * keySpacing;

    /// <summary>Widest line in pixels.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines in pixels: one line box plus the advances to the last line.</summary>
    public float Height => lines.Count == 0 ? 0f : keySize + ((lines.Count - 1) * LineAdvance);

    public TextLine this[int index] => lines[index];

    /// <summary>Lays <paramref name="text"/> out; <paramref name="wrapWidth"/> of infinity never wraps. Cheap when nothing changed.</summary>
    public void Build(string text, FontStyle style, float pixelSize, float wrapWidth, float lineSpacing)
    {
        if (ReferenceEquals(text, keyText) && pixelSize == keySize && style == keyStyle && wrapWidth == keyWidth && lineSpacing == keySpacing)
        {
            return;
        }
        keyText = text;
        keySize = pixelSize;
        keyStyle = style;
        keyWidth = wrapWidth;
        keySpacing = lineSpacing;
        lines.Clear();
        Width = 0f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                var end = i > start && text[i - 1] == '\r' ? i - 1 : i;
                BreakParagraph(text, start, end, style, pixelSize, wrapWidth);
                start = i + 1;
            }
        }
    }

    /// <summary>Forgets the cached layout (the next build lays out again).</summary>
    public void Invalidate() => keyText = null;

    private void BreakParagraph(string text, int start, int end, FontStyle style, float size, float wrapWidth)
    {
        var lineStart = start;
        var width = 0f;
        var breakAt = -1; // index of the space the line may end at
        var widthAtBreak = 0f;
        var afterSpace = false;
        var k = start;
        while (k < end)
        {
            var charStart = k;
            var c = FontMetrics.NextCodepoint(text, ref k, end);
            k++;
            var advance = FontMetrics.Advance(c, style, size);
            if (c == ' ')
            {
                // A line may end at the first space of a run; the run's width never counts.
                if (!afterSpace)
                {
                    breakAt = charStart;
                    widthAtBreak = width;
                }
                afterSpace = true;
                width += advance;
                continue;
            }
            afterSpace = false;
            if (width + advance > wrapWidth && charStart > lineStart)
            {
                if (breakAt > lineStart)
                {
                    Emit(lineStart, breakAt - lineStart, widthAtBreak);
                    lineStart = SkipSpaces(text, breakAt, end);
                    width = FontMetrics.Measure(text, lineStart, charStart - lineStart, style, size);
                }
                breakAt = -1;
                if (width + advance > wrapWidth && charStart > lineStart)
                {
                    // One word wider than the line: cut it between letters.
                    Emit(lineStart, charStart - lineStart, width);
                    lineStart = charStart;
                    width = 0f;
                }
            }
            width += advance;
        }
        var trimmed = end;
        while (trimmed > lineStart && text[trimmed - 1] == ' ')
        {
            trimmed--;
        }
        Emit(lineStart, trimmed - lineStart, FontMetrics.Measure(text, lineStart, trimmed - lineStart, style, size));
    }

    private static int SkipSpaces(string text, int at, int end)
    {
        while (at < end && text[at] == ' ')
        {
            at++;
        }
        return at;
    }

    private void Emit(int start, int length, float width)
    {
        lines.Add(new TextLine(start, length, width));
        if (width > Width)
        {
            Width = width;
        }
    }
}
