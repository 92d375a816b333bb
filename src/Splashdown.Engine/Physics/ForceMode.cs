namespace Splashdown.Engine;

/// <summary>How <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> and <see cref="Rigidbody.AddTorque"/> read their argument.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next physics step: the velocity changes by F x step / mass.</summary>
    Force,

    /// <summary>An acceleration acting over the next physics step, whatever the mass: the velocity changes by a x step.</summary>
    Acceleration,

    /// <summary>An instant impulse in newton seconds: the velocity changes by I / mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
