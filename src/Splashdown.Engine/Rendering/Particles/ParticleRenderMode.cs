namespace Splashdown.Engine;

/// <summary>How each particle's quad is laid out.</summary>
public enum ParticleRenderMode
{
    /// <summary>Faces the camera.</summary>
    Billboard,

    /// <summary>Faces the camera, stretched along the velocity (sparks, streaks).</summary>
    Stretched,

    /// <summary>Lies flat, facing up (ripples on water).</summary>
    Horizontal,
}
