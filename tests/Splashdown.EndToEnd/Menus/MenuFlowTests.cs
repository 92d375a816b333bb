/*
 * Drives a headless game process from the splash to the mode selection with a timeline of timed
 * clicks, then reads the stored choices from the settings that --dump-settings writes to stdout.
 * The run is strict, so exit code 0 also shows that the clicks found their buttons.
 */
namespace Splashdown.EndToEnd.Menus;

public sealed class MenuFlowTests
{
    [Fact]
    public void FreshStart_ClickedFromTheSplashToTheModes_StoresTheChoices()
    {
        using var dir = new TempFolder();
        var input = Path.Combine(dir, "menus.txt");
        File.WriteAllLines(input,
        [
            "# the splash opens the main menu after 3 s, with the privacy notice on a fresh start",
            "3.6 click AcceptButton",
            "4.0 click SettingsButton",
            "4.5 click VolumeSlider",
            "5.0 click SettingsCloseButton",
            "5.4 click PlayButton",
            "# the characters open 4 s later",
            "10.0 click GirlButton",
            "10.4 click SkinButton0",
            "10.8 click SelectButton",
            "15.5 click ModeButton1",
            "16.0 quit",
        ]);
        var (exit, stdout, stderr) = GameProcess.Run(["--headless", "--strict", "--seed", "3", "--dump-settings", "--data-dir", dir, "--input", input, "--seconds", "30"]);

        Assert.True(exit == 0, $"exit {exit}: {stderr}");
        var lines = stdout.Split('\n', StringSplitOptions.TrimEntries);
        // Each check compares a whole trimmed line, so a value of 1 is not satisfied by 10. The
        // numbers follow the clicked buttons: SkinButton0 leaves 0 and ModeButton1 leaves 1.
        Assert.Contains("{\"key\":\"Accept\",\"type\":\"int\",\"value\":1}", lines);
        Assert.Contains("{\"key\":\"sound\",\"type\":\"float\",\"value\":0.5}", lines);
        Assert.Contains("{\"key\":\"SelectedCharacter\",\"type\":\"int\",\"value\":1}", lines);
        Assert.Contains("{\"key\":\"LastYoungGirlTexture\",\"type\":\"int\",\"value\":0}", lines);
        Assert.Contains("{\"key\":\"ModeNo\",\"type\":\"int\",\"value\":1}", lines);
    }
}
