namespace Splashdown.Engine;

/// <summary>Scales of a control per state; it springs between them with a little overshoot.</summary>
public struct ScaleBlock
{
    /// <summary>Scale at rest.</summary>
    public float normalScale;

    /// <summary>Scale while the pointer is over the control.</summary>
    public float highlightedScale;

    /// <summary>Scale while pressed with the pointer over it.</summary>
    public float pressedScale;

    /// <summary>Scale while not interactable.</summary>
    public float disabledScale;

    /// <summary>The default scales: 1 at rest, 1.05 under the pointer, 0.93 pressed.</summary>
    public static ScaleBlock defaultScaleBlock => new()
    {
        normalScale = 1f,
        highlightedScale = 1.05f,
        pressedScale = 0.93f,
        disabledScale = 1f,
    };

    internal readonly float For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedScale,
        SelectionState.Pressed => pressedScale,
        SelectionState.Disabled => disabledScale,
        _ => normalScale,
    };
}
