using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// One wheel of a <see cref="VehicleController"/> on an object above it. The object marks the top of the
/// wheel's suspension: the wheel hangs up to the controller's suspension travel below it, its centre
/// <see cref="radius"/> above the ground it finds straight below. A drawn wheel, if any, is moved and spun.
/// </summary>
public sealed class VehicleWheel : Behaviour
{
    /// <summary>Wheel radius in metres.</summary>
    public float radius = 0.35f;

    /// <summary>Turned by the steering (front wheels).</summary>
    public bool steers;

    /// <summary>Pushed by the engine.</summary>
    public bool driven = true;

    /// <summary>The drawn wheel, put at the wheel's centre, turned with the steering and spun as it rolls.</summary>
    public Transform? visual;

    internal float Compression;
    internal float SpringLength;
    internal float Spin;
    internal float SteerAngle;
    internal RaycastHit Contact;

    /// <summary>True while the wheel touches the ground.</summary>
    public bool isGrounded { get; internal set; }

    /// <summary>The ground the wheel is on, or null in the air.</summary>
    public Collider? groundCollider { get; internal set; }
}
