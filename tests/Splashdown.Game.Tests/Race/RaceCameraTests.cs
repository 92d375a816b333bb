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
}
