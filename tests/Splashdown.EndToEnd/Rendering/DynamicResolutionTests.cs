/*
 * Feeds made-up frame times to DynamicResolution and checks the Scale that results. Each test
 * builds its own instance, and the order of the Frames calls matters because frames counted in one
 * call still weigh in the next.
 */
using Splashdown.Engine.Raylib;

namespace Splashdown.EndToEnd.Rendering;

public sealed class DynamicResolutionTests
{
    private static void Frames(DynamicResolution r, int frames, double ms)
    {
        for (var i = 0; i < frames; i++)
        {
            r.Count(ms / 1000.0);
        }
    }

    [Fact]
    public void LongFrames_LowerTheScaleStepByStep_DownToTheFloor()
    {
        var r = new DynamicResolution();
        // The step comes on the 20th long frame, so 19 must leave the scale untouched.
        Frames(r, 19, 30);
        Assert.Equal(1f, r.Scale);
        Frames(r, 1, 30);
        Assert.Equal(0.9f, r.Scale, 3);
        Frames(r, 200, 30);
        Assert.Equal(DynamicResolution.MinScale, r.Scale, 3);
    }

    [Fact]
    public void RoomyFrames_RaiseItAgain_AndAStepUpThatRunsLongWaitsTwiceAsLongNextTime()
    {
        var r = new DynamicResolution();
        Frames(r, 20, 30);
        // Frames on budget hold the scale; only clear room raises it, after three windows of it.
        Frames(r, 100, 16.6);
        Assert.Equal(0.9f, r.Scale, 3);
        Frames(r, 59, 10);
        Assert.Equal(0.9f, r.Scale, 3);
        Frames(r, 1, 10);
        Assert.Equal(0.95f, r.Scale, 3);

        // Twenty long frames straight after the rise take 0.95 to 0.85, so the next rise needs 120
        // roomy frames instead of 60.
        Frames(r, 20, 30);
        Assert.Equal(0.85f, r.Scale, 3);
        Frames(r, 119, 10);
        Assert.Equal(0.85f, r.Scale, 3);
        Frames(r, 1, 10);
        Assert.Equal(0.9f, r.Scale, 3);
    }

    [Fact]
    public void Disabled_KeepsThePresetsScale()
    {
        var r = new DynamicResolution { Enabled = false };
        Frames(r, 200, 40);
        Assert.Equal(1f, r.Scale);
    }
}
