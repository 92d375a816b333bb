namespace Splashdown.EndToEnd.Rendering;

/// <summary>
/// The coin race and the practice slide in a real 720 x 1280 window under a virtual display, checked by
/// the pixels of screenshots taken along a scripted run.
/// </summary>
[Trait("Category", "Long")]
public sealed class SideSlideWindowTests(DisplayFixture displays) : IClassFixture<DisplayFixture>
{
    private static bool Turquoise(float r, float g, float b) => g > 0.6f && b > 0.6f && r < 0.6f;

    private static bool Mint(float r, float g, float b) => g > 0.7f && r < 0.5f && b > 0.5f && b < 0.8f;

    // The race's see-through navy panels, over sky or slide.
    private static bool Navy(float r, float g, float b) => r < 0.3f && g < 0.5f && b > 0.35f && b < 0.65f && b > r + 0.15f;

    private static bool SkyBlue(float r, float g, float b) => b > 0.8f && r < 0.5f && g > 0.6f;

    [SkippableFact]
    public void CoinRace_ShowsItsMenuOverTheRider_ThenTheRaceDisplayDownTheSlide()
    {
        var (menu, race) = Shots("AquaSlide3", """
            2.0 screenshot {0}
            2.5 click StartButton
            10.0 screenshot {1}
            10.5 quit
            """);
        Assert.Equal((720, 1280), (menu.Width, menu.Height));
        // The start button, mint across the foot of the menu, and the round home button in the top left.
        Assert.True(menu.Count(140, 1030, 580, 1140, Mint) > 20000, "no start button");
        Assert.True(menu.Count(30, 30, 110, 110, SkyBlue) > 2500, "no home button");
        // The rider sits on the turquoise channel between the cards.
        Assert.True(menu.Count(0, 600, 720, 1000, Turquoise) > 60000, "no slide under the rider");

        // In the race: the rank badge and the coin pill in navy at the top right, and the slide ahead.
        Assert.True(race.Count(530, 164, 690, 259, Navy) > 8000, "no rank badge");
        Assert.True(race.Count(470, 30, 690, 100, Navy) > 6000, "no coin counter");
        Assert.True(race.Count(0, 640, 720, 1280, Turquoise) > 150000, "no slide below the rider");
    }

    [SkippableFact]
    public void Practice_ShowsTheRiderSettingOff_ThenTheSplashPanelOverThePool()
    {
        var (riding, splash) = Shots("SlidePractice", """
            3.0 screenshot {0}
            33.0 screenshot {1}
            33.5 quit
            """);
        // The tip line along the foot, over the turquoise channel.
        Assert.True(riding.Count(40, 1180, 680, 1230, Navy) > 15000, "no tip line");
        Assert.True(riding.Count(0, 640, 720, 1150, Turquoise) > 100000, "no slide under the rider");
        // After the leap: the "slide again" button over the pool.
        Assert.True(splash.Count(140, 1020, 580, 1140, Mint) > 20000, "no slide-again button");
        Assert.True(splash.Count(0, 400, 720, 1000, static (r, g, b) => b > 0.5f && g > 0.45f && r < 0.5f) > 100000, "no pool");
    }

    /// <summary>Plays <paramref name="scene"/> in a window from a timeline whose {0} and {1} are two screenshots; both, loaded.</summary>
    private (PngPixels First, PngPixels Second) Shots(string scene, string timeline)
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        using var dir = new TempFolder();
        var first = Path.Combine(dir, "first.png");
        var second = Path.Combine(dir, "second.png");
        var input = Path.Combine(dir, "timeline.txt");
        File.WriteAllText(input, string.Format(System.Globalization.CultureInfo.InvariantCulture, timeline, first, second));
        var (exit, _, stderr) = GameProcess.Run(
            ["--scene", scene, "--seed", "5", "--strict", "--data-dir", dir, "--input", input],
            timeoutSeconds: 180, env: new Dictionary<string, string> { ["DISPLAY"] = display });
        Assert.True(exit == 0, stderr);
        return (PngPixels.Load(first), PngPixels.Load(second));
    }
}
