namespace Splashdown.Engine;

/// <summary>What one graphics preset draws and at what cost; see <see cref="QualityPresets"/> for the table.</summary>
public sealed class QualityPreset
{
    internal QualityPreset(int level, string name)
    {
        this.level = level;
        this.name = name;
    }

    /// <summary>The preset's number, 0 (fastest) to 5 (finest).</summary>
    public int level { get; }

    /// <summary>The preset's name, as the settings show it.</summary>
    public string name { get; }

    /// <summary>Multisamples per pixel (0 or 4); takes effect when the window opens.</summary>
    public int antiAliasing { get; init; }

    /// <summary>Which shadows are drawn: none, hard only, or soft ones too.</summary>
    public ShadowQuality shadows { get; init; }

    /// <summary>Shadow map size in pixels per side; 0 without shadows.</summary>
    public int shadowMapSize { get; init; }

    /// <summary>Metres around the sun's focus that shadows cover.</summary>
    public float shadowDistance { get; init; }

    /// <summary>Nothing farther than this many metres is drawn, whatever the camera's far plane.</summary>
    public float drawDistance { get; init; }

    /// <summary>The 3D scene is drawn at this fraction of the game view's pixels and scaled up (the UI stays sharp).</summary>
    public float resolutionScale { get; init; }

    /// <summary>Most particles alive at once across every particle system.</summary>
    public int particleBudget { get; init; }

    /// <summary>Clouds drift over the sky.</summary>
    public bool clouds { get; init; }

    /// <summary>Water moves in waves with glints; off, it is a calm tinted surface.</summary>
    public bool waterWaves { get; init; }

    /// <summary>Highlights and sun glints on glossy surfaces.</summary>
    public bool specular { get; init; }

    /// <summary>The number and name, "2 Full resolution".</summary>
    public override string ToString() => $"{level} {name}";
}
