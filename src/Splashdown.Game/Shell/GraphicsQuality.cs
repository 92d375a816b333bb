using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// The settings panel's three graphics steps, the engine presets they select and the label each shows.
/// The chosen step is stored, so a game starts as the player left it, whatever scene it starts in.
/// </summary>
public static class GraphicsQuality
{
    public const int Low = 0;
    public const int Medium = 1;
    public const int High = 2;

    /// <summary>The step of a first start on a graphics card: Medium, the engine's own starting preset.</summary>
    public const int DefaultStep = Medium;

    private const int StepCount = 3;

    private static readonly string[] Labels = ["Low", "Medium", "High"];

    private static readonly Color[] Colours =
    [
        new(1f, 235f / 255f, 4f / 255f, 1f),
        new(0f, 1f, 1f, 1f),
        new(0f, 1f, 0f, 1f),
    ];

    /// <summary>
    /// The step of a first start: Low when the window draws through a software rasteriser, which fills
    /// Medium's full-resolution view on a large screen at well under 60 frames a second; otherwise Medium.
    /// </summary>
    public static int StartStep => SystemInfo.graphicsDeviceIsSoftware ? Low : DefaultStep;

    /// <summary>The stored step, clamped into Low..High; the start step while the player has chosen none.</summary>
    public static int StoredStep => StoredIndex.Read(StoredKeys.QualityStep, StepCount, StartStep);

    /// <summary>Whether <paramref name="step"/> is one of the three.</summary>
    public static bool IsStep(int step) => step is >= Low and <= High;

    /// <summary>The engine preset of <paramref name="step"/>: 0, 2 or 4.</summary>
    public static int Preset(int step) => step * 2;

    /// <summary>"Low", "Medium" or "High".</summary>
    public static string Label(int step) => Labels[step];

    /// <summary>Yellow, cyan or green.</summary>
    public static Color Colour(int step) => Colours[step];

    /// <summary>
    /// Switches the engine to the stored step's preset; the run does it before its first scene. While no step
    /// is stored, the window's device decides the start step, so it is applied again once the window opens.
    /// </summary>
    public static void ApplyStored()
    {
        QualitySettings.SetQualityLevel(Preset(StoredStep), true);
        if (EngineHost.Current is { } host && !Settings.HasKey(StoredKeys.QualityStep))
        {
            host.GraphicsDeviceOpened += static () => QualitySettings.SetQualityLevel(Preset(StoredStep), true);
        }
    }

    /// <summary>Switches the engine to <paramref name="step"/>'s preset and stores the step for the next start.</summary>
    public static void Choose(int step)
    {
        QualitySettings.SetQualityLevel(Preset(step), true);
        Settings.SetInt(StoredKeys.QualityStep, step);
    }
}
