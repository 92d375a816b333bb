using System.Globalization;
using Xunit.Abstractions;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>The race in a real 720 x 1280 window under a virtual display, judged by the pixels of its screenshots.</summary>
public sealed class RaceWindowTests(DisplayFixture displays, ITestOutputHelper output) : IClassFixture<DisplayFixture>
{
    private static bool SkyBlue(float r, float g, float b) => b > 0.8f && r < 0.75f && g > 0.55f;

    // Dull, colourless mid-tones: the murk a grey pane or a dark band leaves.
    private static bool Murky(float r, float g, float b) =>
        MathF.Max(r, MathF.Max(g, b)) - MathF.Min(r, MathF.Min(g, b)) < 0.12f && (0.3f * r) + (0.59f * g) + (0.11f * b) is > 0.2f and < 0.8f;

    private static bool Dark(float r, float g, float b) => (0.3f * r) + (0.59f * g) + (0.11f * b) < 0.3f;

    [SkippableFact]
    public void InsideTheGlassTube_TheSkyStaysBlue_WithNoMurkOrDarkBandsOverTheRider()
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        using var dir = new TempFolder();
        var shot = Path.Combine(dir, "tube.png");
        var input = Path.Combine(dir, "timeline.txt");
        // The player rides the centre line into the first slide's tube about 12 s after the start.
        File.WriteAllText(input, string.Create(CultureInfo.InvariantCulture, $"""
            2.5 click StartButton
            16.0 screenshot {shot}
            16.5 quit
            """));
        var (exit, _, stderr) = GameProcess.Run(
            ["--scene", "AquaSlide1", "--seed", "5", "--strict", "--data-dir", dir, "--input", input],
            timeoutSeconds: 180, env: new Dictionary<string, string> { ["DISPLAY"] = display });
        Assert.True(exit == 0, stderr);

        var tube = PngPixels.Load(shot);
        // The band between the race's top bar and the slide: sky seen through the glass and between the hoops.
        var (x0, y0, x1, y1) = (0, tube.Height * 15 / 100, tube.Width, tube.Height / 2);
        var area = (float)(x1 - x0) * (y1 - y0);
        var sky = tube.Count(x0, y0, x1, y1, SkyBlue) / area;
        var murk = tube.Count(x0, y0, x1, y1, Murky) / area;
        var dark = tube.Count(x0, y0, x1, y1, Dark) / area;
        output.WriteLine($"sky {sky:P1}, murk {murk:P1}, dark {dark:P1}");
        Assert.True(sky > 0.3f, $"the sky through the tube is {sky:P1} blue");
        Assert.True(murk < 0.08f, $"{murk:P1} of the view over the rider is murky grey");
        Assert.True(dark < 0.03f, $"{dark:P1} of the view over the rider is dark");
    }
}
