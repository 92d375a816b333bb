using Splashdown.Engine;

namespace Splashdown.Kits;

public sealed partial class VehicleController
{
    // The least push-back of a bump, in m/s, so even a slow nudge visibly bounces.
    private const float SmallestBounce = 1.2f;

    /// <summary>
    /// A bumper car meeting a wall or another car is thrown back along the level part of the contact's normal:
    /// the meeting speed times <see cref="bounciness"/> against a wall, half that each between two bodies.
    /// </summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (kind != VehicleKind.BumperCar || body is null || collision.contactCount == 0)
        {
            return;
        }
        var n = collision.GetContact(0).normal;
        n.y = 0f;
        if (n.sqrMagnitude < 0.04f)
        {
            // Floor or roof: nothing to bounce off.
            return;
        }
        n = n.normalized;
        var meeting = Vector3.Dot(collision.relativeVelocity, n);
        if (meeting <= 0.2f)
        {
            return;
        }
        var shareOfIt = collision.rigidbody is { isKinematic: false } ? 0.5f : 1f;
        body.AddForce(n * MathF.Max(meeting * bounciness * shareOfIt, SmallestBounce), ForceMode.VelocityChange);
    }
}
