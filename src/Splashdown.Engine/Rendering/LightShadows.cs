namespace Splashdown.Engine;

/// <summary>Whether a light throws shadows (drawn only by quality presets with shadows).</summary>
public enum LightShadows
{
    None,
    Hard,
    Soft,
}
