using Splashdown.Engine;

namespace Splashdown.Content.Playground;

/// <summary>Turns its object about the world's up at a steady rate, like a ride's turning plate.</summary>
internal sealed class Spinner : Behaviour
{
    /// <summary>Degrees per second; positive turns clockwise seen from above.</summary>
    public float degreesPerSecond = 30f;

    protected override void Update() => transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f, worldSpace: true);
}
