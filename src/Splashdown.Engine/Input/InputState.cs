using System.Text;

namespace Splashdown.Engine;

/// <summary>
/// Input of one host for the current frame: pointer, keys, gamepad, axes and typed text. Devices and the
/// scripted timeline write transitions into it; a press and release within one frame both count.
/// Screen coordinates are window pixels with the origin at the top left.
/// </summary>
public sealed partial class InputState
{
    private const int ButtonCount = 3;
    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] down = new bool[ButtonCount];
    private readonly bool[] up = new bool[ButtonCount];
    private readonly bool[] keyHeld = new bool[KeyCount];
    private readonly bool[] keyDown = new bool[KeyCount];
    private readonly bool[] keyUp = new bool[KeyCount];
    private readonly Dictionary<string, float> virtualAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> virtualDeltas = new(StringComparer.Ordinal);
    private readonly StringBuilder typed = new(16);
    private Vector2 previousPointer;
    private bool pointerSeen;
    private bool pointerUsed;

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement this frame in pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>Scroll wheel movement this frame, in notches.</summary>
    public float Scroll { get; private set; }

    /// <summary>Text typed this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Clears the per-frame transitions; called by the host at the start of each frame.</summary>
    internal void BeginFrame()
    {
        Array.Clear(down);
        Array.Clear(up);
        Array.Clear(keyDown);
        Array.Clear(keyUp);
        Scroll = 0f;
        typed.Clear();
        TypedText = "";
        previousPointer = PointerPosition;
        pointerUsed = false;
        BeginPadFrame();
    }

    /// <summary>Called by the host after the frame's input was written: derives deltas and axes.</summary>
    internal void EndSampling(float unscaledDt)
    {
        PointerDelta = pointerSeen ? PointerPosition - previousPointer : Vector2.zero;
        pointerSeen = true;
        if (typed.Length > 0)
        {
            TypedText = typed.ToString();
        }
        lastDt = unscaledDt;
        StepKeyAxes(unscaledDt);
        NoteDevice();
    }

    /// <summary>
    /// Moves the pointer to a window pixel. <paramref name="byPlayer"/> false says the player did not move it
    /// (the view under a still mouse moved), so it does not count as using the pointer.
    /// </summary>
    public void SetPointer(Vector2 position, bool byPlayer = true)
    {
        if (byPlayer && position != PointerPosition)
        {
            pointerUsed = true;
        }
        PointerPosition = position;
    }

    /// <summary>Presses or releases pointer button <paramref name="button"/> (0 primary).</summary>
    public void SetButton(int button, bool pressed)
    {
        if ((uint)button >= ButtonCount || held[button] == pressed)
        {
            return;
        }
        held[button] = pressed;
        if (pressed)
        {
            down[button] = true;
        }
        else
        {
            up[button] = true;
        }
    }

    /// <summary>Presses or releases a key.</summary>
    public void SetKey(KeyCode key, bool pressed)
    {
        var i = (int)key;
        if (key == KeyCode.None || keyHeld[i] == pressed)
        {
            return;
        }
        keyHeld[i] = pressed;
        if (pressed)
        {
            keyDown[i] = true;
        }
        else
        {
            keyUp[i] = true;
        }
    }

    /// <summary>Adds scroll wheel movement for this frame.</summary>
    public void AddScroll(float notches) => Scroll += notches;

    /// <summary>Adds typed text for this frame (the focused input field takes it).</summary>
    public void AddText(string text) => typed.Append(text);

    /// <summary>Sets a virtual axis (an on-screen stick); 0 hands the axis back to the keyboard and pointer.</summary>
    public void SetVirtualAxis(string axis, float value) => virtualAxes[axis] = Mathf.Clamp(value, -1f, 1f);

    /// <summary>
    /// Sets a drag axis ("Mouse X", "Mouse Y") from an on-screen control, in the axis's own units and unclamped.
    /// While set it stands in for the pointer's own movement, 0 included, so a camera turned by dragging does not
    /// turn when the mouse merely passes over the view. <see cref="ClearVirtualAxis"/> hands the axis back.
    /// </summary>
    public void SetVirtualDelta(string axis, float value) => virtualDeltas[axis] = value;

    /// <summary>Forgets a virtual axis or drag axis: the keyboard and pointer drive it again.</summary>
    public void ClearVirtualAxis(string axis)
    {
        virtualAxes.Remove(axis);
        virtualDeltas.Remove(axis);
    }

    /// <summary>True while an on-screen control has set <paramref name="axis"/> (as an axis or a drag axis) and not cleared it.</summary>
    public bool HasVirtualAxis(string axis) => virtualAxes.ContainsKey(axis) || virtualDeltas.ContainsKey(axis);

    /// <summary>
    /// True while pointer button <paramref name="button"/> is held (0 primary); false for a button that does not exist.
    /// </summary>
    public bool GetButton(int button) => (uint)button < ButtonCount && held[button];

    /// <summary>True in the frame the pointer button went down.</summary>
    public bool GetButtonDown(int button) => (uint)button < ButtonCount && down[button];

    /// <summary>True in the frame the pointer button came up.</summary>
    public bool GetButtonUp(int button) => (uint)button < ButtonCount && up[button];

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool GetKey(KeyCode key) => keyHeld[(int)key];

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(KeyCode key) => keyDown[(int)key];

    /// <summary>True in the frame <paramref name="key"/> came up.</summary>
    public bool GetKeyUp(KeyCode key) => keyUp[(int)key];

    /// <summary>
    /// An axis: "Horizontal" and "Vertical" (-1..1: the bound keys eased, the left stick, the d-pad, and on
    /// "Vertical" the right trigger less the left), "Mouse X" and "Mouse Y" (pointer movement, 0.1 per pixel,
    /// y up, plus the right stick turning at <see cref="StickLookSpeed"/>), "Mouse ScrollWheel" (0.1 per notch),
    /// "Jump" and "Brake" (0..1: the bound key, the north or west pad button). A virtual axis set to anything
    /// but 0 stands in for keys and pad; a drag axis stands in for the pointer's movement. Unknown axes read 0
    /// unless a virtual axis or a key binding of that name is set.
    /// </summary>
    public float GetAxis(string axis) => ReadAxis(axis, raw: false);

    /// <summary>Like <see cref="GetAxis"/> but the bound keys jump straight to -1, 0 or 1.</summary>
    public float GetAxisRaw(string axis) => ReadAxis(axis, raw: true);

    private float ReadAxis(string axis, bool raw)
    {
        var look = axis switch
        {
            "Mouse X" => StickLook(PadAxis.RightX),
            "Mouse Y" => StickLook(PadAxis.RightY),
            _ => 0f,
        };
        if (virtualDeltas.TryGetValue(axis, out var d))
        {
            return d + look;
        }
        if (virtualAxes.TryGetValue(axis, out var v) && v != 0f)
        {
            return v;
        }
        switch (axis)
        {
            case "Mouse X":
                return (PointerDelta.x * 0.1f) + look;
            case "Mouse Y":
                return (-PointerDelta.y * 0.1f) + look;
            case "Mouse ScrollWheel":
                return Scroll * 0.1f;
        }
        var keys = KeyAxisValue(axis, raw);
        var pad = PadAxisValue(axis);
        return pad == 0f ? keys : Mathf.Clamp(keys + pad, -1f, 1f);
    }

    /// <summary>True when any key, pointer button or pad button was pressed this frame.</summary>
    public bool AnyPressedThisFrame => Array.IndexOf(down, true) >= 0 || Array.IndexOf(keyDown, true) >= 0 || AnyPadButtonDown;

    /// <summary>True when a key or a pad button went down this frame.</summary>
    public bool KeyOrPadPressedThisFrame => Array.IndexOf(keyDown, true) >= 0 || AnyPadButtonDown;

    /// <summary>True when the player moved the pointer, pressed one of its buttons or turned the wheel this frame.</summary>
    public bool PointerUsedThisFrame => pointerUsed || Array.IndexOf(down, true) >= 0 || Scroll != 0f;

    /// <summary>The kind of device the player used last (moved, pressed or pushed); the pointer until anything else is used.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Pointer;

    private void NoteDevice()
    {
        if (PointerUsedThisFrame)
        {
            LastDevice = InputDevice.Pointer;
        }
        if (Array.IndexOf(keyDown, true) >= 0)
        {
            LastDevice = InputDevice.Keyboard;
        }
        if (PadUsedThisFrame)
        {
            LastDevice = InputDevice.Gamepad;
        }
    }

    /// <summary>Releases everything held, pad included (the window lost focus).</summary>
    public void ReleaseAll()
    {
        ReleasePad();
        for (var i = 0; i < ButtonCount; i++)
        {
            SetButton(i, false);
        }
        for (var i = 1; i < KeyCount; i++)
        {
            SetKey((KeyCode)i, false);
        }
    }
}
