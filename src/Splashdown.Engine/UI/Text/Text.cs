namespace Splashdown.Engine;

/// <summary>
/// A label in the bundled UI font. <see cref="fontSize"/> is the height of one line in canvas units;
/// lines break at newlines and, when wrapping, between words. Layout is redone only when the string,
/// size or rectangle changes, so assign a new string only when the shown value changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measure = new();
    private BestFitKey fitKey;
    private float fitSize;

    /// <summary>The string shown.</summary>
    public string text = "";

    /// <summary>Line height in canvas units (the largest size tried when best fit is on).</summary>
    public int fontSize = 32;

    /// <summary>Normal or bold.</summary>
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Where the lines sit in the rectangle.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Whether long lines wrap at the rectangle's width or run past it.</summary>
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;

    /// <summary>Whether lines below the rectangle are dropped or drawn past it.</summary>
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;

    /// <summary>Distance between line tops as a multiple of the line height.</summary>
    public float lineSpacing = 1f;

    /// <summary>Shrinks the text from <see cref="resizeTextMaxSize"/> down to <see cref="resizeTextMinSize"/> until it fits.</summary>
    public bool resizeTextForBestFit;

    /// <summary>Smallest line height best fit may shrink to, in canvas units.</summary>
    public int resizeTextMinSize = 10;

    /// <summary>Largest line height best fit starts from, in canvas units.</summary>
    public int resizeTextMaxSize = 40;

    /// <summary>Width of the longest line without wrapping, in canvas units.</summary>
    public float preferredWidth
    {
        get
        {
            measure.Build(text ?? "", fontStyle, fontSize, float.PositiveInfinity, lineSpacing);
            return measure.Width;
        }
    }

    /// <summary>Height of the text wrapped at the rectangle's current width, in canvas units.</summary>
    public float preferredHeight
    {
        get
        {
            var rt = rectTransform;
            return PreferredHeightAt(rt is null ? float.PositiveInfinity : rt.rect.width);
        }
    }

    /// <summary>Line height in window pixels at the last draw (after best fit and canvas scaling).</summary>
    public float drawnFontSize
    {
        get
        {
            // Without a window the lists are built when first read; this reads the result of one.
            gameObject.Registry.Host.GetSystem<EventSystem>()?.EnsureDrawn();
            return drawnSize;
        }
    }

    private float drawnSize;

    /// <summary>Where a caret after the last character goes, in drawn pixels (top of the line box), and its height.</summary>
    internal Vector2 CaretPoint { get; private set; }

    internal float CaretHeight { get; private set; }

    internal float PreferredHeightAt(float widthUnits)
    {
        var wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? widthUnits : float.PositiveInfinity;
        measure.Build(text ?? "", fontStyle, fontSize, wrap, lineSpacing);
        return measure.Height;
    }

    internal override void Populate(UiDrawList list, in UiGraphicContext ctx)
    {
        var c = DrawnColor(ctx);
        Lay(ctx);
        Emit(list, ctx, Vector2.zero, c, updateCaret: true);
    }

    internal override void PopulateEffect(UiDrawList list, in UiGraphicContext ctx, Vector2 offset, Color effectColor)
    {
        var c = effectColor;
        c.a *= ctx.Alpha * color.a;
        Lay(ctx);
        Emit(list, ctx, offset, c, updateCaret: false);
    }

    private void Lay(in UiGraphicContext ctx)
    {
        var r = ctx.Layout;
        var wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? MathF.Max(r.width, 0f) : float.PositiveInfinity;
        var px = resizeTextForBestFit ? BestFit(r, ctx.PxPerUnit, wrap) : fontSize * ctx.PxPerUnit;
        layout.Build(text ?? "", fontStyle, px, wrap, lineSpacing);
        drawnSize = px * ctx.K;
    }

    private void Emit(UiDrawList list, in UiGraphicContext ctx, Vector2 offset, Color c, bool updateCaret)
    {
        var r = ctx.Layout;
        var px = layout.PixelSize;
        var advance = layout.LineAdvance;
        var shown = layout.LineCount;
        if (verticalOverflow == VerticalWrapMode.Truncate)
        {
            // The first line always shows, so a rectangle a little too short never hides the text outright.
            while (shown > 1 && px + ((shown - 1) * advance) > r.height + 0.5f)
            {
                shown--;
            }
        }
        var block = shown == 0 ? 0f : px + ((shown - 1) * advance);
        var row = (int)alignment / 3;
        var col = (int)alignment % 3;
        var top = row switch
        {
            0 => r.y,
            1 => r.y + ((r.height - block) * 0.5f),
            _ => r.yMax - block,
        };
        var draw = c.a > 0.001f;
        var source = ctx.Source;
        var s = text ?? "";
        for (var i = 0; i < shown; i++)
        {
            var line = layout[i];
            var x = col switch
            {
                0 => r.x,
                1 => r.x + ((r.width - line.Width) * 0.5f),
                _ => r.xMax - line.Width,
            };
            var y = top + (i * advance);
            if (updateCaret && i == shown - 1)
            {
                CaretPoint = ctx.ToVisual(new Vector2(x + line.Width, y));
                CaretHeight = px * ctx.K;
            }
            if (!draw || line.Length == 0)
            {
                continue;
            }
            var box = ctx.ToVisual(new Rect(x, y, line.Width, px));
            box.x += offset.x;
            box.y += offset.y;
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.Text, Rect = box, Color = c, TextSource = s, TextStart = line.Start, TextLength = line.Length,
                FontSize = px * ctx.K, FontStyle = fontStyle, Alignment = alignment, Source = source,
            });
        }
    }

    private float BestFit(Rect r, float pxPerUnit, float wrap)
    {
        var key = new BestFitKey(text, r.width, r.height, pxPerUnit, resizeTextMinSize, resizeTextMaxSize, fontStyle, lineSpacing, horizontalOverflow);
        if (key == fitKey)
        {
            return fitSize;
        }
        var lo = Math.Max(1, Math.Min(resizeTextMinSize, resizeTextMaxSize));
        var hi = Math.Max(lo, resizeTextMaxSize);
        // Largest size that fits; the smallest one when none does.
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (Fits(mid * pxPerUnit, r, wrap))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        fitKey = key;
        fitSize = best * pxPerUnit;
        return fitSize;
    }

    private bool Fits(float px, Rect r, float wrap)
    {
        layout.Build(text ?? "", fontStyle, px, wrap, lineSpacing);
        return layout.Height <= r.height + 0.5f && layout.Width <= r.width + 0.5f;
    }

    private readonly record struct BestFitKey(string? Text, float Width, float Height, float Scale, int Min, int Max, FontStyle Style, float Spacing, HorizontalWrapMode Wrap);
}
