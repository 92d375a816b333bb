using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>The player's place during a race, from how far each racer has come down the slide.</summary>
public static class LiveRank
{
    /// <summary>
    /// The place of element 0 of <paramref name="followers"/> (the player's) among all of them, 1 for the
    /// lead: every rival not strictly behind counts as ahead, so a tie shows the worse place.
    /// </summary>
    public static int Of(SplineFollower[] followers)
    {
        var place = followers.Length;
        var mine = followers[0].GetPercent();
        for (var k = 1; k < followers.Length; k++)
        {
            if (mine > followers[k].GetPercent())
            {
                place--;
            }
        }
        return place;
    }
}
