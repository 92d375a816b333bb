using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Tests.Shell;

namespace Splashdown.Game.Tests.Regression;

// Fixed: the frame systems were ordered by first use, so a race reached through the menus ran its tweens
// before animation and one loaded directly after it.
public sealed class FrameOrderTests : MenuFixture
{
    [Trait("Category", "Long")]
    [Fact]
    public void ARace_StepsItsSystemsInOneOrder_WhetherLoadedDirectlyOrReachedThroughTheMenus()
    {
        Open(RaceScenes.First);
        var direct = SystemsAfterARace();

        Open("MainMenu", prepare: () => Settings.SetInt("Accept", 1));
        Click("PlayButton");
        Seconds(4.2);
        Click("SelectButton");
        Seconds(4.2);
        Click("WaterSlideButton");
        Seconds(4.2);
        Assert.Equal(RaceScenes.First, ActiveScene);
        var throughMenus = SystemsAfterARace();

        Assert.Contains("AnimationSystem", direct);
        Assert.Contains("TweenRunner", direct);
        Assert.Equal(direct, throughMenus);
    }

    // A race loaded directly starts its first tween at the collect's count-up, long after its animators.
    private List<string> SystemsAfterARace()
    {
        Click("StartButton");
        Seconds(4);
        var race = MyGameController.instance!;
        var follower = race.followers[0];
        follower.SetPercent(follower.spline!.Travel(follower.spline.Project(Named("Finish").transform.position), -4f));
        Seconds(6);
        Assert.Equal(GameState.LEVELCOMPLETE, MyGameController.gameState);
        Click("CollectButton");
        Frames(2);
        var names = new List<string>();
        foreach (var system in Host.FrameSystems)
        {
            names.Add(system.GetType().Name);
        }
        return names;
    }
}
