/*
 * Checks that installing the game services ties them to one EngineHost and that static entry
 * points such as Application, AdNetworks and AdSandbox.Current answer from that host. Each test
 * creates a host, installs on it, then acts through the statics, running a frame where a result is
 * delivered later. One test follows a single host whose simulated network is down; the other runs
 * two hosts in turn to show that nothing carries over.
 */
using Splashdown.Engine;

namespace Splashdown.Services.Tests;

public sealed class GameServicesTests
{
    [Fact]
    public void Install_WiresTheHost_AndAnAdsSpecSimulatesTheNetwork()
    {
        using var host = new EngineHost(new HostOptions { EchoLog = false, Seed = 5 });
        var config = GameConfig.Defaults();
        // One spec drives several results below: reachable=false sets the reported reachability,
        // leaves the ping unanswered and turns the ad load into "Network Error".
        var services = GameServices.Install(host, config, AdSandboxOptions.Parse("reachable=false,ping=120,delay=0", config.Sandbox));

        Assert.Same(services, GameServices.Current);
        Assert.Same(services.Ads, AdSandbox.Current);
        Assert.Equal("com.corvane.aquapark", Application.identifier);
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        // A second Install on the same host throws instead of replacing the services already
        // there.
        Assert.Throws<InvalidOperationException>(() => GameServices.Install(host, config));

        var ping = services.Network.Ping("127.0.0.1");
        var failures = new List<string>();
        AdNetworks.Primary.Initialize(config.PrimaryAppId);
        var ad = AdNetworks.Primary.CreateInterstitial(config.PrimaryInterstitialUnitId);
        ad.FailedToLoad += failures.Add;
        ad.Load(AdNetworks.Primary.BuildRequest(config.TestDeviceId));
        // One frame is enough for both results, because delay=0 adds no wait to the ad load and
        // the ping finishes when it is next polled.
        host.RunFrames(1);
        Assert.True(ping.IsDone);
        Assert.False(ping.Succeeded);
        Assert.Equal(["Network Error"], failures);

        // Headless runs record the address and start no opener.
        Application.OpenURL("https://play.google.com/store/apps/details?id=com.corvane.aquapark");
        Assert.Equal(["https://play.google.com/store/apps/details?id=com.corvane.aquapark"], ((DesktopPlatform)services.Platform).OpenedUrls);

        services.Toasts.Show("Not enough coins");
        Assert.True(host.LogSink.Contains("Toast: Not enough coins"));
        Assert.Equal([new ShownToast("Not enough coins", true)], ((LogToasts)services.Toasts).Shown);
    }

    [Fact]
    public void EachHost_GetsItsOwnServices()
    {
        AdSandbox first;
        using (var host = new EngineHost(new HostOptions { EchoLog = false, Platform = new OfflinePlatform() }))
        {
            Assert.Throws<InvalidOperationException>(() => AdNetworks.Primary);
            first = GameServices.Install(host, GameConfig.Defaults()).Ads;
            // A platform given through HostOptions survives Install.
            Assert.IsType<OfflinePlatform>(host.Platform);
            first.Primary.Initialize("app");
        }
        Assert.Throws<InvalidOperationException>(() => AdSandbox.Current);

        using var next = new EngineHost(new HostOptions { EchoLog = false });
        GameServices.Install(next, GameConfig.Defaults());
        Assert.NotSame(first, AdSandbox.Current);
        // The first host's primary network was initialised, so false here shows that the new host
        // started with fresh state.
        Assert.False(AdNetworks.Primary.IsInitialized);
        Assert.IsType<SimulatedNetwork>(GameServices.Current.Network);
    }
}
