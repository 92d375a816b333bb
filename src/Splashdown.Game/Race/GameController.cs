namespace Splashdown.Game.Race;

/// <summary>
/// The alternate race controller's coin counter. AI racers knocked by a leading player add to it;
/// the rest of that controller arrives with its own scenes.
/// </summary>
public static class GameController
{
    /// <summary>Coins of the alternate race, stored under "COINS" by its controller.</summary>
    public static int COINS;
}
