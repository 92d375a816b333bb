namespace Splashdown.Engine;

/// <summary>Something a canvas draws in its object's rectangle: an <see cref="Image"/> or a <see cref="Text"/>.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Colour (and opacity) of the graphic; multiplied by canvas-group alpha and button tints.</summary>
    public Color color = Color.white;

    /// <summary>Whether the graphic takes the pointer (and passes it to the control it belongs to).</summary>
    public bool raycastTarget = true;

    /// <summary>The current tint of the control this graphic shows (set by its <see cref="Selectable"/>).</summary>
    internal Color TransitionTint = Color.white;

    /// <summary>The rectangle the graphic fills, or null when the object has none (it then fills its parent's).</summary>
    public RectTransform? rectTransform => gameObject.GetComponent<RectTransform>();

    /// <summary>Adds this graphic's primitives to <paramref name="list"/>.</summary>
    internal abstract void Populate(UiDrawList list, in UiGraphicContext ctx);

    /// <summary>Adds a copy of this graphic's shape moved by <paramref name="offset"/> pixels in <paramref name="effectColor"/> (shadows, outlines).</summary>
    internal abstract void PopulateEffect(UiDrawList list, in UiGraphicContext ctx, Vector2 offset, Color effectColor);

    /// <summary>The colour drawn: own colour times tint, alpha times the groups' alpha.</summary>
    internal Color DrawnColor(in UiGraphicContext ctx)
    {
        var c = color * TransitionTint;
        c.a *= ctx.Alpha;
        return c;
    }
}
