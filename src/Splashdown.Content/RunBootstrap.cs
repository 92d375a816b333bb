using Splashdown.Content.Ads;
using Splashdown.Engine;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Content;

/// <summary>
/// Objects that live for the whole run, created once before the first scene whatever scene the
/// run starts in, so every scene can be played and tested on its own.
/// </summary>
public static class RunBootstrap
{
    /// <summary>Creates the run's surviving objects in the current host; its game services must be installed.</summary>
    public static void Create(EngineHost host)
    {
        var config = GameServices.Current.Config;
        RunStatics.Reset();
        // The player's own keys for the race and the park, put on the axes as each scene loads.
        host.SceneLoaded += static h => ControlBindings.Apply(h.Input, Scenes.SceneControls.GroupOf(h.ActiveScene.name));
        GraphicsQuality.ApplyStored();
        host.Build(() =>
        {
            AdsBootstrap.Create(config);
            var data = new GameObject("GameData");
            data.AddComponent<GameData>();
            EngineObject.DontDestroyOnLoad(data);
        });
    }
}
