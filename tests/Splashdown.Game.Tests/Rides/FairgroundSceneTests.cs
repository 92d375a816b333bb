/*
 * Runs the complete fairground scene on the test host and checks what a visitor would see and what
 * it costs per frame. Each test starts its own run with "fill=0", sends keys and button clicks
 * through the inherited helpers, lets frames pass, then reads the public fields of the scene's
 * components. Frames have to run between an action and its check wherever the result needs game
 * time, such as the camera settling or the ball flying. The last test compares two scenes inside
 * one run, so both readings come from the same host.
 */
using Splashdown.Engine;
using Splashdown.Game.Rides;
using Splashdown.Game.Tests.Shell;

namespace Splashdown.Game.Tests.Rides;

/// <summary>The "Fairground" scene as a visitor uses it: every ride and piece of scenery running, the views picked by key and button, the cannon fired.</summary>
[Collection(MeasuredCollection.Name)]
public sealed class FairgroundSceneTests : MenuFixture
{
    [Fact]
    public void Fairground_LoadsByNumber_WithNineRidesAndEveryKindOfMovingScenery()
    {
        StartRun("fill=0");
        Splashdown.Content.Scenes.GameScenes.RegisterAll(Host.Scenes);
        // The scene is asked for by its number, which works only after the registration above. The
        // name check below ties 11 to "Fairground".
        Host.RequestSceneLoad(11);
        Frames(3);
        Assert.Equal("Fairground", ActiveScene);
        // Errors logged while the scene loads or during its first three frames fail the test here,
        // even if all the parts are present.
        Assert.Equal(0, Host.LogSink.ErrorCount);
        Assert.Single(EngineObject.FindObjectsOfType<RideAutoscooter>());
        Assert.Single(EngineObject.FindObjectsOfType<RideBreakdancer>());
        Assert.Single(EngineObject.FindObjectsOfType<RideDampfkarussell>());
        Assert.Single(EngineObject.FindObjectsOfType<RideFlyaway>());
        Assert.Single(EngineObject.FindObjectsOfType<RideFrisbee>());
        Assert.Single(EngineObject.FindObjectsOfType<RideOctopus>());
        Assert.Single(EngineObject.FindObjectsOfType<RideSchiffschaukel>());
        Assert.Single(EngineObject.FindObjectsOfType<RideTopscan>());
        Assert.Single(EngineObject.FindObjectsOfType<RideTopspin>());
        Assert.NotEmpty(EngineObject.FindObjectsOfType<Rotator>());
        Assert.NotEmpty(EngineObject.FindObjectsOfType<rotateScript>());
        Assert.True(EngineObject.FindObjectsOfType<LightAnimator>().Length > 9);
        Assert.Single(EngineObject.FindObjectsOfType<ToonWaterDuck>());
        // The single ball the scene starts with. The cannon test counts on it when it expects two
        // after one shot.
        Assert.Single(EngineObject.FindObjectsOfType<NewBehaviourScript>());
    }

    [Fact]
    public void Views_FollowTheNumberKeysAndTheButtons_AndTheTitleSaysWhatIsShown()
    {
        Open("Fairground", "fill=0");
        var camera = Named("Main Camera").GetComponent<FairgroundCamera>()!;
        var title = Named("Title").GetComponent<Text>()!;
        // -1 means that no ride is picked. The overview button and the 0 key both lead back to it,
        // while rides count from 0.
        Assert.Equal(-1, camera.current);
        Frames(1);
        Assert.Equal("FAIRGROUND", title.text);

        // A digit key picks the index one below it, so 3 gives 2 and 9 gives 8. Index 9 is reached
        // with p, since 0 is taken by the overview.
        Tap("3");
        Assert.Equal(2, camera.current);
        Assert.Equal("KARUSSELL", title.text);
        Click("OctopusButton");
        Assert.Equal(5, camera.current);
        Assert.Equal("OCTOPUS", title.text);
        Tap("p");
        Assert.Equal(9, camera.current);
        Click("OverviewButton");
        Assert.Equal(-1, camera.current);
        Tap("9");
        Assert.Equal(8, camera.current);
        Tap("0");
        Assert.Equal(-1, camera.current);

        // Up close, the camera settles at the ride's distance from its focus, on the ride's front side.
        Tap("1");
        // The camera travels to its new view over time, so measuring straight after the key would
        // catch it on the way.
        Seconds(4);
        var spot = camera.spots[0];
        var ride = spot.position + new Vector3(0f, camera.spotHeights[0], 0f);
        // With 0 decimals both distances are rounded to whole units before comparing: 20.0 and
        // 20.4 agree, 19.4 and 19.6 do not.
        Assert.Equal(camera.spotDistances[0], (camera.transform.position - ride).magnitude, 0);
        var offset = camera.transform.position - spot.position;
        // The height is dropped so that only the compass direction counts. For a level forward
        // vector, 0.3 allows the camera up to about 72 degrees to either side of the ride's front.
        Assert.True(Vector3.Dot(new Vector3(offset.x, 0f, offset.z).normalized, spot.forward) > 0.3f, "the close view is not in front of the ride");
    }

