namespace Splashdown.Engine;

/// <summary>Which key or pad button a prompt shows. The focused control's prompt sits at its top right, Escape's at its top left.</summary>
public enum UiPromptKind
{
    /// <summary>The focused control: Enter, or the pad's south button.</summary>
    Submit,

    /// <summary>A focused slider: left and right, or the d-pad.</summary>
    Adjust,

    /// <summary>The control Escape presses to go back: Escape, or the pad's east button.</summary>
    Back,

    /// <summary>The pause control: Escape, or the pad's start button.</summary>
    Pause,

    /// <summary>The control that ends a pause: Escape, or the pad's start button.</summary>
    Resume,
}
