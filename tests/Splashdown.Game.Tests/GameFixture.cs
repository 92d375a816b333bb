using Splashdown.Content;
using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Tests;

/// <summary>A headless run of the game per test: a host, its services and the run's surviving objects.</summary>
public abstract class GameFixture : IDisposable
{
    private EngineHost? host;
    private string? tempDirectory;

    protected EngineHost Host => host ?? throw new InvalidOperationException("call StartRun first");

    protected GameServices Services { get; private set; } = null!;

    /// <summary>
    /// Starts a run whose ad sandboxes follow <paramref name="ads"/>. <paramref name="config"/> is the text of a
    /// config.json laid over the defaults (<paramref name="remoteUrl"/> writes one naming that address). With
    /// <paramref name="dataDirectory"/> the stored settings live there, so a second run finds them.
    /// </summary>
    protected void StartRun(string ads = "fill=1,delay=0,video=finished", int seed = 7, bool bootstrap = true, string? remoteUrl = null, string? config = null, string? dataDirectory = null)
    {
        // A test may start a second run, as a player starts the game again.
        host?.Dispose();
        host = new EngineHost(new HostOptions { Seed = seed, EchoLog = false, DataDirectory = dataDirectory });
        config ??= remoteUrl is null ? null : "{\"remoteConfigUrl\": \"" + remoteUrl + "\"}";
        var gameConfig = GameConfig.Defaults();
        if (config is not null)
        {
            var dir = TempDirectory();
            File.WriteAllText(Path.Combine(dir, GameConfig.FileName), config);
            gameConfig = GameConfig.Load(dir);
        }
        Services = GameServices.Install(host, gameConfig, AdSandboxOptions.Parse(ads, gameConfig.Sandbox));
        Services.RemoteConfig.Fetch(TimeSpan.FromSeconds(2));
        if (bootstrap)
        {
            RunBootstrap.Create(host);
        }
    }

    /// <summary>A folder of this test's own, deleted when the test ends.</summary>
    protected string TempDirectory()
    {
        tempDirectory ??= Directory.CreateTempSubdirectory("splashdown-test-").FullName;
        return tempDirectory;
    }

    /// <summary>Registers a scene built by <paramref name="build"/> and loads it now.</summary>
    protected void Load(string name, int buildIndex, Action build)
    {
        if (!Host.Scenes.TryGet(name, out _))
        {
            Host.Scenes.Register(name, buildIndex, build);
        }
        Host.LoadSceneNow(name);
    }

    protected void Frames(int n) => Host.RunFrames(n);

    protected void Seconds(double s) => Host.RunSeconds(s);

    protected bool Logged(string line, LogLevel level = LogLevel.Info) => Host.LogSink.Contains(line, level);

    public void Dispose()
    {
        host?.Dispose();
        if (tempDirectory is not null && Directory.Exists(tempDirectory))
        {
            Directory.Delete(tempDirectory, recursive: true);
        }
        GC.SuppressFinalize(this);
    }
}
