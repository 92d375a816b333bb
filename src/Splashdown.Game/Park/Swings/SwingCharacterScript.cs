/*
 * Runs once at start, pairing rider i with seat i and parenting each spawned copy to its seat so
 * that it moves with it.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Fills a swing ride's seats with rider figures from the park manager's list.</summary>
public sealed class SwingCharacterScript : Behaviour
{
    public Transform[] characterPositions = [];
    public int TotalCharacters;

    protected override void Start()
    {
        var riders = GameManagerScript.instance?.SwingCharacters ?? [];
        // The smallest of the three counts, so neither array is overrun: 6 wanted, 4 riders and 5
        // seats give 4, and no manager gives 0.
        var n = Math.Min(TotalCharacters, Math.Min(riders.Length, characterPositions.Length));
        if (n < TotalCharacters)
        {
            Log.Warning($"{name}: {TotalCharacters} riders wanted, room for {n}");
        }
        for (var i = 0; i < n; i++)
        {
            Log.Info("HERE");
            var seat = characterPositions[i];
            var rider = Instantiate(riders[i], seat.position, seat.rotation);
            rider.transform.SetParent(seat, true);
        }
    }
}
