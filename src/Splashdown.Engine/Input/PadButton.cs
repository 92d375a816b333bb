namespace Splashdown.Engine;

/// <summary>
/// Buttons of a gamepad, named by place so every make of pad reads the same: the face buttons by compass
/// point (south is A on most pads, cross on others), the d-pad, shoulders, the two middle buttons and the
/// stick clicks. The values index the input state's pad tables.
/// </summary>
public enum PadButton
{
    /// <summary>The lower face button ("south" or "a" in a script): presses the focused control.</summary>
    South,

    /// <summary>The right face button ("east" or "b"): goes back.</summary>
    East,

    /// <summary>The left face button ("west" or "x"): brakes a car in the park.</summary>
    West,

    /// <summary>The upper face button ("north" or "y"): jumps in the park.</summary>
    North,

    /// <summary>The d-pad's up ("up").</summary>
    DpadUp,

    /// <summary>The d-pad's down ("down").</summary>
    DpadDown,

    /// <summary>The d-pad's left ("left").</summary>
    DpadLeft,

    /// <summary>The d-pad's right ("right").</summary>
    DpadRight,

    /// <summary>The left shoulder button ("lb").</summary>
    LeftShoulder,

    /// <summary>The right shoulder button ("rb").</summary>
    RightShoulder,

    /// <summary>The left middle button, select, back or view ("select").</summary>
    Select,

    /// <summary>The right middle button, start, menu or options ("start"): pauses.</summary>
    Start,

    /// <summary>Pressing the left stick in ("ls").</summary>
    LeftStick,

    /// <summary>Pressing the right stick in ("rs").</summary>
    RightStick,
}
