/*
 * Checks which waypoints a mover reports, in what order, and where it stands after a known time.
 * Build loads a five-point path and a mover, then hooks the events that fill reached and ends.
 * Each test then calls StartMove and advances with Step, at 30 frames to the second.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Waypoints;

public sealed class WaypointMoverTests : HostFixture
{
    public WaypointMoverTests()
        : base(1f / 30f)
    {
    }

    private WaypointPath path = null!;
    private WaypointMover mover = null!;
    private readonly List<int> reached = new();
    private int ends;

    private void Build(bool loop)
    {
        LoadScene("s", () =>
        {
            // An L-shaped walk: five points 2 apart.
            path = new GameObject("path").AddComponent<WaypointPath>();
            path.loop = loop;
            Vector3[] spots = [new(0f, 0f, 0f), new(0f, 0f, 2f), new(0f, 0f, 4f), new(2f, 0f, 4f), new(4f, 0f, 4f)];
            foreach (var spot in spots)
            {
                var w = new GameObject("wp").transform;
                w.position = spot;
                w.SetParent(path.transform, true);
                path.waypoints.Add(w);
            }
            mover = new GameObject("guest").AddComponent<WaypointMover>();
            mover.path = path;
            mover.speed = 4f;
            // The mover starts off the path, 3 units from waypoint 2, so walking to the start
            // differs from beginning there. Only with moveToPathFirst is the start point itself
            // reported as reached.
            mover.transform.position = new Vector3(-3f, 0f, 4f);
        });
        mover.onWaypointReached += reached.Add;
        mover.onPathEnd += () => ends++;
    }

    [Theory]
    [InlineData(2, false, false, new[] { 3, 4 })]
    [InlineData(2, true, false, new[] { 2, 3, 4 })]
    [InlineData(0, false, false, new[] { 1, 2, 3, 4 })]
    [InlineData(3, false, true, new[] { 4, 0, 1, 2, 3, 4, 0 })]
    public void Mover_VisitsWaypointsInOrder_FromTheChosenStart(int start, bool moveFirst, bool loop, int[] expected)
    {
        Build(loop);
        mover.startPoint = start;
        mover.moveToPathFirst = moveFirst;
        mover.StartMove();

        // 6 s at 4 units a second covers 24 units. The looped case needs about 21.3: 2 to point 4,
        // 5.66 back to 0, 8 round the path and 5.66 back again.
        Step(30 * 6);

        // A looping mover has time to go beyond the listed points, so only the leading entries are
        // compared.
        Assert.Equal(expected, reached.Take(expected.Length));
        Assert.Equal(loop ? 0 : 1, ends);
        Assert.Equal(loop, mover.isMoving);
    }

    [Fact]
    public void Mover_KeepsItsPaceRoundCorners_FacesItsWay_AndStopsWhenTold()
    {
        Build(loop: false);
        mover.StartMove();

        // 1.4 s at 4 per second is 5.6 units: round the corner at (0, 0, 4) and 1.6 along the next leg.
        Step(42);
        Assert.Equal([1, 2], reached);
        Assert.Equal(3, mover.currentPoint);
        Assert.True(Vector3.Distance(new Vector3(1.6f, 0f, 4f), mover.transform.position) < 1e-3f, $"at {mover.transform.position}");
        Assert.True(Vector3.Angle(Vector3.right, mover.transform.forward) < 1f);

        mover.Stop();
        var where = mover.transform.position;
        Step(10);
        Assert.Equal(where, mover.transform.position);

        // Without a path, StartMove has to leave the mover idle.
        mover.ClearPath();
        mover.StartMove();
        Assert.False(mover.isMoving);
    }
}
