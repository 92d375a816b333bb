namespace Splashdown.Engine;

public sealed partial class InputState
{
    private const int PadButtonCount = (int)PadButton.RightStick + 1;
    private const int PadAxisCount = (int)PadAxis.RightTrigger + 1;

    /// <summary>Share of a stick's travel around its centre that reads 0, so a resting stick never creeps.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>Share of a trigger's travel that reads 0.</summary>
    public const float TriggerDeadZone = 0.08f;

    /// <summary>"Mouse X" and "Mouse Y" units per second from a stick pushed all the way (as 450 pixels a second of mouse).</summary>
    public const float StickLookSpeed = 45f;

    private readonly bool[] padHeld = new bool[PadButtonCount];
    private readonly bool[] padDown = new bool[PadButtonCount];
    private readonly bool[] padUp = new bool[PadButtonCount];
    private readonly float[] padRaw = new float[PadAxisCount];
    private readonly float[] padLive = new float[PadAxisCount];
    private bool padMoved;
    private float lastDt;

    /// <summary>True while a gamepad is plugged in (set by the device layer or a timeline's pad lines).</summary>
    public bool PadConnected { get; private set; }

    /// <summary>
    /// False while the d-pad belongs to the UI's focus alone (a screen whose game takes the arrows), so it
    /// does not also walk or steer; "Horizontal" and "Vertical" then read the left stick only. Set by the UI.
    /// </summary>
    public bool DpadFeedsAxes { get; set; } = true;

    private bool AnyPadButtonDown => Array.IndexOf(padDown, true) >= 0;

    private bool PadUsedThisFrame => AnyPadButtonDown || padMoved;

    private void BeginPadFrame()
    {
        Array.Clear(padDown);
        Array.Clear(padUp);
        padMoved = false;
    }

    /// <summary>Says whether a pad is plugged in; unplugging lets go of its buttons and centres its sticks.</summary>
    public void SetPadConnected(bool connected)
    {
        if (!connected && PadConnected)
        {
            ReleasePad();
        }
        PadConnected = connected;
    }

    /// <summary>Presses or releases a pad button; the pad counts as connected.</summary>
    public void SetPadButton(PadButton button, bool pressed)
    {
        PadConnected = true;
        var i = (int)button;
        if ((uint)i >= PadButtonCount || padHeld[i] == pressed)
        {
            return;
        }
        padHeld[i] = pressed;
        if (pressed)
        {
            padDown[i] = true;
        }
        else
        {
            padUp[i] = true;
        }
    }

    /// <summary>
    /// Sets a stick (-1..1, up positive) or trigger (0..1) as the pad reports it, before dead zones; the pad
    /// counts as connected. Values outside the range are clamped; NaN reads as rest.
    /// </summary>
    public void SetPadAxis(PadAxis axis, float value)
    {
        PadConnected = true;
        var i = (int)axis;
        if ((uint)i >= PadAxisCount)
        {
            return;
        }
        var trigger = axis is PadAxis.LeftTrigger or PadAxis.RightTrigger;
        value = float.IsNaN(value) ? 0f : Mathf.Clamp(value, trigger ? 0f : -1f, 1f);
        if (padRaw[i] == value)
        {
            return;
        }
        padRaw[i] = value;
        var before = padLive[i];
        UpdateLive(axis);
        if (padLive[i] != 0f && before == 0f)
        {
            padMoved = true;
        }
    }

    /// <summary>True while pad button <paramref name="button"/> is held.</summary>
    public bool GetPadButton(PadButton button) => (uint)button < PadButtonCount && padHeld[(int)button];

    /// <summary>True in the frame pad button <paramref name="button"/> went down.</summary>
    public bool GetPadButtonDown(PadButton button) => (uint)button < PadButtonCount && padDown[(int)button];

    /// <summary>True in the frame pad button <paramref name="button"/> came up.</summary>
    public bool GetPadButtonUp(PadButton button) => (uint)button < PadButtonCount && padUp[(int)button];

    /// <summary>
    /// A stick (-1..1) or trigger (0..1) after its dead zone: a stick resting within <see cref="StickDeadZone"/>
    /// of its centre reads 0, and the rest of its travel is stretched to reach 1 at the edge.
    /// </summary>
    public float GetPadAxis(PadAxis axis) => (uint)axis < PadAxisCount ? padLive[(int)axis] : 0f;

    // A stick's dead zone is round (both of its axes together), so a diagonal is as easy to reach as a side.
    private void UpdateLive(PadAxis axis)
    {
        switch (axis)
        {
            case PadAxis.LeftX:
            case PadAxis.LeftY:
                Stick(PadAxis.LeftX, PadAxis.LeftY);
                break;
            case PadAxis.RightX:
            case PadAxis.RightY:
                Stick(PadAxis.RightX, PadAxis.RightY);
                break;
            default:
                var t = padRaw[(int)axis];
                padLive[(int)axis] = t <= TriggerDeadZone ? 0f : (t - TriggerDeadZone) / (1f - TriggerDeadZone);
                break;
        }
    }

    private void Stick(PadAxis xAxis, PadAxis yAxis)
    {
        var x = padRaw[(int)xAxis];
        var y = padRaw[(int)yAxis];
        var length = MathF.Sqrt((x * x) + (y * y));
        if (length <= StickDeadZone)
        {
            padLive[(int)xAxis] = 0f;
            padLive[(int)yAxis] = 0f;
            return;
        }
        var scale = MathF.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone)) / length;
        padLive[(int)xAxis] = x * scale;
        padLive[(int)yAxis] = y * scale;
    }

    private float Held(PadButton b) => padHeld[(int)b] ? 1f : 0f;

    // What the pad adds to a named axis.
    private float PadAxisValue(string axis) => axis switch
    {
        "Horizontal" => padLive[(int)PadAxis.LeftX] + (DpadFeedsAxes ? Held(PadButton.DpadRight) - Held(PadButton.DpadLeft) : 0f),
        "Vertical" => padLive[(int)PadAxis.LeftY] + (DpadFeedsAxes ? Held(PadButton.DpadUp) - Held(PadButton.DpadDown) : 0f)
            + padLive[(int)PadAxis.RightTrigger] - padLive[(int)PadAxis.LeftTrigger],
        "Jump" => Held(PadButton.North),
        "Brake" => Held(PadButton.West),
        _ => 0f,
    };

    private float StickLook(PadAxis axis) => padLive[(int)axis] * StickLookSpeed * lastDt;

    private void ReleasePad()
    {
        for (var i = 0; i < PadButtonCount; i++)
        {
            if (padHeld[i])
            {
                padHeld[i] = false;
                padUp[i] = true;
            }
        }
        Array.Clear(padRaw);
        Array.Clear(padLive);
    }
}
