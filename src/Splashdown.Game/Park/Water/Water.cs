using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Holds floating things up: a body below the water line (y = 0) is pushed up in proportion to its depth.</summary>
public sealed class Water : Behaviour
{
    /// <summary>Lift per unit of depth, in newtons.</summary>
    public float floatingForce;

    protected override void OnTriggerStay(Collider other)
    {
        var y = other.transform.position.y;
        var body = other.attachedRigidbody;
        if (y < 0f && body is not null)
        {
            body.AddForce(new Vector3(0f, 1f, 0f) * floatingForce * MathF.Abs(y));
        }
    }
}
