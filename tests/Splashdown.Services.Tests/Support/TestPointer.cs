using Splashdown.Engine;

namespace Splashdown.Services.Tests;

/// <summary>Presses the primary pointer button at a window pixel for one frame, then releases it.</summary>
public sealed class TestPointer : IInputSource
{
    private Vector2? press;
    private bool release;

    public void Click(Vector2 at) => press = at;

    public void Sample(EngineHost host, InputState input)
    {
        if (release)
        {
            input.SetButton(0, false);
            release = false;
        }
        if (press is Vector2 p)
        {
            input.SetPointer(p);
            input.SetButton(0, true);
            press = null;
            release = true;
        }
    }
}
