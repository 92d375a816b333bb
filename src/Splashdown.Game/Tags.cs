namespace Splashdown.Game;

/// <summary>
/// The tags that scenes put on objects and scripts look for: the contract between a scene's content
/// and its code, spelt once. The spellings are the game's own and stay as they are.
/// </summary>
public static class Tags
{
    /// <summary>The camera that draws the game; the engine picks it as the main camera.</summary>
    public const string MainCamera = "MainCamera";

    /// <summary>The player's racer and its place on the slide.</summary>
    public const string Player = "Player";

    /// <summary>A rival racer.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Ground a flying racer lands on: the slide's surface and the ground around the pool.</summary>
    public const string Road = "Road";

    /// <summary>The finish line's trigger.</summary>
    public const string Finish = "Finish";

    /// <summary>The pool's trigger.</summary>
    public const string Water = "Water";

    /// <summary>An obstacle that ends a racer's race.</summary>
    public const string Gameover = "Gameover";

    /// <summary>A side bumper on the slide's left wall; it throws a rival off to its left.</summary>
    public const string Left = "left";

    /// <summary>A side bumper on the slide's right wall; it throws a rival off to its right.</summary>
    public const string Right = "right";

    /// <summary>A park coin: a trigger whose first child is its pickup effect.</summary>
    public const string Coin = "coin";

    /// <summary>A zone whose parent lift is sent back down when the player walks in.</summary>
    public const string ExitUser = "exitUser";

    /// <summary>The zone inside a lift that takes a player who walked in up.</summary>
    public const string InLift = "inLift";

    /// <summary>The zone before a lift's front door; it opens the door.</summary>
    public const string EnterLift = "enterLift";

    /// <summary>A pool's water volume: swimming starts on entering and ends on leaving.</summary>
    public const string EnterWater = "enterWater";

    /// <summary>A pool's way out: swimming ends on entering.</summary>
    public const string ExitWater = "ExitWater";

    /// <summary>The zone at a park slide's exit where the tube's ride ends.</summary>
    public const string SlideEnd = "SlideEnd";

    /// <summary>A jump-slide piece a flying rider lands on.</summary>
    public const string Slide = "slide";

    /// <summary>Ground where a jump-slide flight ends the run.</summary>
    public const string Ground = "ground";
}
