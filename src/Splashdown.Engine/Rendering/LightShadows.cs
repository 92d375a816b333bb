namespace Splashdown.Engine;

/// <summary>Whether a light throws shadows (drawn only by quality presets with shadows).</summary>
public enum LightShadows
{
    /// <summary>No shadows.</summary>
    None,

    /// <summary>Shadows with hard edges.</summary>
    Hard,

    /// <summary>Shadows with soft edges where the preset draws every shadow sample (hard otherwise).</summary>
    Soft,
}
