/*
 * Aims the main race's camera at the player and leaves it in the fields that later steps read.
 * CreateMainCamera is shared with the scenes that use a virtual camera, so it only makes the
 * tagged camera and its listener and sets mainCamera. BuildCamera adds RaceCamera on top, and
 * needs player to be built first.
 */
using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private void BuildCamera()
    {
        var go = CreateMainCamera();
        var follow = go.AddComponent<RaceCamera>();
        follow.target = player.transform;
        follow.track = player.rotationCenter;
        follow.rider = player;
        follow.menuAim = RaceCharacters.MenuAim(StoredIndex.Read(StoredKeys.SelectedCharacter, Characters.CharacterFactory.Count));
        // Each tunnel becomes one vector: x is the distance along the slide where it starts, y
        // where it ends.
        var roofs = new Vector2[layout.Tunnels.Length];
        for (var i = 0; i < roofs.Length; i++)
        {
            roofs[i] = new Vector2(layout.Tunnels[i].From, layout.Tunnels[i].To);
        }
        follow.roofs = roofs;
        player.Cam = go;
    }

    /// <summary>The camera that draws the race and hears it; what moves it is up to the scene.</summary>
    private GameObject CreateMainCamera()
    {
        var go = new GameObject("Main Camera") { tag = Tags.MainCamera };
        mainCamera = go.AddComponent<Camera>();
        mainCamera.fieldOfView = 62f;
        mainCamera.nearClipPlane = 0.2f;
        mainCamera.farClipPlane = 700f;
        go.AddComponent<AudioListener>();
        return go;
    }
}
