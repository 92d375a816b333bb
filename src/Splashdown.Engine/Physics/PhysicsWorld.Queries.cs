/*
 * Answers ray and overlap questions against the solver's tree of shapes and reports them as engine
 * colliders. A query first goes through BeginQuery, which settles the structure, stores the layer
 * mask and trigger choice for the filters to read, and takes a new stamp. The tree then offers
 * candidates, Accept filters them by collider, and an exact shape test decides. Filter fields,
 * stamp and result lists are shared by the whole world, so queries can't overlap in time, and a
 * returned list holds only until the next query of its kind.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

public sealed partial class PhysicsWorld
{
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.distance.CompareTo(b.distance);

    private readonly List<IDynamicTreeProxy> queryCandidates = new(64);
    private readonly List<Collider> overlapResults = new(32);
    private readonly List<RaycastHit> rayHits = new(16);
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// Raised once per query; a collider whose own stamp equals it is already in the results, which
    /// saves clearing marks between queries.
    /// </summary>
    private int queryStamp;

    private void InitQueries()
    {
        // The delegates are made once and kept, so a ray allocates none; they read the mask and
        // trigger choice from fields because they can't take them as arguments.
        rayPre = AcceptProxy;
        // Distance zero together with a zero normal means the ray began inside the shape. Such a
        // hit is refused, which lets the ray go on to what lies beyond.
        rayPost = static hit => hit.Lambda > 0f || hit.Normal.LengthSquared() > 0f;
    }

    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        // Must come before any tree search, since colliders added or moved to another body have no
        // correct shapes there until resolved.
        Resolve();
        queryMask = layerMask;
        queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Collide => true,
            QueryTriggerInteraction.Ignore => false,
            _ => QueriesHitTriggers,
        };
        queryStamp++;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy) => proxy is IColliderShape s && Accept(s.Owner);

    private bool Accept(ColliderBinding c)
    {
        var col = c.Collider;
        // The layer number picks one bit of the mask: layer 3 passes when the mask contains 8. The
        // trigger flag is read live from the collider, so an edit counts before the next sync.
        return c.Registered && (queryMask & (1 << col.gameObject.layer)) != 0 && (queryTriggers || !col.isTrigger);
    }

    /// <summary>Nearest hit along the ray; colliders the ray starts inside are passed through.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        hit = default;
        var length = direction.magnitude;
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (length < 1e-9f || !(maxDistance > 0f))
        {
            return false;
        }
        BeginQuery(layerMask, triggers);
        var dir = direction / length;
        // The tree gets a finite limit, so infinity becomes the largest float.
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        if (!world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), limit, rayPre, rayPost, out var proxy, out var normal, out var lambda))
        {
            return false;
        }
        // The direction was scaled to length one, so lambda is a distance in world units and needs
        // no conversion.
        hit.point = origin + (dir * lambda);
        hit.normal = normal.ToEngine().normalized;
        hit.distance = lambda;
        hit.collider = ((IColliderShape)proxy!).Owner.Collider;
        return true;
    }

    /// <summary>Every collider along the ray (its nearest hit each), nearest first, into <see cref="rayHits"/>.</summary>
    internal List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        rayHits.Clear();
        var length = direction.magnitude;
        if (length < 1e-9f || !(maxDistance > 0f))
        {
            return rayHits;
        }
        BeginQuery(layerMask, triggers);
        var dir = direction / length;
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, in o, in d);
        for (var i = 0; i < queryCandidates.Count; i++)
        {
            if (queryCandidates[i] is not IColliderShape s || !Accept(s.Owner))
            {
                continue;
            }
            var shape = (RigidBodyShape)queryCandidates[i];
            // This tree search takes no length, so the distance limit is applied here, along with
            // the same refusal of rays starting inside that rayPost makes.
            if (!shape.RayCast(in o, in d, out var normal, out var lambda) || lambda > maxDistance || (lambda <= 0f && normal.LengthSquared() == 0f))
            {
                continue;
            }
            var hit = new RaycastHit
            {
                point = origin + (dir * lambda),
                normal = normal.ToEngine().normalized,
                distance = lambda,
                collider = s.Owner.Collider,
            };
            var owner = s.Owner;
            // A matching stamp means this collider already has its one entry, so that entry is
            // found and replaced only if the new hit is nearer.
            if (owner.QueryStamp == queryStamp)
            {
                // A mesh is one collider: keep its nearest triangle.
                for (var k = 0; k < rayHits.Count; k++)
                {
                    if (rayHits[k].collider == owner.Collider && rayHits[k].distance > lambda)
                    {
                        rayHits[k] = hit;
                    }
                }
                continue;
            }
            owner.QueryStamp = queryStamp;
            rayHits.Add(hit);
        }
        // Candidates arrive in tree order, so sorting comes last; hits at equal distance may end
        // up in either order.
        rayHits.Sort(ByDistance);
        return rayHits;
    }

    /// <summary>Colliders touching the sphere, into <see cref="overlapResults"/>.</summary>
    internal List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers)
    {
        overlapResults.Clear();
        // Refuses negative and NaN radii, while zero passes and is tested as a tiny sphere.
        if (!(radius >= 0f))
        {
            return overlapResults;
        }
        BeginQuery(layerMask, triggers);
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var extents = new Vector3(radius, radius, radius);
        Overlap(in sphere, center, Quaternion.identity, extents);
        return overlapResults;
    }

    /// <summary>Colliders touching the turned box, into <see cref="overlapResults"/>.</summary>
    internal List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction triggers)
    {
        overlapResults.Clear();
        // Negative sizes are taken as positive, and a flat side gets a sliver of thickness so the
        // probe keeps some volume.
        var half = Vector3.Max(new Vector3(MathF.Abs(halfExtents.x), MathF.Abs(halfExtents.y), MathF.Abs(halfExtents.z)), new Vector3(1e-6f, 1e-6f, 1e-6f));
        BeginQuery(layerMask, triggers);
        var box = SupportPrimitives.CreateBox(half.ToJitter());
        var ax = orientation * new Vector3(half.x, 0f, 0f);
        var ay = orientation * new Vector3(0f, half.y, 0f);
        var az = orientation * new Vector3(0f, 0f, half.z);
        // Half size of the upright box enclosing the turned one: on each world axis the reaches of
        // the three turned half edges add up. A cube of half size 1 turned 45 degrees about y
        // reaches 0.707 + 0 + 0.707 = 1.414 along x.
        var extents = new Vector3(
            MathF.Abs(ax.x) + MathF.Abs(ay.x) + MathF.Abs(az.x),
            MathF.Abs(ax.y) + MathF.Abs(ay.y) + MathF.Abs(az.y),
            MathF.Abs(ax.z) + MathF.Abs(ay.z) + MathF.Abs(az.z));
        Overlap(in box, center, orientation, extents);
        return overlapResults;
    }

    private void Overlap<T>(in T probe, Vector3 center, Quaternion orientation, Vector3 extents)
        where T : struct, ISupportMappable
    {
        var bounds = new JBoundingBox((center - extents).ToJitter(), (center + extents).ToJitter());
        queryCandidates.Clear();
        world.DynamicTree.Query(queryCandidates, in bounds);
        var q = orientation.ToJitter();
        var p = center.ToJitter();
        for (var i = 0; i < queryCandidates.Count; i++)
        {
            // The stamp is checked before the exact test, so a mesh with one touching triangle
            // isn't tested again for its others.
            if (queryCandidates[i] is not IColliderShape s || s.Owner.QueryStamp == queryStamp || !Accept(s.Owner))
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
            // The tree compared only upright bounds, so the shapes themselves are tested here at
            // the body's present pose.
            if (NarrowPhase.Overlap(in probe, in shape, in q, in qb, in p, in pb))
            {
                s.Owner.QueryStamp = queryStamp;
                overlapResults.Add(s.Owner.Collider);
            }
        }
    }
}
