/*
 * Pins the grammar of the comma-separated KEY=VALUE strings that configure the ad sandbox. Parse
 * starts from a basis, or from Default when none is given, and applies the settings on top, either
 * to all networks or, with a prefix such as "primary.", to one. Bad input makes Parse throw a
 * FormatException, while TryParse returns false with the same text.
 */
namespace Splashdown.Services.Tests.Ads;

public sealed class AdSandboxOptionsTests
{
    [Fact]
    public void Parse_ReadsGlobalAndPerNetworkSettings_LaterOnesWinning()
    {
        // Spaces around settings and the case of keys are ignored. Location ends with fill 1 from
        // the global setting but delay 0.5 to 1.5 from its own, and a single delay such as 0.2
        // fills both ends of the range.
        var o = AdSandboxOptions.Parse(" fill=1, delay=0.2 ,video=finished,primary.fill=0,incent.fill=0.5,video.result=skipped,location.delay=0.5-1.5,INCENT.Reward=7");

        Assert.Equal(new AdNetworkOptions(0f, 0.2f, 0.2f, ShowResult.Finished), o.Primary);
        Assert.Equal(new AdNetworkOptions(1f, 0.5f, 1.5f, ShowResult.Finished), o.Location);
        Assert.Equal(new AdNetworkOptions(1f, 0.2f, 0.2f, ShowResult.Skipped), o.Video);
        Assert.Equal(new AdNetworkOptions(0.5f, 0.2f, 0.2f, ShowResult.Finished), o.Incent);
        Assert.Equal(7, o.IncentReward);
        // OverridesNetwork stays false because neither reachable nor ping is named.
        Assert.False(o.OverridesNetwork);
    }

    [Fact]
    public void Parse_ReadsTheNetworkAndOverlaySettings_OverABasis()
    {
        var basis = AdSandboxOptions.Parse("fill=0.25");
        var o = AdSandboxOptions.Parse("reachable=false,ping=80,seed=-3,length=2.5,closeafter=0,result=failed", basis);

        Assert.Equal((false, 80, -3, 2.5f, 0f), (o.Reachable, o.PingMs, o.Seed, o.VideoSeconds, o.CloseAfterSeconds));
        Assert.True(o.OverridesNetwork);
        // The fill comes from the basis, the result from the new string, and the delay from
        // Default, since neither string names it.
        Assert.Equal(new AdNetworkOptions(0.25f, 0.5f, 1.5f, ShowResult.Failed), o.Video);
        Assert.Equal(AdSandboxOptions.Default, AdSandboxOptions.Parse("delay=0.5-1.5"));
    }

    /// <summary>
    /// A decimal comma splits the setting, so "fill=0,5" reads as a valid "fill=0" followed by a
    /// lone "5". NaN needs its own row because it compares false against both limits.
    /// </summary>
    [Theory]
    [InlineData("", "empty ad settings")]
    [InlineData("fill=1,,delay=0", "empty setting")]
    [InlineData("fill", "expected KEY=VALUE, got 'fill'")]
    [InlineData("fill=", "expected KEY=VALUE")]
    [InlineData("=1", "expected KEY=VALUE")]
    [InlineData("fill=1.5", "fill must be a number from 0 to 1 in 'fill=1.5'")]
    [InlineData("fill=-0.1", "fill must be a number from 0 to 1")]
    [InlineData("fill=NaN", "fill must be a number from 0 to 1")]
    [InlineData("fill=0,5", "expected KEY=VALUE, got '5'")]
    [InlineData("delay=2-1", "delay must be seconds (0.2) or a range (0.5-1.5)")]
    [InlineData("delay=61", "delay must be seconds")]
    [InlineData("delay=0.5-", "delay must be seconds")]
    [InlineData("video=won", "result must be finished, skipped or failed in 'video=won'")]
    [InlineData("reachable=maybe", "reachable must be true or false")]
    [InlineData("ping=fast", "ping must be whole milliseconds")]
    [InlineData("ping=-1", "ping must be whole milliseconds")]
    [InlineData("length=0", "length must be seconds above 0")]
    [InlineData("closeafter=-1", "closeafter must be seconds")]
    [InlineData("speed=2", "unknown setting 'speed'")]
    [InlineData("banner.fill=1", "unknown network 'banner' (expected primary, location, video or incent)")]
    [InlineData("primary.reward=5", "unknown setting 'reward' for primary (expected fill, delay or result)")]
    [InlineData("incent.reward=-5", "reward must be a whole number of 0 or more")]
    public void Parse_RejectsBadSpecs_SayingWhatIsWrong(string settings, string message)
    {
        var e = Assert.Throws<FormatException>(() => AdSandboxOptions.Parse(settings));
        // Rows may hold just a part of the message, hence Contains; the comparison with TryParse
        // below covers the full text.
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
        Assert.False(AdSandboxOptions.TryParse(settings, AdSandboxOptions.Default, out _, out var error));
        Assert.Equal(e.Message, error);
    }
}
