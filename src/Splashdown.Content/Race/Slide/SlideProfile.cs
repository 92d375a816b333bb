using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The channel's cross-section in the rider's frame (x right of the centre line, y up): a shallow
/// floor whose walls curl up quickly past 0.75, so an offset of 1 is already high on the wall and
/// the lip sits at <see cref="HalfWidth"/>. The centre line is the floor itself, where a rider sits.
/// </summary>
internal static class SlideProfile
{
    /// <summary>From the centre line to the lip, in metres.</summary>
    public const float HalfWidth = 1.3f;

    /// <summary>Width of the flat rim on top of each wall.</summary>
    public const float RimWidth = 0.14f;

    /// <summary>How far below the floor the outer shell's keel reaches.</summary>
    public const float Keel = 0.34f;

    private const float FloorCurve = 0.1f;
    private const float WallStart = 0.75f;
    private const float WallCurve = 2.5f;

    /// <summary>Height of the channel surface above the centre line at offset <paramref name="x"/>.</summary>
    public static float Height(float x)
    {
        var a = MathF.Abs(x);
        var wall = MathF.Max(0f, a - WallStart);
        return (FloorCurve * a * a) + (WallCurve * wall * wall);
    }

    /// <summary>The surface's unit normal in the frame at offset <paramref name="x"/> (pointing into the channel).</summary>
    public static Vector2 Normal(float x)
    {
        var a = MathF.Abs(x);
        var slope = (2f * FloorCurve * a) + (2f * WallCurve * MathF.Max(0f, a - WallStart));
        var n = new Vector2(-MathF.Sign(x) * slope, 1f);
        return n.normalized;
    }

    /// <summary>Height of the lip (the top of the walls).</summary>
    public static float LipHeight => Height(HalfWidth);
}
