namespace Splashdown.Engine;

/// <summary>The look a control shows this frame.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Pressed and the pointer still over it.</summary>
    Pressed,

    /// <summary>Focused for typing (an input field).</summary>
    Selected,

    /// <summary>Not interactable, itself or through a canvas group.</summary>
    Disabled,
}
