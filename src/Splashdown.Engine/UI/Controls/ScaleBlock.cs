namespace Splashdown.Engine;

/// <summary>Scales of a control per state; it springs between them with a little overshoot.</summary>
public struct ScaleBlock
{
    public float normalScale;
    public float highlightedScale;
    public float pressedScale;
    public float disabledScale;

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
