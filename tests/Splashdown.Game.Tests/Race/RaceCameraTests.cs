using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Race;

public sealed class RaceCameraTests : RaceFixture
{
    // The glass tube of the first slide runs from 73 to 104 m; its arch tops out about 2.3 m over the floor.
    [Fact]
    public void InTheGlassTube_TheCameraDucksInUnderTheArch_AndRisesAgainAfterIt()
    {
        StartRace();
        StartAndRelease();
        var camera = Race.mainCamera.transform;
        var highest = 0f;
        Assert.True(RunUntil(() =>
        {
            var d = PlayerDistance;
            if (d is > 78f and < 103f)
            {
                highest = MathF.Max(highest, camera.position.y - Player.transform.position.y);
            }
            return d > 103f;
        }, 30));
        Assert.InRange(highest, 0.8f, 1.9f);
        RunUntil(() => PlayerDistance > 125f, 10);
        Assert.InRange(camera.position.y - Player.transform.position.y, 2.2f, 2.8f);
    }

    [Fact]
    public void TheFinishShot_FacesTheBanner_AndKeepsTheDiverInView()
    {
        StartRace();
        StartAndRelease();
        MovePlayerNearFinish(3f);
        Assert.True(RunUntil(() => Logged("Finish"), 3));
        var camera = Race.mainCamera;
        var banner = GameObject.Find("FinishBanner")!.transform;
        // Seen face on from the pool, not edge on from the side of the slide's end.
        var toCamera = (camera.transform.position - banner.position).normalized;
        Assert.True(Vector3.Angle(banner.forward, toCamera) < 35f, $"the banner is seen {Vector3.Angle(banner.forward, toCamera):F0} degrees off its face");
        // The dive and the swim until the results, all in the picture.
        var until = Host.TimeState.Time + 2.5;
        while (Host.TimeState.Time < until)
        {
            Frames(1);
            var p = camera.WorldToViewportPoint(Player.transform.position + (Vector3.up * 0.3f));
            Assert.True(p.z > 0f && p.x is > 0.05f and < 0.95f && p.y is > 0.05f and < 0.95f, $"the rider left the picture at {p}");
        }
    }
}
