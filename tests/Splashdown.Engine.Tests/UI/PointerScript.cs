namespace Splashdown.Engine.Tests.UI;

/// <summary>Input for the next frame, queued by a test and written when the host samples input.</summary>
internal sealed class PointerScript : IInputSource
{
    private readonly Queue<Action<InputState>> pending = new();

    public void Next(Action<InputState> write) => pending.Enqueue(write);

    public void Sample(EngineHost host, InputState input)
    {
        while (pending.Count > 0)
        {
            pending.Dequeue()(input);
        }
    }
}
