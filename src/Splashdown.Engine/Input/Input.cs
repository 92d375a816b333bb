namespace Splashdown.Engine;

/// <summary>The current host's input. Screen positions are window pixels, origin top left.</summary>
public static class Input
{
    private static InputState State => EngineHost.Require().Input;

    /// <summary>Pointer position (mouse or first touch); z is 0.</summary>
    public static Vector3 mousePosition => State.PointerPosition;

    /// <summary>True while pointer button <paramref name="button"/> is held (0 primary).</summary>
    public static bool GetMouseButton(int button) => State.GetButton(button);

    /// <summary>True in the frame the button was pressed.</summary>
    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    /// <summary>True in the frame the button was released.</summary>
    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public static bool GetKey(KeyCode key) => State.GetKey(key);

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    /// <summary>True in the frame <paramref name="key"/> came up.</summary>
    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>An axis: "Horizontal", "Vertical", "Mouse X", "Mouse Y", "Mouse ScrollWheel", or a virtual one.</summary>
    public static float GetAxis(string axis) => State.GetAxis(axis);

    /// <summary>An axis without keyboard easing.</summary>
    public static float GetAxisRaw(string axis) => State.GetAxisRaw(axis);

    /// <summary>Text typed this frame.</summary>
    public static string inputString => State.TypedText;

    /// <summary>True when any key or pointer button was pressed this frame.</summary>
    public static bool anyKeyDown => State.AnyPressedThisFrame;
}
