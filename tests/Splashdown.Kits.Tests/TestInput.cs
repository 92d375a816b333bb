using Splashdown.Engine;

namespace Splashdown.Kits.Tests;

/// <summary>Input a test holds or changes, written into each frame as the host samples it, as a device would.</summary>
public sealed class TestInput : IInputSource
{
    private readonly Queue<Action<InputState>> pending = new();

    /// <summary>Queues a change for the next frame's sampling.</summary>
    public void Next(Action<InputState> write) => pending.Enqueue(write);

    public void Sample(EngineHost host, InputState input)
    {
        while (pending.Count > 0)
        {
            pending.Dequeue()(input);
        }
    }
}
