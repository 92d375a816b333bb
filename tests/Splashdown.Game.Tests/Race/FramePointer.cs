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
