namespace Splashdown.EndToEnd.Park;

/// <summary>The park played from the mode selection by a scripted timeline, as a player would with the keyboard.</summary>
public sealed class ParkRunTests
{
    [Fact]
    public void FromTheModes_ToTheLazyRiver_InAndOutOfTheWater()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "river.txt");
        File.WriteAllLines(input,
        [
            "0.5 click ModeButton2",
            "1.0 click NextButton",
            "# the park opens 4 s later on the lazy river's east bank, facing its steps: walk down them and swim",
            "6.0 key w down",
            "9.0 key w up",
            "# and back, swimming to the steps and up them",
            "9.5 key s down",
            "13.5 key s up",
            "14.0 quit",
        ]);
        var (exit, stdout, stderr) = GameProcess.Run(["--scene", "ModeSelection", "--headless", "--strict", "--seed", "4", "--dump-settings", "--data-dir", dir, "--input", input, "--seconds", "20"]);

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        var lines = stdout.Split('\n', StringSplitOptions.TrimEntries);
        var inWater = Array.IndexOf(lines, "InWater");
        Assert.True(inWater >= 0, stdout);
        Assert.Contains("Exit Water", lines[(inWater + 1)..]);
        Assert.Contains("{\"key\":\"ModeNo\",\"type\":\"int\",\"value\":2}", lines);
    }
}
