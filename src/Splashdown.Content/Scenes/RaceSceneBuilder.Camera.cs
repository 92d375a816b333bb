using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Race;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private void BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        mainCamera = go.AddComponent<Camera>();
        mainCamera.fieldOfView = 62f;
        mainCamera.nearClipPlane = 0.2f;
        mainCamera.farClipPlane = 700f;
        go.AddComponent<AudioListener>();
        var follow = go.AddComponent<RaceCamera>();
        follow.target = player.transform;
        follow.track = player.rotationCenter;
        follow.rider = player;
        player.Cam = go;
    }
}
