/*
 * Walks the ways into and out of the coin race and the practice slide by pressing their buttons by
 * name. Click finds a control only while it is showing, so each press also proves that the right
 * panel is up. The tests then read the active scene, the static game state or the practice coach's
 * panel to see where the press led.
 */
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.AltRace;

/// <summary>How a player reaches the coin race and the practice slide, and gets home from them.</summary>
public sealed class SideSlideNavigationTests : AltRaceFixture
{
    [Theory]
    [InlineData(RaceScenes.First, "CoinRaceButton", RaceScenes.Coin)]
    [InlineData(RaceScenes.Second, "PracticeButton", RaceScenes.Practice)]
    public void TheRaceMenu_OpensTheSideSlides_InPortrait(string from, string button, string to)
    {
        // Begins in the race scene that holds the button, so the press itself has to change both
        // the scene and the orientation.
        StartRace(from);
        Click(button);
        Frames(1);
        Assert.Equal(to, Host.ActiveScene.name);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Theory]
    [InlineData(GameController.GameState.MENU)]
    [InlineData(GameController.GameState.GAME)]
    [InlineData(GameController.GameState.LEVELCOMPLETE)]
    [InlineData(GameController.GameState.GAMEOVER)]
    public void EveryCoinRacePanel_HasAWayHome(GameController.GameState state)
    {
        StartScene(RaceScenes.Coin);
        // MENU has no case because StartScene already leaves the race there. The other states are
        // set directly, which skips the race that would lead to them.
        switch (state)
        {
            case GameController.GameState.GAME:
                Coin.SetGame();
                break;
            case GameController.GameState.LEVELCOMPLETE:
                Coin.SetLevelComplete();
                break;
            case GameController.GameState.GAMEOVER:
                Coin.SetGameover();
                break;
        }
        Frames(2);
        // The same name is used in all four states, so the click lands on whichever home button
        // the current panel shows.
        Click("HomeButton");
        Frames(1);
        Assert.Equal("MainMenu", Host.ActiveScene.name);
    }

    [Fact]
    public void CoinRace_Collect_ShowsTheCoins_AndRaceAgainStartsAFreshRace()
    {
        StartScene(RaceScenes.Coin, storedCoins: 5);
        CoinRival(1).Explode();
        Coin.SetLevelComplete();
        Frames(2);
        Click("CollectButton");
        // 5 stored coins and 15 for the knocked rival show as 20 once collected.
        Assert.All(Coin.coinTexts, t => Assert.Equal("20", t.text));
        // The button goes away after one press, so the same coins cannot be collected twice.
        Assert.False(Host.ControlLocator!.TryLocate("CollectButton", out _, out _));
        Click("ReplayButton");
        Frames(1);
        Assert.Equal(RaceScenes.Coin, Host.ActiveScene.name);
        // The state is static and would survive the reload as LEVELCOMPLETE, so the new race must
        // set it back to MENU itself.
        Assert.Equal(GameController.GameState.MENU, GameController.gameState);
    }

    [Fact]
    public void Practice_CoachesEachStep_OffersAnotherGoAfterTheSplash_AndLeadsHome()
    {
        StartScene(RaceScenes.Practice);
        var coach = EngineObject.FindObjectOfType<PracticeCoach>()!;
        Assert.Equal(coach.steerTip, coach.tipText.text);
        var splash = coach.splashPanel;
        Assert.Equal(0f, splash.alpha);

        var finish = GameObject.Find("Finish")!.transform.position;
        var spline = Practice.parentFollower.spline!;
        // Starts three units before the finish, which leads straight to the leap and its tip.
        Practice.parentFollower.SetPercent(spline.Travel(spline.Project(finish), -3f));
        Assert.True(RunUntil(() => Practice.ControlMode == PlayerController1.CONTROLMODE.NONE, 3));
        Assert.Equal(coach.finishTip, coach.tipText.text);
        // The panel stays hidden during the leap and is fully shown only with the rider in the
        // water, as the next check confirms.
        Assert.True(RunUntil(() => splash.alpha == 1f, 6));
        Assert.True(Practice.InWater);
        // From the leap on, the camera watches from the pool side, clear of the slide's end.
        var brain = EngineObject.FindObjectOfType<Kits.VirtualCameraBrain>()!;
        Assert.Equal("VirtualPoolCamera", brain.ActiveVirtualCamera!.name);

        // Another go has to undo everything the finish changed: the panel, the game speed, the
        // control mode and the tip.
        Click("AgainButton");
        Assert.Equal(0f, splash.alpha);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(PlayerController1.CONTROLMODE.ROAD, Practice.ControlMode);
        Assert.Equal(coach.steerTip, coach.tipText.text);
        // The slider sets off again at once and Click runs two frames, so up to half a unit of
        // travel is allowed.
        Assert.Equal(Practice.parentFollower.startPercent * spline.length, Practice.parentFollower.GetDistance(), 0.5f);
        Assert.Equal(Practice.roadSpeed, Practice.parentFollower.followSpeed);

        Click("HomeButton");
        Frames(1);
        Assert.Equal("MainMenu", Host.ActiveScene.name);
    }
}
