using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Reads every plugged-in gamepad into the frame's input as one pad: a button counts while held on any pad,
/// and each stick or trigger takes the pad pushing it furthest. Pads are looked for every frame, so one
/// plugged in or out while the game runs is picked up at once; unplugging the last lets go of everything.
/// </summary>
internal sealed class PadReader
{
    // Raylib keeps up to four pads.
    private const int MaxPads = 4;

    private static readonly (PadButton Pad, RL.GamepadButton Device)[] Buttons =
    [
        (PadButton.South, RL.GamepadButton.RightFaceDown),
        (PadButton.East, RL.GamepadButton.RightFaceRight),
        (PadButton.West, RL.GamepadButton.RightFaceLeft),
        (PadButton.North, RL.GamepadButton.RightFaceUp),
        (PadButton.DpadUp, RL.GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, RL.GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, RL.GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, RL.GamepadButton.LeftFaceRight),
        (PadButton.LeftShoulder, RL.GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, RL.GamepadButton.RightTrigger1),
        (PadButton.Select, RL.GamepadButton.MiddleLeft),
        (PadButton.Start, RL.GamepadButton.MiddleRight),
        (PadButton.LeftStick, RL.GamepadButton.LeftThumb),
        (PadButton.RightStick, RL.GamepadButton.RightThumb),
    ];

    // Triggers report -1..1 on most pads (resting at -1) and 0..1 on some; a pad shows which once it rests below zero.
    private readonly bool[] signedTriggers = new bool[MaxPads * 2];
    private readonly bool[] present = new bool[MaxPads];

    public void Sample(InputState input)
    {
        var any = false;
        Span<float> axes = stackalloc float[6];
        Span<bool> held = stackalloc bool[Buttons.Length];
        for (var pad = 0; pad < MaxPads; pad++)
        {
            if (!RL.Raylib.IsGamepadAvailable(pad))
            {
                signedTriggers[pad * 2] = signedTriggers[(pad * 2) + 1] = false;
                if (present[pad])
                {
                    present[pad] = false;
                    Log.Info($"gamepad {pad} unplugged");
                }
                continue;
            }
            if (!present[pad])
            {
                present[pad] = true;
                Log.Info($"gamepad {pad} plugged in: {RL.Raylib.GetGamepadName_(pad)}");
            }
            any = true;
            for (var b = 0; b < Buttons.Length; b++)
            {
                held[b] |= RL.Raylib.IsGamepadButtonDown(pad, Buttons[b].Device);
            }
            Furthest(ref axes[(int)PadAxis.LeftX], RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.LeftX));
            // The device's y grows downward; the game's grows up.
            Furthest(ref axes[(int)PadAxis.LeftY], -RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.LeftY));
            Furthest(ref axes[(int)PadAxis.RightX], RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.RightX));
            Furthest(ref axes[(int)PadAxis.RightY], -RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.RightY));
            Furthest(ref axes[(int)PadAxis.LeftTrigger], Trigger(pad * 2, RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.LeftTrigger)));
            Furthest(ref axes[(int)PadAxis.RightTrigger], Trigger((pad * 2) + 1, RL.Raylib.GetGamepadAxisMovement(pad, RL.GamepadAxis.RightTrigger)));
        }
        if (!any)
        {
            if (input.PadConnected)
            {
                input.SetPadConnected(false);
            }
            return;
        }
        for (var b = 0; b < Buttons.Length; b++)
        {
            input.SetPadButton(Buttons[b].Pad, held[b]);
        }
        for (var a = 0; a < axes.Length; a++)
        {
            input.SetPadAxis((PadAxis)a, axes[a]);
        }
    }

    private float Trigger(int slot, float value)
    {
        if (value < -0.5f)
        {
            signedTriggers[slot] = true;
        }
        return signedTriggers[slot] ? (value + 1f) * 0.5f : Math.Max(0f, value);
    }

    private static void Furthest(ref float current, float value)
    {
        if (MathF.Abs(value) > MathF.Abs(current))
        {
            current = value;
        }
    }
}
