using System.Globalization;
using Splashdown.Engine.Raylib;

namespace Splashdown.EndToEnd.Rendering;

/// <summary>
/// The game in a real window under a virtual display, put in full screen by a timeline's F11 as the splash
/// does: the window letterboxes the 16:9 view, and everything drawn and clicked must land inside the view.
/// </summary>
public sealed class FullScreenWindowTests(DisplayFixture displays) : IClassFixture<DisplayFixture>
{
    private static bool Cream(float r, float g, float b) => r > 0.97f && g > 0.94f && b is > 0.87f and < 0.95f;

    private static bool ProgressFill(float r, float g, float b) => g > 0.78f && r < 0.4f && b is > 0.55f and < 0.75f;

    [SkippableFact]
    public void FullScreenAds_FillTheLetterboxedView_AndATimelinesKeysAndPressesActAsAPlayersDo()
    {
        var display = displays.Name(out var whyNot) ?? throw new SkipException(whyNot);
        var env = new Dictionary<string, string> { ["DISPLAY"] = display };
        using var dir = new TempFolder();
        var view = FullScreenView(dir, env);
        // The interstitial's close control: 48 px square, 16 px in from the view's top right corner, so its
        // centre is 40 px (of the 1280 x 720 layout) from either edge of the view, wherever the bars put it.
        var closeX = view.X + view.Width - (40f * view.Width / 1280f);
        var closeY = view.Y + (40f * view.Height / 720f);
        var interstitial = Path.Combine(dir, "interstitial.png");
        var video = Path.Combine(dir, "video.png");
        var input = Path.Combine(dir, "timeline.txt");
        File.WriteAllText(input, string.Create(CultureInfo.InvariantCulture, $"""
            0.5 key f11 down
            0.6 key f11 up
            2.0 click InterstitialButton
            3.0 screenshot {interstitial}
            3.5 press {closeX:0} {closeY:0}
            3.6 release
            5.0 click RewardedVideoButton
            6.0 screenshot {video}
            6.5 key f12 down
            6.6 key f12 up
            7.5 quit
            """));
        var (exit, _, stderr) = GameProcess.Run(
            ["--scene", "AdsTest", "--seed", "5", "--strict", "--ads", "fill=1,delay=0.2,closeafter=0", "--data-dir", dir, "--input", input],
            timeoutSeconds: 180, env: env);
        Assert.True(exit == 0, stderr);

        // Only the game's own word about the missing sound card reaches the terminal.
        Assert.Equal(["warning: audio: no sound device; the game runs silently"], stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

        // The card: at most 60% of the view high (420 px), in the middle of the view, not of the window.
        var (left, top, right, bottom) = Bounds(PngPixels.Load(interstitial), Cream);
        Assert.Equal(view.X + (view.Width / 2f), (left + right) / 2f, 4f);
        Assert.Equal(view.Y + (view.Height / 2f), (top + bottom) / 2f, 4f);
        Assert.Equal(MathF.Min(view.Height * 0.6f, 420f), bottom - top + 1, 6f);

        // The press in window pixels found the close control through the bars.
        Assert.Contains("HandleInterstitialClosed event received", File.ReadAllText(Path.Combine(dir, "splashdown.log")));

        // The video's progress bar runs across the lower part of the view.
        var shot = PngPixels.Load(video);
        var barY = view.Y + (int)(view.Height * 0.86f);
        Assert.True(shot.Count(view.X, barY - 4, view.X + view.Width, barY + 22, ProgressFill) > 200, "no progress bar on the video");

        // F12 from the timeline took a screenshot as the key does.
        Assert.Single(Directory.GetFiles(Path.Combine(dir, "screenshots"), "*.png"));
    }

    /// <summary>Where the view sits in this display's full-screen window, found by a short run that goes full screen.</summary>
    private static ViewRect FullScreenView(string dir, Dictionary<string, string> env)
    {
        var shot = Path.Combine(dir, "full-screen.png");
        var input = Path.Combine(dir, "full-screen.txt");
        File.WriteAllText(input, $"0.5 key f11 down\n0.6 key f11 up\n1.5 screenshot {shot}\n1.8 quit\n");
        var (exit, _, stderr) = GameProcess.Run(["--scene", "AdsTest", "--data-dir", Path.Combine(dir, "probe"), "--input", input], timeoutSeconds: 120, env: env);
        Assert.True(exit == 0, stderr);
        var window = PngPixels.Load(shot);
        var view = ViewRect.Fit(window.Width, window.Height, 16f / 9f);
        Assert.True(view.Y > 0 || view.X > 0, $"a {window.Width}x{window.Height} full screen is not letterboxed: F11 from the timeline did nothing");
        return view;
    }

    // The rows and columns that are mostly of that colour: stray edge pixels of other shapes do not count.
    private static (int Left, int Top, int Right, int Bottom) Bounds(PngPixels img, Func<float, float, float, bool> match)
    {
        var rows = new int[img.Height];
        var columns = new int[img.Width];
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img.At(x, y);
                if (match(r, g, b))
                {
                    rows[y]++;
                    columns[x]++;
                }
            }
        }
        var top = Array.FindIndex(rows, n => n >= 100);
        var bottom = Array.FindLastIndex(rows, n => n >= 100);
        var left = Array.FindIndex(columns, n => n >= 100);
        var right = Array.FindLastIndex(columns, n => n >= 100);
        Assert.True(top >= 0 && left >= 0, "nothing of that colour on screen");
        return (left, top, right, bottom);
    }
}
