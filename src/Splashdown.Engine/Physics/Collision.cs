namespace Splashdown.Engine;

/// <summary>A solid contact reported to the collision hooks: the other collider and how fast the two met.</summary>
public sealed class Collision
{
    /// <summary>The other object's collider.</summary>
    public Collider collider { get; internal set; } = null!;

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other object's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>Velocity of the other body relative to this one at the first contact.</summary>
    public Vector3 relativeVelocity { get; internal set; }
}
