/*
 * Runs shape queries against five kinds of target that present the same near face, so one set of
 * expected distances serves them all. BuildTarget loads a scene holding one target made by Target,
 * and the test then calls Engine.Physics directly without stepping the simulation. Expected
 * distances are how far the probe travels before touching, which is the gap to the face less the
 * probe's radius. Later tests cover layer masks, triggers, the caller-supplied hit arrays and the
 * push out of a floor.
 */
namespace Splashdown.Engine.Tests.Physics;

/// <summary>
/// Sphere and capsule casts, capsule overlaps and penetration against each collider kind. Every target's
/// near face is 4.5 m ahead along +z and reaches 0.5 m to each side of the z axis.
/// </summary>
public sealed class CastTests : PhysicsFixture
{
    /// <summary>
    /// A layer index, not a mask. Queries take 1 &lt;&lt; 3, which is 8, to see this layer alone,
    /// or its complement to see the rest.
    /// </summary>
    private const int Hidden = 3;

    /// <summary>
    /// These strings select the branch in Target. The name body has no case of its own and lands in
    /// the default branch, as would a misspelt kind.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "box", "sphere", "capsule", "mesh", "body" };

    /// <summary>
    /// Counts the scenes built by this instance, so that repeated BuildTarget calls in one test
    /// pass LoadScene different numbers: 100, then 101.
    /// </summary>
    private int scenes;

    private void BuildTarget(string kind, int layer = 0, bool trigger = false) => LoadScene("cast_" + kind + layer + trigger, () =>
    {
        var go = Target(kind, "Target", 5f);
        go.layer = layer;
        // Target returns the object that carries the collider, which for body is the child, so the
        // layer and trigger flag land where the collider is.
        go.GetComponent<Collider>()!.isTrigger = trigger;
    }, 100 + scenes++);

