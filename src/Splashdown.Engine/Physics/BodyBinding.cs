using Jitter2.Dynamics;

namespace Splashdown.Engine;

/// <summary>The physics side of one rigid body, with the settings last applied and the sync state.</summary>
internal sealed class BodyBinding
{
    public BodyBinding(PhysicsWorld world, Rigidbody rigidbody, RigidBody body)
    {
        World = world;
        Rigidbody = rigidbody;
        Body = body;
    }

    public PhysicsWorld World { get; }

    public Rigidbody Rigidbody { get; }

    public RigidBody Body { get; }

    public int Index = -1;

    public readonly List<ColliderBinding> Colliders = new(2);

    public bool Kinematic;

    public bool UseGravity;

    public float Mass;

    public float Drag = -1f;

    public float AngularDrag = -1f;

    public float DampingStep;

    public RigidbodyConstraints Constraints;

    public bool MassDirty = true;

    /// <summary>The transform's hierarchy version after the last sync, to notice moves made from outside.</summary>
    public int SyncedVersion;

    /// <summary>A kinematic body still closing on its transform.</summary>
    public bool KinematicMoving;

    /// <summary>Awake when the step began, so a body that fell asleep during it still writes its last pose.</summary>
    public bool WasActive;

    /// <summary>Linear velocity just before the step, for the impact speed of new contacts.</summary>
    public Vector3 PreStepVelocity;

    /// <summary>Set once the body has been through a step; before that a kinematic body jumps to its transform.</summary>
    public bool Stepped;

    /// <summary>Pose written to the transform this step; its version is taken once every body has written.</summary>
    public bool Written;
}
