namespace Splashdown.Engine;

/// <summary>Tints of a control's target graphic per state, and how fast they cross-fade.</summary>
public struct ColorBlock
{
    /// <summary>Tint at rest.</summary>
    public Color normalColor;

    /// <summary>Tint while the pointer is over the control.</summary>
    public Color highlightedColor;

    /// <summary>Tint while pressed with the pointer over it.</summary>
    public Color pressedColor;

    /// <summary>Tint while focused for typing.</summary>
    public Color selectedColor;

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor;

    /// <summary>Multiplies every tint (above 1 brightens).</summary>
    public float colorMultiplier;

    /// <summary>Seconds (unscaled) to cross-fade to a new tint.</summary>
    public float fadeDuration;

    /// <summary>The default tints: white at rest, a little darker when pressed, faded when disabled; 0.1 s fades.</summary>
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
