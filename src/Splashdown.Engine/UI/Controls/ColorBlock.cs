namespace Splashdown.Engine;

/// <summary>Tints of a control's target graphic per state, and how fast they cross-fade.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;

    /// <summary>Multiplies every tint (above 1 brightens).</summary>
    public float colorMultiplier;

    /// <summary>Seconds (unscaled) to cross-fade to a new tint.</summary>
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = new Color(0.95f, 0.95f, 0.95f),
        pressedColor = new Color(0.8f, 0.8f, 0.8f),
        selectedColor = new Color(0.95f, 0.95f, 0.95f),
        disabledColor = new Color(0.72f, 0.72f, 0.72f, 0.55f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };

    internal readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => highlightedColor,
        SelectionState.Pressed => pressedColor,
        SelectionState.Selected => selectedColor,
        SelectionState.Disabled => disabledColor,
        _ => normalColor,
    } * colorMultiplier;
}
