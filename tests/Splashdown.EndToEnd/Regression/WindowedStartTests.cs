using Splashdown.EndToEnd.Rendering;

namespace Splashdown.EndToEnd.Regression;

public sealed class WindowedStartTests(DisplayFixture displays) : IClassFixture<DisplayFixture>
{
    private static readonly Dictionary<string, string> NoDisplay = new() { ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "" };

    // Fixed: the UI's fonts were freed after the window's drawing context was gone, and windowed runs with
    // their menus crashed on the way out. The old order no longer crashes under the software renderer
    // these tests use, so this guards the way out rather than reproducing that crash.
    [SkippableFact]
    [Trait("Category", "Long")]
    public void AWindowedRunWithItsMenus_ExitsCleanly()
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        using var dir = new TempFolder();
        var shot = Path.Combine(dir, "menu.png");
        var (exit, _, stderr) = GameProcess.Run(["--scene", "MainMenu", "--frames", "20", "--screenshot", shot, "--data-dir", dir], env: new Dictionary<string, string> { ["DISPLAY"] = display });
        Assert.True(exit == 0, $"exited {exit}: {stderr}");
        Assert.True(File.Exists(shot), "no screenshot of the menu");
    }

    // Fixed: a windowed start without a display died in the window library instead of saying why, and
    // a bad input file then went unreported behind it.
    [Theory]
    [InlineData(null, "splashdown: no display to open the window on")]
    [InlineData("missing.txt", "splashdown: cannot read input")]
    public void AWindowedStartWithoutADisplay_SaysWhatIsWrong_AndExits2(string? input, string message)
    {
        using var dir = new TempFolder();
        string[] args = input is null
            ? ["--frames", "5", "--data-dir", dir]
            : ["--frames", "5", "--data-dir", dir, "--input", Path.Combine(dir, input)];
        var (exit, _, stderr) = GameProcess.Run(args, env: NoDisplay);
        Assert.Equal(2, exit);
        Assert.StartsWith(message, stderr);
    }
}