    [Fact]
    public void FireButton_LaunchesAFreshBall_ThatIsClearedAwayLater()
    {
        Open("Fairground", "fill=0");
        var cannon = EngineObject.FindObjectOfType<BallCannon>()!;
        // Read before the shot, so the distance flown is measured from where the barrel ended at
        // that moment.
        var muzzle = cannon.muzzle.position;
        Click("FireButton");
        var balls = EngineObject.FindObjectsOfType<NewBehaviourScript>();
        Assert.Equal(2, balls.Length);
        // Index 0 is expected to be the ball that was there before, index 1 the new one. The
        // clone's name on the next line confirms it.
        var ball = balls[1];
        Assert.Equal("BallVorlage(Clone)", ball.gameObject.name);
        Assert.Null(ball.transform.parent);
        Frames(20);
        Assert.True((ball.transform.position - muzzle).magnitude > 2f, "the new ball did not fly");
        Assert.True(ball.rb.velocity.x > 3f, $"the ball flies along the barrel (+x): {ball.rb.velocity}");
        // Twenty frames have already passed since the shot, so waiting the full lifetime again
        // ends safely beyond it.
        Seconds(cannon.lifetime);
        Assert.True(ball.gameObject.IsDestroyed);
    }

    [Fact]
    public void SteadyFrames_OfTheFairground_AddNoAllocationsToTheEnginesOwn()
    {
        StartRun("fill=0");
        // A small scene with a camera, two shapes and a label sets the baseline: what it allocates
        // per frame is taken as the engine's own share.
        Load("yardstick", 90, () =>
        {
            new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
            Shapes.CreatePrimitive(PrimitiveType.Cube).transform.position = new Vector3(0f, 0f, 5f);
            Shapes.CreatePrimitive(PrimitiveType.Plane, Material.Water(Color.white)).transform.position = new Vector3(0f, -1f, 5f);
            DefaultControls.CreateText(DefaultControls.CreateCanvas(), "Label", "0");
        });
        // Warm-up frames keep one-time allocations of the first frames out of the measurement.
        Frames(120);
        var yardstick = BytesPerFrame();

        Splashdown.Content.Scenes.GameScenes.RegisterAll(Host.Scenes);
        Visit("Fairground");
        // Long enough for the flyaway to lift and the topspin to change direction.
        Frames(1500);
        var fair = BytesPerFrame();
        // The slack of 8 bytes is an average, so it lets through 960 stray bytes over the 120
        // measured frames.
        Assert.True(fair <= yardstick + 8, $"the fairground allocates {fair:0.#} bytes a frame against the engine's {yardstick:0.#}");
    }

    /// <summary>
    /// Averages what the calling thread allocates over 120 frames. The counter only grows, so a
    /// garbage collection in between does not lower the result, but work done on other threads is
    /// not counted. The cast to double keeps fractions of a byte.
    /// </summary>
    private double BytesPerFrame()
    {
        const int Measured = 120;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(Measured);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Measured;
    }
}
