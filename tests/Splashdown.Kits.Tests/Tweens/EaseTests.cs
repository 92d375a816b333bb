/*
 * Checks the easing curves by their shape instead of by tables of values. Every member of EaseType
 * must run from 0 to 1, and each named family must have an out curve that mirrors its in curve and
 * an in-out curve that is symmetric about its middle. Family names are joined to a prefix and
 * parsed into enum members, so a name with no matching member fails the test with an exception.
 */
namespace Splashdown.Kits.Tests.Tweens;

public sealed class EaseTests
{
    public static TheoryData<EaseType> AllEases()
    {
        var data = new TheoryData<EaseType>();
        // The list is read from the enum, so a newly added ease is tested without a change here.
        foreach (var e in Enum.GetValues<EaseType>())
        {
            data.Add(e);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_StartsAtZeroAndEndsAtOne(EaseType ease)
    {
        Assert.Equal(0f, Ease.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Ease.Evaluate(ease, 1f), 5);
    }

    [Theory]
    [InlineData("Quad", true)]
    [InlineData("Cubic", true)]
    [InlineData("Quart", true)]
    [InlineData("Quint", true)]
    [InlineData("Sine", true)]
    [InlineData("Expo", true)]
    [InlineData("Circ", true)]
    [InlineData("Back", false)]
    [InlineData("Elastic", false)]
    [InlineData("Bounce", true)]
    public void OutMirrorsIn_AndInOutIsSymmetric(string family, bool inOutJoinsInAndOut)
    {
        // Back and Elastic shape their in-out halves with constants of their own.
        var easeIn = Enum.Parse<EaseType>("EaseIn" + family);
        var easeOut = Enum.Parse<EaseType>("EaseOut" + family);
        var inOut = Enum.Parse<EaseType>("EaseInOut" + family);
        Assert.True(Math.Abs(Ease.Evaluate(inOut, 0.5f) - 0.5f) < 1e-4f);
        // Ten samples from 0.05 to about 0.95. They step over 0.5, which is why the middle is
        // checked on its own above.
        for (var t = 0.05f; t < 1f; t += 0.1f)
        {
            // For Quad at t = 0.25, in(0.75) is 0.5625, so out(0.25) must be 0.4375.
            Close(1f - Ease.Evaluate(easeIn, 1f - t), Ease.Evaluate(easeOut, t));
            Close(1f - Ease.Evaluate(inOut, 1f - t), Ease.Evaluate(inOut, t));
            if (inOutJoinsInAndOut)
            {
                // The first half is the in curve at double speed and half height, and the second
                // half is the out curve on top of 0.5. For Quad, t = 0.25 gives 0.25 / 2 = 0.125
                // and t = 0.75 gives 0.5 + 0.75 / 2 = 0.875.
                Close(t < 0.5f ? Ease.Evaluate(easeIn, 2f * t) / 2f : 0.5f + (Ease.Evaluate(easeOut, (2f * t) - 1f) / 2f), Ease.Evaluate(inOut, t));
            }
        }
    }

    private static void Close(float expected, float actual) =>
        Assert.True(Math.Abs(expected - actual) < 1e-4f, $"expected {expected}, got {actual}");
}
