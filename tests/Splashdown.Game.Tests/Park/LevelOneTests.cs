/*
 * Opens the complete park scene and checks it from the player's side, through buttons, keys,
 * stored settings and the resulting manager state. A test opens "Level1", clicks or taps controls
 * by name, and lets some frames pass before it reads the manager, the radar or the settings.
 * Settings that shape the start-up, such as the chosen character, go into the prepare callback of
 * Open. Reloading the park creates a new manager, so the tests reach it through the Park property.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Tests.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

/// <summary>The real park, "Level1", as the mode selection opens it: its start, its screens and its cameras.</summary>
public sealed class LevelOneTests : MenuFixture
{
    /// <summary>
    /// Looked up from the static instance on each use, so after a restart it yields the new
    /// manager, while a reference kept earlier still points at the old one.
    /// </summary>
    private GameManagerScript Park => GameManagerScript.instance!;

    /// <summary>
    /// Six of the twelve possible pairs, chosen so that the three characters and the four modes
    /// each occur at least once.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(0, 3)]
    [InlineData(2, 0)]
    [InlineData(1, 3)]
    public void StartsAtTheChosenPoint_AsTheChosenCharacter_WithTheCameraBehindIt(int character, int mode)
    {
        Open("Level1", prepare: () =>
        {
            Settings.SetInt("SelectedCharacter", character);
            Settings.SetInt("ModeNo", mode);
        });
        Frames(30);

        var walker = Park.SelectedCharacter;
        var start = Park.CharacterPositions[mode];
        Assert.Equal("Player", walker.tag);
        // The names are indexed by mode, so their order must match CharacterPositions: mode 2 has
        // to start at a point whose name contains "Lazy River".
        Assert.Contains(new[] { "Main Gate", "Wave Pool", "Lazy River", "Slide Tower" }[mode], start.name, StringComparison.Ordinal);
        Assert.True(Vector3.Distance(start.position, walker.transform.position) < 0.5f, $"walker at {walker.transform.position}, start at {start.position}");
        Assert.NotNull(walker.GetComponent<ThirdPersonController>());
        Assert.NotNull(walker.GetComponent<ThirdPersonSwimming>());
        Assert.NotNull(walker.GetComponent<TriggersScript>());
        Assert.Same(walker.transform.GetChild(2), RadarScript.helpTransform);
        Assert.Same(Park.FakeCharacters[character], Park.FakeCharacter);
        Assert.False(Park.FakeCharacter.activeSelf);
        Assert.Same(walker.transform, Park.minimapOverlay!.target);
        var cam = Park.PlayerCam.transform;
        // Both vectors have unit length, so a dot product above 0.7 keeps the camera's view within
        // about 45 degrees of the walker's heading.
        Assert.True(Vector3.Dot(cam.forward, start.forward) > 0.7f, $"the camera looks {cam.forward}, the walker faces {start.forward}");
        Assert.InRange(Vector3.Distance(cam.position, walker.transform.position), 6f, 14f);
        Assert.Equal(0, Host.LogSink.WarningCount + Host.LogSink.ErrorCount);
    }

    [Fact]
    public void PauseStopsTime_ByButtonOrEscape_AndTheDialogsButtonsResumeRestartAndLeave()
    {
        Open("Level1");
        Click("PauseButton");
        Assert.Equal((0f, true), (Time.timeScale, Park.PauseDial.activeSelf));
        Click("ResumeButton");
        Assert.Equal((1f, false), (Time.timeScale, Park.PauseDial.activeSelf));

        Tap("escape");
        Assert.Equal(0f, Time.timeScale);
        Tap("escape");
        Assert.Equal((1f, false), (Time.timeScale, Park.PauseDial.activeSelf));
        // Paused from the keys, the focus is on resume: Enter presses it.
        Tap("escape");
        Assert.Equal("ResumeButton", EventSystem.Current.focusedControl?.name);
        Tap("enter");
        Assert.Equal((1f, false), (Time.timeScale, Park.PauseDial.activeSelf));

        Click("PauseButton");
        // The scene name is "Level1" before and after a restart, so only a different manager
        // instance proves that the park was really rebuilt.
        var before = Park;
        Click("RestartButton");
        Frames(2);
        Assert.Equal(("Level1", 1f), (ActiveScene, Time.timeScale));
        Assert.NotSame(before, Park);

        Click("PauseButton");
        Click("HomeButton");
        Frames(2);
        Assert.Equal(("MainMenu", 1f), (ActiveScene, Time.timeScale));
    }

    [Fact]
    public void ChangingCharacter_StoresItAndStartsTheParkAgainWithIt()
    {
        Open("Level1");
        Click("ChangeCharacterButton2");
        Frames(2);
        Assert.Equal(2, Settings.GetInt("SelectedCharacter"));
        Assert.Equal("Level1", ActiveScene);
        Assert.Same(Park.FakeCharacters[2], Park.FakeCharacter);
        Assert.StartsWith("WalkerSanta", Park.SelectedCharacter.name, StringComparison.Ordinal);
    }

    [Fact]
    public void TheCoinsVideo_Pays100_ThroughTheCoinCounter()
    {
        Open("Level1", prepare: () => Settings.SetInt("Cash", 20));
        Click("CoinsVideoButton");
        Frames(3);
        Assert.Equal(120, Settings.GetInt("Cash"));
        Assert.Equal("120", Park.cashText.text);
    }

    [Fact]
    public void TheRadar_DrawsOnlyOnTheMinimap_AndTheParksCamerasNeverShowIt()
    {
        Open("Level1");
        Frames(3);
        var radar = RadarScript.instance!;
        Assert.Equal(15, radar.radarObjecs.Count);
        // Layer constants are bit positions. Shifting 1 by them gives masks that can be compared
        // with a camera's cullingMask.
        var radarLayers = (1 << LayerNames.Radar) | (1 << LayerNames.Invisible);
        foreach (var icon in radar.radarObjecs)
        {
            Assert.True(icon.layer is LayerNames.Radar or LayerNames.Invisible);
        }
        var map = Park.minimapOverlay!.mapCamera!;
        // The map camera draws the Radar layer and nothing else, so an icon moved to the Invisible
        // layer vanishes from the map too.
        Assert.Equal(1 << LayerNames.Radar, map.cullingMask);
        foreach (var go in Host.LiveObjects)
        {
            // Destroyed objects are passed over before their components are read, and objects
            // without a camera yield null and are skipped below.
            var cam = go.IsDestroyed ? null : go.GetComponent<Camera>();
            if (cam is not null && !ReferenceEquals(cam, map))
            {
                Assert.True((cam.cullingMask & radarLayers) == 0, $"{go.name} draws the radar");
            }
        }
    }
}
