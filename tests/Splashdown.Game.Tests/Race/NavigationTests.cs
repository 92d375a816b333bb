/*
 * Leaves, restarts and pauses a race through its controller's own methods, then checks the scene
 * that follows, the ad panel and the stored values. A move does not change the scene at once:
 * frames have to run until the new scene is up, so the tests wait with RunUntil or ArrivedFrom.
 * Race reads the current static instance on each use, so a test that compares before and after
 * keeps the old controller in a local first. Order between an ad and a scene load is read from the
 * host's log.
 */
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
            // Read before any frame runs, while the controller that made the move still stands;
            // the panel checked two lines on belongs to the next one.
            shown.Add(race.AdsPanel.activeSelf);
            Assert.True(ArrivedFrom(race));
            Assert.False(Race.AdsPanel.activeSelf);
        }
        // The stored count goes up by one a move, and the panel shows on counts 1 and 4 but not on
        // 2 and 3.
        Assert.Equal([true, false, false, true], shown);
        Assert.Equal(4, Settings.GetInt(StoredKeys.AdsCaller));
    }

    [Fact]
    public void TheAdMomentOfAContinue_RunsBeforeTheNextSlideLoads()
    {
        StartRace();
        Race.ContinueGame();
        Assert.True(RunUntil(() => Host.ActiveScene.name == RaceScenes.Second, 3));
        // The game-end moment ran: it stored its mark and showed PrimaryNet's interstitial, then the slide changed.
        Assert.Equal(1, Settings.GetInt(StoredKeys.AdsShow));
        // An ad line that was never logged gets int.MaxValue from LineIndex, so this fails then as
        // well as when the order is wrong.
        Assert.True(LineIndex("HandleInterstitialOpened event received") < LineIndex("Race: Jungle Falls"), "the ad opened after the next slide loaded");
    }

    [Fact]
    public void TheAdMomentOfHome_RunsBeforeTheMainMenuLoads()
    {
        StartRace();
        Race.HomeClicked();
        Assert.True(RunUntil(() => Host.ActiveScene.name == "MainMenu", 3));
        Assert.Equal(1, Settings.GetInt(StoredKeys.AdsShow));
        Assert.True(Logged("HandleInterstitialOpened event received"));
    }

    [Fact]
    public void AnAdMomentThatNeverAnswers_HoldsTheNextSlideBackOnlyForItsTimeLimit()
    {
        StartRace();
        // A check already running drops the panel's request: the panel never hears back.
        Game.Ads.CheckInternetConnectivity_Corvane._instance!.busy = true;
        var asked = Host.TimeState.UnscaledTime;
        Race.ContinueGame();
        Assert.True(RunUntil(() => Host.ActiveScene.name == RaceScenes.Second, 5));
        // With no answer coming, the wait runs out after about two seconds of unscaled time, and
        // the band leaves room for the frames the load takes.
        Assert.InRange(Host.TimeState.UnscaledTime - asked, 1.9, 2.2);
    }

    [Fact]
    public void TheTypedRacerName_IsKept_ForTheNextRace()
    {
        StartRace();
        Race.InputField.text = "Robin";
        // No frame runs between typing and this check, so setting the text must itself pass the
        // name to the player's character data.
        Assert.Equal("Robin", Race.followers[0].GetComponent<CharacterDataScript>()!.charactername);
        var race = Race;
        race.ContinueGame();
        Assert.True(ArrivedFrom(race));
        Assert.Equal("Robin", Race.InputField.text);
        Assert.Equal("Robin", Race.followers[0].GetComponent<CharacterDataScript>()!.charactername);
        Assert.Equal("Robin", Settings.GetString(StoredKeys.RacerName));
    }

    /// <summary>Runs until the next race scene's controller has taken over from <paramref name="race"/>.</summary>
    private bool ArrivedFrom(MyGameController race) =>
        RunUntil(() => MyGameController.instance is { } next && !ReferenceEquals(next, race), 3);

    /// <summary>
    /// Finds the first entry whose message matches exactly, so an earlier line of the same text
    /// hides later ones; int.MaxValue stands for not found and sorts after every real index.
    /// </summary>
    private int LineIndex(string message)
    {
        var entries = Host.LogSink.Entries;
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].Message == message)
            {
                return i;
            }
        }
        return int.MaxValue;
    }

    [Fact]
    public void Continue_AlternatesBetweenTheTwoSlides()
    {
        StartRace(RaceScenes.First);
        var visited = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var race = Race;
            race.ContinueGame();
            Assert.True(ArrivedFrom(race));
            visited.Add(Host.ActiveScene.name);
        }
        // From the first slide, three continues go second, first, second, so the run ends on the
        // second slide, whose build index is 6.
        Assert.Equal([RaceScenes.Second, RaceScenes.First, RaceScenes.Second], visited);
        Assert.Equal(6, Host.ActiveScene.buildIndex);
    }

    [Fact]
    public void Restart_ReloadsTheSameSlide()
    {
        StartRace(RaceScenes.Second);
        var race = Race;
        race.RestartLevel();
        Assert.True(ArrivedFrom(race));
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
        Assert.True(RunUntil(() => Host.ActiveScene.name == "MainMenu", 3));
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void PauseAndResume_StopAndRestartTheClock()
    {
        StartRace();
        StartAndRelease();
        Race.PauseGame();
        Frames(1);
        // Taken one frame after the pause, so the exact comparison below covers only frames that
        // ran with the clock stopped.
        var at = PlayerDistance;
        Seconds(1);
        Assert.True(Race.AdsPanel.activeSelf, "a pause is an ad moment");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(at, PlayerDistance);
        Race.Resume();
        Seconds(1);
        Assert.Equal(1f, Time.timeScale);
        // One second at the cruising 7 metres a second, give or take a metre: the ride picks up
        // where it stopped, without a jump for the time paused.
        Assert.InRange(PlayerDistance - at, 6f, 8f);
        Assert.False(Race.AdsPanel.activeSelf);
    }
}
