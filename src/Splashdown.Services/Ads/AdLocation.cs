namespace Splashdown.Services;

/// <summary>The moments at which LocationNet interstitials are cached and shown.</summary>
public enum AdLocation
{
    /// <summary>The main menu as it opens.</summary>
    MainMenuStart = 0,

    /// <summary>The main menu as the player leaves it.</summary>
    MainMenuEnd = 1,

    /// <summary>The end of a game, such as a race's results.</summary>
    GameLoopEnd = 2,

    /// <summary>The selection screens' moment (the character and mode screens).</summary>
    Static = 3,
}
