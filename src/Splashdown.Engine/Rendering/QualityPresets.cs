namespace Splashdown.Engine;

/// <summary>
/// The graphics presets by level, 0 (plainest, cheapest) to 5 (richest). Each step up costs more:
/// pixels drawn, draw distance, particles, then anti-aliasing and real-time shadows at 4 and 5. Each is
/// named for what it costs: under a software rasteriser the anti-aliased ones run at a fraction of the
/// others' frame rate.
/// </summary>
public static class QualityPresets
{
    private static readonly QualityPreset[] Table =
    [
        new(0, "Half resolution") { resolutionScale = 0.5f, drawDistance = 120f, particleBudget = 150 },
        new(1, "Three-quarter resolution") { resolutionScale = 0.75f, drawDistance = 180f, particleBudget = 400, clouds = true },
        new(2, "Full resolution") { resolutionScale = 1f, drawDistance = 260f, particleBudget = 1000, clouds = true, waterWaves = true, specular = true },
        new(3, "Full resolution, 4x anti-aliasing") { resolutionScale = 1f, drawDistance = 360f, particleBudget = 2000, clouds = true, waterWaves = true, specular = true, antiAliasing = 4 },
        new(4, "4x anti-aliasing, shadows")
        {
            resolutionScale = 1f, drawDistance = 500f, particleBudget = 3500, clouds = true, waterWaves = true, specular = true, antiAliasing = 4,
            shadows = ShadowQuality.HardOnly, shadowMapSize = 1024, shadowDistance = 60f,
        },
        new(5, "4x anti-aliasing, all shadows, far view")
        {
            resolutionScale = 1f, drawDistance = 800f, particleBudget = 6000, clouds = true, waterWaves = true, specular = true, antiAliasing = 4,
            shadows = ShadowQuality.All, shadowMapSize = 2048, shadowDistance = 90f,
        },
    ];

    /// <summary>Every preset, by level.</summary>
    public static IReadOnlyList<QualityPreset> All => Table;

    /// <summary>The preset of <paramref name="level"/>, clamped to 0..5.</summary>
    public static QualityPreset Get(int level) => Table[Math.Clamp(level, 0, Table.Length - 1)];

    /// <summary>The preset the current host uses.</summary>
    public static QualityPreset Current => Get(EngineHost.Require().QualityLevel);
}
