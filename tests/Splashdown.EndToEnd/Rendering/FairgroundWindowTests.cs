/*
 * Plays a timed script in the game, then judges three screenshots by colour statistics instead of
 * comparing them with stored pictures. The test writes the script, waits for the game process to
 * end and only then loads the images. The helpers reduce an image to one number each, and the
 * thresholds are loose enough to allow for moving rides. All but Mean sample every second pixel in
 * both directions, a quarter of the picture, to save time.
 */
using Xunit.Abstractions;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>
/// The "Fairground" scene in a real window under a virtual display: a colourful, busy picture whose rides
/// move between two screenshots, and a close view picked by key. Skipped only where no display can be had.
/// </summary>
public sealed class FairgroundWindowTests : IClassFixture<DisplayFixture>
{
    private readonly DisplayFixture displays;
    private readonly ITestOutputHelper output;

    public FairgroundWindowTests(DisplayFixture displays, ITestOutputHelper output)
    {
        this.displays = displays;
        this.output = output;
    }

    [SkippableFact]
    public void Fairground_IsABrightBusySquare_WhoseRidesMove_AndAKeyBringsARideClose()
    {
        // Name gives null when there is no display, and its reason becomes the skip message.
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        using var dir = new TempFolder();
        string Shot(string name) => Path.Combine(dir, name + ".png");
        var input = Path.Combine(dir, "look.txt");
        // Each line starts with its time in seconds. Shots a and b are 0.6 s apart for the
        // movement check, and the close shot comes 2.6 s after key 3 is released, leaving the view
        // time to change.
        File.WriteAllText(input, $"""
            2.0 screenshot {Shot("a")}
            2.6 screenshot {Shot("b")}
            2.8 key 3 down
            2.9 key 3 up
            5.5 screenshot {Shot("close")}
            5.8 quit
            """);
        var (exit, stdout, stderr) = GameProcess.Run(
            ["--scene", "Fairground", "--strict", "--data-dir", dir, "--input", input], timeoutSeconds: 180,
            env: new Dictionary<string, string> { ["DISPLAY"] = display });
        output.WriteLine(stdout);
        output.WriteLine($"screenshots in {dir}");
        // Checked before any image is loaded, so a failed run reports the game's own error text
        // and not a missing file.
        Assert.True(exit == 0, stderr);

        var a = PngPixels.Load(Shot("a"));
        var b = PngPixels.Load(Shot("b"));
        var close = PngPixels.Load(Shot("close"));
        Assert.Equal((1280, 720), (a.Width, a.Height));

        // Sky above, and a fair share of strong ride colours below it, in many shades.
        var (r, g, bl) = Mean(a, 300, 0, 1280, 20);
        Assert.True(bl > 0.6f && bl > r + 0.1f, $"no sky along the top: ({r:0.00}, {g:0.00}, {bl:0.00})");
        // Saturation alone would also accept nearly black pixels, so the brightest channel must
        // pass 0.55 too.
        var vivid = Share(a, static (r, g, b) => Saturation(r, g, b) > 0.55f && Math.Max(r, Math.Max(g, b)) > 0.55f);
        Assert.True(vivid > 0.08f, $"only {vivid:P1} of the picture is vivid colour");
        Assert.True(Distinct(a) > 4000, "too few distinct colours for a lively square");

        // The rides turn and the camera circles: the same view a little later is a different picture.
        var changed = Differing(a, b);
        Assert.True(changed > 0.05f, $"only {changed:P1} of the pixels changed in 0.6 s");

        // Up close the carousel fills the middle of the screen: its red-and-white roof.
        var roof = Share(close, static (r, g, b) => (r > 0.8f && g < 0.45f && b < 0.45f) || (r > 0.9f && g > 0.9f && b > 0.85f), 340, 120, 1180, 600);
        Assert.True(roof > 0.15f, $"the close view shows little of the carousel's roof: {roof:P1}");
    }

    private static float Saturation(float r, float g, float b)
    {
        var max = Math.Max(r, Math.Max(g, b));
        var min = Math.Min(r, Math.Min(g, b));
        // Black has no saturation, and the test for it avoids dividing zero by zero. For example
        // (1, 0.2, 0.2) gives 0.8.
        return max <= 0f ? 0f : (max - min) / max;
    }

    private static (float R, float G, float B) Mean(PngPixels img, int x0, int y0, int x1, int y1)
    {
        double r = 0, g = 0, b = 0;
        var n = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = img.At(x, y);
                (r, g, b, n) = (r + p.R, g + p.G, b + p.B, n + 1);
            }
        }
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    private static float Share(PngPixels img, Func<float, float, float, bool> match, int x0 = 0, int y0 = 0, int x1 = -1, int y1 = -1)
    {
        // A negative right or bottom edge stands for the image's own, so a call without a box
        // covers the whole picture.
        x1 = x1 < 0 ? img.Width : x1;
        y1 = y1 < 0 ? img.Height : y1;
        var hits = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                var (r, g, b) = img.At(x, y);
                hits += match(r, g, b) ? 1 : 0;
            }
        }
        // Adding one before halving rounds up to match the loops: a box 5 wide is sampled at 0, 2
        // and 4, and (5 + 1) / 2 = 3.
        return hits / (float)(((x1 - x0 + 1) / 2) * ((y1 - y0 + 1) / 2));
    }

    private static int Distinct(PngPixels img)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < img.Height; y += 2)
        {
            for (var x = 0; x < img.Width; x += 2)
            {
                var (r, g, b) = img.At(x, y);
                // Packs the three channels into one integer, eight bits each, so equal colours
                // meet in the set.
                seen.Add(((int)(r * 255) << 16) | ((int)(g * 255) << 8) | (int)(b * 255));
            }
        }
        return seen.Count;
    }

    private static float Differing(PngPixels a, PngPixels b)
    {
        var changed = 0;
        var n = 0;
        // The bounds come from the first image, so both must have the same size.
        for (var y = 0; y < a.Height; y += 2)
        {
            for (var x = 0; x < a.Width; x += 2, n++)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                // The three channel differences are added before the comparison: 9 levels of 255
                // in each make 0.106 and count as changed, 8 in each make 0.094 and do not.
                changed += Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 0.1f ? 1 : 0;
            }
        }
        return changed / (float)n;
    }
}
