using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Content.Park;

/// <summary>The park "Level1", scene number 4, in landscape.</summary>
internal static class ParkScene
{
    public const string Name = "Level1";

    public const int BuildNumber = 4;

    public static void Build()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        var layout = ParkWorld.Build();
        // Until the park's own cameras arrive: a developer camera to look round with.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 900f;
        cam.AddComponent<AudioListener>();
        cam.AddComponent<ParkDevCamera>().startPoints = layout.StartPoints;
    }
}
