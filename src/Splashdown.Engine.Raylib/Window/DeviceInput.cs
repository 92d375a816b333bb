using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Reads the window's mouse, keyboard and gamepads into the frame's input: buttons 0, 1, 2 are left, right
/// and middle; the pointer is in game-view pixels from the top left (letterbox bars mapped out); a press and
/// release within one frame both count. Everything held is let go when the window loses focus.
/// </summary>
internal sealed class DeviceInput : IInputSource
{
    private static readonly string[] Ascii = BuildAscii();
    private readonly GameWindow window;
    private readonly PadReader pads = new();
    private bool releasePending;

    public DeviceInput(GameWindow window) => this.window = window;

    /// <summary>Lets go of every held key and button at the next sample.</summary>
    public void ReleaseAll() => releasePending = true;

    public void Sample(EngineHost host, InputState input)
    {
        if (releasePending)
        {
            input.ReleaseAll();
            releasePending = false;
        }
        var mouse = RL.Raylib.GetMousePosition();
        // Only the player's own movement counts as using the mouse, not the view moving under a still one.
        var moved = RL.Raylib.GetMouseDelta() != System.Numerics.Vector2.Zero;
        input.SetPointer(window.Presenter.View.ToView(mouse.X, mouse.Y, host.Screen.Width, host.Screen.Height), moved);
        Button(input, 0, RL.MouseButton.Left);
        Button(input, 1, RL.MouseButton.Right);
        Button(input, 2, RL.MouseButton.Middle);
        var wheel = RL.Raylib.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Length; i++)
        {
            var (key, device) = keys[i];
            var pressed = RL.Raylib.IsKeyPressed(device);
            var released = RL.Raylib.IsKeyReleased(device);
            if (pressed)
            {
                input.SetKey(key, true);
            }
            if (released)
            {
                input.SetKey(key, false);
            }
            if (!pressed && !released)
            {
                input.SetKey(key, RL.Raylib.IsKeyDown(device));
            }
        }
        pads.Sample(input);
        for (var c = RL.Raylib.GetCharPressed(); c > 0; c = RL.Raylib.GetCharPressed())
        {
            input.AddText(c < Ascii.Length ? Ascii[c] : char.ConvertFromUtf32(c));
        }
    }

    private static void Button(InputState input, int index, RL.MouseButton button)
    {
        var pressed = RL.Raylib.IsMouseButtonPressed(button);
        var released = RL.Raylib.IsMouseButtonReleased(button);
        if (pressed)
        {
            input.SetButton(index, true);
        }
        if (released)
        {
            input.SetButton(index, false);
        }
        if (!pressed && !released)
        {
            input.SetButton(index, RL.Raylib.IsMouseButtonDown(button));
        }
    }

    // Typed characters reuse cached strings, so typing allocates nothing.
    private static string[] BuildAscii()
    {
        var a = new string[128];
        for (var i = 0; i < a.Length; i++)
        {
            a[i] = ((char)i).ToString();
        }
        return a;
    }
}
