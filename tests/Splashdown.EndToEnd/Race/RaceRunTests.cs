using System.Globalization;
using System.Text.RegularExpressions;

namespace Splashdown.EndToEnd.Race;

public sealed partial class RaceRunTests
{
    [Trait("Category", "Long")]
    [Fact]
    public void ScriptedRace_OnAFreshDataDir_StoresTheRewardAsCash_AndContinuesToTheSecondSlide()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "race.txt");
        File.WriteAllText(input, """
            # press start, ride down without steering, collect, then go on to the next slide
            0.5 click StartButton
            70 click CollectButton
            71.5 click ContinueButton
            73 quit
            """);
        var (exit, stdout, stderr) = GameProcess.Run(
            ["--headless", "--scene", "AquaSlide1", "--seed", "5", "--strict", "--dump-settings", "--data-dir", dir, "--input", input], timeoutSeconds: 240);
        Assert.True(exit == 0, stderr);

        var log = File.ReadAllText(Path.Combine(dir, "splashdown.log"));
        Assert.Contains("Finish", log);
        var reward = int.Parse(PlayerCoins().Match(log).Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.Contains(reward, new[] { 300, 250, 200, 100, 75 });
        Assert.Contains("{\"key\":\"Cash\",\"type\":\"int\",\"value\":" + reward.ToString(CultureInfo.InvariantCulture) + "}", stdout);
        Assert.Contains("{\"key\":\"PreLevel\",\"type\":\"int\",\"value\":2}", stdout);
        Assert.Contains("{\"key\":\"AdsCaller\",\"type\":\"int\",\"value\":1}", stdout);
        // The first slide's builder ran first, then the continue loaded the second.
        var first = log.IndexOf("Race: Coral Lagoon", StringComparison.Ordinal);
        var second = log.IndexOf("Race: Jungle Falls", StringComparison.Ordinal);
        Assert.True(first >= 0 && second > first, "AquaSlide2 was not loaded after AquaSlide1");
    }

    [GeneratedRegex(@"Player Coins : (\d+)")]
    private static partial Regex PlayerCoins();
}
