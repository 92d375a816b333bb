/*
 * Checks how sandbox ad loads end: when they report, with which message, and how the fill and
 * delay settings shape the outcome. Each test calls Start with a settings string, initialises a
 * network, requests ads and then advances the clock with Seconds, which is what lets a pending
 * load finish. Handlers must be attached before that clock runs, since results arrive only as
 * events during it.
 */
namespace Splashdown.Services.Tests.Ads;

public sealed class AdLoadTests : SandboxFixture
{
    [Fact]
    public void Load_ReportsOnceAfterItsDelayOfRealTime_NotBefore()
    {
        Start("delay=0.5");
        // A paused game still gets its ads: the delay is real time.
        Host.TimeState.TimeScale = 0f;
        var primary = Sandbox.Primary;
        primary.Initialize("app");
        var ad = primary.CreateInterstitial("unit");
        var loaded = 0;
        ad.Loaded += () => loaded++;
        ad.Load(primary.BuildRequest("000000000000000"));
        // A second Load while the first is pending must not start another, or the count below
        // would reach 2.
        ad.Load(primary.BuildRequest("000000000000000"));

        Seconds(0.45);
        Assert.Equal(0, loaded);
        Assert.False(ad.IsLoaded);

        // The total is now 0.55 s, just past the 0.5 s delay.
        Seconds(0.1);
        Assert.Equal(1, loaded);
        Assert.True(ad.IsLoaded);
        Seconds(1);
        Assert.Equal(1, loaded);
    }

    /// <summary>
    /// An unreachable network or a missing Initialize beats fill=1, and even these failures are
    /// reported through the event after the load call.
    /// </summary>
    [Theory]
    [InlineData("fill=0", true, "No fill")]
    [InlineData("fill=1", false, "Not initialized")]
    [InlineData("fill=1,reachable=false", true, "Network Error")]
    public void Load_FailsWithTheNetworksMessage(string settings, bool initialise, string message)
    {
        Start(settings + ",delay=0.2");
        var primary = Sandbox.Primary;
        if (initialise)
        {
            primary.Initialize("app");
        }
        var interstitial = primary.CreateInterstitial("unit");
        var banner = primary.CreateBanner("unit", BannerSize.Banner, BannerPosition.Bottom);
        var failures = new List<string>();
        interstitial.FailedToLoad += failures.Add;
        banner.FailedToLoad += failures.Add;
        interstitial.Load(primary.BuildRequest("000000000000000"));
        banner.Load(primary.BuildRequest("000000000000000"));

        Seconds(0.3);

        Assert.Equal([message, message], failures);
        Assert.False(interstitial.IsLoaded);
        Assert.Null(Sandbox.Banner);
    }

    [Fact]
    public void Fill_FollowsTheSetting_AndRepeatsForASeed()
    {
        static List<bool> Outcomes(AdSandbox sandbox, Action<double> run)
        {
            var outcomes = new List<bool>();
            var location = sandbox.Location;
            location.SetAppId("app", "signature");
            location.Cached += l =>
            {
                outcomes.Add(true);
                // Showing uses up the cached ad, so the next CacheInterstitial has to draw a fresh
                // outcome.
                location.ShowInterstitial(l);
            };
            location.FailedToCache += (l, _) => outcomes.Add(false);
            for (var i = 0; i < 200; i++)
            {
                location.CacheInterstitial(AdLocation.Static);
                run(0.05);
            }
            return outcomes;
        }

        Start("fill=0.5,delay=0", seed: 99);
        var first = Outcomes(Sandbox, Seconds);
        // Disposing and starting again with the same seed restarts the random sequence. Sandbox is
        // read anew afterwards, as the second run needs the new one.
        Dispose();
        Start("fill=0.5,delay=0", seed: 99);
        var second = Outcomes(Sandbox, Seconds);

        Assert.Equal(200, first.Count);
        Assert.Equal(first, second);
        var filled = first.Count(o => o);
        // With 200 draws at 0.5 the mean is 100 and the standard deviation about 7, so this band
        // is over four deviations wide on each side.
        Assert.InRange(filled, 70, 130);
    }

    [Fact]
    public void DelayRange_SpreadsLoadsWithinIt()
    {
        Start("delay=0.5-1.5");
        var location = Sandbox.Location;
        location.SetAppId("app", "signature");
        var cachedAt = new Dictionary<AdLocation, double>();
        // The clock reading itself is compared with the delay range, so the requests must be made
        // before any time has run.
        location.Cached += l => cachedAt[l] = Host.TimeState.UnscaledTime;
        foreach (var l in Enum.GetValues<AdLocation>())
        {
            location.CacheInterstitial(l);
        }

        Seconds(1.6);

        Assert.Equal(4, cachedAt.Count);
        // A load is noticed on a frame, so it may report up to one frame of 1/60 s after its drawn
        // delay; the last term absorbs rounding.
        Assert.All(cachedAt.Values, t => Assert.InRange(t, 0.5, 1.5 + (1 / 60.0) + 1e-6));
        Assert.True(cachedAt.Values.Distinct().Count() > 1, "every load drew the same delay");
        Assert.All(Enum.GetValues<AdLocation>(), l => Assert.True(location.HasInterstitial(l)));
    }
}
