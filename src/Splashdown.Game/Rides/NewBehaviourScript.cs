using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>Launches its body once, forwards and upwards, as it first runs; it leaves its parent to fly free.</summary>
public sealed class NewBehaviourScript : Behaviour
{
    public Rigidbody rb = null!;
    public float forwardForce;

    protected override void Start()
    {
        transform.SetParent(null, true);
        rb.AddForce((transform.forward * forwardForce) + (transform.up * forwardForce));
    }
}
