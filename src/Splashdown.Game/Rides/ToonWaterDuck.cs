using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// A floating toy pushed by the keyboard each physics step: up/W forwards, down/S back, right/D and
/// left/A turn it. Opposite keys cancel; a push and a turn combine.
/// </summary>
public sealed class ToonWaterDuck : Behaviour
{
    private Rigidbody body = null!;

    protected override void Awake() => body = GetComponent<Rigidbody>()!;

    protected override void FixedUpdate()
    {
        var dt = Time.deltaTime;
        if (Input.GetKey(KeyCode.UpArrow) || Input.GetKey(KeyCode.W))
        {
            body.AddForce(transform.forward * (dt * 1000f));
        }
        if (Input.GetKey(KeyCode.DownArrow) || Input.GetKey(KeyCode.S))
        {
            body.AddForce(transform.forward * (dt * -1000f));
        }
        if (Input.GetKey(KeyCode.RightArrow) || Input.GetKey(KeyCode.D))
        {
            body.AddTorque(transform.up * (dt * 550f));
        }
        if (Input.GetKey(KeyCode.LeftArrow) || Input.GetKey(KeyCode.A))
        {
            body.AddTorque(transform.up * (dt * -550f));
        }
    }
}
