using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Splines;

public sealed class SplineProjectorTests : HostFixture
{
    [Theory]
    [InlineData(0.0, 1.5f, 0f)]
    [InlineData(0.1, -1.5f, 0.5f)]
    [InlineData(0.42, 2f, -0.3f)]
    [InlineData(0.77, -0.8f, 1f)]
    [InlineData(1.0, 1f, 0f)]
    public void Projector_ReportsThePercentOfThePathBesideIt(double percent, float across, float above)
    {
        SplineComputer spline = null!;
        SplineProjector projector = null!;
        LoadScene("s", () =>
        {
            spline = SlidePaths.Spiral();
            projector = new GameObject("swimmer").AddComponent<SplineProjector>();
            projector.spline = spline;
        });
        var onPath = spline.Evaluate(percent);
        projector.transform.position = onPath.position + (onPath.right * across) + (onPath.up * above);

        Step();

        Assert.Equal(percent, projector.GetPercent(), 3);
        Assert.True(Vector3.Distance(onPath.position, projector.result.position) < 0.02f);
        Assert.True(Vector3.Angle(onPath.forward, projector.result.forward) < 1f);
    }
}
