namespace Splashdown.Game.Race;

/// <summary>Names of the race scenes: continue alternates between the first two; the coin race and the practice slide stand apart.</summary>
public static class RaceScenes
{
    public const string First = "AquaSlide1";
    public const string Second = "AquaSlide2";

    /// <summary>The coin race, on <see cref="GameController"/>.</summary>
    public const string Coin = "AquaSlide3";

    /// <summary>The practice slide, with <see cref="PlayerController1"/> and no rivals.</summary>
    public const string Practice = "SlidePractice";
}
