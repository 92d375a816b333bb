namespace Splashdown.Game.Race;

/// <summary>Names of the two race scenes; continue alternates between them.</summary>
public static class RaceScenes
{
    public const string First = "AquaSlide1";
    public const string Second = "AquaSlide2";
}
