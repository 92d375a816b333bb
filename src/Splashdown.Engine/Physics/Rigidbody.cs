namespace Splashdown.Engine;

/// <summary>
/// Puts an object under physics. A dynamic body is moved by gravity, forces and contacts and writes its
/// pose to its transform after each physics step; a kinematic body follows its transform and pushes
/// dynamic bodies without being pushed. Colliders on this object and its children (down to another
/// rigid body) make up its shape. Removing the component turns those colliders static.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>Mass in kilograms (more than 0).</summary>
    public float mass = 1f;

    /// <summary>Linear drag per second: each step keeps 1 - drag x step of the velocity.</summary>
    public float drag;

    /// <summary>Angular drag per second, as <see cref="drag"/>.</summary>
    public float angularDrag = 0.05f;

    /// <summary>Whether <see cref="Physics.gravity"/> pulls this body.</summary>
    public bool useGravity = true;

    /// <summary>A kinematic body follows its transform and is not moved by forces or contacts.</summary>
    public bool isKinematic;

    /// <summary>Keeps the body from turning (the same as <see cref="RigidbodyConstraints.FreezeRotation"/>).</summary>
    public bool freezeRotation;

    /// <summary>World axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints constraints;

    internal BodyBinding? binding;

    // Force-like input waiting for the next step, turned into velocity there (with the mass and inertia of that moment).
    internal Vector3 pendingForce;
    internal Vector3 pendingAcceleration;
    internal Vector3 pendingImpulse;
    internal Vector3 pendingVelocityChange;
    internal Vector3 pendingTorque;
    internal Vector3 pendingAngularAcceleration;
    internal Vector3 pendingAngularImpulse;
    internal Vector3 pendingAngularVelocityChange;
    internal bool hasPendingInput;

    private Vector3 velocityBeforeBody;
    private Vector3 angularVelocityBeforeBody;

    /// <summary>The constraints in force, <see cref="freezeRotation"/> included.</summary>
    internal RigidbodyConstraints EffectiveConstraints =>
        freezeRotation ? constraints | RigidbodyConstraints.FreezeRotation : constraints;

    /// <summary>
    /// Linear velocity in m/s. Setting it on a kinematic body has no effect: it moves with its transform.
    /// A body just let go (<see cref="isKinematic"/> cleared since the last step) sets off with it.
    /// </summary>
    public Vector3 velocity
    {
        get => binding is null ? velocityBeforeBody : !isKinematic && velocityOnRelease is { } v ? v : binding.Body.Velocity.ToEngine();
        set
        {
            if (binding is null)
            {
                velocityBeforeBody = value;
            }
            else if (!isKinematic && binding.Kinematic)
            {
                // The physics side turns dynamic at its next sync; until then it would drop the velocity.
                velocityOnRelease = value;
            }
            else if (!isKinematic)
            {
                binding.Body.Velocity = value.ToJitter();
                binding.Body.SetActivationState(true);
            }
        }
    }

    private Vector3? velocityOnRelease;

    /// <summary>The velocity given while the body was being let go, once, for the sync that makes it dynamic.</summary>
    internal bool TakeVelocityOnRelease(out Vector3 value)
    {
        var pending = velocityOnRelease;
        velocityOnRelease = null;
        value = pending.GetValueOrDefault();
        return pending.HasValue && !isKinematic;
    }

    /// <summary>Angular velocity in radians per second about a world axis.</summary>
    public Vector3 angularVelocity
    {
        get => binding is null ? angularVelocityBeforeBody : binding.Body.AngularVelocity.ToEngine();
        set
        {
            if (binding is null)
            {
                angularVelocityBeforeBody = value;
            }
            else if (!isKinematic && !binding.Kinematic)
            {
                binding.Body.AngularVelocity = value.ToJitter();
                binding.Body.SetActivationState(true);
            }
        }
    }

    /// <summary>The simulated position; setting it moves body and transform at once, with no sweep between.</summary>
    public Vector3 position
    {
        get => binding is null ? transform.position : binding.Body.Position.ToEngine();
        set
        {
            transform.position = value;
            binding?.World.Teleport(binding);
        }
    }

    /// <summary>The simulated rotation; setting it turns body and transform at once.</summary>
    public Quaternion rotation
    {
        get => binding is null ? transform.rotation : binding.Body.Orientation.ToEngine();
        set
        {
            transform.rotation = value;
            binding?.World.Teleport(binding);
        }
    }

    /// <summary>Moves the transform; a kinematic body travels there during the next step, pushing what is in the way.</summary>
    public void MovePosition(Vector3 target) => transform.position = target;

    /// <summary>Turns the transform; a kinematic body turns there during the next step.</summary>
    public void MoveRotation(Quaternion target) => transform.rotation = target;

    /// <summary>Adds a force (or, by <paramref name="mode"/>, an acceleration, impulse or velocity change), applied at the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                pendingImpulse += force;
                break;
            case ForceMode.VelocityChange:
                pendingVelocityChange += force;
                break;
        }
        hasPendingInput = true;
    }

    /// <summary>Adds the force (x, y, z) in world axes, as <see cref="AddForce(Vector3, ForceMode)"/>.</summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(rotation * force, mode);

    /// <summary>Adds a torque about a world axis (N m for <see cref="ForceMode.Force"/>), applied at the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                pendingAngularImpulse += torque;
                break;
            case ForceMode.VelocityChange:
                pendingAngularVelocityChange += torque;
                break;
        }
        hasPendingInput = true;
    }

    /// <summary>Adds a force at a world point: the force, plus the torque it makes about the body's origin.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(worldPoint - position, force), mode);
    }

    /// <summary>Velocity of the body at a world point, turning included (m/s).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - position);

    /// <summary>True while the body rests and is left out of the simulation until something wakes it.</summary>
    public bool IsSleeping() => binding is not null && !binding.Body.IsActive;

    /// <summary>Puts the body to sleep at the start of the next step.</summary>
    public void Sleep() => binding?.Body.SetActivationState(false);

    /// <summary>Wakes the body at the start of the next step.</summary>
    public void WakeUp() => binding?.Body.SetActivationState(true);

    /// <summary>Joins the physics world with the transform's pose and any velocity set before.</summary>
    protected internal override void OnEnable() => PhysicsWorld.Of(gameObject.Registry.Host).Register(this);

    /// <summary>Leaves the physics world; its colliders turn static (or join a body further up).</summary>
    protected internal override void OnDisable() => binding?.World.Unregister(this);

    internal void TakeVelocityBeforeBody(out Vector3 linear, out Vector3 angular)
    {
        linear = velocityBeforeBody;
        angular = angularVelocityBeforeBody;
        velocityBeforeBody = Vector3.zero;
        angularVelocityBeforeBody = Vector3.zero;
    }

    internal void KeepVelocityAfterBody(Vector3 linear, Vector3 angular)
    {
        velocityBeforeBody = linear;
        angularVelocityBeforeBody = angular;
    }

    internal void ClearPendingInput()
    {
        pendingForce = pendingAcceleration = pendingImpulse = pendingVelocityChange = Vector3.zero;
        pendingTorque = pendingAngularAcceleration = pendingAngularImpulse = pendingAngularVelocityChange = Vector3.zero;
        hasPendingInput = false;
    }
}
