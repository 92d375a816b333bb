namespace Splashdown.Engine;

/// <summary>
/// A flat or textured rectangle: rounded panels and buttons, icons, progress bars. Corner radius and
/// outline are in canvas units; a textured image draws square corners.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Pixels shown, tinted by the colour; null draws flat colour.</summary>
    public IUiTextureSource? texture;

    /// <summary>Corner radius in canvas units (flat images); capped at half the shorter side.</summary>
    public float cornerRadius;

    /// <summary>Outline colour (flat images), multiplied by the canvas-group alpha.</summary>
    public Color outlineColor = Color.black;

    /// <summary>Outline thickness in canvas units, inside the edge; 0 for none.</summary>
    public float outlineWidth;

    /// <summary>How <see cref="fillAmount"/> hides part of the image; None shows all of it.</summary>
    public ImageFillMethod fillMethod = ImageFillMethod.None;

    /// <summary>Share shown with a fill method, 0..1.</summary>
    public float fillAmount = 1f;

    /// <summary>Where the fill starts; see <see cref="ImageFillMethod"/>.</summary>
    public int fillOrigin;

    /// <summary>Direction of a radial fill.</summary>
    public bool fillClockwise = true;

    /// <summary>Fits a texture inside the rectangle without stretching it.</summary>
    public bool preserveAspect;

    /// <summary>Draws only the ellipse inscribed in the rectangle (a round picture such as a minimap, or a dot); no outline.</summary>
    public bool ellipse;

    internal override void Populate(UiDrawList list, in UiGraphicContext ctx) =>
        Emit(list, ctx, ctx.Visual, DrawnColor(ctx), outline: true);

    internal override void PopulateEffect(UiDrawList list, in UiGraphicContext ctx, Vector2 offset, Color effectColor)
    {
        var r = ctx.Visual;
        r.x += offset.x;
        r.y += offset.y;
        var c = effectColor;
        c.a *= ctx.Alpha * color.a;
        Emit(list, ctx, r, c, outline: false);
    }

    private void Emit(UiDrawList list, in UiGraphicContext ctx, Rect rect, Color c, bool outline)
    {
        var amount = fillMethod == ImageFillMethod.None ? 1f : Mathf.Clamp01(fillAmount);
        if (amount <= 0f || (c.a <= 0.001f && !(outline && outlineWidth > 0f)))
        {
            return;
        }
        if (texture is not null && preserveAspect)
        {
            rect = FitAspect(rect, texture.width, texture.height);
        }
        var source = ctx.Source;
        if (ellipse && fillMethod == ImageFillMethod.None)
        {
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.RadialFill, Rect = rect, Color = c, Texture = texture, Uv = new Rect(0f, 0f, 1f, 1f),
                FillAmount = 1f, FillOrigin = fillOrigin, FillClockwise = fillClockwise, Source = source,
            });
            return;
        }
        if (fillMethod == ImageFillMethod.Radial360 && amount < 1f)
        {
            list.Add(new UiDrawCommand
            {
                Kind = UiDrawKind.RadialFill, Rect = rect, Color = c, Texture = texture, Uv = new Rect(0f, 0f, 1f, 1f),
                FillAmount = amount, FillOrigin = fillOrigin, FillClockwise = fillClockwise, Source = source,
            });
            return;
        }
        var shown = rect;
        var uv = new Rect(0f, 0f, 1f, 1f);
        if (amount < 1f)
        {
            CutToFill(ref shown, ref uv, amount);
        }
        if (texture is not null)
        {
            list.Add(new UiDrawCommand { Kind = UiDrawKind.Texture, Rect = shown, Color = c, Texture = texture, Uv = uv, Source = source });
            return;
        }
        var radius = MathF.Min(cornerRadius * ctx.VisualPxPerUnit, 0.5f * MathF.Min(rect.width, rect.height));
        var clipped = amount < 1f;
        if (clipped)
        {
            // A partly filled rounded bar keeps its rounded ends: draw it whole, cut to the filled part.
            list.Add(new UiDrawCommand { Kind = UiDrawKind.PushClip, Rect = Rect.Intersect(shown, ctx.Clip), Source = source });
        }
        var oc = outlineColor;
        oc.a *= ctx.Alpha;
        list.Add(new UiDrawCommand
        {
            Kind = UiDrawKind.RoundedRect, Rect = rect, Color = c, CornerRadius = MathF.Max(radius, 0f),
            OutlineColor = oc, OutlineWidth = outline ? outlineWidth * ctx.VisualPxPerUnit : 0f, Source = source,
        });
        if (clipped)
        {
            list.Add(new UiDrawCommand { Kind = UiDrawKind.PopClip, Source = source });
        }
    }

    private void CutToFill(ref Rect r, ref Rect uv, float amount)
    {
        switch (fillMethod)
        {
            case ImageFillMethod.Horizontal:
            {
                var w = r.width * amount;
                if (fillOrigin == 1)
                {
                    r.x += r.width - w;
                    uv.x = 1f - amount;
                }
                r.width = w;
                uv.width = amount;
                break;
            }
            case ImageFillMethod.Vertical:
            {
                var h = r.height * amount;
                if (fillOrigin != 1)
                {
                    // Bottom origin: the strip ends at the bottom edge (y grows down on screen).
                    r.y += r.height - h;
                    uv.y = 1f - amount;
                }
                r.height = h;
                uv.height = amount;
                break;
            }
        }
    }

    private static Rect FitAspect(Rect r, int texWidth, int texHeight)
    {
        if (texWidth <= 0 || texHeight <= 0 || r.width <= 0f || r.height <= 0f)
        {
            return r;
        }
        var aspect = (float)texWidth / texHeight;
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + ((r.width - w) * 0.5f), r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + ((r.height - h) * 0.5f), r.width, h);
    }
}
