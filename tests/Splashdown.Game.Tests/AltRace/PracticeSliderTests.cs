/*
 * Steers the practice slider by pointer and key and follows it through its control modes: ROAD
 * while attached to the slide, FLY after it passes the edge, and NONE once the finish jump or an
 * obstacle ends control. StartScene must come first, because the helpers read the slider and the
 * screen of the loaded run. Press and MoveTo each run one frame, which lets steering be checked
 * step by step against exact numbers. Longer changes are awaited with RunUntil, whose limit makes
 * a missing change fail the test.
 */
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.AltRace;

/// <summary>The self-starting slider of the practice slide, driven by the pointer on real frames.</summary>
public sealed class PracticeSliderTests : AltRaceFixture
{
    /// <summary>
    /// Drags are measured from this point along x only, so a drag given as a share of the screen
    /// width means the same at any resolution.
    /// </summary>
    private Vector2 Centre => new(Host.Screen.Width * 0.5f, Host.Screen.Height * 0.6f);

    private float LocalX => Practice.transform.localPosition.x;

    private Rigidbody Body => Practice.GetComponent<Rigidbody>()!;

    /// <summary>
    /// Runs a frame so that the slider takes this point as the start of the drag before a later
    /// MoveTo changes it.
    /// </summary>
    private void Press(float dx = 0f)
    {
        Pointer.Press(Centre + new Vector2(dx, 0f));
        Frames(1);
    }

    private void MoveTo(float dx)
    {
        Pointer.Move(Centre + new Vector2(dx, 0f));
        Frames(1);
    }

    /// <summary>
    /// A full screen width is worth three units, so 0.45 of it aims at 1.35, past the one-unit
    /// edge. Closing a fifth of the gap each frame, the slider gets there well within the second
    /// allowed. The pointer stays down afterwards, and a test that wants a fresh drag must release
    /// it first.
    /// </summary>
    private void TakeOff()
    {
        Press();
        MoveTo(Host.Screen.Width * 0.45f);
        Assert.True(RunUntil(() => Practice.ControlMode == PlayerController1.CONTROLMODE.FLY, 1));
    }

    [Fact]
    public void SetsOffByItself_SteersAFifthOfTheWayEachFrame_AndLeavesTheOffsetWhenReleased()
    {
        StartScene(RaceScenes.Practice);
        Assert.Equal(Practice.roadSpeed, Practice.parentFollower.followSpeed);
        Assert.Equal(PlayerController1.CONTROLMODE.ROAD, Practice.ControlMode);
        Frames(30);
        Assert.True(Practice.parentFollower.GetDistance() > 3f);

        // A sixth of the screen is half a unit across: each frame closes a fifth of what is left.
        Press();
        Assert.True(Logged("Button Down"));
        Assert.Equal(0f, LocalX, 4);
        MoveTo(Host.Screen.Width / 6f);
        // The aim is 0.5 units: 0.5 * 0.2 = 0.1, then 0.1 + 0.4 * 0.2 = 0.18, then 0.18 + 0.32 *
        // 0.2 = 0.244.
        Assert.Equal(0.1f, LocalX, 4);
        Frames(1);
        Assert.Equal(0.18f, LocalX, 4);
        Frames(1);
        Assert.Equal(0.244f, LocalX, 4);
        Assert.True(Logged("Button Pressed"));

        Pointer.Release();
        Frames(30);
        Assert.Equal(0.244f, LocalX, 4);

        // A new press starts from where the slider is, not from the centre.
        Press(100f);
        // The press is 100 pixels off centre to show that only the distance dragged counts. A
        // sixth of the screen to the left aims half a unit left of 0.244, and one frame covers a
        // fifth of that, ending at 0.144.
        MoveTo(100f - (Host.Screen.Width / 6f));
        Assert.Equal(0.244f - (0.5f * 0.2f), LocalX, 4);
    }

