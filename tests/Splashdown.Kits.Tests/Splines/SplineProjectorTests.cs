/*
 * Checks that a projector finds the nearest point on a spiral and reports its percent, position
 * and direction. One test starts from a known percent and steps aside from it, and the other
 * compares the result with a brute force search from scattered places. Both place the projector's
 * transform first and then step the host, which is when the projection is worked out.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Splines;

public sealed class SplineProjectorTests : HostFixture
{
    private (SplineComputer Spline, SplineProjector Projector) ProjectorOnSpiral()
    {
        SplineComputer spline = null!;
        SplineProjector projector = null!;
        LoadScene("s", () =>
        {
            spline = SlidePaths.Spiral();
            projector = new GameObject("rider").AddComponent<SplineProjector>();
            projector.spline = spline;
        });
        return (spline, projector);
    }

    [Theory]
    [InlineData(0.0, 1.5f, 0f)]
    [InlineData(0.1, -1.5f, 0.5f)]
    [InlineData(0.42, 2f, -0.3f)]
    [InlineData(0.77, -0.8f, 1f)]
    [InlineData(1.0, 1f, 0f)]
    public void Projector_ReportsThePercentOfThePathBesideIt(double percent, float across, float above)
    {
        var (spline, projector) = ProjectorOnSpiral();
        var onPath = spline.Evaluate(percent);
        // The offset runs along the path's right and up, at right angles to its direction, and is
        // small beside the spiral's radius of 6. The nearest point is therefore still the one it
        // started from, at the two ends as well.
        projector.transform.position = onPath.position + (onPath.right * across) + (onPath.up * above);

        Step();

        Assert.Equal(percent, projector.GetPercent(), 3);
        Assert.True(Vector3.Distance(onPath.position, projector.result.position) < 0.02f);
        Assert.True(Vector3.Angle(onPath.forward, projector.result.forward) < 1f);
    }

    [Theory]
    [InlineData(0f, 40f, 0f)]
    [InlineData(3f, 14.5f, -2f)]
    [InlineData(-30f, 0f, 25f)]
    [InlineData(6.5f, 19f, 0.2f)]
    [InlineData(0f, 0f, 0f)]
    public void Projector_FindsTheNearestPointOfTheWholePath_FromAnywhere(float x, float y, float z)
    {
        var (spline, projector) = ProjectorOnSpiral();
        var at = new Vector3(x, y, z);
        projector.transform.position = at;

        Step();

        // The nearest of many evaluated points, far or near, whichever turn of the spiral it is on.
        var best = 0.0;
        var bestDistance = float.MaxValue;
        // Samples are about 0.0026 units apart on a path of roughly 51, far finer than the 0.002
        // tolerance in percent, which is about 0.1 units.
        for (var i = 0; i <= 20_000; i++)
        {
            var d = Vector3.Distance(at, spline.Evaluate(i / 20_000.0).position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i / 20_000.0;
            }
        }
        Assert.True(Math.Abs(best - projector.GetPercent()) < 0.002, $"expected {best}, got {projector.GetPercent()}");
    }
}
