using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>The park "Level1", scene number 4, in landscape: its world, then its behaviour wired onto it.</summary>
internal static class ParkScene
{
    public const string Name = "Level1";

    public const int BuildNumber = 4;

    public static void Build()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        ParkWiring.Wire(ParkWorld.Build());
    }
}
