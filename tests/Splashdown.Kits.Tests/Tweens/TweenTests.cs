/*
 * Runs tweens on a fixed frame time of 1/64 s and checks their values, their callbacks and when
 * they end. A small Gauge component receives the callbacks that tweens make by method name and
 * counts them, so a test can tell one completion from several. Build must run first, since it
 * creates the gauge that the tweens are attached to. Step counts read as time: 16 frames are a
 * quarter of a second and 64 are one second.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Tweens;

public sealed class TweenTests : HostFixture
{
    /// <summary>A gauge that a tween fills by name.</summary>
    private sealed class Gauge : Engine.Behaviour
    {
        /// <summary>
        /// Starts at -1, outside the range the tweens produce, so a gauge that was never updated
        /// does not pass for one at 0.
        /// </summary>
        public float level = -1f;
        public int updates;
        public int filled;

        /// <summary>
        /// Found through the string in onUpdate, so renaming it means changing the tests' options
        /// too.
        /// </summary>
        public void SetLevel(float value)
        {
            level = value;
            updates++;
        }

        public void Filled() => filled++;
    }

    // 1/64 s frames add up exactly, so tween times land on known values.
    public TweenTests()
        : base(1f / 64f)
    {
    }

    private Gauge gauge = null!;

    private void Build() => LoadScene("s", () => gauge = new GameObject("gauge").AddComponent<Gauge>());

    [Theory]
    [InlineData(EaseType.Linear, 2.5f, 5f)]
    [InlineData(EaseType.EaseOutQuad, 4.375f, 7.5f)]
    [InlineData(EaseType.EaseOutExpo, 8.232233f, 9.6875f)]
    public void ValueTween_CallsUpdateByNameWithEasedValues_AndCompletesOnce(EaseType ease, float atQuarter, float atHalf)
    {
        Build();
        Tween.ValueTo(gauge.gameObject, 0f, 10f, new TweenOptions { easeType = ease, onUpdate = "SetLevel", onComplete = "Filled" });

        Step(16);
        Assert.Equal(atQuarter, gauge.level, 4);
        Step(16);
        Assert.Equal(atHalf, gauge.level, 4);
        Assert.Equal(0, gauge.filled);
        Step(32);
        Assert.Equal(10f, gauge.level);
        Assert.Equal(1, gauge.filled);
        Step(30);
        Assert.Equal(1, gauge.filled);
        // One update for each of the 64 frames of the tween, the last frame included, and none in
        // the 30 frames after it.
        Assert.Equal(64, gauge.updates);
    }

    [Fact]
    public void DefaultOptions_AreOneSecondOfExpoEaseOut()
    {
        var options = new TweenOptions();
        Assert.Equal(1f, options.time);
        Assert.Equal(EaseType.EaseOutExpo, options.easeType);
    }

    [Fact]
    public void PingPong_GoesThereAndBackForItsCount_ThenCompletes()
    {
        Build();
        var values = new List<float>();
        Tween.ValueTo(gauge.gameObject, 0f, 1f, new TweenOptions
        {
            time = 0.5f,
            easeType = EaseType.Linear,
            loopType = LoopType.PingPong,
            loopCount = 2,
            onUpdateAction = values.Add,
            onComplete = "Filled",
        });

        // A pass lasts 0.5 s, or 32 frames, and loopCount counts passes, so 2 means once there and
        // once back, 64 frames in all.
        Step(32);
        Assert.Equal(1f, values[^1]);
        Step(16);
        Assert.Equal(0.5f, values[^1], 4);
        Step(16);
        Assert.Equal(0f, values[^1]);
        Assert.Equal(1, gauge.filled);
        Step(10);
        Assert.Equal(64, values.Count);
    }

    [Fact]
    public void MoveBy_AddsToOtherMotion_AndStopsWithoutCompletionWhenItsObjectIsDestroyed()
    {
        Build();
        var mover = new GameObject("coin");
        mover.AddComponent<Gauge>();
        var move = Tween.MoveBy(mover, new Vector3(0f, 2f, 0f), new TweenOptions { time = 2f, onComplete = "Filled" });
        var moveGauge = Tween.MoveBy(gauge.gameObject, new Vector3(3f, 0f, 0f), new TweenOptions { time = 0.25f, easeType = EaseType.EaseInOutSine, onComplete = "Filled" });

        Step(8);
        // Half way through the 16 frame move something else shifts the object. The z of 1 survives
        // because the tween adds its own share each frame and does not write an absolute position.
        gauge.transform.position += new Vector3(0f, 0f, 1f);
        Step(32);

        Assert.True(Vector3.Distance(new Vector3(3f, 0f, 1f), gauge.transform.position) < 1e-4f);
        Assert.Equal(1, gauge.filled);
        Assert.False(moveGauge.isActive);

        Assert.True(move.isActive);
        // The coin's tween needs 128 frames and has run 40. The 200 that follow would have
        // completed it, so a zero count shows that destroying the object ended it.
        EngineObject.Destroy(mover);
        Step(200);
        Assert.False(move.isActive);
        Assert.Equal(0, mover.GetComponent<Gauge>()!.filled);
    }

    [Fact]
    public void UnknownCallbackName_LogsAnError_AndTheTweenStillRuns()
    {
        Build();
        Tween.ScaleTo(gauge.gameObject, new Vector3(2f, 2f, 2f), new TweenOptions { time = 0.25f, onComplete = "Explode" });

        // 20 frames outlast the 16 of the tween, so the missing callback has come due by the time
        // the log is read.
        Step(20);

        Assert.Contains(Host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Explode", StringComparison.Ordinal));
        Assert.Equal(2f, gauge.transform.localScale.x, 4);
    }
}
