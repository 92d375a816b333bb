/*
 * Checks the values a keyframe curve gives between, at and beyond its keys, then how keys are
 * added and read, and that evaluating makes no garbage. The value cases are rows of a table fed to
 * one test, many built on a shared two-key ramp that differs in its wrap mode alone.
 */
namespace Splashdown.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The inner tangents of 2 match the slope from (1, 0) to (3, 4), so between the keys the value
    /// is exactly 2 * (time - 1) and the wrapped cases can be worked out by hand.
    /// </summary>
    private static AnimationCurve Ramp(AnimationWrapMode wrap) =>
        new(new Keyframe(1f, 0f, 0f, 2f), new Keyframe(3f, 4f, 2f, 0f)) { preWrapMode = wrap, postWrapMode = wrap };

    /// <summary>
    /// The ramp's span is 2. Looping, time 4 wraps to 2 and gives 2, and -0.5 wraps to 1.5 and
    /// gives 1. Ping-pong at 4.5 is 1.5 past the end, which reflects to 1.5 and gives 1. The slow
    /// ease is 3t² - 2t³, or 0.028 at 0.1. The three-key row passes its keys out of order, so it
    /// also needs the constructor to sort them.
    /// </summary>
    public static TheoryData<string, AnimationCurve, float, float> Values => new()
    {
        { "no keys", new AnimationCurve(), 5f, 0f },
        { "one key holds everywhere", new AnimationCurve(new Keyframe(2f, 7f)), -3f, 7f },
        { "constant", AnimationCurve.Constant(0f, 10f, 1.5f), 4f, 1.5f },
        { "linear midpoint", AnimationCurve.Linear(0f, 0f, 4f, 8f), 1f, 2f },
        { "ease midpoint", AnimationCurve.EaseInOut(0f, 0f, 2f, 10f), 1f, 5f },
        { "ease starts slowly", AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), 0.1f, 0.028f },
        { "clamps before the first key", Ramp(AnimationWrapMode.ClampForever), -4f, 0f },
        { "clamps after the last key", Ramp(AnimationWrapMode.Once), 9f, 4f },
        { "loops after the last key", Ramp(AnimationWrapMode.Loop), 4f, 2f },
        { "loops before the first key", Ramp(AnimationWrapMode.Loop), -0.5f, 1f },
        { "ping-pongs back down", Ramp(AnimationWrapMode.PingPong), 4.5f, 1f },
        { "a step holds the earlier key", new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 3f)), 0.9f, 1f },
        { "between three keys", new AnimationCurve(new Keyframe(2f, 4f, 1f, 1f), new Keyframe(0f, 2f, 1f, 1f), new Keyframe(4f, 6f, 1f, 1f)), 3f, 5f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Evaluate_FollowsKeysTangentsAndWrap(string why, AnimationCurve curve, float time, float expected)
    {
        Assert.True(MathF.Abs(curve.Evaluate(time) - expected) < 1e-3f, $"{why}: {curve.Evaluate(time)} at {time}, expected {expected}");
    }

    [Fact]
    public void AddKey_KeepsTimeOrder_AndRefusesASecondKeyAtOneTime()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(2f, 2f));
        Assert.Equal(1, curve.AddKey(1f, 5f));
        // AddKey returns the new key's index, or -1 when that time is taken. The value 5 checked
        // below shows that the refused key did not overwrite the first.
        Assert.Equal(-1, curve.AddKey(1f, 9f));
        Assert.Equal([0f, 1f, 2f], Array.ConvertAll(curve.keys, k => k.time));
        Assert.Equal(5f, curve.Evaluate(1f));

        // The keys property hands out a copy, so editing the array must leave the curve as it was.
        var keys = curve.keys;
        keys[0].value = 100f;
        Assert.Equal(0f, curve[0].value);
    }

    [Fact]
    public void Evaluate_AllocatesNothing()
    {
        var curve = Ramp(AnimationWrapMode.Loop);
        // Evaluated once before counting, so that one-time costs of the first call are not charged
        // to the loop.
        curve.Evaluate(0.5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sum = 0f;
        // Times run from 0 to 9.99 while the keys span 1 to 3, so wrapping on both sides is
        // measured as well.
        for (var i = 0; i < 1000; i++)
        {
            sum += curve.Evaluate(i * 0.01f);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(sum > 0f);
    }
}
