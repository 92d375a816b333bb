using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Splashdown.Engine;

/// <summary>
/// The physics of one host: rigid bodies, colliders, contact events and queries, run as a fixed-step
/// system after each step's FixedUpdate hooks. Created on first use and kept for the whole run, so
/// gravity and the layer collision matrix outlast scene loads. Scripts reach it through <see cref="Physics"/>.
/// </summary>
public sealed partial class PhysicsWorld : IFixedStepSystem, IDisposable
{
    // 0.02 s steps split into four keep each solver step at 0.005 s, well inside the 1/60 s the solver is built for.
    private const int Substeps = 4;

    [ThreadStatic] private static EngineHost? cachedHost;
    [ThreadStatic] private static PhysicsWorld? cachedWorld;

    private readonly World world;
    private readonly List<ColliderBinding> colliders = new(256);
    private readonly List<BodyBinding> bodies = new(128);
    private readonly Dictionary<ulong, IColliderShape> shapesById = new(1024);
    private readonly uint[] layerCollisions = new uint[32];
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private int nextColliderId;
    private int stepIndex;
    private bool structureDirty;
    private bool allCollidersDirty;
    private bool filterDirty;
    private bool disposed;

    // A kinematic body without shapes that each new body is linked to once and let go, see PrewarmSolver.
    private readonly Jitter2.Dynamics.RigidBody connectionAnchor;

    private PhysicsWorld()
    {
        world = new World
        {
            SubstepCount = Substeps,
            SolverIterations = (solver: 4, relaxation: 2),
            // Gravity and forces are fed in by this class each step, so they act in the step they are added.
            Gravity = Jitter2.LinearMath.JVector.Zero,
            AllowDeactivation = true,
            // The regular solver takes contacts in the order of a hash set seeded afresh by each process,
            // so two runs with one seed and one timeline drifted apart from the first step.
            SolveMode = Jitter2.SolveMode.Deterministic,
        };
        world.BroadPhaseFilter = new PairFilter(this);
        Array.Fill(layerCollisions, uint.MaxValue);
        InitQueries();
        PrewarmPairs();
        connectionAnchor = PrewarmSolver();
    }

    /// <summary>The physics world of <paramref name="host"/>, created and added to it on first use.</summary>
    public static PhysicsWorld Of(EngineHost host)
    {
        if (ReferenceEquals(host, cachedHost) && cachedWorld is { disposed: false })
        {
            return cachedWorld;
        }
        var w = host.GetSystem<PhysicsWorld>();
        if (w is null)
        {
            w = new PhysicsWorld();
            host.AddFixedStepSystem(w);
        }
        cachedHost = host;
        cachedWorld = w;
        return w;
    }

    /// <summary>The world of the host running on this thread.</summary>
    internal static PhysicsWorld Current => Of(EngineHost.Require());

    /// <summary>Number of rigid bodies taking part.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Number of enabled colliders taking part.</summary>
    public int ColliderCount => colliders.Count;

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => stepIndex;

