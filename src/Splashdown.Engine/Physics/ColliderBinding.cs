using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Splashdown.Engine;

/// <summary>The physics side of one collider: its shapes, the body they sit on, and what they were built from.</summary>
internal sealed class ColliderBinding
{
    public ColliderBinding(PhysicsWorld world, Collider collider, int id)
    {
        World = world;
        Collider = collider;
        Id = id;
    }

    public PhysicsWorld World { get; }

    public Collider Collider { get; }

    /// <summary>Stable for the collider's life; orders contact pairs.</summary>
    public int Id { get; }

    public bool Registered;

    /// <summary>Place in the world's collider list while registered.</summary>
    public int Index = -1;

    /// <summary>Set when the owning body must be looked up again (bodies came or went).</summary>
    public bool NeedsResolve;

    /// <summary>The rigid body the shapes belong to; null for a static collider.</summary>
    public BodyBinding? Body;

    /// <summary>The body owned by a static collider (null when attached or without shapes).</summary>
    public RigidBody? StaticBody;

    public readonly List<RigidBodyShape> Shapes = new(1);

    public bool Built;

    public ColliderGeometry Geometry;

    /// <summary>The collider transform's world scale the shapes were built with.</summary>
    public Vector3 Scale;

    /// <summary>Pose of the collider's transform in its body's frame (identity for static colliders).</summary>
    public Vector3 OffsetPosition;

    public Quaternion OffsetRotation = Quaternion.identity;

    /// <summary>Static: the transform's hierarchy version. Attached: the version of the chain up to the body.</summary>
    public int SyncedVersion;

    public bool IsTrigger;

    public int Layer;

    /// <summary>Stamp of the last query that reported this collider, so meshes are reported once.</summary>
    public int QueryStamp;

    /// <summary>On a body that the solver moves.</summary>
    public bool IsDynamic => Body is { Kinematic: false };

    /// <summary>The physics body carrying the shapes, if any.</summary>
    public RigidBody? CarrierBody => Body?.Body ?? StaticBody;
}
