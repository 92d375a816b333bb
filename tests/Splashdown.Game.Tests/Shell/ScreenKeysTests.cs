using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Game.Tests.Shell;

/// <summary>Every screen by the keys: where the focus starts, the order Tab goes round, the arrows, and what Escape does.</summary>
public sealed class ScreenKeysTests : MenuFixture
{
    private string Focused => EventSystem.Of(Host).focusedControl?.name ?? "";

    // From the focused control, Tab once round the screen.
    private List<string> TabOrder()
    {
        var names = new List<string> { Focused };
        for (var i = 0; i < 40; i++)
        {
            Tap("tab");
            if (Focused == names[0])
            {
                return names;
            }
            names.Add(Focused);
        }
        throw new InvalidOperationException("Tab never came back: " + string.Join(" ", names));
    }

    private EventSystem Events() => EventSystem.Of(Host);

    // A screen's panels pop in: let them settle before their layout is read.
    private void Settle() => Seconds(1);

    private void OpenMenu(bool accepted = true) =>
        Open(MainMenuScene.Name, prepare: () => Settings.SetInt("Accept", accepted ? 1 : 0));

    [Fact]
    public void MainMenu_StartsOnPlay_GoesRoundItsButtons_AndOpensItsDialogsFocused()
    {
        OpenMenu(accepted: false);
        Assert.Equal(["AcceptButton", "DeclineButton"], TabOrder());
        Tap("enter");
        Assert.Equal(["PlayButton", "RateButton", "MoreGamesButton", "SettingsButton", "ExitButton"], TabOrder());
        Tap("left");
        Assert.Equal("RateButton", Focused);
        Tap("d");
        Tap("d");
        Assert.Equal("MoreGamesButton", Focused);
        // Up from the corner button reaches the one above it; the top row is a row.
        Tap("up");
        Assert.Equal("SettingsButton", Focused);
        Tap("right");
        Assert.Equal("ExitButton", Focused);
        Tap("down");
        Assert.Equal("MoreGamesButton", Focused);
        Tap("w");

        Tap("enter");
        Assert.Equal(["QualityDownButton", "QualityUpButton", "QualitySlider", "VolumeSlider", "ControlsButton", "SettingsCloseButton"], TabOrder());
        Tap("down");
        Assert.Equal("QualitySlider", Focused);
        var quality = Named("QualitySlider").GetComponent<Slider>()!;
        var step = quality.value;
        Tap("left");
        Assert.Equal(step - 1f, quality.value);
        Tap("escape");
        Assert.False(Any("SettingsPanel").activeSelf);
        // The settings were left by Escape, so the focus is back where it was before they opened.
        Assert.Equal("SettingsButton", Focused);
    }

    [Fact]
    public void CharacterSelectionAndModeSelection_StartOnTheWayOn_AndTabKeepsEachPanelTogether()
    {
        OpenMenu();
        Visit(CharacterSelectionScene.Name);
        Settle();
        Assert.Equal(
            ["SelectButton", "NextButton", "BackButton", "StoreButton", "BoyButton", "GirlButton", "SantaButton",
             "SkinButton0", "SkinButton1", "SkinButton2", "SkinButton3", "SkinButton4", "SkinButton5", "SkinButton6", "SkinButton7", "SkinButton8", "SkinButton9"],
            TabOrder());
        // The skins are a grid of two columns; left of them are the riders.
        Events().SetSelectedGameObject(Named("SkinButton0"));
        Tap("right");
        Assert.Equal("SkinButton1", Focused);
        Tap("down");
        Assert.Equal("SkinButton3", Focused);
        Tap("left");
        Tap("left");
        Assert.Equal("BoyButton", Focused);
        Tap("down");
        Tap("down");
        Assert.Equal("SantaButton", Focused);

        Tap("enter");
        Assert.Equal("SantaButton", Focused);
        // Santa is locked: the video that unlocks him is what he offers.
        Tap("tab");
        Assert.Equal("SantaVideoButton", TabOrder().Find(n => n == "SantaVideoButton"));

        Visit(ModeSelectionScene.Name);
        Settle();
        Assert.Equal(["WaterSlideButton", "ModeButton0", "ModeButton1", "ModeButton2", "ModeButton3", "NextButton", "BackButton"], TabOrder());
        // The tall race card lines up with both rows of park cards: right goes to the nearer middle.
        Tap("right");
        Assert.Equal("ModeButton2", Focused);
        Tap("up");
        Assert.Equal("ModeButton0", Focused);
        Tap("right");
        Assert.Equal("ModeButton1", Focused);
        Tap("down");
        Assert.Equal("ModeButton3", Focused);
        Tap("down");
        Assert.Equal("NextButton", Focused);
        Tap("left");
        Assert.Equal("WaterSlideButton", Focused);
    }

