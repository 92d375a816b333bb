using Splashdown.Engine;

namespace Splashdown.Testing;

/// <summary>
/// A fresh headless host per test; scenes built in code, stepped frame by frame. One file, compiled into
/// each test project that drives a bare host.
/// </summary>
public abstract class HostFixture : IDisposable
{
    /// <summary>A host seeded 1234 whose headless frames last <paramref name="frameDt"/> seconds.</summary>
    protected HostFixture(float frameDt = 1f / 60f)
    {
        Host = new EngineHost(new HostOptions { Seed = 1234, EchoLog = false, FrameDt = frameDt });
    }

    protected EngineHost Host { get; }

    /// <summary>Registers and loads a scene built by <paramref name="build"/>.</summary>
    protected void LoadScene(string name, Action build, int buildIndex = 100)
    {
        if (!Host.Scenes.TryGet(name, out _))
        {
            Host.Scenes.Register(name, buildIndex, build);
        }
        Host.LoadSceneNow(name);
    }

    protected void Step(int frames = 1) => Host.RunFrames(frames);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
