using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

public sealed partial class PhysicsWorld
{
    private const int MaxPointsPerPair = 16;

    // Up to this many shapes on bodies, a trigger without a body checks each of them rather than asking the tree.
    private const int DirectTriggerShapes = 64;

    private readonly Dictionary<long, ContactPair> triggerPairs = new(64);
    private readonly Dictionary<long, ContactPair> collisionPairs = new(256);
    private readonly List<ContactPair> triggerList = new(64);
    private readonly List<ContactPair> collisionList = new(256);
    private readonly Stack<ContactPair> pairPool = new(64);
    private readonly List<ContactEvent> events = new(256);
    private readonly List<ContactPair> endedPairs = new(32);
    private readonly List<IDynamicTreeProxy> triggerCandidates = new(64);
    private readonly List<RigidBodyShape> bodyShapes = new(DirectTriggerShapes);
    private readonly JBoundingBox[] bodyShapeBounds = new JBoundingBox[DirectTriggerShapes];

    // Pairs made up front: a race keeps a few dozen touching at its busiest, and a pair first made
    // mid-race would be an allocation in the middle of play.
    private const int PrewarmedPairs = 48;

    private void PrewarmPairs()
    {
        for (var i = 0; i < PrewarmedPairs; i++)
        {
            var pair = new ContactPair();
            pair.ForA.ReservePoints(MaxPointsPerPair);
            pair.ForB.ReservePoints(MaxPointsPerPair);
            pairPool.Push(pair);
        }
    }

