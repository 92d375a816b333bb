namespace Splashdown.EndToEnd.Race;

/// <summary>The coin race and the practice slide played through by a scripted timeline, headless and strict.</summary>
[Trait("Category", "Long")]
public sealed class SideSlideRunTests
{
    [Fact]
    public void ScriptedCoinRace_FromStartToTheFinishPanel_CollectsItsCoins_AndGoesHome()
    {
        var (log, settings) = Play("AquaSlide3", """
            # start, ride down without steering, collect on the finish panel, then home
            0.5 click StartButton
            68 click CollectButton
            69 click HomeButton
            70.5 quit
            """);
        Assert.Contains("Race: Rainbow Rapids", log);
        Assert.Contains("Finish", log);
        Assert.Matches("\\{\"key\":\"COINS\",\"type\":\"int\",\"value\":\\d+\\}", settings);
        // The coin race pays no cash and counts no levels.
        Assert.DoesNotContain("\"key\":\"Cash\"", settings);
        Assert.DoesNotContain("\"key\":\"PreLevel\"", settings);
    }

    [Fact]
    public void ScriptedPractice_SteersOffTheSlide_LandsAgain_AndSplashesDownInThePool()
    {
        // The "again" click fails the strict run unless the splash panel is up.
        var (log, _) = Play("SlidePractice", """
            # a drag right off the slide, a landing, then on to the pool and another go
            4.0 press 360 800
            4.1 move 480 800
            4.2 move 620 800
            4.8 release
            33 click AgainButton
            34 click HomeButton
            35 quit
            """);
        Assert.Contains("Race: Practice Run", log);
        Assert.Contains("Button Down", log);
        Assert.Contains("Start Flying Temp", log);
        Assert.Contains(" INFO  Road", log);
        Assert.Contains("On Road", log);
    }

    /// <summary>Plays <paramref name="scene"/> from <paramref name="timeline"/>; its log and its stored settings at exit.</summary>
    private static (string Log, string Settings) Play(string scene, string timeline)
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "timeline.txt");
        File.WriteAllText(input, timeline);
        var (exit, stdout, stderr) = GameProcess.Run(
            ["--headless", "--scene", scene, "--seed", "5", "--strict", "--dump-settings", "--data-dir", dir, "--input", input], timeoutSeconds: 240);
        Assert.True(exit == 0, stderr);
        return (File.ReadAllText(Path.Combine(dir, "splashdown.log")), stdout);
    }
}