    [Fact]
    public void RaceScreens_StartOnStartCollectAndTryAgain_WhileTheRaceItselfFocusesNothing()
    {
        OpenMenu();
        Visit(RaceScenes.First);
        Assert.Equal(["StartButton", "CoinRaceButton", "PracticeButton", "NameInput"], TabOrder());
        Tap("up");
        Assert.Equal("NameInput", Focused);
        Tap("down");
        Tap("enter");
        Assert.Equal(GameState.GAME, MyGameController.gameState);
        // Racing: the arrows steer, nothing has the focus until Tab (or a pad's shoulder) asks for it.
        Assert.Equal("", Focused);
        Tap("left");
        Assert.Equal("", Focused);
        Tap("tab");
        Assert.Equal("PauseButton", Focused);

        var race = MyGameController.instance!;
        race.SetGameover();
        Frames(2);
        Assert.Equal(["GameOverRestartButton", "GameOverHomeButton"], TabOrder());

        Visit(RaceScenes.First);
        race = MyGameController.instance!;
        race.SetLevelComplete();
        Frames(2);
        Assert.Equal(["CollectButton", "LevelRestartButton"], TabOrder());
        Tap("enter");
        Assert.Equal("ContinueButton", Focused);
        Seconds(1.5);
        Assert.Equal(["ContinueButton", "HomeButton", "LevelRestartButton"], TabOrder());
    }

    [Fact]
    public void ThePark_LeavesTheArrowsAndSpaceToTheWalker_AndFocusesOnlyWhatItOffers()
    {
        OpenMenu();
        Visit("Level1");
        Assert.Equal("", Focused);
        Tap("left");
        Tap("space");
        Tap("enter");
        Assert.Equal("", Focused);
        Assert.False(Host.Input.DpadFeedsAxes);
        Host.InputSource = ScriptedInput.Parse([$"{Host.TimeState.UnscaledTime:R} pad right down", $"{Host.TimeState.UnscaledTime + 0.05:R} pad right up"]);
        Frames(6);
        Assert.NotEqual("", Focused);

        Tap("escape");
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("ResumeButton", Focused);
        Tap("enter");
        Assert.Equal(1f, Time.timeScale);
    }

    private void Press(int times, string key)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(key);
        }
    }

    [Fact]
    public void Escape_GoesBackOrClosesWhereAScreenCan_PausesARace_AndAsksBeforeLeavingTheGame()
    {
        OpenMenu(accepted: false);
        // Declining quits, so the privacy notice ignores Escape.
        Tap("escape");
        Assert.True(Named("PrivacyDial").activeSelf);
        Assert.False(Host.QuitRequested);
        Tap("enter");

        Tap("escape");
        Assert.True(Named("ExitDialouge").activeSelf);
        Assert.Equal("CancelExitButton", Focused);
        Tap("escape");
        Assert.False(Any("ExitDialouge").activeSelf);
        Assert.False(Host.QuitRequested);
        Assert.Equal(MainMenuScene.Name, ActiveScene);

        // Keys only from here, as a player without a mouse.
        Press(3, "tab");
        Tap("enter");
        Press(4, "tab");
        Assert.Equal("ControlsButton", Focused);
        Tap("enter");
        Assert.True(Named("ControlsPanel").activeSelf);
        Tap("escape");
        Assert.False(Any("ControlsPanel").activeSelf);
        Assert.True(Named("SettingsPanel").activeSelf);
        Tap("escape");
        Assert.False(Any("SettingsPanel").activeSelf);

        Visit(CharacterSelectionScene.Name);
        Press(3, "tab");
        Tap("enter");
        Assert.True(Named("StorePanel").activeSelf);
        Tap("escape");
        Assert.False(Any("StorePanel").activeSelf);
        Tap("escape");
        Assert.Equal(MainMenuScene.Name, ActiveScene);

        Visit(ModeSelectionScene.Name);
        Tap("escape");
        Assert.Equal(CharacterSelectionScene.Name, ActiveScene);

        Visit(RaceScenes.First);
        // The race's menu has no way back: Escape waits for start.
        Tap("escape");
        Assert.Equal(GameState.MENU, MyGameController.gameState);
        Tap("enter");
        Tap("escape");
        Assert.Equal(0f, Time.timeScale);
        Assert.True(Named("PauseOverlay").activeSelf);
        Assert.Equal("ResumeButton", Focused);
        Tap("escape");
        Assert.Equal(1f, Time.timeScale);
        Assert.False(Any("PauseOverlay").activeSelf);

        MyGameController.instance!.SetGameover();
        Frames(2);
        Tap("escape");
        Assert.Equal(MainMenuScene.Name, ActiveScene);

        Visit(RaceScenes.Coin);
        Tap("escape");
        Assert.Equal(MainMenuScene.Name, ActiveScene);
        Visit(RaceScenes.Practice);
        Tap("escape");
        Assert.Equal(MainMenuScene.Name, ActiveScene);
    }
}
