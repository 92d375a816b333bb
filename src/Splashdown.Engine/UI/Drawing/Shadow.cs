namespace Splashdown.Engine;

/// <summary>Draws a copy of the object's graphic behind it, moved by <see cref="effectDistance"/>: drop shadows, the darker lip under a candy button.</summary>
public class Shadow : Behaviour
{
    /// <summary>Colour of the copy; its alpha multiplies the graphic's.</summary>
    public Color effectColor = new(0f, 0f, 0f, 0.35f);

    /// <summary>Offset in canvas units (y up: (0, -6) drops the copy 6 units down).</summary>
    public Vector2 effectDistance = new(2f, -2f);

    internal virtual void Populate(Graphic graphic, UiDrawList list, in UiGraphicContext ctx)
    {
        var f = ctx.VisualPxPerUnit;
        graphic.PopulateEffect(list, ctx, new Vector2(effectDistance.x * f, -effectDistance.y * f), effectColor);
    }
}
