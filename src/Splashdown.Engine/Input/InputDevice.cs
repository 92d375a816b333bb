namespace Splashdown.Engine;

/// <summary>Which kind of device the player used last: the UI shows its focus ring and prompts by it.</summary>
public enum InputDevice
{
    /// <summary>The mouse or a touch.</summary>
    Pointer,

    /// <summary>The keyboard.</summary>
    Keyboard,

    /// <summary>A gamepad.</summary>
    Gamepad,
}
