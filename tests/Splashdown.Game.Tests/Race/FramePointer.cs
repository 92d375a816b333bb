using Splashdown.Engine;

namespace Splashdown.Game.Tests.Race;

/// <summary>
/// A pointer the test moves as a player would: each press, move and release is written at the start
/// of the next frame, where the host samples input, so a press begins and a release ends on a real frame.
/// </summary>
internal sealed class FramePointer : IInputSource
{
    private readonly Queue<Action<InputState>> pending = new();

    public void Press(Vector2 at) => pending.Enqueue(i =>
    {
        i.SetPointer(at);
        i.SetButton(0, true);
    });

    public void Move(Vector2 to) => pending.Enqueue(i => i.SetPointer(to));

    public void Release() => pending.Enqueue(static i => i.SetButton(0, false));

    /// <summary>Presses or releases a key on its own frame, as a player's finger does.</summary>
    public void Key(KeyCode key, bool down) => pending.Enqueue(i => i.SetKey(key, down));

    /// <summary>Holds the pad's left stick at (<paramref name="x"/>, <paramref name="y"/>) from its frame on.</summary>
    public void Stick(float x, float y = 0f) => pending.Enqueue(i =>
    {
        i.SetPadAxis(PadAxis.LeftX, x);
        i.SetPadAxis(PadAxis.LeftY, y);
    });

    /// <summary>Runs nothing on its frame: the next action waits one frame more.</summary>
    public void Idle() => pending.Enqueue(static _ => { });

    /// <summary>True while an action waits for its frame.</summary>
    public bool Busy => pending.Count > 0;

    // One action a frame, so a press and the move after it never land in the same frame.
    public void Sample(EngineHost host, InputState input)
    {
        if (pending.TryDequeue(out var next))
        {
            next(input);
        }
    }
}
