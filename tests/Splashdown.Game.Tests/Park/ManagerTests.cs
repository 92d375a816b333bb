/*
 * Checks the park manager on its own in the small park: how stored settings pick the character and
 * the start point, and what pausing, leaving and buying a ticket do to time, scene and cash.
 * OpenPark stores the settings before the scene is built, so the manager finds them when it
 * starts. The tests then call the manager's methods directly instead of clicking buttons, and
 * compare with the positions and names that MiniPark assigns by index.
 */
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Park;

namespace Splashdown.Game.Tests.Park;

public sealed class ManagerTests : ParkFixture
{
    /// <summary>
    /// Yields the 3 x 4 = 12 pairs from (0, 0) to (2, 3). The bounds are written out here, so they
    /// must follow the number of characters and start points that MiniPark creates.
    /// </summary>
    public static TheoryData<int, int> CharactersAndStarts()
    {
        var data = new TheoryData<int, int>();
        for (var c = 0; c < 3; c++)
        {
            for (var m = 0; m < 4; m++)
            {
                data.Add(c, m);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(CharactersAndStarts))]
    public void StartUp_PutsTheChosenCharacterAtTheChosenStartPoint(int character, int mode)
    {
        OpenPark(character: character, mode: mode);

        var walker = Manager.SelectedCharacter;
        Assert.Equal("Walker" + character + "(Clone)", walker.name);
        Assert.Equal(MiniPark.StartPosition(mode), walker.transform.position);
        // MiniPark turns start point n by 30n degrees, so mode 3 must leave the walker at a yaw of
        // 90.
        Assert.Equal(30f * mode, walker.transform.eulerAngles.y, 3);
        Assert.Same(Manager.FakeCharacters[character], Manager.FakeCharacter);
        Assert.Same(walker.transform.GetChild(2), RadarScript.helpTransform);
        Assert.Equal(walker.transform.position, Manager.PlayerCam.transform.position);
        Assert.Same(Manager, Data_Corvane.Park);
        Assert.Equal(0, Host.LogSink.WarningCount + Host.LogSink.ErrorCount);
    }

    /// <summary>
    /// An index beyond either end moves to the nearest valid one: character 7 becomes 2 and mode -4
    /// becomes 0. Each row has a single bad index, hence exactly one warning.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 2, 0)]
    [InlineData(-1, 0, 0, 0)]
    [InlineData(1, 9, 1, 3)]
    [InlineData(2, -4, 2, 0)]
    public void StoredIndicesOutsideTheParkArrays_AreKeptInside_WithAWarning(int character, int mode, int usedCharacter, int usedMode)
    {
        OpenPark(character: character, mode: mode);

        Assert.Same(Manager.FakeCharacters[usedCharacter], Manager.FakeCharacter);
        Assert.Equal(MiniPark.StartPosition(usedMode), Manager.SelectedCharacter.transform.position);
        Assert.Equal(1, Host.LogSink.WarningCount);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void Pause_StopsTime_ResumeStartsIt()
    {
        OpenPark();
        Manager.PauseGame();
        Assert.True(Manager.PauseDial.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        Manager.Resume();
        Assert.False(Manager.PauseDial.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData("home", "MainMenu")]
    [InlineData("restart", "Level1")]
    [InlineData("character", "Level1")]
    public void LeavingThePark_LoadsItsSceneWithTimeRunning(string how, string scene)
    {
        OpenPark();
        // Scenes of one object, registered under the names the manager loads, let the switch
        // complete without building the real menu or park.
        Host.Scenes.Register("MainMenu", 91, () => new GameObject("menu"));
        Host.Scenes.Register("Level1", 92, () => new GameObject("park"));
        Manager.PauseGame();
        switch (how)
        {
            case "home":
                Manager.HomeClicked();
                break;
            case "restart":
                Manager.RestartClicked();
                break;
            default:
                Manager.ChangeCharacter(2);
                break;
        }
        Frames(2);

        Assert.Equal(scene, Host.ActiveScene.name);
        // The park was paused first, so the scale starts at 0. Home and restart set it to 1, while
        // a change of character keeps the 0.
        Assert.Equal(how == "character" ? 0f : 1f, Time.timeScale);
        Assert.Equal(how == "character" ? 2 : 0, Settings.GetInt("SelectedCharacter"));
    }

    /// <summary>
    /// The rows sit on the boundary: 50 against 50 rides and leaves nothing, 49 is refused and
    /// kept, and a price of zero rides with cash unchanged.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0, true)]
    [InlineData(49, 50, 49, false)]
    [InlineData(1000, 0, 1000, true)]
    public void BuyTicket_TakesThePriceOnlyWhenTheCashCoversIt(int cash, int price, int left, bool rides)
    {
        OpenPark(cash: cash);
        var seat = new GameObject("Seat").transform;
        var exit = new GameObject("Exit").transform;
        Manager.AssignReferences(GameManagerScript.Swing, price, null, new GameObject("Swing"), exit, seat, null, "Ride the swing?");
        // Opened by hand, because BuyTicket must close it on a sale and leave it open on a
        // refusal.
        Manager.TicketBoxDialouge.SetActive(true);

        Manager.BuyTicket();

        Assert.True(Logged("CASH BEFORE : " + cash));
        Assert.Equal(left, Cash);
        Assert.Equal(rides, Manager.FakeCharacter.activeSelf);
        // A ride swaps the walker for its rider figure, so exactly one of the two is active either
        // way.
        Assert.Equal(rides, !Manager.SelectedCharacter.activeSelf);
        Assert.Equal(!rides, Manager.TicketBoxDialouge.activeSelf);
        Assert.Equal("-" + price, Manager.PriceText.text);
        Assert.Equal("Ride the swing?", Manager.ObjectiveText.text);
    }
}
