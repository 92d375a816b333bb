/*
 * Tests how a follower travels along a spline: its speed, its percent, its end event and its
 * offsets, and how a local spline moves with its object. The speed test builds a host of its own
 * for each case because the frame time varies, while the placement tests share the fixture's host.
 * Scenes are built in a callback, and frames are then run so that the follower writes its
 * transform. Percent means a share of the path's length throughout, not a share of its points.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Splines;

public sealed class SplineFollowerTests
{
    [Theory]
    [InlineData(30, UpdateMethod.Update)]
    [InlineData(144, UpdateMethod.Update)]
    [InlineData(30, UpdateMethod.FixedUpdate)]
    [InlineData(144, UpdateMethod.FixedUpdate)]
    public void Follower_CoversItsSpeedInPathUnitsPerSecond_WhateverTheFrameRate(int fps, UpdateMethod method)
    {
        using var host = new EngineHost(new HostOptions { EchoLog = false, FrameDt = 1f / fps });
        SplineComputer spline = null!;
        SplineFollower follower = null!;
        host.Scenes.Register("s", 1, () =>
        {
            spline = SlidePaths.Spiral();
            follower = new GameObject("rider").AddComponent<SplineFollower>();
            follower.spline = spline;
            follower.followSpeed = 7f;
            follower.updateMethod = method;
        });
        host.LoadSceneNow("s");

        // Chord lengths frame to frame measure the curve itself, not the follower's own bookkeeping.
        var last = spline.EvaluatePosition(0.0);
        var covered = 0.0;
        // Three seconds at 7 units per second cover about 21 units, while the spiral is roughly 51
        // long, so the end is not reached during the run.
        for (var i = 0; i < fps * 3; i++)
        {
            host.RunFrame(1f / fps);
            covered += Vector3.Distance(last, follower.transform.position);
            last = follower.transform.position;
        }

        // A follower moved in FixedUpdate advances with the fixed clock, which can lag behind the
        // frame clock by part of a step. Dividing by the frame time would then make its speed look
        // too low.
        var seconds = method == UpdateMethod.FixedUpdate ? host.TimeState.FixedTime : host.TimeState.Time;
        Assert.True(spline.length > 7f * seconds, "the path must be longer than the run");
        // Chords are slightly shorter than the arc they span. At 30 fps a step is about 0.23 units
        // on a radius of 6, so the loss is far below the 1% allowed.
        Assert.InRange(covered / seconds, 7.0 * 0.99, 7.0 * 1.01);
        Assert.Equal(7.0 * seconds / spline.length, follower.GetPercent(), 6);
    }
}

public sealed class SplineFollowerPlacementTests : HostFixture
{
    [Fact]
    public void Percent_IsAShareOfTheLength_AndReadsBackAsPlaced()
    {
        SplineComputer straight = null!;
        SplineFollower follower = null!;
        LoadScene("s", () =>
        {
            // Uneven spacing: half the length is at x = 5, not at the middle point.
            straight = new GameObject("line").AddComponent<SplineComputer>();
            straight.type = SplineType.Linear;
            straight.points = [new SplinePoint(Vector3.zero), new SplinePoint(new Vector3(1f, 0f, 0f)), new SplinePoint(new Vector3(10f, 0f, 0f))];
            follower = new GameObject("rider").AddComponent<SplineFollower>();
            follower.spline = straight;
            // With following off, the percent changes only through SetPercent, so it can be
            // compared exactly.
            follower.follow = false;
            follower.SetPercent(0.25);
        });
        Step();
        Assert.Equal(0.25, follower.GetPercent());
        // A quarter of the 10 unit line is x = 2.5, although that point lies in the second
        // segment, past the middle point at x = 1.
        Assert.Equal(2.5f, follower.transform.position.x, 4);

        foreach (var p in new[] { 0.0, 0.5, 0.731, 1.0 })
        {
            follower.SetPercent(p);
            Step();
            Assert.Equal(p, follower.GetPercent());
            Assert.Equal(p, follower.result.percent);
            Assert.Equal((float)(10.0 * p), follower.transform.position.x, 4);
        }
        // Values past the end are clamped to 1, and the getter shows it without a frame being run.
        follower.SetPercent(1.7);
        Assert.Equal(1.0, follower.GetPercent());
    }

    [Fact]
    public void Follower_StopsAtTheEnd_RaisingEndReachedOnce_AndAppliesItsOffsets()
    {
        SplineComputer spline = null!;
        SplineFollower follower = null!;
        LoadScene("s", () =>
        {
            spline = new GameObject("ramp").AddComponent<SplineComputer>();
            spline.points = [new SplinePoint(Vector3.zero), new SplinePoint(new Vector3(0f, 0f, 2f)), new SplinePoint(new Vector3(0f, 0f, 4f))];
            follower = new GameObject("rider").AddComponent<SplineFollower>();
            follower.spline = spline;
            follower.followSpeed = 3f;
            follower.motionOffset = new Vector3(0.5f, 1f, 0f);
            follower.rotationOffset = new Vector3(0f, 90f, 0f);
        });
        var ends = 0;
        // Subscribed after the scene is loaded but before frames run, so the first arrival is
        // counted.
        follower.onEndReached += () => ends++;

        // The path is 4 units long and takes 4 / 3 s at speed 3. The remaining frames are spent at
        // the end, where the event must not be raised again.
        Step(120);

        Assert.Equal(1, ends);
        Assert.Equal(1.0, follower.GetPercent());
        // The path ends at (0, 0, 4) heading along +z, so the motion offset adds 0.5 to the right
        // and 1 up. The 90 degree yaw offset then turns the forward direction to +x.
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1f, 4f), follower.transform.position) < 1e-3f);
        Assert.True(Vector3.Angle(Vector3.right, follower.transform.forward) < 0.1f);

        // Sent back to the start it runs again and ends again.
        follower.SetPercent(0.0);
        Step(120);
        Assert.Equal(2, ends);
    }

    [Fact]
    public void LocalSpline_MovesWithItsObject()
    {
        SplineComputer spline = null!;
        LoadScene("s", () =>
        {
            spline = new GameObject("river").AddComponent<SplineComputer>();
            spline.space = SplineSpace.Local;
            spline.closed = true;
            spline.points = [new SplinePoint(new Vector3(-1f, 0f, 0f)), new SplinePoint(new Vector3(0f, 0f, 1f)), new SplinePoint(new Vector3(1f, 0f, 0f)), new SplinePoint(new Vector3(0f, 0f, -1f))];
        });
        Step();
        var before = spline.EvaluatePosition(0.0);

        spline.transform.position = new Vector3(10f, 2f, 0f);
        // The new position is read after a step, so the spline has had a frame in which to take up
        // its object's movement.
        Step();

        Assert.True(Vector3.Distance(before + new Vector3(10f, 2f, 0f), spline.EvaluatePosition(0.0)) < 1e-4f);
        // On a closed spline, percent 0 and percent 1 are the same point.
        Assert.True(Vector3.Distance(spline.EvaluatePosition(0.0), spline.EvaluatePosition(1.0)) < 1e-4f);
    }
}
