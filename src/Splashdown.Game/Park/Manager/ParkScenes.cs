namespace Splashdown.Game.Park;

/// <summary>Scenes the park leaves for.</summary>
public static class ParkScenes
{
    public const string Park = "Level1";
    public const string MainMenu = "MainMenu";
}
