namespace Splashdown.Engine;

/// <summary>Graphics quality presets by index, 0 (plainest) to 5 (richest); the drawing backend applies them.</summary>
public static class QualitySettings
{
    /// <summary>Names of the presets by index, each saying what it costs ("Full resolution", "4x anti-aliasing, shadows").</summary>
    public static readonly IReadOnlyList<string> names = NamesOf(QualityPresets.All);

    /// <summary>The preset in use.</summary>
    public static int GetQualityLevel() => EngineHost.Require().QualityLevel;

    /// <summary>Switches to preset <paramref name="index"/> (clamped to 0..5), applying all of its settings at once.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true) =>
        EngineHost.Require().SetQualityLevel(Mathf.Clamp(index, 0, names.Count - 1));

    private static string[] NamesOf(IReadOnlyList<QualityPreset> presets)
    {
        var names = new string[presets.Count];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = presets[i].name;
        }
        return names;
    }
}
