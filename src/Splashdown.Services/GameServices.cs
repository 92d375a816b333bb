using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// Everything the game stands on beyond the engine, for one host: configuration, the ad sandboxes,
/// the network probe, remote configuration, toasts and the desktop platform. Installed once per host;
/// hands finished pings and the openers' answers to the main thread at the start of each frame.
/// </summary>
public sealed class GameServices : IFrameSystem, IDisposable
{
    private GameServices(GameConfig config, AdSandbox ads, INetworkProbe network, RemoteConfig remote, IPlatformServices platform)
    {
        Config = config;
        Ads = ads;
        Network = network;
        RemoteConfig = remote;
        Platform = platform;
    }

    /// <summary>The configuration read at start.</summary>
    public GameConfig Config { get; }

    /// <summary>The ad sandboxes (also reachable through <see cref="AdNetworks"/>).</summary>
    public AdSandbox Ads { get; }

    /// <summary>Reachability and ping: simulated unless the configuration turns the real ping on.</summary>
    public INetworkProbe Network { get; }

    /// <summary>The remote configuration; fetch it before the first scene, then ask it.</summary>
    public RemoteConfig RemoteConfig { get; }

    /// <summary>Where toasts go: the log until the UI puts its own in place.</summary>
    public IToasts Toasts { get; set; } = new LogToasts();

    /// <summary>The host's platform services (the desktop's, unless the host was given others).</summary>
    public IPlatformServices Platform { get; }

    /// <summary>The current host's services.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this thread, or it has no services.</exception>
    public static GameServices Current
    {
        get
        {
            var host = EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread");
            return host.GetSystem<GameServices>() ?? throw new InvalidOperationException("no game services on this host; install them with GameServices.Install");
        }
    }

    /// <summary>
    /// Installs the services on <paramref name="host"/>. <paramref name="ads"/> (the configuration's
    /// sandbox settings with any --ads settings applied) defaults to the configuration's; a settings string that sets
    /// reachable or ping always gets the simulated network. The desktop platform replaces the host's
    /// unless its options named one; headless it records addresses instead of opening them.
    /// </summary>
    /// <param name="host">The host to serve; it must have none yet.</param>
    /// <param name="config">The configuration read from the data directory (or the defaults).</param>
    /// <param name="ads">The sandbox settings in force; null takes the configuration's.</param>
    /// <param name="launcher">Starts the URL opener; null starts real processes in a window and none headless.</param>
    /// <param name="network">The probe to use instead of the configured one (tests).</param>
    /// <exception cref="InvalidOperationException">The host has its services already.</exception>
    public static GameServices Install(EngineHost host, GameConfig config, AdSandboxOptions? ads = null, IProcessLauncher? launcher = null, INetworkProbe? network = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(config);
        if (host.GetSystem<GameServices>() is not null)
        {
            throw new InvalidOperationException("this host has its game services already");
        }
        ads ??= config.Sandbox;
        network ??= ads.OverridesNetwork || !config.RealPing
            ? new SimulatedNetwork(ads.Reachable ?? config.SimulatedReachable, ads.PingMs ?? config.SimulatedReplyMs)
            : new IcmpProbe();
        if (host.Options.Platform is null)
        {
            launcher ??= host.Options.Headless ? new RecordingLauncher() : new SystemProcessLauncher();
            host.Platform = new DesktopPlatform(config.PackageIdentifier, network, launcher);
        }
        var services = new GameServices(config, AdSandbox.Install(host, ads, network), network, new RemoteConfig(config.RemoteConfigUrl), host.Platform);
        host.AddSystem(services, FrameOrder.Network);
        return services;
    }

    void IFrameSystem.BeforeUpdate(EngineHost host)
    {
        Network.Poll();
        (Platform as DesktopPlatform)?.DeliverAnswers();
    }

    void IFrameSystem.WhileSuspended(EngineHost host, float realDeltaTime) => Network.Poll();

    /// <inheritdoc/>
    public void Dispose() => RemoteConfig.Dispose();
}
