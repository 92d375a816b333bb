/*
 * Keeps the solver's bodies and shapes in step with the engine's transforms and components, in
 * both directions. Resolve and Rebuild decide which body carries a collider's shapes,
 * SyncColliders picks up later edits, and SyncBodies brings settings, outside moves and pending
 * forces into the solver. After a step, WriteBack copies dynamic poses to the transforms, relying
 * on the activity noted by SyncBodies before it. Changes are found by comparing stored copies and
 * version numbers, so a write made here must refresh the stored version or it will look like an
 * outside move. MassDirty and filterDirty put off costly work until UpdateMass and
 * PurgeFilteredContacts.
 */
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

public sealed partial class PhysicsWorld
{
    private const float MinimumMass = 1e-6f;

    // A kinematic body that must cover more than this in one step was placed, not moved: it jumps instead of sweeping.
    private const float TeleportDistance = 2f;

    /// <summary>
    /// Keys of contacts to drop, kept between calls so that a purge needn't allocate a new list.
    /// </summary>
    private readonly List<ArbiterKey> purgeKeys = new(16);

    // ---- structure ----

    /// <summary>Settles which body each collider belongs to, if bodies or colliders came or went since.</summary>
    internal void EnsureResolved() => Resolve();

    /// <summary>Attaches colliders to the nearest rigid body above them (or makes them static) after bodies or colliders came or went.</summary>
    private void Resolve()
    {
        if (!structureDirty)
        {
            return;
        }
        structureDirty = false;
        // With this flag set, each collider is looked at again; without it, only those marked
        // themselves or not yet built.
        var all = allCollidersDirty;
        allCollidersDirty = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!all && !c.NeedsResolve && c.Built)
            {
                continue;
            }
            c.NeedsResolve = false;
            var owner = FindBody(c.Collider.transform);
            // Looking up the body is cheap beside rebuilding, so a collider that is built and
            // still has the same body keeps its shapes.
            if (!c.Built || owner != c.Body)
            {
                Rebuild(c, owner);
            }
        }
    }

    /// <summary>
    /// The walk starts at the given transform itself, so a body on the same object wins over one
    /// higher up. A Rigidbody with no binding, or one bound to another world, is passed over; null
    /// comes back when none is found.
    /// </summary>
    private BodyBinding? FindBody(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Rigidbody { binding: { } b } && b.World == this)
                {
                    return b;
                }
            }
        }
        return null;
    }

    /// <summary>Builds the collider's shapes afresh on <paramref name="owner"/> (or on its own static body when null).</summary>
    private void Rebuild(ColliderBinding c, BodyBinding? owner)
    {
        // Has to run while c.Body still names the old body, which must give up these shapes and
        // this collider.
        Detach(c);
        c.Body = owner;
        var col = c.Collider;
        var t = col.transform;
        // These copies are what SyncColliders later compares against, so a setting that shapes
        // depend on must be recorded here too.
        c.Geometry = col.Geometry;
        c.Scale = t.lossyScale;
        c.IsTrigger = col.isTrigger;
        c.Layer = col.gameObject.layer;
        if (owner is null)
        {
            c.OffsetPosition = Vector3.zero;
            c.OffsetRotation = Quaternion.identity;
        }
        else
        {
            ComputeOffset(c, owner);
        }
        ShapeFactory.Build(c, c.Geometry, c.Scale, c.Shapes);
        // Parts need their place on the body before they are attached, since the body's mass and
        // bounds follow from it.
        PlaceConvexParts(c);
        // Geometry that yields no shapes gets no static body, yet the collider still counts as
        // built and still joins its owner, so it isn't retried on each resolve.
        if (c.Shapes.Count > 0)
        {
            RigidBody carrier;
            if (owner is null)
            {
                carrier = world.CreateRigidBody();
                carrier.MotionType = MotionType.Static;
                carrier.Position = t.position.ToJitter();
                carrier.Orientation = t.rotation.ToJitter();
                carrier.Tag = c;
                c.StaticBody = carrier;
            }
            else
            {
                carrier = owner.Body;
            }
            // Preserve leaves the body's mass alone; for an owned collider the MassDirty flag set
            // below has UpdateMass work it out later.
            carrier.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            AddShapeIds(c);
        }
        if (owner is not null)
        {
            owner.Colliders.Add(c);
            owner.MassDirty = true;
            // A sleeping body could otherwise hang on support it no longer has, or ignore a shape
            // it just gained.
            owner.Body.SetActivationState(true);
        }
        // The number means different things: for a static collider it covers the whole chain of
        // parents, for an owned one only the part below the body. SyncColliders must compare with
        // the same kind.
        c.SyncedVersion = owner is null ? t.HierarchyVersion : RelativeVersion(t, owner);
        c.Built = true;
    }

    private void Detach(ColliderBinding c)
    {
        // Shapes go first, because ReleaseShapes uses c.Body to find the body that holds them.
        ReleaseShapes(c);
        if (c.Body is not null)
        {
            c.Body.Colliders.Remove(c);
            c.Body.MassDirty = true;
            c.Body.Body.SetActivationState(true);
        }
        c.Built = false;
    }

    private void ReleaseShapes(ColliderBinding c)
    {
        if (c.Shapes.Count > 0)
        {
            // The ids are looked up from c.Shapes, so they must go before the list is cleared.
            RemoveShapeIds(c);
            if (c.StaticBody is not null)
            {
                c.StaticBody.ClearShapes(MassInertiaUpdateMode.Preserve);
            }
            else
            {
                c.Body?.Body.RemoveShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            }
            c.Shapes.Clear();
        }
        // Stands outside the shape check so the static body is removed whether or not shapes were
        // left on it.
        if (c.StaticBody is not null)
        {
            world.Remove(c.StaticBody);
            c.StaticBody = null;
        }
    }

    /// <summary>
    /// Stores the collider's pose as seen from its body, in world units, so scale between the two
    /// is already included. With an unturned body at (5, 0, 0) and a collider at (5, 1, 0) the
    /// offset is (0, 1, 0).
    /// </summary>
    private static void ComputeOffset(ColliderBinding c, BodyBinding owner)
    {
        var bt = owner.Rigidbody.transform;
        var ct = c.Collider.transform;
        if (ReferenceEquals(bt, ct))
        {
            c.OffsetPosition = Vector3.zero;
            c.OffsetRotation = Quaternion.identity;
            return;
        }
        var inverse = Quaternion.Inverse(bt.rotation);
        c.OffsetPosition = inverse * (ct.position - bt.position);
        c.OffsetRotation = Quaternion.Normalize(inverse * ct.rotation);
    }

    /// <summary>
    /// Only convex parts can be moved in place; mesh triangles are skipped, which is why
    /// SyncColliders rebuilds a mesh whose offset changed.
    /// </summary>
    private static void PlaceConvexParts(ColliderBinding c)
    {
        for (var i = 0; i < c.Shapes.Count; i++)
        {
            if (c.Shapes[i] is ConvexPart part)
            {
                part.Place(c.OffsetPosition, c.OffsetRotation);
            }
        }
    }

    /// <summary>Changes whenever a transform between the collider and its body (the body's own excluded) changes.</summary>
    private static int RelativeVersion(Transform t, BodyBinding owner)
    {
        var stop = owner.Rigidbody.transform;
        var v = 0;
        // Mixes the versions from the collider upward, so order matters: 3 then 5 gives 3 * 31 + 5
        // = 98. A collider on the body's own transform skips the loop and gets 0. Overflow just
        // wraps, as only equality is tested.
        for (var x = t; x is not null && !ReferenceEquals(x, stop); x = x.parent)
        {
            v = unchecked((v * 31) + x.Version);
        }
        return v;
    }

    // ---- colliders ----

    /// <summary>Picks up edits to colliders (settings, trigger flag, layer) and moves of static and child colliders.</summary>
    private void SyncColliders()
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var col = c.Collider;
            if (col.isTrigger != c.IsTrigger)
            {
                c.IsTrigger = col.isTrigger;
                // Contacts made under the old flag may still be in the solver, so they are marked
                // for purging.
                filterDirty = true;
                if (c.Body is not null)
                {
                    // Triggers add nothing to inertia, so switching the flag changes the body's
                    // sum.
                    c.Body.MassDirty = true;
                }
            }
            var layer = col.gameObject.layer;
            if (layer != c.Layer)
            {
                c.Layer = layer;
                filterDirty = true;
            }
            var t = col.transform;
            var rebuild = !col.Geometry.Equals(c.Geometry);
            if (c.Body is null)
            {
                var v = t.HierarchyVersion;
                if (v != c.SyncedVersion)
                {
                    c.SyncedVersion = v;
                    // Scale is baked into the shapes, and a new parent may have brought a body
                    // above this collider; either calls for a rebuild, while a plain move only
                    // shifts the static body.
                    if (t.lossyScale != c.Scale || FindBody(t) is not null)
                    {
                        rebuild = true;
                    }
                    else if (c.StaticBody is not null)
                    {
                        c.StaticBody.Position = t.position.ToJitter();
                        c.StaticBody.Orientation = t.rotation.ToJitter();
                    }
                }
            }
            else
            {
                var v = RelativeVersion(t, c.Body);
                // The relative version leaves out the body and its parents, so a change of scale
                // up there shows only through the body's own version.
                var bodyMoved = c.Body.Rigidbody.transform.HierarchyVersion != c.Body.SyncedVersion;
                if (v != c.SyncedVersion || bodyMoved)
                {
                    var placementChanged = v != c.SyncedVersion;
                    c.SyncedVersion = v;
                    // The body is searched for again only when something between it and the
                    // collider changed; a body that merely moved costs just the scale comparison.
                    if (t.lossyScale != c.Scale || (placementChanged && (FindBody(t) != c.Body || c.Geometry.Kind == ColliderKind.Mesh)))
                    {
                        rebuild = true;
                    }
                    else if (placementChanged)
                    {
                        ComputeOffset(c, c.Body);
                        PlaceConvexParts(c);
                        c.Body.MassDirty = true;
                    }
                }
            }
            if (rebuild)
            {
                // The owner is looked up afresh, since a change of parent may be what led here.
                Rebuild(c, FindBody(t));
            }
        }
    }

    // ---- bodies ----

    private void SyncBodies(float dt, bool forStep)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            // Settings come first because they decide whether the body is kinematic, and mass
            // comes before input because forces are divided by it.
            ApplySettings(b, dt);
            if (b.MassDirty)
            {
                UpdateMass(b);
            }
            var t = b.Rigidbody.transform;
            var v = t.HierarchyVersion;
            var moved = v != b.SyncedVersion;
            if (b.Kinematic)
            {
                // Outside a step a kinematic body stays where the last step left it; the step sweeps it on.
                if (forStep && (moved || b.KinematicMoving || !b.Stepped))
                {
                    FollowTransform(b, dt);
                    b.SyncedVersion = t.HierarchyVersion;
                }
            }
            else if (moved)
            {
                CarryAlong(b, t, forStep);
                b.SyncedVersion = v;
            }
            if (forStep)
            {
                ApplyInput(b, dt);
                // Taken after impulses are applied and before the solver acts, so a new contact
                // can report the speed the body arrived with rather than what the collision left.
                b.PreStepVelocity = b.Body.Velocity.ToEngine();
                b.WasActive = b.Body.IsActive;
            }
        }
    }

    /// <summary>
    /// A dynamic body moved from outside (directly or with a parent) jumps there, keeping its velocity, so a
    /// rider on a dragged slide rides along. Under a kinematic body it keeps its place relative to where that
    /// body is now: the kinematic sweep during the step carries it on, and jumping ahead as well would carry it twice.
    /// </summary>
    private void CarryAlong(BodyBinding b, Transform t, bool forStep)
    {
        var position = t.position;
        var rotation = t.rotation;
        // The search starts at the parent, since starting at t would find this body itself.
        if (t.parent is not null && FindBody(t.parent) is { Kinematic: true } carrier)
        {
            var kt = carrier.Rigidbody.transform;
            var inverse = Quaternion.Inverse(kt.rotation);
            var kq = carrier.Body.Orientation.ToEngine();
            // Takes the rider's place relative to the carrier's transform and applies it to the
            // carrier's solver pose. Without turning, a carrier whose transform is at x = 10 but
            // whose body is still at 8 puts a rider at 11 on 9; the sweep then brings it to 11.
            position = carrier.Body.Position.ToEngine() + (kq * (inverse * (position - kt.position)));
            rotation = kq * (inverse * rotation);
        }
        var body = b.Body;
        // All three rotation axes must be frozen; with just one or two the body goes through the
        // setters below.
        if (forStep && body.IsActive && (b.Constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation)
        {
            // Right before a step, an awake body that never turns is moved in place: the step refreshes its
            // bounds anyway, and going through the setters would also drop its resting contacts every step,
            // which costs a rider on a moving slide both time and steadiness.
            ref var data = ref body.Data;
            data.Position = position.ToJitter();
            data.Orientation = rotation.ToJitter();
            return;
        }
        body.Position = position.ToJitter();
        body.Orientation = rotation.ToJitter();
    }

    private void ApplySettings(BodyBinding b, float dt, bool initial = false)
    {
        var rb = b.Rigidbody;
        var body = b.Body;
        // The initial flag pushes the motion type even when the stored value happens to match, so
        // a new body doesn't depend on defaults.
        if (initial || rb.isKinematic != b.Kinematic)
        {
            b.Kinematic = rb.isKinematic;
            body.MotionType = b.Kinematic ? MotionType.Kinematic : MotionType.Dynamic;
            b.KinematicMoving = false;
            filterDirty |= !initial;
            body.SetActivationState(true);
        }
        if (rb.TakeVelocityOnRelease(out var released))
        {
            body.Velocity = released.ToJitter();
        }
        // Zero, negative and NaN masses fall to the minimum, which keeps the divisions by b.Mass
        // valid.
        var mass = rb.mass > MinimumMass ? rb.mass : MinimumMass;
        if (mass != b.Mass)
        {
            b.Mass = mass;
            b.MassDirty = true;
        }
        // The step length belongs in the test because damping is stored per step: drag 0.5 at a
        // step of 0.02 gives 0.01. Large drags are held at 1.
        if (rb.drag != b.Drag || rb.angularDrag != b.AngularDrag || dt != b.DampingStep)
        {
            b.Drag = rb.drag;
            b.AngularDrag = rb.angularDrag;
            b.DampingStep = dt;
            body.Damping = (linear: Math.Clamp(rb.drag * dt, 0f, 1f), angular: Math.Clamp(rb.angularDrag * dt, 0f, 1f));
        }
        if (rb.useGravity != b.UseGravity)
        {
            b.UseGravity = rb.useGravity;
            // A sleeping body would not notice that gravity had been switched, so it is woken.
            body.SetActivationState(true);
        }
        var constraints = rb.EffectiveConstraints;
        if (initial || constraints != b.Constraints)
        {
            b.Constraints = constraints;
            body.AllowedMotion = ToMotionAxes(constraints);
        }
    }

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        // Starts from full freedom and takes away one axis per frozen flag, so no flags leaves all
        // six free.
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }
        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }
        return axes;
    }

    /// <summary>Mass as set on the component; inertia from the solid convex shapes, scaled to that mass, about the body's origin.</summary>
    private static void UpdateMass(BodyBinding b)
    {
        b.MassDirty = false;
        var sum = JSymmetricMatrix.Zero;
        var unitMass = 0f;
        for (var i = 0; i < b.Colliders.Count; i++)
        {
            var c = b.Colliders[i];
            if (c.IsTrigger)
            {
                continue;
            }
            for (var k = 0; k < c.Shapes.Count; k++)
            {
                if (c.Shapes[k] is ConvexPart part)
                {
                    // The inertia and mass found here are for the part's own default density, so
                    // only their ratio is used below.
                    part.CalculateMassInertia(out var inertia, out _, out var m);
                    JSymmetricMatrix.Add(sum, inertia, out sum);
                    unitMass += m;
                }
            }
        }
        // Scaling by the mass ratio keeps the distribution: parts totalling 4 on a body of mass 2
        // have their inertia halved. The fallback's 0.1 is the solid ball's 2/5 times radius 0.5
        // squared.
        JSymmetricMatrix scaled;
        if (unitMass > 0f)
        {
            JSymmetricMatrix.Multiply(sum, b.Mass / unitMass, out scaled);
        }
        else
        {
            // No solid volume (no colliders, triggers or meshes only): treat it as a ball of half a metre.
            JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * b.Mass, out scaled);
        }
        b.Body.SetMassInertia(scaled, b.Mass);
    }

    /// <summary>Gives a kinematic body the velocity that carries it onto its transform over this step.</summary>
    private static void FollowTransform(BodyBinding b, float dt)
    {
        var t = b.Rigidbody.transform;
        var target = t.position;
        var targetRotation = t.rotation;
        var body = b.Body;
        var delta = target - body.Position.ToEngine();
        // A body that has not been through a step has no earlier place to sweep from, so it is set
        // down too. Zero velocity keeps the jump from shoving what it lands against.
        if (!b.Stepped || delta.sqrMagnitude > TeleportDistance * TeleportDistance)
        {
            body.Position = target.ToJitter();
            body.Orientation = targetRotation.ToJitter();
            body.Velocity = default;
            body.AngularVelocity = default;
            b.KinematicMoving = false;
            return;
        }
        var turn = targetRotation * Quaternion.Inverse(body.Orientation.ToEngine());
        // A quaternion and its negative describe the same turn; choosing positive w takes the
        // short way round, so 350 degrees becomes 10 the other way.
        if (turn.w < 0f)
        {
            turn = new Quaternion(-turn.x, -turn.y, -turn.z, -turn.w);
        }
        var sinHalf = MathF.Sqrt((turn.x * turn.x) + (turn.y * turn.y) + (turn.z * turn.z));
        var angle = 2f * MathF.Atan2(sinHalf, turn.w);
        // Float positions far from the origin never land exactly; a hundredth of a millimetre counts as there.
        var tolerance = 1e-5f + (target.magnitude * 1e-6f);
        // The allowance grows with distance: 1000 units out it is about 0.001. Both position and
        // turn must be within reach before the body counts as arrived.
        if (delta.sqrMagnitude < tolerance * tolerance && angle < 1e-5f)
        {
            body.Velocity = default;
            body.AngularVelocity = default;
            b.KinematicMoving = false;
            return;
        }
        // Covering 0.1 in a step of 0.02 takes a velocity of 5, so dt must be above zero.
        body.Velocity = (delta / dt).ToJitter();
        // Dividing the vector part by sinHalf gives the unit axis, and angle over dt gives the
        // speed about it. A turn too small to have a usable axis gets none, which avoids dividing
        // by nearly zero.
        body.AngularVelocity = sinHalf > 1e-9f
            ? (new Vector3(turn.x, turn.y, turn.z) * (angle / (sinHalf * dt))).ToJitter()
            : default;
        b.KinematicMoving = true;
    }

    /// <summary>Turns gravity and the forces added since the last step into velocity changes spread over this step's substeps.</summary>
    private void ApplyInput(BodyBinding b, float dt)
    {
        var rb = b.Rigidbody;
        if (b.Kinematic)
        {
            if (rb.hasPendingInput)
            {
                // Input is dropped rather than kept, or it would all be released at once when the
                // body turned dynamic.
                rb.ClearPendingInput();
            }
            return;
        }
        var body = b.Body;
        ref var data = ref body.Data;
        var stepLinear = rb.useGravity ? gravity * dt : Vector3.zero;
        var stepAngular = Vector3.zero;
        if (rb.hasPendingInput)
        {
            var inverseInertia = data.InverseInertiaWorld;
            // Forces and accelerations act over the step: force 10 on mass 2 for 0.02 adds 0.1 to
            // the velocity. Impulses and velocity changes below don't depend on dt and take effect
            // in full before the step.
            stepLinear += ((rb.pendingForce / b.Mass) + rb.pendingAcceleration) * dt;
            stepAngular = (Rotate(rb.pendingTorque, inverseInertia) + rb.pendingAngularAcceleration) * dt;
            var instantLinear = (rb.pendingImpulse / b.Mass) + rb.pendingVelocityChange;
            var instantAngular = Rotate(rb.pendingAngularImpulse, inverseInertia) + rb.pendingAngularVelocityChange;
            if (instantLinear != Vector3.zero)
            {
                body.Velocity = (body.Velocity.ToEngine() + instantLinear).ToJitter();
            }
            if (instantAngular != Vector3.zero)
            {
                body.AngularVelocity = (body.AngularVelocity.ToEngine() + instantAngular).ToJitter();
            }
            rb.ClearPendingInput();
            // Sleeping bodies aren't moved by the solver, so a push has to wake them.
            body.SetActivationState(true);
        }
        Freeze(ref stepLinear, ref stepAngular, b.Constraints);
        // The step's change is divided by the number of substeps so that the shares add up to the
        // whole. Assigning replaces whatever the fields held, so a step without forces still gets
        // just its gravity.
        data.DeltaVelocity = (stepLinear / Substeps).ToJitter();
        data.DeltaAngularVelocity = (stepAngular / Substeps).ToJitter();
    }

    private static Vector3 Rotate(Vector3 v, in JSymmetricMatrix m)
    {
        var j = v.ToJitter();
        return JVector.Transform(j, m).ToEngine();
    }

    /// <summary>
    /// Clears the frozen world axes from this step's gravity and forces, so they don't build up
    /// speed along an axis the body may not use.
    /// </summary>
    private static void Freeze(ref Vector3 linear, ref Vector3 angular, RigidbodyConstraints c)
    {
        if (c == RigidbodyConstraints.None)
        {
            return;
        }
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            linear.x = 0f;
        }
        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            linear.y = 0f;
        }
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            linear.z = 0f;
        }
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            angular.x = 0f;
        }
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            angular.y = 0f;
        }
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            angular.z = 0f;
        }
    }

    /// <summary>
    /// Dynamic bodies that moved write their pose to their transforms, roots first so that a body nested under
    /// another lands where it is after its parent has moved; versions are taken once all have written.
    /// </summary>
    private void WriteBack()
    {
        WriteBack(roots: true);
        WriteBack(roots: false);
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Written)
            {
                b.Written = false;
                // Writing a parent also alters the version of what hangs below it. Taking versions
                // after both passes keeps the next sync from mistaking these writes for outside
                // moves.
                b.SyncedVersion = b.Rigidbody.transform.HierarchyVersion;
            }
        }
    }

    private void WriteBack(bool roots)
    {
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            var t = b.Rigidbody.transform;
            if ((t.parent is null) != roots)
            {
                continue;
            }
            // Set before the skip below, so kinematic and sleeping bodies count as stepped too;
            // from then on FollowTransform may sweep them.
            b.Stepped = true;
            // A body that fell asleep during the step was active before it and still has a last
            // pose to write, so both ends of the step are checked.
            if (b.Kinematic || (!b.WasActive && !b.Body.IsActive))
            {
                continue;
            }
            t.SetPositionAndRotation(b.Body.Position.ToEngine(), b.Body.Orientation.ToEngine());
            b.Written = true;
        }
    }

    /// <summary>Drops solver contacts that the layer matrix, a trigger flag or a body kind now rule out.</summary>
    private void PurgeFilteredContacts()
    {
        filterDirty = false;
        // Keys are gathered first and contacts removed afterwards, because removing one changes
        // the very buffer the first loop walks through.
        purgeKeys.Clear();
        var contacts = world.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // A contact with an id not registered here is left alone, as there are no colliders to
            // judge it by.
            if (shapesById.TryGetValue(cd.Key.Key1, out var s1) && shapesById.TryGetValue(cd.Key.Key2, out var s2)
                && !ShouldCollide(s1.Owner, s2.Owner))
            {
                purgeKeys.Add(cd.Key);
            }
        }
        for (var i = 0; i < purgeKeys.Count; i++)
        {
            if (world.GetArbiter(purgeKeys[i].Key1, purgeKeys[i].Key2, out var arbiter))
            {
                world.Remove(arbiter);
            }
        }
    }
}
