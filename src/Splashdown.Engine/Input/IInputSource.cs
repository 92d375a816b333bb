namespace Splashdown.Engine;

/// <summary>Something that writes a frame's input: the window's devices or the scripted timeline.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's transitions into <paramref name="input"/>; called at the start of every frame.</summary>
    void Sample(EngineHost host, InputState input);
}
