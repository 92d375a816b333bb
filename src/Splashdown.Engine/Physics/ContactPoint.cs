namespace Splashdown.Engine;

/// <summary>One point of a solid contact, in world space, as seen by the object receiving the event.</summary>
public readonly struct ContactPoint
{
    internal ContactPoint(Vector3 point, Vector3 normal, float separation, Collider thisCollider, Collider otherCollider)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
        this.thisCollider = thisCollider;
        this.otherCollider = otherCollider;
    }

    /// <summary>Where the two surfaces touch (world space).</summary>
    public Vector3 point { get; }

    /// <summary>Unit normal pointing away from the other collider, toward the receiver.</summary>
    public Vector3 normal { get; }

    /// <summary>Distance between the surfaces at this point; negative while they overlap.</summary>
    public float separation { get; }

    /// <summary>The receiver's collider.</summary>
    public Collider thisCollider { get; }

    /// <summary>The other object's collider.</summary>
    public Collider otherCollider { get; }
}
