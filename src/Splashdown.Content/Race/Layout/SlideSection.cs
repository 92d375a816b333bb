namespace Splashdown.Content.Race;

/// <summary>
/// One piece of a slide, laid end to end like a toy track: a straight or a turn of
/// <see cref="Degrees"/> (positive turns right) on <see cref="Radius"/>, falling <see cref="Drop"/>
/// metres over its length (negative climbs), banked <see cref="Bank"/> degrees into the turn.
/// </summary>
internal readonly record struct SlideSection(float Length, float Degrees, float Drop, float Bank)
{
    public static SlideSection Straight(float length, float drop) => new(length, 0f, drop, 0f);

    /// <summary>A turn of <paramref name="degrees"/> (positive right) on <paramref name="radius"/> metres.</summary>
    public static SlideSection Turn(float degrees, float radius, float drop, float bank = 14f) =>
        new(MathF.Abs(degrees * MathF.PI / 180f) * radius, degrees, drop, bank);
}
