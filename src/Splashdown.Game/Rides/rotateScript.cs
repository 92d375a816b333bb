using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>Spins an object about its own back axis at 120 degrees per second (propellers, windmill sails).</summary>
public sealed class rotateScript : Behaviour
{
    private static readonly Vector3 Back = new(0f, 0f, -1f);

    protected override void Update() =>
        transform.localRotation = transform.localRotation * Quaternion.AngleAxis(120f * Time.deltaTime, Back);
}
