using Splashdown.Engine;
using Splashdown.Services;

namespace Splashdown.Game.Shell;

/// <summary>The run's developer switch ("developer" in config.json): off unless a developer turns it on, in every build.</summary>
public static class DeveloperSwitch
{
    /// <summary>True when the running game's configuration has the switch on; false with no game running.</summary>
    public static bool On => EngineHost.Current?.GetSystem<GameServices>()?.Config.Developer ?? false;
}
