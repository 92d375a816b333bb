using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Shell;

/// <summary>The settings' controls page: rebinding the race's and the park's keys, stored across runs.</summary>
public sealed class ControlsPanelTests : MenuFixture
{
    private string Message => Named("ControlsMessage").GetComponent<Text>()!.text;

    private string Slot(string name) => Named(name).transform.Find("Label")!.GetComponent<Text>()!.text;

    private void OpenControls(string dir)
    {
        Open(MainMenuScene.Name, dataDirectory: dir, prepare: () => Settings.SetInt("Accept", 1));
        Click("SettingsButton");
        Click("ControlsButton");
    }

    [Fact]
    public void ARebinding_IsStored_AndSteersTheNextRunsRace_WhileAClashingOrReservedKeyIsRefused()
    {
        var dir = TempDirectory();
        OpenControls(dir);
        Assert.Equal("A", Slot("KeyRaceLeft0"));

        Click("KeyRaceLeft0");
        Assert.Equal("press a key", Slot("KeyRaceLeft0"));
        Tap("j");
        Assert.Equal("Steer left: J", Message);
        Assert.Equal("J", Slot("KeyRaceLeft0"));
        Assert.Equal("j left", Settings.GetString("KeyRaceLeft"));

        // D steers right already; Tab is the menus'; Escape keeps the slot and leaves the page open.
        Click("KeyRaceLeft1");
        Tap("d");
        Assert.Equal("D is already Steer right; change that one first", Message);
        Click("KeyParkJump0");
        Tap("tab");
        Assert.Equal("Tab is kept for the menus; pick another key", Message);
        Click("KeyParkJump1");
        Tap("escape");
        Assert.Equal("Kept Jump / brake", Message);
        Assert.True(Named("ControlsPanel").activeInHierarchy);
        Assert.Equal("j left", Settings.GetString("KeyRaceLeft"));
        Assert.Equal("\u2190", Slot("KeyRaceLeft1"));
        Assert.False(Settings.HasKey("KeyParkJump"));
        // The park's A is its own: the race's rebinding leaves it alone.
        Assert.Equal("A", Slot("KeyParkLeft0"));

        // The next run steers left with J (and still with the arrow), and no more with A.
        StartRun(dataDirectory: dir);
        GameScenes.RegisterAll(Host.Scenes);
        Visit(RaceScenes.First);
        Assert.Equal(KeyCode.J, Host.Input.GetKeyAxisKey("Horizontal", 0));
        MyGameController.instance!.SetGame();
        Seconds(3.4);
        var player = MyGameController.instance.playerController.transform;
        Assert.Equal(0f, Hold("a", player), 3);
        var left = Hold("j", player);
        Assert.True(left < -0.2f, $"J steered to {left}");

        // Back on the menu, reset brings the first keys back.
        Visit(MainMenuScene.Name);
        Click("SettingsButton");
        Click("ControlsButton");
        Click("ResetControlsButton");
        Assert.Equal("A", Slot("KeyRaceLeft0"));
        Assert.False(Settings.HasKey("KeyRaceLeft"));
    }

    [Fact]
    public void StoredKeysThatClash_FallBackToTheFirstKeys_WithAWarning()
    {
        OpenControls(TempDirectory());
        Settings.SetString("KeyParkForward", "w up");
        Settings.SetString("KeyParkBack", "w down");
        Settings.SetString("KeyRaceRight", "banana");
        Visit(MainMenuScene.Name);
        Click("SettingsButton");
        Click("ControlsButton");
        Assert.Equal("S", Slot("KeyParkBack0"));
        Assert.Equal("D", Slot("KeyRaceRight0"));
        Assert.True(Logged("stored Park keys use one key twice; using the first keys for the park", LogLevel.Warning));
        Assert.True(Logged("stored keys KeyRaceRight \"banana\" are not keys; using d right", LogLevel.Warning));
    }

    // Holds `key` half a second and gives the rider's offset then; lets go and lets it come back to the middle.
    private float Hold(string key, Transform rider)
    {
        var t = Host.TimeState.UnscaledTime;
        Host.InputSource = ScriptedInput.Parse([$"{t:R} key {key} down", $"{t + 0.5:R} key {key} up"]);
        Seconds(0.49);
        var x = rider.localPosition.x;
        Seconds(1.5);
        return x;
    }
}
