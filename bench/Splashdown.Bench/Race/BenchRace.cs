using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Kits;

namespace Splashdown.Bench;

/// <summary>The start button and the racers of whichever controller runs the loaded race, so the race benches run every race scene.</summary>
internal static class BenchRace
{
    private static GameController? Coin => EngineObject.FindObjectOfType<GameController>();

    /// <summary>Starts the countdown, as the start button does.</summary>
    public static void PressStart()
    {
        if (Coin is { } coin)
        {
            coin.SetGame();
            return;
        }
        MyGameController.instance!.SetGame();
    }

    /// <summary>Every racer's follower, the player's first.</summary>
    public static SplineFollower[] Followers() => Coin?.followers ?? MyGameController.instance!.followers;
}
