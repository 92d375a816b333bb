namespace Splashdown.Engine;

/// <summary>Rims the object's graphic with <see cref="Shadow.effectColor"/>, <see cref="Shadow.effectDistance"/> canvas units wide: titles that read over a bright sky.</summary>
public sealed class Outline : Shadow
{
    /// <summary>An outline of 2 canvas units in black at 80 % opacity.</summary>
    public Outline()
    {
        effectColor = new Color(0f, 0f, 0f, 0.8f);
        effectDistance = new Vector2(2f, 2f);
    }

    internal override void Populate(Graphic graphic, UiDrawList list, in UiGraphicContext ctx)
    {
        var f = ctx.VisualPxPerUnit;
        var dx = MathF.Abs(effectDistance.x) * f;
        var dy = MathF.Abs(effectDistance.y) * f;
        // Eight copies round the edge; diagonals pulled in so the rim stays even.
        const float d = 0.7071f;
        graphic.PopulateEffect(list, ctx, new Vector2(dx, 0f), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(-dx, 0f), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(0f, dy), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(0f, -dy), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(dx * d, dy * d), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(-dx * d, dy * d), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(dx * d, -dy * d), effectColor);
        graphic.PopulateEffect(list, ctx, new Vector2(-dx * d, -dy * d), effectColor);
    }
}
