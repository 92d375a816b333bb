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

    /// <summary>
    /// Grows the main race's field to <paramref name="racers"/> (player included) by copying its rivals, each copy
    /// a little further up the grid, ranked with the rest; call after the load, before the first frame.
    /// </summary>
    public static void GrowField(int racers)
    {
        var race = MyGameController.instance!;
        var manager = race.aiManager;
        var rivals = manager.totalAiPlayers;
        var followers = new List<SplineFollower>(race.followers);
        for (var n = rivals; n < racers - 1; n++)
        {
            var original = manager.transform.GetChild(n % rivals).gameObject;
            var copy = EngineObject.Instantiate(original, manager.transform);
            copy.transform.SetSiblingIndex(n);
            var follower = copy.GetComponent<SplineFollower>()!;
            follower.startPercent = Math.Max(0.0, follower.startPercent - (0.0015 * (n / rivals)));
            follower.SetPercent(follower.startPercent);
            copy.GetComponentInChildren<AIController>()!.follower = follower;
            followers.Add(follower);
        }
        manager.totalAiPlayers = Math.Max(rivals, racers - 1);
        race.followers = [.. followers];
    }
}
