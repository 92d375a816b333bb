namespace Splashdown.Engine;

/// <summary>
/// Base of colliders. A collider on an object without a rigid body (on it or an ancestor) is static;
/// one below a rigid body is part of that body. Sizes are scaled by the transform's world scale.
/// A disabled collider, or one on an inactive object, takes part in nothing.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool isTrigger;

    internal ColliderBinding? binding;

    private protected Collider()
    {
    }

    /// <summary>The rigid body this collider belongs to (on this object or the nearest ancestor), or null when static.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (binding is { Registered: true } b)
            {
                b.World.EnsureResolved();
                return b.Body?.Rigidbody;
            }
            for (var t = transform; t is not null; t = t.parent)
            {
                var rb = t.gameObject.GetComponent<Rigidbody>();
                if (rb is not null && rb.enabled)
                {
                    return rb;
                }
            }
            return null;
        }
    }

    /// <summary>The world-space box around the collider, from its transform now.</summary>
    public Bounds bounds => ComputeBounds();

    internal abstract ColliderGeometry Geometry { get; }

    internal abstract Bounds ComputeBounds();

    /// <summary>Registers with the physics world; shapes are built before the next step or query.</summary>
    protected internal sealed override void OnEnable() => PhysicsWorld.Of(gameObject.Registry.Host).Register(this);

    /// <summary>Leaves the physics world at once; overlaps it was part of end at the next step.</summary>
    protected internal sealed override void OnDisable() => binding?.World.Unregister(this);

    /// <summary>Half extents of a box of <paramref name="halfSize"/> turned by <paramref name="rotation"/>, along the world axes.</summary>
    private protected static Vector3 RotatedExtents(Quaternion rotation, Vector3 halfSize)
    {
        var ax = rotation * new Vector3(halfSize.x, 0f, 0f);
        var ay = rotation * new Vector3(0f, halfSize.y, 0f);
        var az = rotation * new Vector3(0f, 0f, halfSize.z);
        return new Vector3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
    }

    private protected static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));

    private protected static float MaxComponent(Vector3 v) => MathF.Max(v.x, MathF.Max(v.y, v.z));

    private protected static Bounds FromExtents(Vector3 center, Vector3 extents) => new() { center = center, extents = extents };
}
