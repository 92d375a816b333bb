/*
 * Drives the park's cameras with virtual input axes and moved targets, then reads their position
 * and internal state. Tests of CameraController go through Open, which opens the park, picks up
 * its camera and target and sets the mode. Tests of MyCameraRotator and SmoothFollow add their own
 * objects while the park opens. Limits are reached by holding an axis for a few seconds, after
 * which the value has to rest exactly on the limit.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Game.Tests.Park;

public sealed class CameraTests : ParkFixture
{
    /// <summary>
    /// Set by Open, so tests that call OpenPark themselves must not use this field or the target.
    /// </summary>
    private CameraController cam = null!;
    private GameObject target = null!;

    [Theory]
    [InlineData(-1f, -20f)]
    [InlineData(1f, 80f)]
    public void OrbitPitch_StopsAtItsLimits(float mouseY, float limit)
    {
        Open(CameraController.Mode.MouseOrbit);
        // A positive "Mouse Y" lowers the pitch.
        Host.Input.SetVirtualAxis("Mouse Y", -mouseY);
        // Three seconds of held input runs the pitch into its limit; the comparison is exact
        // because a clamped value equals the limit itself.
        Seconds(3);

        Assert.Equal(limit, cam.m_orbitY);
    }

    [Theory]
    [InlineData(1f, 5f)]
    [InlineData(-1f, 50f)]
    public void Scrolling_KeepsTheWantedDistanceWithinItsLimits_WhileTheDistanceEasesTowardIt(float wheel, float limit)
    {
        Open(CameraController.Mode.MouseOrbit);
        Host.Input.SetVirtualAxis("Mouse ScrollWheel", wheel);
        Frames(1);
        // Read after a single frame to catch the distance partway, before it has settled.
        var eased = cam.m_orbitDistance;
        Seconds(2);

        Assert.Equal(limit, cam.orbitSettings.distance);
        // The eased distance starts near zero and grows outward, so it lies below the limit even
        // when scrolling in to 5.
        Assert.True(eased > 0f && eased < limit);
        Assert.True(MathF.Abs(cam.m_orbitDistance - limit) < MathF.Abs(eased - limit));
    }

    [Fact]
    public void Orbit_SwingsOutFromTheTarget_ToTheWantedDistance()
    {
        Open(CameraController.Mode.MouseOrbit);
        Frames(1);
        // After one frame the camera is still close to the target, which shows that it starts
        // there and not at its full distance.
        Assert.True(Vector3.Distance(cam.transform.position, target.transform.position) < 3f);
        Seconds(3);

        var d = Vector3.Distance(cam.transform.position, target.transform.position);
        // Ten units of distance and an offset of two at right angles to it give the square root of
        // 104, about 10.2.
        var expected = MathF.Sqrt((10f * 10f) + (2f * 2f));
        Assert.Equal(expected, d, 1);
    }

    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(1.2f, true)]
    public void FollowHeading_ChangesOnlyAboveOneUnitASecond(float speed, bool turns)
    {
        Open(CameraController.Mode.SmoothFollow);
        Seconds(0.5);
        target.transform.position = new Vector3(0f, 1f, 0f);
        // This frame absorbs the jump to the new position; otherwise the move would count as speed
        // in the first measured step.
        Frames(1);
        // A planted heading that differs from the 90 degrees of travel along +x, so both a turn
        // and the lack of one can be seen.
        cam.m_smoothTargetAngle = 45f;
        // Quarter-second frames and quarter-unit steps keep the speed exact in floats.
        for (var i = 0; i < 8; i++)
        {
            // At speed 1.0 each step is 0.25 in 0.25 seconds, exactly one unit a second and not
            // above the threshold. At 1.2 the step is 0.3, which is enough to turn the heading.
            target.transform.position += new Vector3(speed * 0.25f, 0f, 0f);
            Host.RunFrame(0.25f);
        }

        Assert.Equal(turns, MathF.Abs(cam.m_smoothTargetAngle - 45f) > 1f);
        if (turns)
        {
            Assert.Equal(90f, cam.m_smoothTargetAngle, 1);
        }
    }

    [Fact]
    public void AFollowStepWithNoTime_LeavesTheCameraAndItsMemoryAsTheyWere()
    {
        Open(CameraController.Mode.SmoothFollow);
        Seconds(1);
        var pose = (cam.transform.position, cam.transform.rotation, cam.m_smoothLastPos, cam.m_smoothVelocity, cam.m_smoothTargetAngle);
        // A zero time scale gives frames with no elapsed time, where working out a speed as
        // distance over time would divide by zero. The target is moved as well, so there is a
        // distance that must be ignored.
        Time.timeScale = 0f;
        target.transform.position += new Vector3(4f, 0f, 7f);

        Frames(3);

        // Tuples compare by value, so a change in any one of the five parts fails the test.
        Assert.Equal(pose, (cam.transform.position, cam.transform.rotation, cam.m_smoothLastPos, cam.m_smoothVelocity, cam.m_smoothTargetAngle));
        Assert.False(float.IsNaN(cam.transform.position.x));
    }

    [Theory]
    [InlineData(-370f, -10f)]
    [InlineData(730f, 370f)]
    [InlineData(-725f, -365f)]
    [InlineData(45f, 45f)]
    public void ClampAngle_WrapsOnceEachWay(float angle, float wrapped)
    {
        // The wide limits leave only the wrap visible: -725 gains 360 once and stays at -365,
        // without being brought fully into range.
        Assert.Equal(wrapped, MyCameraRotator.ClampAngle(angle, -1000f, 1000f));
        // Clamping follows the wrap, so 730 becomes 370 and then 80.
        Assert.Equal(Math.Clamp(wrapped, -20f, 80f), MyCameraRotator.ClampAngle(angle, -20f, 80f));
    }

    [Fact]
    public void RotatorYaw_IsHeldWithinItsDefaultLimits()
    {
        MyCameraRotator rotator = null!;
        OpenPark(extra: _ =>
        {
            var t = new GameObject("Target");
            rotator = new GameObject("Rotator").AddComponent<MyCameraRotator>();
            rotator.target = t.transform;
        });
        Host.Input.SetVirtualAxis("Mouse X", 1f);
        Seconds(2);
        // The yaw stops at its limit and does not go on round the circle, however long the axis is
        // held.
        Assert.Equal(80f, rotator.x);
        Host.Input.SetVirtualAxis("Mouse X", -1f);
        Seconds(2);
        Assert.Equal(-20f, rotator.x);
    }

    [Fact]
    public void RotatorPullsIn_WhileAWallBlocksTheView_ButNoCloserThanItsMinimum()
    {
        MyCameraRotator rotator = null!;
        OpenPark(extra: _ =>
        {
            var t = new GameObject("Target");
            t.transform.position = new Vector3(0f, 50f, 0f);
            rotator = new GameObject("Rotator").AddComponent<MyCameraRotator>();
            rotator.target = t.transform;
            rotator.distance = 10f;
            var wall = new GameObject("Wall");
            // The wall is 3 units from the target and 0.5 thick, so its near face is at z = -2.75,
            // well inside the wanted distance of 10.
            wall.transform.position = new Vector3(0f, 50f, -3f);
            wall.AddComponent<BoxCollider>().size = new Vector3(20f, 20f, 0.5f);
        });
        Seconds(1);

        Assert.True(rotator.distance < 3f);
        Assert.True(rotator.distance >= 0.5f);
    }

    [Fact]
    public void CamerasWithNoTarget_StayWhereTheyAre()
    {
        MyCameraRotator rotator = null!;
        SmoothFollow follow = null!;
        OpenPark(extra: _ =>
        {
            rotator = new GameObject("Rotator").AddComponent<MyCameraRotator>();
            rotator.transform.position = new Vector3(1f, 2f, 3f);
            follow = new GameObject("Follow").AddComponent<SmoothFollow>();
            follow.transform.position = new Vector3(4f, 5f, 6f);
        });
        // The park gives its camera a target when it opens, so it has to be cleared afterwards;
        // the other two cameras never had one.
        Park.Camera.target = null;
        Park.Camera.mode = CameraController.Mode.MouseOrbit;
        var at = Park.Camera.transform.position;
        // Turning input is held so that a camera that ignored its missing target would visibly
        // move.
        Host.Input.SetVirtualAxis("Mouse X", 1f);
        Seconds(0.5);

        Assert.Equal(new Vector3(1f, 2f, 3f), rotator.transform.position);
        Assert.Equal(new Vector3(4f, 5f, 6f), follow.transform.position);
        Assert.Equal(at, Park.Camera.transform.position);
    }

    /// <summary>
    /// The park has to be open before its camera and selected character can be read. The mode is
    /// set last, after checking that the camera really follows that character.
    /// </summary>
    private void Open(CameraController.Mode mode)
    {
        OpenPark();
        cam = Park.Camera;
        target = Manager.SelectedCharacter;
        Assert.Same(target.transform, cam.target);
        cam.mode = mode;
    }
}
