using Splashdown.Engine;

namespace Splashdown.Game.Tests.Rides;

/// <summary>
/// A headless host with one ride model (and a camera looking at it) per test, stepped by frames of
/// chosen game time: up to a third of a second as a real frame, longer ones through the time scale.
/// </summary>
public abstract class RideFixture : IDisposable
{
    protected RideFixture(int seed = 3)
    {
        Host = new EngineHost(new HostOptions { Seed = seed, EchoLog = false });
    }

    protected EngineHost Host { get; }

    protected Camera Camera { get; private set; } = null!;

    /// <summary>Builds a scene holding what <paramref name="create"/> makes at the origin and a camera 60 units in front of it.</summary>
    protected GameObject Build(Func<Transform?, GameObject> create)
    {
        GameObject model = null!;
        Host.Scenes.Register("rides", 90, () =>
        {
            model = create(null);
            var cam = new GameObject("Main Camera") { tag = "MainCamera" };
            Camera = cam.AddComponent<Camera>();
            Camera.farClipPlane = 500f;
            cam.transform.position = new Vector3(0f, 12f, 60f);
            cam.transform.LookAt(new Vector3(0f, 6f, 0f));
        });
        Host.LoadSceneNow("rides");
        return model;
    }

    /// <summary>Runs one frame whose game time step is <paramref name="dt"/> seconds.</summary>
    protected void Step(float dt)
    {
        if (dt <= 0.25f)
        {
            Time.timeScale = 1f;
            Host.RunFrame(dt);
            return;
        }
        Time.timeScale = dt / 0.25f;
        Host.RunFrame(0.25f);
        Time.timeScale = 1f;
    }

    protected static void AssertRotation(Transform part, float x, float y, float z, string why)
    {
        var angle = Quaternion.Angle(part.localRotation, Quaternion.Euler(x, y, z));
        Assert.True(angle < 0.05f, $"{why}: {part.gameObject.name} is {part.localEulerAngles}, {angle:0.###} degrees off ({x}, {y}, {z})");
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
