namespace Splashdown.Engine;

/// <summary>
/// A solid contact reported to the collision hooks: the other collider, the contact points and how fast
/// the two met. The engine reuses one instance per touching pair and side, so copy what you keep past the hook.
/// </summary>
public sealed class Collision
{
    // Made on the first contact (trigger pairs never have one), with room for a ball resting across
    // several triangles of a mesh, so a race never grows it.
    private ContactPoint[] points = [];
    private int pointCount;

    /// <summary>The other object's collider.</summary>
    public Collider collider { get; internal set; } = null!;

    /// <summary>The other object.</summary>
    public GameObject gameObject => collider.gameObject;

    /// <summary>The other object's transform.</summary>
    public Transform transform => collider.transform;

    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>Velocity of the other body relative to this one (m/s): just before the step, on enter; after it, on stay and exit.</summary>
    public Vector3 relativeVelocity { get; internal set; }

    /// <summary>Number of contact points (0 on exit).</summary>
    public int contactCount => pointCount;

    /// <summary>The contact points of this step; valid until the hook returns.</summary>
    public ReadOnlySpan<ContactPoint> contacts => points.AsSpan(0, pointCount);

    /// <summary>The contact point at <paramref name="index"/> (0 .. contactCount - 1).</summary>
    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)pointCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"this collision has {pointCount} contact points");
        }
        return points[index];
    }

    internal void ClearContacts() => pointCount = 0;

    /// <summary>Makes room for a usual manifold now, so a pair's first touch in play allocates nothing.</summary>
    internal void ReservePoints(int count)
    {
        if (points.Length < count)
        {
            points = new ContactPoint[count];
        }
    }

    internal void AddContact(in ContactPoint point)
    {
        if (points.Length == 0)
        {
            points = new ContactPoint[16];
        }
        else if (pointCount == points.Length)
        {
            // Grows only while a new, larger manifold appears (a mesh touching on many triangles), then stays.
            Array.Resize(ref points, points.Length * 2);
        }
        points[pointCount++] = point;
    }
}