    /// <summary>A target of <paramref name="kind"/> whose near face is at <paramref name="z"/> - 0.5.</summary>
    private static GameObject Target(string kind, string name, float z)
    {
        switch (kind)
        {
            case "box":
                return Box(name, new Vector3(0f, 0f, z), Vector3.one);
            case "sphere":
            {
                var go = new GameObject(name);
                go.transform.position = new Vector3(0f, 0f, z);
                go.AddComponent<SphereCollider>().radius = 0.5f;
                return go;
            }
            case "capsule":
            {
                var go = new GameObject(name);
                go.transform.position = new Vector3(0f, 0f, z);
                var c = go.AddComponent<CapsuleCollider>();
                c.radius = 0.5f;
                // Taller than the 0.4 m half-length of the upright probe capsule, so that probe
                // passes the straight side and not the rounded ends.
                c.height = 3f;
                return go;
            }
            case "mesh":
                // A wall facing back toward the origin.
                return MeshSurface(name, Quad(0.5f), new Vector3(0f, 0f, z - 0.5f), Quaternion.Euler(-90f, 0f, 0f));
            default:
            {
                // A kinematic body with its box on a child set off to one side and back again.
                var go = new GameObject(name);
                // The parent sits 2 m to the side, so a query that placed the box by its body
                // instead of by its own transform would miss it.
                go.transform.position = new Vector3(2f, 0f, z);
                go.AddComponent<Rigidbody>().isKinematic = true;
                var child = Box(name + " part", new Vector3(0f, 0f, z), Vector3.one, go.transform);
                child.transform.position = new Vector3(0f, 0f, z);
                return child;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SphereAndCapsuleCasts_MeetTheNearFace_AtTheDistanceTravelled(string kind)
    {
        BuildTarget(kind);
        // The direction has length 2 on purpose: the distance must come back as 4.5 - 0.5 = 4 m,
        // not in multiples of the vector given.
        Assert.True(Engine.Physics.SphereCast(Vector3.zero, 0.5f, Vector3.forward * 2f, out var hit, 10f));
        // A prefix test, because the collider of the body kind is named "Target part".
        Assert.StartsWith("Target", hit.collider.name, StringComparison.Ordinal);
        Assert.Equal(4f, hit.distance, 2e-3f);
        Assert.Equal(4.5f, hit.point.z, 2e-3f);
        Assert.True(Vector3.Angle(hit.normal, Vector3.back) < 1f, $"normal {hit.normal}");

        // A capsule lying across the way, 1 m end to end plus its caps.
        Assert.True(Engine.Physics.CapsuleCast(new Vector3(-0.5f, 0f, 0f), new Vector3(0.5f, 0f, 0f), 0.3f, Vector3.forward, out var side, 10f));
        // The capsule travels side-on, so only its radius shortens the way: 4.5 - 0.3.
        Assert.Equal(4.2f, side.distance, 2e-3f);
        Assert.False(Engine.Physics.SphereCast(Vector3.zero, 0.5f, Vector3.forward, out _, 3.99f), "stops short of the face");
        Assert.False(Engine.Physics.SphereCast(Vector3.zero, 0.5f, Vector3.back, out _, 10f), "moves away");
    }

    /// <summary>The probe passes beside the target: the centre line 1 m off (0.8 m for the capsule) only grazes it.</summary>
    [Theory]
    [InlineData("box", 0.98f, true)]
    [InlineData("box", 1.02f, false)]
    [InlineData("sphere", 0.98f, true)]
    [InlineData("sphere", 1.02f, false)]
    [InlineData("capsule", 0.98f, true)]
    [InlineData("capsule", 1.02f, false)]
    [InlineData("mesh", 0.98f, true)]
    [InlineData("mesh", 1.02f, false)]
    [InlineData("body", 0.98f, true)]
    [InlineData("body", 1.02f, false)]
    public void Casts_PassingBeside_HitOnlyWithinReach(string kind, float offset, bool hits)
    {
        BuildTarget(kind);
        Assert.Equal(hits, Engine.Physics.SphereCast(new Vector3(offset, 0f, 0f), 0.5f, Vector3.forward, out _, 10f));
        // The target reaches 0.5 m sideways. The sphere adds 0.5 and touches up to 1 m off centre;
        // the capsule adds 0.3 and touches up to 0.8. Taking 0.2 from the offset keeps both 0.02 m
        // inside or outside their limit.
        var capsule = offset - 0.2f;
        Assert.Equal(hits, Engine.Physics.CapsuleCast(new Vector3(capsule, -0.4f, 0f), new Vector3(capsule, 0.4f, 0f), 0.3f, Vector3.forward, out _, 10f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Casts_StartingInside_StopAtOnceGoingIn_AndLetGoGoingOut(string kind)
    {
        BuildTarget(kind);
        // The sphere's front pokes 0.2 m through the near face.
        var start = new Vector3(0f, 0f, 4.2f);
        Assert.True(Engine.Physics.SphereCast(start, 0.5f, Vector3.forward, out var hit, 5f));
        // An overlap at the start counts as a hit at distance 0 only when the motion goes deeper.
        // Backing out or sliding along the face must report nothing, or a character touching a
        // wall could never leave it.
        Assert.Equal(0f, hit.distance);
        Assert.True(Vector3.Angle(hit.normal, Vector3.back) < 2f, $"way out {hit.normal}");
        Assert.False(Engine.Physics.SphereCast(start, 0.5f, Vector3.back, out _, 5f), "backing out");
        Assert.False(Engine.Physics.SphereCast(start, 0.5f, Vector3.up, out var slide, 0.2f), $"sliding along the face {slide.normal} {slide.point}");
    }

    [Fact]
    public void MeshTriangles_AreMetFromTheFrontOnly()
    {
        BuildTarget("mesh");
        // Behind the wall, moving back through it toward the origin.
        Assert.False(Engine.Physics.SphereCast(new Vector3(0f, 0f, 6f), 0.3f, Vector3.back, out _, 10f));
        // The centre is 0.1 m behind the wall and the radius is 0.3, so the sphere already
        // straddles the surface, yet it is on the back side and is not stopped.
        Assert.False(Engine.Physics.SphereCast(new Vector3(0f, 0f, 4.6f), 0.3f, Vector3.back, out _, 10f), "starting inside from behind");
    }

    [Fact]
    public void CastsAndOverlaps_HonourLayersAndTriggers()
    {
        BuildTarget("box", layer: Hidden);
        Assert.False(Engine.Physics.SphereCast(Vector3.zero, 0.5f, Vector3.forward, out _, 10f, ~(1 << Hidden)));
        Assert.True(Engine.Physics.CapsuleCast(Vector3.zero, Vector3.up, 0.5f, Vector3.forward, out _, 10f, 1 << Hidden));
        // This capsule runs right through the box, so only the layer mask can make the answer
        // false.
        Assert.False(Engine.Physics.CheckCapsule(new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 6f), 0.2f, ~(1 << Hidden)));

        BuildTarget("sphere", trigger: true);
        // The same cast is made twice and differs only in the trigger argument, so that argument
        // alone decides the result.
        Assert.False(Engine.Physics.SphereCast(Vector3.zero, 0.5f, Vector3.forward, out _, 10f, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        Assert.True(Engine.Physics.SphereCast(Vector3.zero, 0.5f, Vector3.forward, out _, 10f, queryTriggerInteraction: QueryTriggerInteraction.Collide));
        Assert.True(Engine.Physics.CheckCapsule(new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 6f), 0.2f, queryTriggerInteraction: QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void NonAllocCasts_ListEachColliderOnce_NearestFirst()
    {
        LoadScene("cast_row", () =>
        {
            Box("Gate", new Vector3(0f, 0f, 2f), Vector3.one, trigger: true);
            Target("sphere", "Ball", 6f);
            Target("mesh", "Wall", 10f);
            Target("box", "Crate", 14f);
        });
        var hits = new RaycastHit[8];
        // The array has room to spare, so the returned count and not its length says how many
        // entries are valid. The near faces are at 1.5, 5.5, 9.5 and 13.5.
        var n = Engine.Physics.SphereCastNonAlloc(Vector3.zero, 0.6f, Vector3.forward, hits, 20f, queryTriggerInteraction: QueryTriggerInteraction.Collide);
        Assert.Equal(["Gate", "Ball", "Wall", "Crate"], Names(hits, n));
        Assert.Equal(9.5f - 0.6f, hits[2].distance, 2e-3f);

        // The trigger Gate is left out by Ignore and Crate by range: its face at 13.5 needs 13.2 m
        // of travel and only 11 are allowed.
        n = Engine.Physics.CapsuleCastNonAlloc(Vector3.zero, Vector3.up, 0.3f, Vector3.forward, hits, 11f, queryTriggerInteraction: QueryTriggerInteraction.Ignore);
        Assert.Equal(["Ball", "Wall"], Names(hits, n));
        var two = new RaycastHit[2];
        // Three solid colliders are in range for two slots. The nearest two must be kept, which is
        // why the last one is Wall and not Crate.
        Assert.Equal(2, Engine.Physics.SphereCastNonAlloc(Vector3.zero, 0.6f, Vector3.forward, two, 20f, queryTriggerInteraction: QueryTriggerInteraction.Ignore));
        Assert.Equal("Wall", two[1].collider.name);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void Penetration_PushesACapsuleSunkInAFloorStraightUp(string floor)
    {
        LoadScene("floor_" + floor, () =>
        {
            if (floor == "box")
            {
                // Centred half its height down so that the top lies at y = 0, level with the mesh
                // floor in the other branch.
                Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
            }
            else
            {
                MeshSurface("Floor", Quad(5f), Vector3.zero, Quaternion.identity);
            }
        });
        var found = new Collider[4];
        var n = Engine.Physics.OverlapCapsuleNonAlloc(new Vector3(0f, 0.3f, 0f), new Vector3(0f, 1.3f, 0f), 0.4f, found);
        Assert.Equal(1, n);
        Assert.True(Engine.Physics.ComputePenetration(new Vector3(0f, 0.3f, 0f), new Vector3(0f, 1.3f, 0f), 0.4f, found[0], out var way, out var depth));
        // The lower end's centre is at 0.3 with radius 0.4, so the capsule reaches 0.1 below the
        // floor. Raised by 0.2 it clears the floor by 0.1, and the queries below must find no
        // contact and a depth of 0.
        Assert.Equal(0.1f, depth, 2e-3f);
        Assert.True(Vector3.Angle(way, Vector3.up) < 1f, $"way out {way}");
        Assert.False(Engine.Physics.ComputePenetration(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1.5f, 0f), 0.4f, found[0], out _, out var none));
        Assert.Equal(0f, none);
        Assert.False(Engine.Physics.CheckCapsule(new Vector3(0f, 0.5f, 0f), new Vector3(0f, 1.5f, 0f), 0.4f));
    }

    /// <summary>
    /// Reads only the first n entries, since the array can be longer than the result and is reused
    /// from one cast to the next.
    /// </summary>
    private static string[] Names(RaycastHit[] hits, int n)
    {
        var names = new string[n];
        for (var i = 0; i < n; i++)
        {
            names[i] = hits[i].collider.name;
        }
        return names;
    }
}
