using Splashdown.Engine;
using Splashdown.Game.Tests.Shell;

namespace Splashdown.Game.Tests.Regression;

// Fixed: the video store's wipe key worked in every Debug build, and the game is played from Debug builds
// ("dotnet run"), so a stray E cost a player all their stored data.
public sealed class DeveloperWipeTests : MenuFixture
{
    [Theory]
    [InlineData(null, false)]
    [InlineData("{\"game\": {\"developer\": false}}", false)]
    [InlineData("{\"game\": {\"developer\": true}}", true)]
    public void TheWipeKey_WorksOnlyWithTheDeveloperSwitch(string? config, bool wipes)
    {
        // Tests run a Debug build, as "dotnet run" does: without the switch it must not wipe either.
        Open("CharcterSelection", prepare: () => Settings.SetInt("Cash", 900), config: config);
        Click("StoreButton");
        Tap("e");
        Assert.Equal(wipes ? 0 : 900, Settings.GetInt("Cash"));
        Assert.Equal(wipes, Logged("Delete All Data"));
    }
}
