/*
 * Builds a timeline that steps through the stands and takes three screenshots, runs the showroom
 * once on the fixture's display, and then examines the pictures. Press and the screenshot lines
 * share the running time t, so they must be called in playing order. Check loads a picture and
 * tests its size, its sky, its number of colours and the share of pixels in the model's own
 * colour. Without a display the test is skipped.
 */
using Xunit.Abstractions;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>
/// The attraction showroom in a real window: stepping to a stand by key and checking each screenshot by its
/// pixels, so a model that vanished, went black or lost its colours shows up here.
/// </summary>
[Trait("Category", "Long")]
public sealed class AttractionShowroomTests(DisplayFixture displays, ITestOutputHelper output) : IClassFixture<DisplayFixture>
{
    [SkippableFact]
    public void Stands_ShowTheirModelsInTheirOwnBrightColours()
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        using var dir = new TempFolder();
        var timeline = Path.Combine(dir, "look.txt");
        // Stand 0 the red convertible, stand 3 the bumper cars, stand 9 the tubes.
        // Keys well apart, so slow frames on a busy machine never run a press and its release together.
        var lines = new List<string> { "2.0 screenshot " + Path.Combine(dir, "car.png") };
        var t = 2.2;
        // Each tap is held for 0.12 s and starts 0.3 s after the last, with 0.5 s more at the end
        // for the view to settle. Three taps from 2.2 start at 2.2, 2.5 and 2.8 and leave t at
        // 3.6.
        void Press(string key, int times)
        {
            for (var i = 0; i < times; i++)
            {
                lines.Add(FormattableString.Invariant($"{t:0.00} key {key} down"));
                lines.Add(FormattableString.Invariant($"{t + 0.12:0.00} key {key} up"));
                t += 0.3;
            }
            t += 0.5;
        }
        Press("right", 3);
        lines.Add(FormattableString.Invariant($"{t:0.00} screenshot {Path.Combine(dir, "bumper.png")}"));
        t += 0.2;
        // Three steps lead back from stand 3 to stand 0, and three more go round past it to stand
        // 9, so the count depends on how many stands there are.
        Press("left", 6);
        lines.Add(FormattableString.Invariant($"{t:0.00} screenshot {Path.Combine(dir, "tubes.png")}"));
        lines.Add(FormattableString.Invariant($"{t + 0.2:0.00} quit"));
        File.WriteAllLines(timeline, lines);

        var (exit, _, stderr) = GameProcess.Run(
            ["--scene", "AttractionModels", "--data-dir", dir, "--input", timeline, "--strict"], 180, new Dictionary<string, string> { ["DISPLAY"] = display });
        output.WriteLine($"screenshots in {dir}");
        Assert.True(exit == 0, $"showroom exited {exit}: {stderr}");

        // The tests compare channels, not just brightness: (0.8, 0.3, 0.2) counts as red, while
        // (0.8, 0.6, 0.2) does not, as 0.8 is below 0.6 + 0.3, but passes as yellow.
        Check("car.png", "the red convertible", static (r, g, b) => r > 0.55f && r > g + 0.3f && b < 0.45f, 0.01f);
        Check("bumper.png", "the player's yellow bumper car", static (r, g, b) => r > 0.7f && g > 0.55f && b < 0.3f, 0.005f);
        Check("tubes.png", "the pink donut", static (r, g, b) => r > 0.75f && g is > 0.3f and < 0.7f && b > 0.5f, 0.002f);

        void Check(string name, string what, Func<float, float, float, bool> hero, float share)
        {
            var shot = PngPixels.Load(Path.Combine(dir, name));
            Assert.Equal((1280, 720), (shot.Width, shot.Height));
            // The top twelfth is 60 of the 720 rows; the showroom must leave it mostly to the sky.
            var (r, g, b) = Average(shot, 0, 0, shot.Width, shot.Height / 12);
            Assert.True(b > 0.6f && b > r + 0.15f, $"{name}: the top is not sky ({r:0.00}, {g:0.00}, {b:0.00})");
            var colours = new HashSet<int>();
            var matches = 0;
            for (var y = 0; y < shot.Height; y += 2)
            {
                for (var x = 0; x < shot.Width; x += 2)
                {
                    var (pr, pg, pb) = shot.At(x, y);
                    // Packs the channels into one number of 8 bits each, so the set counts
                    // distinct colours; a black or flat picture yields few.
                    colours.Add(((int)(pr * 255) << 16) | ((int)(pg * 255) << 8) | (int)(pb * 255));
                    matches += hero(pr, pg, pb) ? 1 : 0;
                }
            }
            Assert.True(colours.Count > 1500, $"{name}: only {colours.Count} colours");
            // Every second pixel both ways is a quarter of the picture, 230,400 samples at 1280 by
            // 720. The donut's share of 0.002 therefore needs at least 461 matches.
            var seen = matches / (shot.Width * shot.Height / 4f);
            Assert.True(seen > share, $"{name}: {what} covers {seen:P2} of the picture");
        }
    }

    /// <summary>
    /// Averages each channel over a rectangle, which must lie inside the picture and hold at least
    /// one pixel, as the sums are divided by its area.
    /// </summary>
    private static (float R, float G, float B) Average(PngPixels img, int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var (pr, pg, pb) = img.At(x, y);
                r += pr;
                g += pg;
                b += pb;
            }
        }
        var n = w * h;
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }
}
