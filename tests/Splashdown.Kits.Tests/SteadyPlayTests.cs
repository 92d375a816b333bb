/*
 * Holds followers, projectors, waypoint movers and looping tweens to zero managed allocation once
 * they are running. The scene has ten sets of them sharing one closed spline and one looping
 * waypoint path, so the work goes on for the whole measurement. The test warms up first, then
 * compares the thread's allocation counter before and after 300 frames.
 */
using Splashdown.Engine;
using Splashdown.Kits.Tests.Splines;

namespace Splashdown.Kits.Tests;

public sealed class SteadyPlayTests : HostFixture
{
    [Fact]
    public void FollowersProjectorsMoversAndLoopingTweens_AllocateNothingPerFrame()
    {
        LoadScene("s", () =>
        {
            var spline = SlidePaths.Spiral();
            spline.closed = true;
            var path = new GameObject("path").AddComponent<WaypointPath>();
            path.loop = true;
            for (var i = 0; i < 4; i++)
            {
                var w = new GameObject("wp").transform;
                // The four waypoints are the corners of a 3 unit square: (0, 0), (3, 0), (0, 3)
                // and (3, 3) in x and z.
                w.position = new Vector3(i % 2 * 3f, 0f, i / 2 * 3f);
                path.waypoints.Add(w);
            }
            for (var i = 0; i < 10; i++)
            {
                var rider = new GameObject("rider");
                var f = rider.AddComponent<SplineFollower>();
                f.spline = spline;
                f.followSpeed = 7f + i;
                f.wrapMode = SplineWrapMode.Loop;
                f.updateMethod = i % 2 == 0 ? UpdateMethod.Update : UpdateMethod.FixedUpdate;
                f.onEndReached += static () => { };
                rider.AddComponent<SplineProjector>().spline = spline;
                var guest = new GameObject("guest").AddComponent<WaypointMover>();
                guest.path = path;
                guest.startPoint = i % 4;
                guest.moveOnStart = true;
                Tween.ValueTo(guest.gameObject, 0f, 1f, new TweenOptions { loopType = LoopType.PingPong, time = 0.3f + (0.1f * i) });
                Tween.RotateBy(rider, new Vector3(0f, 360f, 0f), new TweenOptions { loopType = LoopType.Loop, easeType = EaseType.Linear });
            }
        });
        // One-off costs, such as first calls and buffers growing to size, fall in these frames and
        // stay out of the count.
        Step(120);

        // This counter covers the current thread alone, so allocations on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(300);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 300.0;

        Assert.Equal(0.0, perFrame);
    }
}
