namespace Splashdown.Engine;

/// <summary>Graphics quality presets by index, 0 (plainest) to 5 (richest); the drawing backend applies them.</summary>
public static class QualitySettings
{
    /// <summary>Names of the presets by index.</summary>
    public static readonly IReadOnlyList<string> names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>The preset in use.</summary>
    public static int GetQualityLevel() => EngineHost.Require().QualityLevel;

    /// <summary>Switches to preset <paramref name="index"/> (clamped to 0..5), applying all of its settings at once.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        EngineHost.Require().SetQualityLevel(Mathf.Clamp(index, 0, names.Count - 1));
}
