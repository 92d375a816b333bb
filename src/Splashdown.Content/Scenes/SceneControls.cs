using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Scenes;

/// <summary>Which rebindable keys each scene plays with: the races steer, the park and the playground walk and drive.</summary>
internal static class SceneControls
{
    public static ControlGroup GroupOf(string scene) => scene switch
    {
        RaceScenes.First or RaceScenes.Second or RaceScenes.Coin or RaceScenes.Practice => ControlGroup.Race,
        Park.ParkScene.Name or Playground.PlaygroundBuilder.Name => ControlGroup.Park,
        _ => ControlGroup.None,
    };
}
