/*
 * Checks that a written timeline of timed actions reaches a running game as pointer, key and text
 * input. The playback tests load a scene through the fixture, give the host a parsed
 * ScriptedInput, advance it and compare what the game side saw. A Watcher component polls
 * Engine.Input in its Update and keeps a list, so both the order and the frame of an event can be
 * checked. Clicks by name are resolved by the host's ControlLocator and window pixels by its
 * Presenter, and small fakes fill both roles. The other tests call Parse and Load directly, for
 * malformed lines and the file size cap.
 */
namespace Splashdown.Engine.Tests.Input;

public sealed class ScriptedInputTests : HostFixture
{
    private sealed class FakeLocator : IControlLocator
    {
        /// <summary>
        /// Succeeds for StartButton alone. Hidden fails with a reason and another name fails with
        /// an empty one, which gives the timeline two kinds of failed click. The centre is filled
        /// in even on failure because an out parameter must be assigned.
        /// </summary>
        public bool TryLocate(string name, out Vector2 centre, out string problem)
        {
            centre = new Vector2(100, 200);
            problem = name == "Hidden" ? "the control is hidden" : "";
            return name == "StartButton";
        }
    }

    private sealed class Watcher : Engine.Behaviour
    {
        public readonly List<string> Seen = new();

        /// <summary>
        /// The checks run in a fixed order, so events falling in the same frame are listed as down,
        /// up, key, then text.
        /// </summary>
        protected internal override void Update()
        {
            if (Engine.Input.GetMouseButtonDown(0))
            {
                Seen.Add($"down {Engine.Input.mousePosition.x} {Engine.Input.mousePosition.y} @{Time.frameCount}");
            }
            if (Engine.Input.GetMouseButtonUp(0))
            {
                Seen.Add($"up @{Time.frameCount}");
            }
            if (Engine.Input.GetKeyDown(KeyCode.LeftArrow))
            {
                Seen.Add("left");
            }
            if (Engine.Input.inputString.Length > 0)
            {
                Seen.Add("typed " + Engine.Input.inputString);
            }
        }
    }

    [Fact]
    public void Timeline_FeedsPointerKeysAndText_AtItsTimes()
    {
        Watcher w = null!;
        LoadScene("in", () => w = new GameObject("w").AddComponent<Watcher>());
        Host.ControlLocator = new FakeLocator();
        Host.InputSource = ScriptedInput.Parse(
        [
            "# a comment line",
            "0.1 click StartButton",
            "0.5 press 360 900   # trailing comment",
            "0.6 move 500 900",
            "0.7 release",
            "1.0 key left down",
            "1.1 key left up",
            "1.2 type Robin",
            "1.3 click Hidden",
            "1.4 click Missing",
            "2.0 quit",
        ]);
        // Five seconds is only an upper limit: the quit at 2.0 ends the run, as the unscaled time
        // checked below shows.
        Host.RunSeconds(5);

        Assert.True(Host.QuitRequested);
        // The frame numbers correspond to 60 frames a second: 0.1 s is frame 6, 0.5 s is 30 and
        // 0.7 s is 42. A click goes down on one frame and up on the next. The move at 0.6 leaves
        // no entry because Watcher does not record motion.
        Assert.Equal(
        [
            "down 100 200 @6", "up @7",
            "down 360 900 @30", "up @42",
            "left", "typed Robin",
        ], w.Seen);
        Assert.True(Host.LogSink.Contains("click Hidden: the control is hidden", LogLevel.Error));
        // One error each for Hidden and Missing; the quit that follows them still runs, so a
        // failed click does not end the timeline.
        Assert.Equal(2, Host.LogSink.ErrorCount);
        Assert.InRange(Host.TimeState.UnscaledTime, 1.99, 2.02);
    }

    /// <summary>A 1600 x 1400 window showing the 1280 x 720 screen at 1600 x 900, with 250-pixel bars above and below.</summary>
    private sealed class LetterboxedWindow : IFramePresenter
    {
        public void Present(EngineHost host)
        {
        }

        public void RequestScreenshot(string path)
        {
        }