    /// <summary>
    /// The drag asks for 1.8 units, and maxAngle caps the offset. Take-off needs more than one
    /// unit, so a cap of exactly 1 holds the slider on the edge, while 1.3 lets it over.
    /// </summary>
    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1f, false)]
    [InlineData(0.8f, false)]
    public void PushedPastOneUnit_TakesOff_AndWithAnOffsetLimitOfOneOrLessNever(float maxAngle, bool flies)
    {
        StartScene(RaceScenes.Practice);
        Practice.maxAngle = maxAngle;
        Press();
        MoveTo(Host.Screen.Width * 0.6f);
        Frames(60);

        // Sixty frames may be enough to fly and land again, so the logged take-off counts as well
        // as the current mode.
        Assert.Equal(flies, Practice.ControlMode == PlayerController1.CONTROLMODE.FLY || Logged("Start Flying Temp"));
        if (!flies)
        {
            Assert.Equal(maxAngle, LocalX, 4);
            Assert.Same(Practice.rotationCenter, Practice.transform.parent);
            Assert.True(Body.isKinematic);
            return;
        }
        Assert.True(Logged("Flying...."));
        Assert.True(Logged("Manage Flying"));
        Assert.True(Logged("Check Road"));
    }

    [Fact]
    public void TakeOff_Detaches_RisesAUnit_AndFallsFreelyAtItsFlightSpeed()
    {
        StartScene(RaceScenes.Practice);
        Frames(20);
        Press();
        var before = Practice.transform.position;
        MoveTo(Host.Screen.Width * 0.45f);
        // Keeps the position from just before the frame that takes off, so the rise is measured
        // over that frame alone and not over the ride down the slide.
        for (var i = 0; i < 10 && Practice.ControlMode != PlayerController1.CONTROLMODE.FLY; i++)
        {
            before = Practice.transform.position;
            Frames(1);
        }

        Assert.Equal(PlayerController1.CONTROLMODE.FLY, Practice.ControlMode);
        Assert.Null(Practice.transform.parent);
        Assert.False(Body.isKinematic);
        Assert.True(Body.useGravity);
        // The lift is one unit, but the slide's descent and the fall can take some of it back
        // within the same frame, hence 0.8.
        Assert.True(Practice.transform.position.y > before.y + 0.8f);
        Assert.Equal(0f, Practice.transform.eulerAngles.x, 3);
        Assert.Equal(0f, Practice.transform.eulerAngles.z, 3);
        // Each frame in the air the fall quickens by its step.
        var fall = Practice.fallingSpeed;
        Frames(1);
        Assert.Equal(fall + Practice.fallingSpeedIncreaseCoef, Practice.fallingSpeed, 4);
    }

    [Fact]
    public void InTheAir_AHeldDragTurnsTheFlight_ByItsDistanceFromThePress()
    {
        StartScene(RaceScenes.Practice);
        Frames(20);
        TakeOff();
        // Ends the drag that caused the take-off, so the turn is measured from a press made in the
        // air.
        Pointer.Release();
        Frames(1);
        Press();
        var dx = Host.Screen.Width / 3f;
        MoveTo(dx);
        var yaw = Practice.transform.eulerAngles.y;
        Frames(1);
        Assert.Equal(PlayerController1.CONTROLMODE.FLY, Practice.ControlMode);
        // The turn grows with the drag's share of the screen width. Here that is a third, so one
        // frame turns the flight by a third of flyingRotationCoef times the frame time.
        var expected = dx * Time.deltaTime * Practice.flyingRotationCoef / Host.Screen.Width;
        Assert.Equal(expected, Mathf.DeltaAngle(yaw, Practice.transform.eulerAngles.y), 3);
        var v = Body.velocity;
        // Only the level part of the velocity is held at flySpeed; the fall is separate and
        // quickens each frame.
        Assert.Equal(Practice.flySpeed, new Vector2(v.x, v.z).magnitude, 2);
    }

    [Fact]
    public void AHeldKey_SteersAsASteadyDrag_TakesOff_AndTurnsTheFlight()
    {
        StartScene(RaceScenes.Practice);
        Frames(20);
        // The key takes the same path as the pointer: its first frame counts as the press, with no
        // offset yet, and the drag grows from the next frame on.
        Pointer.Key(KeyCode.D, true);
        Frames(1);
        Assert.True(Logged("Button Down"));
        Assert.Equal(0f, LocalX, 4);
        // A frame on, the drag is a second's pace across over 60: a fifth of that, in units.
        Frames(1);
        var pace = SteerDrag.WidthsPerSecond * Practice.moveSpeedCoef / 60f;
        Assert.Equal(pace * 0.2f, LocalX, 4);
        Assert.True(RunUntil(() => Practice.ControlMode == PlayerController1.CONTROLMODE.FLY, 3));

        // Still held in the air, the drag is far from where the flight's press began, so it turns right.
        var yaw = Practice.transform.eulerAngles.y;
        Frames(10);
        Assert.True(Mathf.DeltaAngle(yaw, Practice.transform.eulerAngles.y) > 0.01f);
        Pointer.Key(KeyCode.D, false);
    }

    [Fact]
    public void Landing_OnTheSlide_ReattachesAtTheCentre_AndLocksSteeringForASecond()
    {
        StartScene(RaceScenes.Practice);
        Frames(20);
        TakeOff();
        var tookOff = Host.TimeState.Time;
        Assert.True(RunUntil(() => Practice.ControlMode == PlayerController1.CONTROLMODE.ROAD, 5));
        // The flight must last at least a tenth of a second, so the slider cannot land at once on
        // the edge it has just left.
        Assert.True(Host.TimeState.Time - tookOff >= 0.1f);
        Assert.True(Logged("Road"));
        Assert.True(Logged("On Road"));
        Assert.Same(Practice.rotationCenter, Practice.transform.parent);
        Assert.Equal(Vector3.zero, Practice.transform.localPosition);
        Assert.True(Body.isKinematic);
        Assert.False(Practice.CanSteer);

        // Still holding the drag: nothing moves until the lock is over.
        Seconds(0.95);
        Assert.False(Practice.CanSteer);
        Assert.Equal(0f, LocalX, 4);
        Seconds(0.1);
        Assert.True(Practice.CanSteer);
        Frames(2);
        Assert.NotEqual(0f, LocalX);
    }

    [Fact]
    public void FinishJump_HalvesTheGameSpeed_UntilThePool_WhereTheRiderSettlesAtTheWaterLine()
    {
        StartScene(RaceScenes.Practice);
        var finish = GameObject.Find("Finish")!.transform.position;
        var spline = Practice.parentFollower.spline!;
        // Moves the follower to three units before the finish, so the jump comes within moments
        // and the rest of the slide need not be ridden.
        Practice.parentFollower.SetPercent(spline.Travel(spline.Project(finish), -3f));
        Assert.True(RunUntil(() => Practice.ControlMode == PlayerController1.CONTROLMODE.NONE, 3));
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Null(Practice.transform.parent);
        Assert.False(Body.isKinematic);
        Assert.Equal(0.5f, Body.drag);
        Assert.True(Body.velocity.y > 4f);

        Assert.True(RunUntil(() => Practice.InWater, 6));
        // The slow motion has to end with the splash, because timeScale is global and would
        // otherwise slow whatever runs next.
        Assert.Equal(1f, Time.timeScale);
        Seconds(3);
        Assert.Equal(0f, Practice.transform.position.y, 2);
        Assert.Equal(PlayerController1.CONTROLMODE.NONE, Practice.ControlMode);
    }

    [Fact]
    public void HittingAnObstacleInFlight_EndsControl_AndAnotherHitChangesNothing()
    {
        StartScene(RaceScenes.Practice);
        Frames(20);
        TakeOff();
        var p = Practice.transform.position + (Practice.transform.forward * 1.5f);
        // The box is four units wide and high and stands 1.5 units ahead, so the flight meets it
        // in spite of the fall.
        var duck = new GameObject("Duck") { tag = Tags.Gameover };
        duck.transform.position = p;
        duck.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);
        Assert.True(RunUntil(() => Practice.ControlMode == PlayerController1.CONTROLMODE.NONE, 1));
        // The animator may still be blending into the state, so it counts as either the current or
        // the next one.
        Assert.True(Practice.animator.GetCurrentAnimatorStateInfo(0).IsName("Bouee") || Practice.animator.GetNextAnimatorStateInfo(0).IsName("Bouee"));
        Assert.True(Body.velocity.magnitude < 1f);
        Frames(30);
        Assert.Equal(PlayerController1.CONTROLMODE.NONE, Practice.ControlMode);
    }

    [Fact]
    public void Reset_PutsTheRiderBackAtTheStart_StoppedUntilGo()
    {
        StartScene(RaceScenes.Practice);
        // Both values are read before the slider moves, as they are what Reset has to bring back
        // from the middle of a flight.
        var start = Practice.parentFollower.startPercent;
        var home = Practice.transform.localPosition;
        Frames(20);
        TakeOff();
        Frames(5);

        Practice.Reset();
        Assert.Equal(PlayerController1.CONTROLMODE.ROAD, Practice.ControlMode);
        Assert.Same(Practice.rotationCenter, Practice.transform.parent);
        Assert.Equal(home, Practice.transform.localPosition);
        Assert.True(Body.isKinematic);
        Assert.False(Body.useGravity);
        Assert.Equal(start, Practice.parentFollower.GetPercent(), 9);
        // The thirty frames show that Reset also stops the follower; without a call to Go it would
        // stay at the start.
        Frames(30);
        Assert.Equal(start, Practice.parentFollower.GetPercent(), 9);

        Practice.Go();
        Frames(30);
        Assert.True(Practice.parentFollower.GetPercent() > start);
    }
}
