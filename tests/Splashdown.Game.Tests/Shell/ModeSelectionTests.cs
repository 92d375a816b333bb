/*
 * Drives the mode selection scene by clicking its buttons, then checks the stored ModeNo, the one
 * glow object and the active scene. Each test opens the scene itself, so none depends on another's
 * state.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Shell;

public sealed class ModeSelectionTests : MenuFixture
{
    [Fact]
    public void Arriving_StartsAtTheFirstStartPoint_WithTheGlowOnIt()
    {
        // A 3 is stored first so that the 0 below can only come from the arrival resetting it; a
        // missing key would read as -1.
        Open("ModeSelection", prepare: () => Settings.SetInt("ModeNo", 3));
        Assert.Equal(0, Settings.GetInt("ModeNo", -1));
        Assert.Equal("ModeButton0", Find<ModeSelectinScript>().glowImg.transform.parent!.name);
    }

    [Fact]
    public void PickingTwoStartPoints_MovesTheOneGlow_AndStoresTheLast()
    {
        Open("ModeSelection");
        Click("ModeButton1");
        Assert.Equal(1, Settings.GetInt("ModeNo"));
        Click("ModeButton2");
        var glow = Find<ModeSelectinScript>().glowImg;
        Assert.Equal((2, "ModeButton2"), (Settings.GetInt("ModeNo"), glow.transform.parent!.name));
        Assert.Single(Host.LiveObjects, o => o.name == glow.name);
    }

    [Fact]
    public void Back_ReturnsToTheCharactersAtOnce()
    {
        Open("ModeSelection");
        Click("BackButton");
        Assert.Equal("CharcterSelection", ActiveScene);
    }

    [Fact]
    public void Next_OpensTheParkFourSecondsLater_AtTheStartPointPicked()
    {
        Open("ModeSelection");
        Click("ModeButton2");
        Click("NextButton");
        Assert.True(Any("Loading").activeSelf);
        // The two waits bracket the four-second delay: 3.9 s is still inside it, 3.9 + 0.3 = 4.2 s
        // is past it.
        Seconds(3.9);
        Assert.Equal("ModeSelection", ActiveScene);
        Seconds(0.3);
        Assert.Equal("Level1", ActiveScene);
        Frames(2);
        Assert.Equal(2, Settings.GetInt("ModeNo"));
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }
}
