using Splashdown.Engine;

namespace Splashdown.Content.Props;

/// <summary>
/// The shape of a palm beyond its height and lean: how far the trunk curves, how the fronds hang and
/// whether their undersides are drawn (palms seen from below need them).
/// </summary>
/// <param name="TrunkRadius">Trunk radius at the foot, in metres.</param>
/// <param name="Reach">How far the crown leans out along the lean, in metres.</param>
/// <param name="Sway">How far the crown leans out across it, in metres.</param>
/// <param name="FrondLength">Reach of a frond from the crown, in metres.</param>
/// <param name="FrondDroop">How far a frond's tip hangs below its arch, in metres.</param>
/// <param name="FrondWidth">Half width of a frond at its widest, in metres.</param>
/// <param name="FrondSteps">Segments along a frond.</param>
/// <param name="TipBlend">How far towards the light leaf colour a frond fades at its tip, 0 to 1.</param>
/// <param name="Undersides">Whether the fronds' undersides are drawn.</param>
/// <param name="NutRadius">Radius of the three coconuts, in metres.</param>
/// <param name="NutSpread">Distance of the coconuts from the trunk's axis, in metres.</param>
/// <param name="NutDrop">Depth of the coconuts below the crown, in metres.</param>
internal readonly record struct PalmStyle(
    float TrunkRadius, float Reach, float Sway,
    float FrondLength, float FrondDroop, float FrondWidth, int FrondSteps, float TipBlend, bool Undersides,
    float NutRadius, float NutSpread, float NutDrop)
{
    /// <summary>The full, double-sided palms of the pools the menus and the park are seen from close by.</summary>
    public static PalmStyle Poolside => new(0.22f, 2.5f, 0.8f, 3f, 1.6f, 0.55f, 5, 0.6f, true, 0.2f, 0.28f, 0.25f);

    /// <summary>The lighter palms scattered by the hundred round a race, seen from above; their lean grows with <paramref name="height"/>.</summary>
    public static PalmStyle Shore(float height) => new(0.24f, height * 0.4f, height * 0.12f, 3.2f, 1.8f, 0.6f, 4, 0.7f, false, 0.22f, 0.3f, 0.28f);
}
