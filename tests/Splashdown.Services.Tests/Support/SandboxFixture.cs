using Splashdown.Engine;

namespace Splashdown.Services.Tests;

/// <summary>A fresh host with ad sandboxes per test; windowed hosts have no presenter, so nothing is drawn.</summary>
public abstract class SandboxFixture : IDisposable
{
    private EngineHost? host;

    protected EngineHost Host => host ?? throw new InvalidOperationException("call Start first");

    protected AdSandbox Sandbox { get; private set; } = null!;

    protected TestPointer Pointer { get; } = new();

    /// <summary>Starts a host (headless unless <paramref name="windowed"/>) whose sandboxes follow <paramref name="settings"/>.</summary>
    protected AdSandbox Start(string settings = "delay=0.5", bool windowed = false, int seed = 1234)
    {
        host = new EngineHost(new HostOptions { Headless = !windowed, Seed = seed, EchoLog = false });
        host.InputSource = Pointer;
        Sandbox = AdSandbox.Install(host, AdSandboxOptions.Parse(settings));
        return Sandbox;
    }

    protected void Seconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Presses and releases the pointer on the centre of <paramref name="rect"/> over the next two frames.</summary>
    protected void ClickOn(AdRect rect)
    {
        Pointer.Click(new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f)));
        Host.RunFrames(2);
    }

    /// <summary>A PrimaryNet interstitial already loaded.</summary>
    protected PrimaryInterstitial LoadedInterstitial()
    {
        var primary = Sandbox.Primary;
        primary.Initialize("app");
        var ad = primary.CreateInterstitial("unit");
        ad.Load(primary.BuildRequest("000000000000000"));
        Seconds(2);
        Assert.True(ad.IsLoaded);
        return ad;
    }

    /// <summary>VideoNet initialised, with both placements ready.</summary>
    protected VideoNet ReadyVideo()
    {
        Sandbox.Video.Initialize("game", testMode: true);
        Seconds(2);
        Assert.True(Sandbox.Video.IsReady(VideoNet.RewardedPlacement));
        return Sandbox.Video;
    }

    public void Dispose()
    {
        host?.Dispose();
        GC.SuppressFinalize(this);
    }
}