    internal Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            // A sleeping body would never notice the new pull.
            for (var i = 0; i < bodies.Count; i++)
            {
                bodies[i].Body.SetActivationState(true);
            }
        }
    }

    /// <summary>Whether queries report triggers when they do not say.</summary>
    internal bool QueriesHitTriggers { get; set; } = true;

    // ---- layers ----

    internal void IgnoreLayerCollision(int a, int b, bool ignore)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (ignore)
        {
            layerCollisions[a] &= ~(1u << b);
            layerCollisions[b] &= ~(1u << a);
        }
        else
        {
            layerCollisions[a] |= 1u << b;
            layerCollisions[b] |= 1u << a;
        }
        filterDirty = true;
        for (var i = 0; i < bodies.Count; i++)
        {
            bodies[i].Body.SetActivationState(true);
        }
    }

    internal bool GetIgnoreLayerCollision(int a, int b)
    {
        CheckLayer(a);
        CheckLayer(b);
        return (layerCollisions[a] & (1u << b)) == 0;
    }

    internal bool LayersCollide(int a, int b) => (layerCollisions[a] & (1u << b)) != 0;

    private static void CheckLayer(int layer)
    {
        if ((uint)layer > 31)
        {
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "layers run from 0 to 31");
        }
    }

    // ---- registration ----

    internal void Register(Collider collider)
    {
        if (collider.binding is null || collider.binding.World != this)
        {
            collider.binding = new ColliderBinding(this, collider, ++nextColliderId);
        }
        var b = collider.binding;
        if (b.Registered)
        {
            return;
        }
        b.Registered = true;
        b.NeedsResolve = true;
        b.Index = colliders.Count;
        colliders.Add(b);
        structureDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        var b = collider.binding;
        if (b is null || !b.Registered || b.World != this)
        {
            return;
        }
        Detach(b);
        b.Body = null;
        b.Registered = false;
        RemoveAt(colliders, b.Index);
        b.Index = -1;
    }

    internal void Register(Rigidbody rigidbody)
    {
        if (rigidbody.binding is not null)
        {
            return;
        }
        var body = world.CreateRigidBody();
        PrewarmConnections(body);
        var b = new BodyBinding(this, rigidbody, body) { Index = bodies.Count };
        body.Tag = b;
        var t = rigidbody.transform;
        body.Position = t.position.ToJitter();
        body.Orientation = t.rotation.ToJitter();
        b.SyncedVersion = t.HierarchyVersion;
        ApplySettings(b, TimeStateStep, initial: true);
        rigidbody.TakeVelocityBeforeBody(out var v, out var w);
        if (!b.Kinematic)
        {
            body.Velocity = v.ToJitter();
            body.AngularVelocity = w.ToJitter();
        }
        rigidbody.binding = b;
        bodies.Add(b);
        structureDirty = true;
        allCollidersDirty = true;
    }

    internal void Unregister(Rigidbody rigidbody)
    {
        var b = rigidbody.binding;
        if (b is null || b.Rigidbody.binding != b)
        {
            return;
        }
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            ReleaseShapes(c);
            c.Body = null;
            c.NeedsResolve = true;
        }
        b.Colliders.Clear();
        rigidbody.KeepVelocityAfterBody(b.Body.Velocity.ToEngine(), b.Body.AngularVelocity.ToEngine());
        world.Remove(b.Body);
        RemoveAt(bodies, b.Index);
        rigidbody.binding = null;
        structureDirty = true;
        allCollidersDirty = true;
    }

    private static void RemoveAt(List<ColliderBinding> list, int index)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].Index = index;
        }
        list.RemoveAt(last);
    }

    private static void RemoveAt(List<BodyBinding> list, int index)
    {
        var last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            list[index].Index = index;
        }
        list.RemoveAt(last);
    }

    // ---- the step ----

    /// <summary>The step used for settings that need one before the first step runs (drag).</summary>
    private float TimeStateStep => EngineHost.Current?.TimeState.FixedDeltaTime ?? TimeState.DefaultFixedStep;

    /// <summary>
    /// One physics step: bodies and colliders catch up with their transforms and settings, forces turn into
    /// velocity, the solver runs, dynamic bodies write their poses back, then the step's contact events go out.
    /// </summary>
    public void Step(EngineHost host, float dt)
    {
        if (dt <= 0f || disposed)
        {
            return;
        }
        stepIndex++;
        Resolve();
        SyncColliders();
        SyncBodies(dt, forStep: true);
        if (filterDirty)
        {
            PurgeFilteredContacts();
        }
        world.Step(dt, multiThread: false);
        WriteBack();
        CollectTriggerPairs();
        CollectCollisionPairs();
        DispatchEvents();
    }

    /// <summary>Brings the physics side up to date with transforms and settings outside a step (for queries).</summary>
    internal void SyncTransforms()
    {
        Resolve();
        SyncColliders();
        SyncBodies(TimeStateStep, forStep: false);
    }

    /// <summary>Moves a body to its transform at once, with no sweep between.</summary>
    internal void Teleport(BodyBinding b)
    {
        var t = b.Rigidbody.transform;
        b.Body.Position = t.position.ToJitter();
        b.Body.Orientation = t.rotation.ToJitter();
        if (b.Kinematic)
        {
            b.Body.Velocity = default;
            b.Body.AngularVelocity = default;
            b.KinematicMoving = false;
        }
        b.SyncedVersion = t.HierarchyVersion;
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        world.Dispose();
        colliders.Clear();
        bodies.Clear();
        shapesById.Clear();
        if (ReferenceEquals(cachedWorld, this))
        {
            cachedWorld = null;
            cachedHost = null;
        }
    }

    /// <summary>
    /// Keeps trigger shapes out of the solver, and pairs the layer matrix or body kinds rule out. Spheres on
    /// mesh triangles get their contacts here, so the solver's slower general test skips them.
    /// </summary>
    private sealed class PairFilter(PhysicsWorld owner) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
            {
                return true;
            }
            return owner.ShouldCollide(a.Owner, b.Owner)
                && !SphereMeshContact.TryCollide(owner.world, (RigidBodyShape)proxyA, (RigidBodyShape)proxyB);
        }
    }

    internal bool ShouldCollide(ColliderBinding a, ColliderBinding b) =>
        !a.IsTrigger && !b.IsTrigger && (a.IsDynamic || b.IsDynamic) && LayersCollide(a.Layer, b.Layer);

    private void AddShapeIds(ColliderBinding c)
    {
        for (var i = 0; i < c.Shapes.Count; i++)
        {
            shapesById[c.Shapes[i].ShapeId] = (IColliderShape)c.Shapes[i];
        }
    }

    private void RemoveShapeIds(ColliderBinding c)
    {
        for (var i = 0; i < c.Shapes.Count; i++)
        {
            shapesById.Remove(c.Shapes[i].ShapeId);
        }
    }

}
