using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class SwingCarouselModelTests : AttractionFixture
{
    [Fact]
    public void Ride_StandsThenFliesTheChairsOutAtFullSpeed_AndComesBackToRest()
    {
        var carousel = Build(() => SwingCarouselModel.Create());
        var top = Part(carousel, SwingCarouselModel.Top);
        var chain = Part(carousel, SwingCarouselModel.ChainPath(3));
        var seat = Part(carousel, SwingCarouselModel.SeatPath(3));
        Host.RunFrames(1);
        var restHeight = seat.position.y;
        var restReach = Reach(seat);

        // Standing: the chairs hang straight down, low enough to climb into.
        Assert.InRange(restHeight, 1.2f, 2.2f);
        Assert.Equal(0f, Lean(chain), 0.5f);

        // Full speed: the top turns a sixth of a turn a second, the chairs fly out and up.
        Host.RunSeconds(14.0);
        var yaw = top.eulerAngles.y;
        Host.RunSeconds(1.0);
        var turned = Mathf.DeltaAngle(yaw, top.eulerAngles.y);
        Assert.Equal(SwingCarouselModel.FullSpeed, turned, 2f);
        Assert.Equal(SwingCarouselModel.FlyingTilt, Lean(chain), 0.5f);
        Assert.True(Reach(seat) > restReach + 3f);
        Assert.True(seat.position.y > restHeight + 0.5f);
        var bounds = DrawnBounds(carousel);
        Assert.True(bounds.extents.x <= 8.05f && bounds.extents.z <= 8.05f, $"flying out to {bounds.extents}");

        // The ride ends standing, and starts over.
        Host.RunSeconds(SwingCarouselModel.CycleSeconds - 15.0 - 1.0);
        Assert.Equal(0f, Lean(chain), 0.5f);
        Assert.Equal(restReach, Reach(seat), 0.05f);
    }

    [Fact]
    public void Riders_FaceTheWayTheirChairsTravel()
    {
        var carousel = Build(() => SwingCarouselModel.Create());
        Host.RunSeconds(15.0);
        var seat = Part(carousel, SwingCarouselModel.SeatPath(5));
        var before = seat.position;
        Host.RunFrames(2);
        var travel = seat.position - before;

        Assert.True(Vector3.Dot(travel.normalized, seat.forward) > 0.95f);
    }

    private static float Reach(Transform t) => new Vector2(t.position.x, t.position.z).magnitude;

    // The chain's lean out from the vertical, in degrees.
    private static float Lean(Transform chain) => Vector3.Angle(Vector3.down, chain.rotation * Vector3.down);
}
