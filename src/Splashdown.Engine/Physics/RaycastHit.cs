namespace Splashdown.Engine;

/// <summary>What a ray cast hit: the point, the surface normal there, the distance along the ray and the collider.</summary>
public struct RaycastHit
{
    /// <summary>World-space point where the ray met the surface.</summary>
    public Vector3 point;

    /// <summary>Unit surface normal at <see cref="point"/>.</summary>
    public Vector3 normal;

    /// <summary>Distance from the ray's origin to <see cref="point"/>, in metres.</summary>
    public float distance;

    /// <summary>The collider hit (null when nothing was).</summary>
    public Collider collider;

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform transform => collider.transform;

    /// <summary>The rigid body the hit collider belongs to, or null for a static collider.</summary>
    public readonly Rigidbody? rigidbody => collider.attachedRigidbody;
}
