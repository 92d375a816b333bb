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
}