        /// <summary>
        /// Takes off the 250-pixel bar and scales by 0.8, so (800, 700) becomes (640, 360) and
        /// (1600, 1150) becomes (1280, 720).
        /// </summary>
        public Vector2 WindowToScreen(EngineHost host, Vector2 windowPixel) =>
            new(windowPixel.x * 1280f / 1600f, (windowPixel.y - 250f) * 720f / 900f);
    }

    [Fact]
    public void PressesAndMoves_AreWindowPixels_SeenByTheGameThroughTheLetterbox()
    {
        Watcher w = null!;
        LoadScene("in", () => w = new GameObject("w").AddComponent<Watcher>());
        Host.Presenter = new LetterboxedWindow();
        Host.InputSource = ScriptedInput.Parse(["0.1 press 800 700", "0.2 move 1600 1150", "0.3 release"]);
        // Stops between the press at 0.1 and the move at 0.2; the second run ends near 0.25,
        // before the release.
        Host.RunSeconds(0.15);
        Assert.Equal(["down 640 360 @6"], w.Seen);
        Host.RunSeconds(0.1);
        Assert.Equal(new Vector2(1280f, 720f), Host.Input.PointerPosition);
    }

    [Theory]
    [InlineData("soon click X", "bad time")]
    [InlineData("1.0 jump", "unknown action")]
    [InlineData("1.0 press 10", "two pixel coordinates")]
    [InlineData("1.0 key banana down", "known key name")]
    [InlineData("1.0 key left sideways", "down or up")]
    [InlineData("1.0", "a time and an action")]
    [InlineData("1.0 press NaN 900", "finite numbers")]
    [InlineData("1.0 move 360 -Infinity", "finite numbers")]
    [InlineData("1.0 press 1e39 900", "finite numbers")]
    public void BadLines_AreRejected_WithTheirLineNumber(string line, string why)
    {
        // The valid first line puts the bad one second, so the prefix shows that lines are counted
        // from 1. 1e39 belongs with the infinities because it exceeds the float range of about
        // 3.4e38.
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(["0.5 release", line], "run.txt"));
        Assert.StartsWith("run.txt:2: ", e.Message);
        Assert.Contains(why, e.Message);
    }

    [Fact]
    public void Load_ReadsAFileUpToTheCap_AndRefusesALargerOne()
    {
        var path = Path.Combine(Path.GetTempPath(), "splashdown-timeline-" + Guid.NewGuid().ToString("N"));
        try
        {
            var line = "0.5 key left down\n";
            // A byte-order mark and as many whole lines as fit beside it.
            var fits = string.Concat(Enumerable.Repeat(line, (ScriptedInput.MaxFileBytes - 3) / line.Length));
            File.WriteAllText(path, "\uFEFF" + fits);
            // Proves the file is within one line of the cap, so the load that follows tests the
            // limit and not merely a small file.
            Assert.True(new FileInfo(path).Length > ScriptedInput.MaxFileBytes - line.Length);
            Assert.False(ScriptedInput.Load(path).Finished);

            File.AppendAllText(path, new string('#', ScriptedInput.MaxFileBytes));
            var e = Assert.Throws<FormatException>(() => ScriptedInput.Load(path));
            Assert.Contains("larger than 1 MiB", e.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void KeyboardAxis_EasesTowardItsTarget()
    {
        LoadScene("axis", () => { });
        Host.InputSource = ScriptedInput.Parse(["0 key right down"]);
        Step(10);
        // Ten steps with the key held bring the eased axis about halfway, while the raw axis is
        // already at 1.
        var h = Engine.Input.GetAxis("Horizontal");
        Assert.InRange(h, 0.4f, 0.6f);
        Assert.Equal(1f, Engine.Input.GetAxisRaw("Horizontal"));
        // The virtual value replaces the one from the key still held down, with no easing and no
        // further step.
        Host.Input.SetVirtualAxis("Horizontal", -0.5f);
        Assert.Equal(-0.5f, Engine.Input.GetAxis("Horizontal"));
    }
}
