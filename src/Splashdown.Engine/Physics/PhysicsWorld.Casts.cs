using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

public sealed partial class PhysicsWorld
{
    // Casts of unbounded length still need a finite box of candidates; nothing in a park is 100 km away.
    private const float LongestCast = 1e5f;

    // Physics shapes refuse a zero radius; a vanishing probe is a ray with a hair of thickness.
    private const float SmallestProbe = 1e-5f;

    // Within about 8 degrees of a triangle's normal, a way out is taken to be that normal.
    private const float FaceSnapCosine = 0.99f;

    private readonly List<RaycastHit> castHits = new(16);

    /// <summary>The nearest collider a sphere moving along the direction meets; see <see cref="Cast{T}"/> for touching starts.</summary>
    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var r = MathF.Max(radius, SmallestProbe);
        var probe = SupportPrimitives.CreateSphere(r);
        return Cast(in probe, origin, Quaternion.identity, new Vector3(r, r, r), direction, maxDistance, layerMask, triggers, all: false, out hit);
    }

    /// <summary>Every collider the moving sphere meets (the first meeting with each), nearest first, into <see cref="castHits"/>.</summary>
    internal List<RaycastHit> SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var r = MathF.Max(radius, SmallestProbe);
        var probe = SupportPrimitives.CreateSphere(r);
        Cast(in probe, origin, Quaternion.identity, new Vector3(r, r, r), direction, maxDistance, layerMask, triggers, all: true, out _);
        return castHits;
    }

    /// <summary>The nearest collider a capsule from <paramref name="point1"/> to <paramref name="point2"/> (cap centres) meets moving along the direction.</summary>
    internal bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var probe = Capsule(point1, point2, radius, out var centre, out var orientation, out var extents);
        return Cast(in probe, centre, orientation, extents, direction, maxDistance, layerMask, triggers, all: false, out hit);
    }

    /// <summary>Every collider the moving capsule meets, nearest first, into <see cref="castHits"/>.</summary>
    internal List<RaycastHit> CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        var probe = Capsule(point1, point2, radius, out var centre, out var orientation, out var extents);
        Cast(in probe, centre, orientation, extents, direction, maxDistance, layerMask, triggers, all: true, out _);
        return castHits;
    }

    /// <summary>Colliders touching the capsule, into <see cref="overlapResults"/>.</summary>
    internal List<Collider> OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        overlapResults.Clear();
        var probe = Capsule(point1, point2, radius, out var centre, out var orientation, out var extents);
        BeginQuery(layerMask, triggers);
        Overlap(in probe, centre, orientation, extents);
        return overlapResults;
    }

    /// <summary>
    /// How far and which way the capsule must move to stand clear of <paramref name="collider"/>; false when
    /// they do not overlap. A mesh answers for its deepest triangle met from the front.
    /// </summary>
    internal bool ComputePenetration(Vector3 point1, Vector3 point2, float radius, Collider collider, out Vector3 direction, out float distance)
    {
        direction = Vector3.zero;
        distance = 0f;
        var b = collider.binding;
        if (b is null || !b.Registered || b.World != this)
        {
            return false;
        }
        Resolve();
        var probe = Capsule(point1, point2, radius, out var centre, out var orientation, out _);
        var q = orientation.ToJitter();
        var p = centre.ToJitter();
        var found = false;
        for (var i = 0; i < b.Shapes.Count; i++)
        {
            var shape = b.Shapes[i];
            if (!Penetration(in probe, shape, in q, in p, out var normal, out var depth, out _) || depth <= distance)
            {
                continue;
            }
            if (shape is MeshPart triangle && !InFrontOf(triangle, p))
            {
                continue;
            }
            distance = depth;
            direction = normal;
            found = true;
        }
        return found;
    }

    private static SupportPrimitives.Capsule Capsule(Vector3 point1, Vector3 point2, float radius, out Vector3 centre, out Quaternion orientation, out Vector3 extents)
    {
        var r = MathF.Max(radius, SmallestProbe);
        var axis = point2 - point1;
        var length = axis.magnitude;
        centre = (point1 + point2) * 0.5f;
        orientation = length > 1e-6f ? Quaternion.FromToRotation(Vector3.up, axis / length) : Quaternion.identity;
        var half = axis * 0.5f;
        extents = new Vector3(MathF.Abs(half.x) + r, MathF.Abs(half.y) + r, MathF.Abs(half.z) + r);
        return SupportPrimitives.CreateCapsule(r, length * 0.5f);
    }

    /// <summary>
    /// Sweeps the probe from <paramref name="centre"/> along <paramref name="direction"/> against every collider
    /// its swept box touches. A collider the probe already touches or overlaps at the start is met at distance 0,
    /// its normal the way out, but only when the probe moves into it: a probe leaving or sliding along what it
    /// rests on is not held back by it. Mesh triangles are met from the front only, as rays meet them.
    /// Fills <see cref="castHits"/> (one hit a collider, nearest first) when <paramref name="all"/>.
    /// </summary>
    private bool Cast<T>(in T probe, Vector3 centre, Quaternion orientation, Vector3 extents, Vector3 direction, float maxDistance,
        int layerMask, QueryTriggerInteraction triggers, bool all, out RaycastHit nearest)
        where T : struct, ISupportMappable
    {
        nearest = default;
        castHits.Clear();
        var length = direction.magnitude;
        if (length < 1e-9f || !(maxDistance >= 0f))
        {
            return false;
        }
        BeginQuery(layerMask, triggers);
        var dir = direction / length;
        var limit = MathF.Min(maxDistance, LongestCast);
        var end = centre + (dir * limit);
        var bounds = new JBoundingBox(
            (Vector3.Min(centre, end) - extents).ToJitter(),
            (Vector3.Max(centre, end) + extents).ToJitter());
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, in bounds);

        var q = orientation.ToJitter();
        var p = centre.ToJitter();
        var sweep = dir.ToJitter();
        var still = JVector.Zero;
        var found = false;
        for (var i = 0; i < queryCandidates.Count; i++)
        {
            if (queryCandidates[i] is not IColliderShape s || !Accept(s.Owner))
            {
                continue;
            }
            var shape = (RigidBodyShape)queryCandidates[i];
            var body = shape.RigidBody;
            if (body is null)
            {
                continue;
            }
            var qb = body.Orientation;
            var pb = body.Position;
            if (!NarrowPhase.Sweep(in probe, in shape, in q, in qb, in p, in pb, in sweep, in still, out _, out var onShape, out var towardShape, out var lambda)
                || lambda > limit)
            {
                continue;
            }
            RaycastHit hit;
            if (lambda <= 0f || towardShape.LengthSquared() < 1e-12f)
            {
                if (!Penetration(in probe, shape, in q, in p, out var way, out _, out var deepest)
                    || Vector3.Dot(way, dir) > -1e-4f
                    || (shape is MeshPart inside && !InFrontOf(inside, p)))
                {
                    continue;
                }
                hit = new RaycastHit { point = deepest, normal = way, distance = 0f, collider = s.Owner.Collider };
            }
            else
            {
                if (shape is MeshPart triangle && JVector.Dot(FaceNormal(triangle), sweep) >= 0f)
                {
                    continue;
                }
                hit = new RaycastHit
                {
                    point = onShape.ToEngine(),
                    normal = -towardShape.ToEngine().normalized,
                    distance = lambda,
                    collider = s.Owner.Collider,
                };
            }
            if (!found || hit.distance < nearest.distance)
            {
                nearest = hit;
                found = true;
            }
            if (all)
            {
                KeepNearestPerCollider(s.Owner, in hit);
            }
        }
        if (all)
        {
            castHits.Sort(ByDistance);
        }
        return found;
    }

    private void KeepNearestPerCollider(ColliderBinding owner, in RaycastHit hit)
    {
        if (owner.QueryStamp != queryStamp)
        {
            owner.QueryStamp = queryStamp;
            castHits.Add(hit);
            return;
        }
        // A mesh is one collider: keep its nearest triangle.
        for (var k = 0; k < castHits.Count; k++)
        {
            if (castHits[k].collider == owner.Collider)
            {
                if (hit.distance < castHits[k].distance)
                {
                    castHits[k] = hit;
                }
                return;
            }
        }
    }

    /// <summary>Depth and the way out (a unit vector the probe moves along) when the probe overlaps the shape.</summary>
    private static bool Penetration<T>(in T probe, RigidBodyShape shape, in JQuaternion q, in JVector p, out Vector3 way, out float depth, out Vector3 deepest)
        where T : struct, ISupportMappable
    {
        way = Vector3.zero;
        depth = 0f;
        deepest = Vector3.zero;
        var body = shape.RigidBody;
        if (body is null)
        {
            return false;
        }
        var qb = body.Orientation;
        var pb = body.Position;
        if (!NarrowPhase.MprEpa(in probe, in shape, in q, in qb, in p, in pb, out _, out var onShape, out var normal, out var penetration))
        {
            return false;
        }
        // The solver's normal points the way the shape would move to separate; the probe goes the other way.
        way = -normal.ToEngine();
        if (shape is MeshPart triangle)
        {
            // Over the face the way out is the face's own normal; the estimate wobbles by a fraction of a degree.
            var face = FaceNormal(triangle).ToEngine().normalized;
            if (Vector3.Dot(way, face) > FaceSnapCosine)
            {
                way = face;
            }
        }
        depth = MathF.Max(penetration, 0f);
        deepest = onShape.ToEngine();
        return way.sqrMagnitude > 0.5f;
    }

    private static JVector FaceNormal(MeshPart triangle)
    {
        triangle.GetWorldVertices(out var a, out var b, out var c);
        return JVector.Cross(b - a, c - a);
    }

    private static bool InFrontOf(MeshPart triangle, in JVector point)
    {
        triangle.GetWorldVertices(out var a, out var b, out var c);
        return JVector.Dot(point - a, JVector.Cross(b - a, c - a)) > 0f;
    }
}
