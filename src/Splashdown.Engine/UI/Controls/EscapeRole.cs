namespace Splashdown.Engine;

/// <summary>
/// What Escape (and the pad's east and start buttons) does with a control while it shows and nothing covers
/// it. The topmost such control is pressed; a screen with none ignores Escape.
/// </summary>
public enum EscapeRole
{
    /// <summary>Escape leaves the control alone.</summary>
    None,

    /// <summary>A back or close control: Escape and the east button press it.</summary>
    Back,

    /// <summary>A pause control: Escape, the east button and the start button press it.</summary>
    Pause,

    /// <summary>The control that ends a pause: Escape, the east button and the start button press it.</summary>
    Resume,
}
