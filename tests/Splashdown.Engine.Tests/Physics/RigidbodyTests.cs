/*
 * Checks how rigid bodies respond to gravity, forces, released velocities, frozen rotation and the
 * loss of their Rigidbody component, and that a simulation repeats exactly. Most tests build
 * bodies in a scene load, act on them from outside, run a fixed number of steps and compare with
 * values worked out by hand. A step lasts 0.02 s, so 50 of them make one second. The repeat test
 * drives two hosts in turn through the same helper instead.
 */
namespace Splashdown.Engine.Tests.Physics;

public sealed class RigidbodyTests : PhysicsFixture
{
    [Fact]
    public void FreeFall_MatchesHalfGTSquared_WithinOnePercent_OverOneSecond()
    {
        Rigidbody ball = null!;
        LoadScene("fall", () => ball = Ball("ball", new Vector3(0f, 100f, 0f)));
        StepFixed(50);
        var fallen = 100f - ball.transform.position.y;
        // One second of fall is 9.81 / 2 = 4.905 m. The 1% band tells integration methods apart:
        // updating velocity first and then moving by the full new velocity would give about 5.003
        // m, above the upper limit of about 4.954.
        Assert.InRange(fallen, 4.905f * 0.99f, 4.905f * 1.01f);
        Assert.Equal(-9.81f, ball.velocity.y, 0.01f);
    }

    /// <summary>
    /// With mass 2 and a push of 10, Force gives 10 * 0.02 / 2 = 0.1 m/s and Impulse 10 / 2 = 5.
    /// The last two modes ignore mass: VelocityChange gives 10 and Acceleration 10 * 0.02 = 0.2.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 10f * StepSeconds / 2f)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    [InlineData(ForceMode.Acceleration, 10f * StepSeconds)]
    public void AddForce_ChangesVelocityByMode_OnceInTheNextStep(ForceMode mode, float expected)
    {
        Rigidbody body = null!;
        LoadScene("push", () =>
        {
            body = Ball("ball", Vector3.zero);
            body.mass = 2f;
            body.useGravity = false;
        });
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        StepFixed(1);
        Assert.Equal(expected, body.velocity.x, 1e-4f);
        // A second step must leave the speed as it was, which shows that the push is used up once
        // and not applied again.
        StepFixed(1);
        Assert.Equal(expected, body.velocity.x, 1e-4f);
    }

    [Fact]
    public void ABodyLetGo_SetsOffWithTheVelocityGivenAsItWasReleased_AndAKinematicOneIgnoresIt()
    {
        Rigidbody held = null!;
        Rigidbody parked = null!;
        LoadScene("release", () =>
        {
            held = Ball("held", new Vector3(0f, 10f, 0f));
            held.isKinematic = true;
            held.useGravity = false;
            parked = Ball("parked", new Vector3(5f, 10f, 0f));
            parked.isKinematic = true;
        });
        StepFixed(2);

        // Let go and thrown in one go, as a rider leaving a slide is.
        held.isKinematic = false;
        held.velocity = new Vector3(3f, 4f, 0f);
        Assert.Equal(new Vector3(3f, 4f, 0f), held.velocity);
        // This reads back the velocity just set and halves it before any step has run, so the body
        // must set off with (1.5, 2, 0).
        held.velocity *= 0.5f;
        parked.velocity = new Vector3(3f, 4f, 0f);
        StepFixed(1);
        Assert.Equal(1.5f, held.velocity.x, 1e-4f);
        Assert.Equal(2f, held.velocity.y, 1e-4f);
        // Gravity is off for this body, so one step lifts it by 2 * 0.02 = 0.04 m.
        Assert.Equal(10f + (2f * StepSeconds), held.transform.position.y, 1e-3f);
        Assert.Equal(Vector3.zero, parked.velocity);
        StepFixed(10);
        // The parked body still has gravity enabled; being kinematic is what keeps it at its
        // height.
        Assert.Equal(10f, parked.transform.position.y, 1e-5f);
    }

    [Fact]
    public void FreezeRotation_KeepsTorqueFromTurningTheBody()
    {
        Rigidbody free = null!;
        Rigidbody frozen = null!;
        LoadScene("spin", () =>
        {
            free = Ball("free", Vector3.zero);
            frozen = Ball("frozen", new Vector3(5f, 0f, 0f));
            free.useGravity = frozen.useGravity = false;
            // Without angular drag the spin stays at 3 rad/s. Ten steps turn the body by about 0.6
            // rad, or 34 degrees, well over the 10 asked for below.
            free.angularDrag = 0f;
            frozen.freezeRotation = true;
        });
        free.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        frozen.AddTorque(new Vector3(0f, 3f, 0f), ForceMode.VelocityChange);
        StepFixed(10);
        Assert.Equal(3f, free.angularVelocity.y, 1e-3f);
        Assert.True(Quaternion.Angle(Quaternion.identity, free.transform.rotation) > 10f);
        Assert.Equal(Vector3.zero, frozen.angularVelocity);
        Assert.Equal(Quaternion.identity, frozen.transform.rotation);
    }

