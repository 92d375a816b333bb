using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Shell;

public sealed class ModeSelectionTests : MenuFixture
{
    [Fact]
    public void Arriving_StartsAtTheFirstStartPoint_WithTheGlowOnIt()
    {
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
    public void ThePark_IsRefusedWhileNotBuilt_AndTheScreenStaysUsable()
    {
        Open("ModeSelection");
        Click("NextButton");
        Assert.True(Any("Loading").activeSelf);
        Seconds(4.2);
        Assert.True(Logged("Scene 'Level1' couldn't be loaded because it has not been added to the game", LogLevel.Error));
        Assert.Equal("ModeSelection", ActiveScene);

        // The loading screen steps aside rather than trapping the player, and says why.
        Seconds(1.5);
        Assert.False(Any("Loading").activeSelf);
        Assert.NotNull(Toast.message);
        Click("ModeButton3");
        Assert.Equal(3, Settings.GetInt("ModeNo"));
    }
}
