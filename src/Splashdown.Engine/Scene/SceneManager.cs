namespace Splashdown.Engine;

/// <summary>Scene loading for game scripts: a load requested during a frame happens at the start of the next.</summary>
public static class SceneManager
{
    /// <summary>Requests the scene named <paramref name="name"/>; an unknown name is logged as an error and nothing changes.</summary>
    public static void LoadScene(string name) => EngineHost.Require().RequestSceneLoad(name);

    /// <summary>Requests the scene with build number <paramref name="buildIndex"/>.</summary>
    public static void LoadScene(int buildIndex) => EngineHost.Require().RequestSceneLoad(buildIndex);

    /// <summary>The scene loaded now.</summary>
    public static SceneInfo GetActiveScene() => EngineHost.Require().ActiveScene;
}
