/*
 * Checks that transforms and the physics world stay in step in both directions. Tests move objects
 * through their transforms, directly or with a Mover that acts before each step, and then look at
 * query results, at bodies carried or pushed along, or at the transforms that the simulation wrote
 * back. Riders are children of the thing they ride, so their local position shows any drift
 * directly. The last test reads the debug outlines of the colliders instead.
 */
namespace Splashdown.Engine.Tests.Physics;

public sealed class TransformSyncTests : PhysicsFixture
{
    [Fact]
    public void StaticCollider_MovedAndScaledThroughItsParent_FollowsAtTheNextStep()
    {
        GameObject stand = null!;
        LoadScene("stand", () =>
        {
            stand = new GameObject("Stand");
            stand.transform.localScale = new Vector3(2f, 2f, 2f);
            // The position is set in world space after parenting, so under scale 2 the sign sits
            // at local z 5. Its 1 m size doubles as well, which puts the front face at 10 - 1 = 9.
            Box("Sign", new Vector3(0f, 0f, 10f), Vector3.one, stand.transform);
        });
        Assert.True(Engine.Physics.Raycast(Vector3.zero, Vector3.forward, out var hit));
        Assert.Equal(9f, hit.distance, 1e-3f);

        stand.transform.position = new Vector3(5f, 0f, 0f);
        stand.transform.localScale = new Vector3(4f, 4f, 4f);
        StepFixed(1);
        // The sign is now centred at x 5 and is 4 m wide, from 3 to 7, so a ray along x 0 must
        // miss. A hit here would mean that the old shape was still in place.
        Assert.False(Engine.Physics.Raycast(Vector3.zero, Vector3.forward));
        // The sign now sits 20 m out (local 5 m at scale 4) and is 4 m deep.
        Assert.True(Engine.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.forward, out hit));
        Assert.Equal(18f, hit.distance, 1e-3f);
    }

    [Fact]
    public void Rider_RestingOnATiltedMeshSlide_StaysOnTheSurface_WhileTheSlideDragsIt()
    {
        GameObject slide = null!;
        Rigidbody rider = null!;
        var tilt = Quaternion.Euler(0f, 0f, 8f);
        LoadScene("ride", () =>
        {
            slide = MeshSurface("Slide", Quad(30f), Vector3.zero, tilt);
            slide.AddComponent<Mover>().perStep = new Vector3(0.04f, 0.01f, 0.03f);
            var seat = Box("Rider", Vector3.zero, new Vector3(0.5f, 0.5f, 0.5f), slide.transform);
            // Half the box's height is 0.25, so it starts with its underside exactly on the
            // surface.
            seat.transform.localPosition = new Vector3(0f, 0.25f, 0f);
            rider = seat.AddComponent<Rigidbody>();
        });
        var up = tilt * Vector3.up;
        var worst = 0f;
        for (var i = 0; i < 150; i++)
        {
            StepFixed(1);
            // Height is measured along the tilted normal and from the slide's current origin, so
            // neither the slide's travel nor movement along the slope counts as drift.
            var height = Vector3.Dot(rider.transform.position - slide.transform.position, up);
            // The worst step is kept, not the last one, so a brief hop or dip fails even if the
            // rider settles again.
            worst = MathF.Max(worst, MathF.Abs(height - 0.25f));
        }
        Assert.True(worst < 0.03f, $"rider drifted {worst} m off the surface");
        // Carried 6 m along with the slide; it may creep a little down the slope, no more.
        var local = rider.transform.localPosition;
        Assert.True(new Vector3(local.x, 0f, local.z).magnitude < 0.2f, $"rider slid to {local}");
        Assert.Equal(6f, rider.transform.position.x, 0.2f);
    }

    [Fact]
    public void Rider_OnAKinematicPlatform_RidesWithIt_WithoutRunningAhead()
    {
        Rigidbody rider = null!;
        LoadScene("raft", () =>
        {
            var raft = Box("Raft", Vector3.zero, new Vector3(6f, 0.5f, 6f));
            raft.AddComponent<Rigidbody>().isKinematic = true;
            raft.AddComponent<Mover>().perStep = new Vector3(0.02f, 0f, 0f);
            var seat = Box("Rider", Vector3.zero, new Vector3(0.5f, 0.5f, 0.5f), raft.transform);
            // The raft and the rider are both 0.5 m high, so their centres are 0.25 + 0.25 = 0.5
            // apart when they touch.
            seat.transform.localPosition = new Vector3(0f, 0.5f, 0f);
            rider = seat.AddComponent<Rigidbody>();
        });
        StepFixed(150);
        // Friction brings the rider up to the raft's 1 m/s; it slips back a little while it does, never forward.
        var local = rider.transform.localPosition;
        // A negative value means that the rider has fallen behind. A rider moved both by its
        // parent's transform and by friction would gain on the raft and pass the upper limit.
        Assert.InRange(local.x, -0.3f, 0.02f);
        Assert.Equal(0.5f, local.y, 0.03f);
        Assert.Equal(1f, rider.velocity.x, 0.05f);
    }

    [Fact]
    public void KinematicBody_SweepsToItsTransform_PushingDynamicBodies_WithoutBeingPushed()
    {
        Rigidbody paddle = null!;
        Rigidbody ball = null!;
        LoadScene("paddle", () =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            var go = Box("Paddle", new Vector3(-2f, 0.5f, 0f), new Vector3(0.5f, 1f, 2f));
            go.AddComponent<Mover>().perStep = new Vector3(0.06f, 0f, 0f);
            paddle = go.AddComponent<Rigidbody>();
            paddle.isKinematic = true;
            ball = Ball("Ball", new Vector3(0f, 0.5f, 0f));
        });
        StepFixed(50);
        // Fifty moves of 0.06 m take the paddle from -2 to 1. The tight tolerance also shows that
        // hitting the ball does not hold it back.
        Assert.Equal(1f, paddle.transform.position.x, 1e-4f);
        Assert.Equal(0.5f, paddle.transform.position.y, 1e-4f);
        Assert.Equal(1f, paddle.position.x, 1e-3f);
        // The velocity is derived from the movement, as nothing sets it: 0.06 m in 0.02 s is 3
        // m/s.
        Assert.Equal(3f, paddle.velocity.x, 1e-2f);
        // The paddle's front face ends at 1.25, so a ball that was pushed and not passed through
        // has its centre beyond that.
        Assert.True(ball.transform.position.x > 1.4f, $"ball at {ball.transform.position}");
    }

    [Fact]
    public void DebugShapes_OutlineEachColliderInWorldSpace()
    {
        LoadScene("outlines", () =>
        {
            Box("Crate", new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f));
            var ball = Ball("Ball", new Vector3(0f, 10f, 0f), 0.25f);
            ball.isKinematic = true;
            var pipe = new GameObject("Pipe").AddComponent<CapsuleCollider>();
            pipe.direction = 2;
            pipe.height = 3f;
            pipe.radius = 0.5f;
            pipe.isTrigger = true;
            MeshSurface("Deck", Quad(1f), new Vector3(0f, -1f, 0f), Quaternion.identity);
        });
        var shapes = new List<DebugShape>();
        PhysicsWorld.Of(Host).GetDebugShapes(shapes);
        // The box, sphere and capsule give one shape each and the quad gives one per triangle,
        // which makes five.
        Assert.Equal(5, shapes.Count);
        var box = shapes.Find(s => s.kind == DebugShapeKind.Box);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.position);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.size);
        Assert.Equal(DebugBodyState.Static, box.state);
        var sphere = shapes.Find(s => s.kind == DebugShapeKind.Sphere);
        Assert.Equal(0.25f, sphere.size.x);
        Assert.Equal(DebugBodyState.Kinematic, sphere.state);
        var capsule = shapes.Find(s => s.kind == DebugShapeKind.Capsule);
        Assert.True(capsule.isTrigger);
        // For a capsule the size holds the radius in x and the full height in y.
        Assert.Equal(new Vector3(0.5f, 3f, 0f), capsule.size);
        // Direction 2 lays the pipe along z. The outline's own axis is y, so its rotation has to
        // turn up into forward.
        Assert.True(capsule.rotation * Vector3.up == Vector3.forward);
        var triangles = shapes.FindAll(s => s.kind == DebugShapeKind.Triangle);
        Assert.Equal(2, triangles.Count);
        Assert.All(triangles, t => Assert.Equal(-1f, t.a.y, 1e-5f));
    }
}
