namespace Splashdown.Kits;

/// <summary>How a brain moves from one virtual camera to the next.</summary>
public enum BlendCurve
{
    /// <summary>Jumps to the new camera at once, whatever the blend time.</summary>
    Cut,

    /// <summary>Even pace from start to end.</summary>
    Linear,

    /// <summary>Starts and ends gently (smoothstep); halfway through the time it is halfway there.</summary>
    EaseInOut,
}
