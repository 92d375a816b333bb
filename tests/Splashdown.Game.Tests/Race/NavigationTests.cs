using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Race;

public sealed class NavigationTests : RaceFixture
{
    [Fact]
    public void RestartsAndContinues_ShowTheAdPanelOnTheFirstAndThenEveryThird()
    {
        StartRace();
        var shown = new List<bool>();
        Action<MyGameController>[] moves = [r => r.RestartLevel(), r => r.ContinueGame(), r => r.RestartLevel(), r => r.ContinueGame()];
        foreach (var move in moves)
        {
            var race = Race;
            move(race);
            shown.Add(race.AdsPanel.activeSelf);
            Frames(2);
            Assert.NotSame(race, Race);
            Assert.False(Race.AdsPanel.activeSelf);
        }
        Assert.Equal([true, false, false, true], shown);
        Assert.Equal(4, Settings.GetInt(StoredKeys.AdsCaller));
    }

    [Fact]
    public void Continue_AlternatesBetweenTheTwoSlides()
    {
        StartRace(RaceScenes.First);
        var visited = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            Race.ContinueGame();
            Frames(2);
            visited.Add(Host.ActiveScene.name);
        }
        Assert.Equal([RaceScenes.Second, RaceScenes.First, RaceScenes.Second], visited);
        Assert.Equal(6, Host.ActiveScene.buildIndex);
    }

    [Fact]
    public void Restart_ReloadsTheSameSlide()
    {
        StartRace(RaceScenes.Second);
        Race.RestartLevel();
        Frames(2);
        Assert.Equal(RaceScenes.Second, Host.ActiveScene.name);
        Assert.Equal(GameState.MENU, MyGameController.gameState);
    }

    [Fact]
    public void Home_ShowsTheAdPanel_ThenLoadsTheMainMenu()
    {
        StartRace();
        var race = Race;
        race.HomeClicked();
        Assert.True(race.AdsPanel.activeSelf);
        Frames(3);
        Assert.Equal("MainMenu", Host.ActiveScene.name);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void PauseAndResume_StopAndRestartTheClock()
    {
        StartRace();
        StartAndRelease();
        Race.PauseGame();
        Frames(1);
        var at = PlayerDistance;
        Seconds(1);
        Assert.True(Race.AdsPanel.activeSelf, "a pause is an ad moment");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(at, PlayerDistance);
        Race.Resume();
        Seconds(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.InRange(PlayerDistance - at, 6f, 8f);
        Assert.False(Race.AdsPanel.activeSelf);
    }
}
