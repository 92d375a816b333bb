using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Content;

/// <summary>
/// Objects that live for the whole run, created once before the first scene whatever scene the
/// run starts in, so every scene can be played and tested on its own.
/// </summary>
public static class RunBootstrap
{
    /// <summary>Creates the run's surviving objects in the current host.</summary>
    public static void Create(EngineHost host)
    {
        host.Build(() =>
        {
            var data = new GameObject("GameData");
            data.AddComponent<GameData>();
            EngineObject.DontDestroyOnLoad(data);
        });
    }
}
