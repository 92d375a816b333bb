/*
 * Judges rendered frames by colour ranges and simple statistics, with no reference images. A test
 * passes its flags to Run, which starts the render program through dotnet, waits for it to exit
 * and loads the PNG it wrote. Small helpers then reduce the picture to an average, a share, a
 * spread or a count that the test compares with a threshold. Channels are handled as fractions
 * from 0 to 1. The thresholds and several fixed rectangles belong to this scene's palette and
 * layout, so changing either can fail a test while the drawing code still works.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>
/// Opens real windows on a test scene (lit meshes, water, particles, the sky) in a child process under a
/// virtual display and checks the screenshots by their pixels. Skipped, saying why, only where no display
/// can be had (no DISPLAY and no Xvfb).
/// </summary>
[Trait("Category", "Long")]
public sealed class WindowedSceneTests : IClassFixture<DisplayFixture>
{
    /// <summary>
    /// The path is under the test output folder, so the render program has to be built or copied
    /// into RenderCheck there before these tests can start it.
    /// </summary>
    private static readonly string Launcher = Path.Combine(AppContext.BaseDirectory, "RenderCheck", "Splashdown.RenderCheck.dll");
    private readonly ITestOutputHelper output;
    private readonly DisplayFixture displays;
    // Screenshots stay beside the test assembly (the path is in the test output) for a look after a
    // failure; each run writes over the last one's, so nothing piles up in the temporary folder.
    private readonly string folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    /// <summary>
    /// xUnit builds a new instance for each test case but passes the same class fixture to them
    /// all, so the display is shared. Creating the folder again does nothing when it exists.
    /// </summary>
    public WindowedSceneTests(DisplayFixture displays, ITestOutputHelper output)
    {
        this.displays = displays;
        this.output = output;
        Directory.CreateDirectory(folder);
    }

    [SkippableTheory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void PoolsideScene_LooksLikeASunnyPark_OnEveryPreset(int quality)
    {
        // The preset number is in the file name, so the three cases leave separate screenshots
        // rather than overwriting one another.
        var shot = Run($"q{quality}.png", "--quality", quality.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((1280, 720), (shot.Width, shot.Height));

        var (mean, spread) = Luminance(shot);
        // The spread is the standard deviation of brightness: 0 for a single colour, 0.5 for a
        // picture half black and half white. A cleared window with nothing drawn in it fails here.
        Assert.True(spread > 0.08f, $"picture is nearly flat: luminance spread {spread:0.000} around {mean:0.00}");
        var colours = DistinctColours(shot);
        // Catches a picture that has contrast but little shading, such as flat unlit shapes, which
        // the spread alone would let through.
        Assert.True(colours > 3000, $"only {colours} distinct colours");

        // The top band is sky: blue above everything.
        var (r, g, b) = Average(shot, 0, 0, shot.Width, shot.Height / 10);
        // The band is the top tenth, 72 of 720 rows. Blue must beat red by 0.15, so a white or
        // grey sky fails even when it is bright.
        Assert.True(b > 0.6f && b > r + 0.15f && b >= g, $"top of the picture is not sky blue: ({r:0.00}, {g:0.00}, {b:0.00})");

        // Turquoise needs green and blue close together and both well above red: (0.2, 0.75, 0.8)
        // counts, while a grass tone such as (0.4, 0.7, 0.3) fails on blue. The 2% limit is about
        // 18,400 of the 921,600 pixels.
        var water = Share(shot, static (r, g, b) => g > 0.45f && b > 0.5f && r < 0.55f && MathF.Abs(g - b) < 0.28f && g > r + 0.15f);
        Assert.True(water > 0.02f, $"no turquoise water: {water:P2} of pixels");
        var grass = Share(shot, static (r, g, b) => g > 0.5f && g > r + 0.1f && g > b + 0.2f);
        Assert.True(grass > 0.05f, $"no grass: {grass:P2} of pixels");
    }

    [SkippableFact]
    public void MenuUi_DrawsItsTitleAndButton_OverTheScene()
    {
        var shot = Run("poolside-ui.png", "--quality", "2", "--ui");
        // The title is white with a dark ink outline: dark pixels only exist there in the sky band.
        var ink = Count(shot, 340, 40, 940, 160, (r, g, b) => r < 0.25f && g < 0.3f && b < 0.4f);
        // The rectangles in this test are fixed pixel positions centred on column 640, so they fit
        // a window 1280 wide and must move if the menu layout does.
        Assert.True(ink > 1500, $"no outlined title at the top: {ink} dark pixels");
        // The play button is coral with a white label.
        var coral = Count(shot, 480, 575, 800, 675, (r, g, b) => r > 0.85f && g is > 0.3f and < 0.55f && b < 0.35f);
        // This rectangle lies inside the button's, which keeps white pixels elsewhere in the scene
        // out of the label count.
        var label = Count(shot, 560, 600, 720, 650, (r, g, b) => r > 0.92f && g > 0.92f && b > 0.92f);
        Assert.True(coral > 12000, $"no coral button at the bottom: {coral} pixels");
        Assert.True(label > 400, $"no label on the button: {label} white pixels");
    }

    private static int Count(PngPixels img, int x0, int y0, int x1, int y1, Func<float, float, float, bool> match) =>
        img.Count(x0, y0, x1, y1, match);

    [SkippableFact]
    public void PortraitLock_ShapesTheWindowTallerThanWide()
    {
        var shot = Run("portrait.png", "--portrait", "--frames", "20");
        Assert.True(shot.Height > shot.Width, $"portrait window is {shot.Width}x{shot.Height}");
        // The last argument compares at two decimals, so 0.5625 is matched as 0.56 and the
        // rounding of the window to whole pixels does not matter.
        Assert.Equal(9f / 16f, shot.Width / (float)shot.Height, 2);
    }

    [SkippableFact]
    public void FullScreen_LetterboxesTheView_At16By9()
    {
        var shot = Run("fullscreen.png", "--fullscreen", "--frames", "20");
        // Counts black rows from one edge inwards, stopping at the first row whose average
        // channels add up to more than 0.02. The step is 1 from the top and -1 from the bottom. If
        // no row is bright enough the loop runs off the picture and returns its full height.
        int Bar(int start, int step)
        {
            var rows = 0;
            for (var y = start; y >= 0 && y < shot.Height; y += step, rows++)
            {
                var (r, g, b) = Average(shot, 0, y, shot.Width, 1);
                if (r + g + b > 0.02f)
                {
                    break;
                }
            }
            return rows;
        }
        var top = Bar(0, 1);
        var bottom = Bar(shot.Height - 1, -1);
        // Requiring a bar means the display must be taller than 16:9, or there is nothing to
        // letterbox. One row of difference is allowed because an odd number of spare rows cannot
        // be split evenly.
        Assert.True(top > 0 && Math.Abs(top - bottom) <= 1, $"bars of {top} and {bottom} rows");
        // On a 1280 x 1024 display the view is 720 rows with bars of 152, and (1024 - 304) / 1280
        // is 0.5625. An all black shot passes the bar check with both bars at full height, but
        // then this ratio is negative and fails.
        Assert.Equal(9f / 16f, (shot.Height - top - bottom) / (float)shot.Width, 2);
    }

    [SkippableFact]
    public void UiClips_FollowTheViewOfALetterboxedWindow()
    {
        var shot = Run("clip.png", "--fullscreen", "--clip", "--frames", "20");
        // The magenta fill is exactly the size of its 2:1 mask, so a clip off by the bars cuts it short.
        int left = shot.Width, right = -1, top = shot.Height, bottom = -1;
        // Grows a bounding box around the magenta pixels. The box starts inside out, so the first
        // match sets all four edges.
        for (var y = 0; y < shot.Height; y++)
        {
            for (var x = 0; x < shot.Width; x++)
            {
                var (r, g, b) = shot.At(x, y);
                if (r > 0.9f && g < 0.2f && b > 0.9f)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }
        // With no match the box is still inside out and fails here, before its height is used as a
        // divisor.
        Assert.True(right > left && bottom > top, "no magenta fill on screen");
        // Both edges are matching pixels, hence the 1: columns 100 to 299 are 200 wide.
        var (w, h) = (right - left + 1, bottom - top + 1);
        Assert.True(Math.Abs((w / (float)h) - 2f) < 0.05f, $"the masked fill shows {w}x{h}, not 2:1");
        // A clip shifted by a bar can keep the 2:1 shape, so the position is checked too. Rows 412
        // to 611 of 1024 have their middle at 511.5 against 512, well within the two rows allowed.
        Assert.True(Math.Abs(((top + bottom) * 0.5f) - (shot.Height * 0.5f)) <= 2f, $"the fill's middle is at row {(top + bottom) * 0.5f} of {shot.Height}");
    }

    [SkippableFact]
    public void CameraIntoARenderTexture_ShowsThroughAScreenLayer()
    {
        var shot = Run("inset.png", "--inset", "--frames", "20");
        // The inset sits in the top right corner, where the main view shows only sky.
        var w = (int)(shot.Width * 0.24f);
        // Multiplying first matters in whole numbers, since 270 / 480 alone is 0. A 1280 wide shot
        // gives w = 307 and h = 172, with the inset's corner at (957, 16).
        var h = w * 270 / 480;
        var (x0, y0) = (shot.Width - w - 16, 16);
        var sky = 0;
        var ground = 0;
        // Four pixels are left out along each edge so that the border, or a rounding difference in
        // the inset's size, does not count. That is why the area below takes 8 from both sides.
        for (var y = y0 + 4; y < y0 + h - 4; y++)
        {
            for (var x = x0 + 4; x < x0 + w - 4; x++)
            {
                var (r, g, b) = shot.At(x, y);
                sky += b > 0.6f && b > r + 0.15f && b >= g ? 1 : 0;
                // Ground is grass green or a pale, nearly white tone. No pixel can be both sky and
                // ground: the pale tone has red above 0.85, and sky would then need blue above 1.
                ground += (g > 0.5f && g > r + 0.1f && g > b + 0.2f) || (r > 0.85f && g > 0.85f && b > 0.8f) ? 1 : 0;
            }
        }
        var area = (w - 8) * (h - 8);
        Assert.True(sky < area / 5, $"the corner still shows sky: {sky} of {area} pixels");
        Assert.True(ground > area / 3, $"the overhead picture shows no park: {ground} of {area} pixels");
    }

    [SkippableFact]
    public void RoundMinimap_DrawsOnlyTheRadarLayer_FramedInItsCorner()
    {
        // The centre works out at (1146, 134) with a radius of 110. The test relies on the 1280 x
        // 720 window and does not measure the shot first.
        var shot = Run("minimap.png", "--minimap", "--frames", "30");
        // 220 units across, 24 in from the top right, at one pixel a unit in a 1280 x 720 window.
        var (cx, cy) = (1280f - 24f - 110f, 24f + 110f);
        int inside = 0, red = 0, ground = 0, ring = 0, ringSeen = 0;
        for (var y = (int)(cy - 110f); y < cy + 110f; y++)
        {
            for (var x = (int)(cx - 110f); x < cx + 110f; x++)
            {
                // Distance is taken from the pixel's middle, hence the 0.5. Pixels below 95 are
                // map and those between 106.5 and 109 are rim; the gap between them and the
                // outermost edge are skipped, where blended colours would blur the counts.
                var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
                var (r, g, b) = shot.At(x, y);
                if (d < 95f)
                {
                    inside++;
                    red += r > 0.8f && g < 0.4f && b < 0.4f ? 1 : 0;
                    ground += (g > r + 0.1f && g > b + 0.15f) || (r > 0.85f && g > 0.8f && b > 0.7f) ? 1 : 0;
                }
                else if (d is > 106.5f and < 109f)
                {
                    ringSeen++;
                    ring += r > 0.9f && g > 0.9f && b > 0.9f ? 1 : 0;
                }
            }
        }
        // About 28,350 pixels lie inside, so the red disc must cover roughly 1,130 to 3,400 of
        // them. The upper limit fails a map flooded with red, the lower one a missing or tiny
        // disc.
        Assert.True(red > inside * 0.04f && red < inside * 0.12f, $"the radar disc covers {red} of {inside} pixels");
        // Half a percent, about 140 pixels, is tolerated. More means the map's camera is drawing
        // the park's own layers.
        Assert.True(ground < inside / 200, $"{ground} pixels of grass or deck show on the map");
        Assert.True(ring > ringSeen * 0.8f, $"only {ring} of {ringSeen} pixels of the rim are white");
        // Outside the circle, in the corners of its square, the park's sky shows through.
        var (sr, sg, sb) = Average(shot, (int)(cx - 108f), (int)(cy - 108f), 10, 10);
        // The patch starts at (1038, 26), and its corner nearest the centre is 98 pixels away both
        // across and down, a distance of about 139, so it is clear of the circle. A map drawn as a
        // full square fails here.
        Assert.True(sb > 0.6f && sb > sr + 0.15f && sb >= sg, $"the map's square corner is not sky: ({sr:0.00}, {sg:0.00}, {sb:0.00})");
    }

    /// <summary>
    /// Runs the render program once with the given flags and returns its screenshot. A missing
    /// display becomes a skip, which is why the callers use the skippable attributes; a timeout, a
    /// non-zero exit code or a missing file fails the test.
    /// </summary>
    private PngPixels Run(string name, params string[] args)
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        var path = Path.Combine(folder, name);
        // Redirecting the output and setting DISPLAY both require the shell to be bypassed.
        // ArgumentList passes each argument whole, so a path with spaces needs no quoting.
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(Launcher);
        psi.ArgumentList.Add("--screenshot");
        psi.ArgumentList.Add(path);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        // Both pipes are read from the start, before the wait. If they were left unread, a
        // talkative child could fill one and block, and the wait would end in a timeout.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(180_000))
        {
            // The whole tree is killed so that no process started by the child keeps a window or
            // the pipes open.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the render check did not finish within 180 s");
        }
        // Written before the assertions so the child's messages are in the test output when one of
        // them fails.
        output.WriteLine(stdout.Result);
        output.WriteLine(stderr.Result);
        Assert.True(p.ExitCode == 0, $"render check exited {p.ExitCode}: {stderr.Result}");
        Assert.True(File.Exists(path), $"no screenshot at {path}");
        output.WriteLine($"screenshot: {path}");
        return PngPixels.Load(path);
    }

    /// <summary>
    /// Samples every second pixel both ways, a quarter of the picture, which is enough for a mean
    /// and a spread.
    /// </summary>
    private static (float Mean, float Spread) Luminance(PngPixels img)
    {
        double sum = 0, sq = 0;
        var n = 0;
        for (var y = 0; y < img.Height; y += 2)
        {
            for (var x = 0; x < img.Width; x += 2)
            {
                var (r, g, b) = img.At(x, y);
                var l = (0.3 * r) + (0.59 * g) + (0.11 * b);
                sum += l;
                sq += l * l;
                n++;
            }
        }
        var mean = sum / n;
        // The spread is the root of the mean square less the squared mean. On a flat picture
        // rounding can take that just below zero, and without the Max the root would be NaN.
        return ((float)mean, (float)Math.Sqrt(Math.Max(0, (sq / n) - (mean * mean))));
    }

    private static int DistinctColours(PngPixels img)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.At(x, y);
                // Packs the colour into one integer at 8 bits a channel, so (1, 0.5, 0) becomes
                // 0xFF7F00 and tones closer than one step count as the same.
                seen.Add(((int)(r * 255) << 16) | ((int)(g * 255) << 8) | (int)(b * 255));
            }
        }
        return seen.Count;
    }

    /// <summary>
    /// The rectangle runs from (x0, y0) up to but not including x0 + w and y0 + h. It must lie in
    /// the picture and not be empty, as a zero area divides 0 by 0 and returns NaN.
    /// </summary>
    private static (float R, float G, float B) Average(PngPixels img, int x0, int y0, int w, int h)
    {
        double r = 0, g = 0, b = 0;
        for (var y = y0; y < y0 + h; y++)
        {
            for (var x = x0; x < x0 + w; x++)
            {
                var p = img.At(x, y);
                r += p.R;
                g += p.G;
                b += p.B;
            }
        }
        var n = w * h;
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    /// <summary>
    /// The result is a fraction from 0 to 1 of the whole picture, so the limits that use it do not
    /// depend on the window's size.
    /// </summary>
    private static float Share(PngPixels img, Func<float, float, float, bool> test)
    {
        var hits = 0;
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.At(x, y);
                if (test(r, g, b))
                {
                    hits++;
                }
            }
        }
        return hits / (float)(img.Width * img.Height);
    }
}