    private static long PairKey(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private ContactPair Touch(Dictionary<long, ContactPair> map, List<ContactPair> list, ColliderBinding x, ColliderBinding y, out bool firstThisStep)
    {
        var key = PairKey(x.Id, y.Id);
        if (!map.TryGetValue(key, out var p))
        {
            p = pairPool.Count > 0 ? pairPool.Pop() : new ContactPair();
            p.Key = key;
            p.Entered = false;
            p.LastSeen = 0;
            p.A = x.Id < y.Id ? x : y;
            p.B = x.Id < y.Id ? y : x;
            p.ForA.collider = p.B.Collider;
            p.ForB.collider = p.A.Collider;
            map.Add(key, p);
            list.Add(p);
        }
        firstThisStep = p.LastSeen != stepIndex;
        if (firstThisStep)
        {
            p.LastSeen = stepIndex;
            p.BodyObjectA = BodyObjectOf(p.A);
            p.BodyObjectB = BodyObjectOf(p.B);
        }
        return p;
    }

    private static GameObject? BodyObjectOf(ColliderBinding c)
    {
        var go = c.Body?.Rigidbody.gameObject;
        return ReferenceEquals(go, c.Collider.gameObject) ? null : go;
    }

    // ---- triggers ----

    /// <summary>
    /// Tests every trigger against what its bounds touch, exactly. The solver never sees triggers, and it would
    /// not pair kinematic or static colliders anyway, so overlaps are found here, each step. A trigger without a
    /// body can only meet shapes on bodies: while those are few it checks them directly, since its bounds,
    /// long along a slide, would otherwise gather every static triangle nearby from the tree.
    /// </summary>
    private void CollectTriggerPairs()
    {
        var tree = world.DynamicTree;
        var direct = GatherBodyShapes();
        for (var i = 0; i < colliders.Count; i++)
        {
            var t = colliders[i];
            if (!t.IsTrigger)
            {
                continue;
            }
            for (var s = 0; s < t.Shapes.Count; s++)
            {
                var shape = t.Shapes[s];
                var box = shape.WorldBoundingBox;
                if (direct && t.Body is null)
                {
                    for (var k = 0; k < bodyShapes.Count; k++)
                    {
                        if (!JBoundingBox.Disjoint(in box, in bodyShapeBounds[k]))
                        {
                            TouchIfOverlapping(t, shape, bodyShapes[k]);
                        }
                    }
                    continue;
                }
                triggerCandidates.Clear();
                tree.Query(triggerCandidates, in box);
                for (var k = 0; k < triggerCandidates.Count; k++)
                {
                    if (triggerCandidates[k] is IColliderShape)
                    {
                        TouchIfOverlapping(t, shape, (RigidBodyShape)triggerCandidates[k]);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Lists the shapes on bodies with their bounds where they are now (the tree's lag a step behind), or
    /// returns false when there are too many for checking them one by one to pay.
    /// </summary>
    private bool GatherBodyShapes()
    {
        bodyShapes.Clear();
        for (var i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            for (var c = 0; c < b.Colliders.Count; c++)
            {
                var shapes = b.Colliders[c].Shapes;
                if (bodyShapes.Count + shapes.Count > DirectTriggerShapes)
                {
                    bodyShapes.Clear();
                    return false;
                }
                for (var k = 0; k < shapes.Count; k++)
                {
                    bodyShapes.Add(shapes[k]);
                }
            }
        }
        for (var k = 0; k < bodyShapes.Count; k++)
        {
            var shape = bodyShapes[k];
            var body = shape.RigidBody!;
            var q = body.Orientation;
            var p = body.Position;
            shape.CalculateBoundingBox(in q, in p, out bodyShapeBounds[k]);
        }
        return true;
    }

    private void TouchIfOverlapping(ColliderBinding t, RigidBodyShape shape, RigidBodyShape candidate)
    {
        var o = ((IColliderShape)candidate).Owner;
        if (o == t || !o.Registered || (o.Body is null && t.Body is null) || (o.Body is not null && o.Body == t.Body)
            || !LayersCollide(t.Layer, o.Layer))
        {
            return;
        }
        if (triggerPairs.TryGetValue(PairKey(t.Id, o.Id), out var known) && known.LastSeen == stepIndex)
        {
            return;
        }
        if (Overlaps(shape, candidate))
        {
            Touch(triggerPairs, triggerList, t, o, out _);
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (ba is null || bb is null)
        {
            return false;
        }
        var qa = ba.Orientation;
        var qb = bb.Orientation;
        var pa = ba.Position;
        var pb = bb.Position;
        return NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
    }

    // ---- solid contacts ----

    private void CollectCollisionPairs()
    {
        var raw = world.RawData;
        CollectCollisionPairs(raw.ActiveContacts, asleep: false);
        // Resting bodies asleep still touch: their pairs stay.
        CollectCollisionPairs(raw.InactiveContacts, asleep: true);
    }

    private void CollectCollisionPairs(Span<ContactData> contacts, bool asleep)
    {
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            // Low bits: points still valid after the step; high bits: points the solver used during it. A point can
            // push and then break as bodies slide past each other, which still counts as touching this step.
            var used = (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;
            if (used == 0 || !shapesById.TryGetValue(cd.Key.Key1, out var s1) || !shapesById.TryGetValue(cd.Key.Key2, out var s2))
            {
                continue;
            }
            var c1 = s1.Owner;
            var c2 = s2.Owner;
            if (asleep && collisionPairs.TryGetValue(PairKey(c1.Id, c2.Id), out var resting) && resting.Entered
                && resting.LastSeen >= stepIndex - 1)
            {
                // Nothing asleep has moved: last step's points still hold.
                resting.LastSeen = stepIndex;
                continue;
            }
            var pair = Touch(collisionPairs, collisionList, c1, c2, out var first);
            if (first)
            {
                pair.ForA.ClearContacts();
                pair.ForB.ClearContacts();
                var va = VelocityOf(pair.A, impact: !pair.Entered);
                var vb = VelocityOf(pair.B, impact: !pair.Entered);
                pair.ForA.relativeVelocity = vb - va;
                pair.ForB.relativeVelocity = va - vb;
            }
            // Which collider sits on the arbiter's first body decides which way its normal points.
            var onFirst = cd.Body1.Equals(((RigidBodyShape)s1).RigidBody!.Handle) ? c1 : c2;
            var p1 = cd.Body1.Data.Position.ToEngine();
            var p2 = cd.Body2.Data.Position.ToEngine();
            if ((used & ContactData.MaskContact0) != 0)
            {
                AddPoint(pair, onFirst, in cd.Contact0, p1, p2);
            }
            if ((used & ContactData.MaskContact1) != 0)
            {
                AddPoint(pair, onFirst, in cd.Contact1, p1, p2);
            }
            if ((used & ContactData.MaskContact2) != 0)
            {
                AddPoint(pair, onFirst, in cd.Contact2, p1, p2);
            }
            if ((used & ContactData.MaskContact3) != 0)
            {
                AddPoint(pair, onFirst, in cd.Contact3, p1, p2);
            }
        }
    }

    private static Vector3 VelocityOf(ColliderBinding c, bool impact) =>
        c.Body is null ? Vector3.zero : impact ? c.Body.PreStepVelocity : c.Body.Body.Velocity.ToEngine();

    private static void AddPoint(ContactPair pair, ColliderBinding onFirst, in ContactData.Contact contact, Vector3 body1, Vector3 body2)
    {
        if (pair.ForA.contactCount >= MaxPointsPerPair)
        {
            return;
        }
        var q1 = body1 + contact.RelativePosition1.ToEngine();
        var q2 = body2 + contact.RelativePosition2.ToEngine();
        // The solver's normal points from the first body toward the second.
        var n = contact.Normal.ToEngine();
        var point = (q1 + q2) * 0.5f;
        var separation = Vector3.Dot(q2 - q1, n);
        var nA = pair.A == onFirst ? -n : n;
        pair.ForA.AddContact(new ContactPoint(point, nA, separation, pair.A.Collider, pair.B.Collider));
        pair.ForB.AddContact(new ContactPoint(point, -nA, separation, pair.B.Collider, pair.A.Collider));
    }

    // ---- events ----

    private void EmitPhases(Dictionary<long, ContactPair> map, List<ContactPair> list, bool trigger)
    {
        var write = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var p = list[i];
            if (p.LastSeen == stepIndex)
            {
                events.Add(new ContactEvent(p, p.Entered ? ContactPhase.Stay : ContactPhase.Enter, trigger));
                p.Entered = true;
                list[write++] = p;
            }
            else
            {
                map.Remove(p.Key);
                p.ForA.ClearContacts();
                p.ForB.ClearContacts();
                events.Add(new ContactEvent(p, ContactPhase.Exit, trigger));
                endedPairs.Add(p);
            }
        }
        list.RemoveRange(write, list.Count - write);
    }

    /// <summary>
    /// Calls the contact hooks owed for this step. Pairs were settled before the first call, so hooks may
    /// disable, destroy or create colliders and bodies freely: that shows at the next step.
    /// </summary>
    private void DispatchEvents()
    {
        EmitPhases(triggerPairs, triggerList, trigger: true);
        EmitPhases(collisionPairs, collisionList, trigger: false);
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var p = e.Pair;
            Deliver(p.A.Collider.gameObject, p.BodyObjectA, e, p.B.Collider, p.ForA);
            Deliver(p.B.Collider.gameObject, p.BodyObjectB, e, p.A.Collider, p.ForB);
        }
        events.Clear();
        for (var i = 0; i < endedPairs.Count; i++)
        {
            var p = endedPairs[i];
            p.A = null!;
            p.B = null!;
            p.BodyObjectA = null;
            p.BodyObjectB = null;
            p.ForA.collider = null!;
            p.ForB.collider = null!;
            pairPool.Push(p);
        }
        endedPairs.Clear();
    }

    private static void Deliver(GameObject go, GameObject? bodyObject, in ContactEvent e, Collider other, Collision collision)
    {
        DeliverTo(go, e, other, collision);
        if (bodyObject is not null)
        {
            DeliverTo(bodyObject, e, other, collision);
        }
    }

    private static void DeliverTo(GameObject go, in ContactEvent e, Collider other, Collision collision)
    {
        if (go.IsDestroyed)
        {
            return;
        }
        var comps = go.components;
        for (var k = 0; k < comps.Count; k++)
        {
            if (comps[k] is not Behaviour b || !b.LiveEnabled)
            {
                continue;
            }
            var hooks = b.Hooks;
            if (e.Trigger ? !hooks.TriggerHooks : !hooks.CollisionHooks)
            {
                continue;
            }
            try
            {
                switch (e.Phase)
                {
                    case ContactPhase.Enter when e.Trigger:
                        b.OnTriggerEnter(other);
                        break;
                    case ContactPhase.Stay when e.Trigger:
                        b.OnTriggerStay(other);
                        break;
                    case ContactPhase.Exit when e.Trigger:
                        b.OnTriggerExit(other);
                        break;
                    case ContactPhase.Enter:
                        b.OnCollisionEnter(collision);
                        break;
                    case ContactPhase.Stay:
                        b.OnCollisionStay(collision);
                        break;
                    case ContactPhase.Exit:
                        b.OnCollisionExit(collision);
                        break;
                }
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"{b.GetType().Name}.On{(e.Trigger ? "Trigger" : "Collision")}{e.Phase} on {b.name}");
            }
        }
    }
}