    [Fact]
    public void DestroyingTheRigidbody_LeavesItsColliderStatic_ForOthersToLandOn()
    {
        Rigidbody shelf = null!;
        Rigidbody ball = null!;
        LoadScene("shelf", () =>
        {
            var go = Box("shelf", new Vector3(0f, 5f, 0f), new Vector3(4f, 0.5f, 4f));
            shelf = go.AddComponent<Rigidbody>();
            shelf.useGravity = false;
        });
        // Only the component is destroyed, so the object keeps its box collider. The steps that
        // follow run before the ball exists, so it meets the shelf in its new state.
        EngineObject.Destroy(shelf);
        StepFixed(2);
        LoadSceneless(() => ball = Ball("ball", new Vector3(0f, 7f, 0f)));
        StepFixed(100);
        Assert.Null(shelf.gameObject.GetComponent<Rigidbody>());
        Assert.Null(shelf.gameObject.GetComponent<BoxCollider>()!.attachedRigidbody);
        // The shelf's top is at 5 + 0.25, and the ball's radius adds 0.5, giving 5.75.
        Assert.Equal(5.75f, ball.transform.position.y, 0.05f);
        // A body that was still dynamic could be knocked down by the landing ball; a static
        // collider has to stay at exactly its old height.
        Assert.Equal(5f, shelf.transform.position.y, 1e-5f);
    }

    [Fact]
    public void SameSceneAndInputs_GiveIdenticalPositions_RunAfterRun()
    {
        var first = RunPile(Host);
        Host.Dispose();
        using var again = new EngineHost(new HostOptions { Seed = 1234, EchoLog = false });
        var second = RunPile(again);
        // The arrays are compared element by element with no tolerance, so the smallest rounding
        // difference between the runs fails the test.
        Assert.Equal(first, second);
    }

    private void LoadSceneless(Action build) => Host.Build(build);

    /// <summary>Thirty mixed bodies dropped on a mesh floor, one pushed along the way; returns the final positions.</summary>
    private static float[] RunPile(EngineHost host)
    {
        var bodies = new List<Rigidbody>();
        host.Scenes.Register("pile", 50, () =>
        {
            MeshSurface("floor", Quad(10f), Vector3.zero, Quaternion.identity);
            // The fixed seed gives both runs the same start positions and rotations. Adding,
            // removing or reordering the calls on it changes the whole pile, though equally for
            // both runs.
            var rng = new System.Random(7);
            for (var i = 0; i < 30; i++)
            {
                var go = new GameObject("b" + i);
                // Each body starts 0.6 m above the one before, from 1 m up to 18.4 m, so they
                // arrive one after another and pile up.
                go.transform.position = new Vector3((float)rng.NextDouble() * 2f, 1f + (i * 0.6f), (float)rng.NextDouble() * 2f);
                go.transform.rotation = Quaternion.Euler(rng.Next(0, 90), rng.Next(0, 90), 0f);
                switch (i % 3)
                {
                    case 0: go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 0.4f, 0.6f); break;
                    case 1: go.AddComponent<SphereCollider>().radius = 0.3f; break;
                    default: go.AddComponent<CapsuleCollider>().height = 1.2f; break;
                }
                bodies.Add(go.AddComponent<Rigidbody>());
            }
        });
        host.LoadSceneNow("pile");
        var target = host.TimeState.FixedStepCount + 150;
        while (host.TimeState.FixedStepCount < target)
        {
            // The push is given when 50 of the 150 steps have run, tested before the frame that
            // follows, so both runs get it at the same point.
            if (host.TimeState.FixedStepCount == target - 100)
            {
                bodies[3].AddForce(new Vector3(4f, 0f, 0f), ForceMode.Impulse);
            }
            host.RunFrame(host.Options.FrameDt);
        }
        var result = new float[bodies.Count * 3];
        for (var i = 0; i < bodies.Count; i++)
        {
            var p = bodies[i].transform.position;
            // Positions are flattened to three floats per body, so body i starts at index 3 * i.
            result[3 * i] = p.x;
            result[(3 * i) + 1] = p.y;
            result[(3 * i) + 2] = p.z;
        }
        return result;
    }
}
