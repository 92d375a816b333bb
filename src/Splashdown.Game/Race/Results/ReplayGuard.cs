using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>
/// REPLAY on the results: replaying before COLLECT leaves the reward behind, so the player is asked
/// first. Once the reward is in, or when there is none, it replays at once.
/// </summary>
public sealed class ReplayGuard : Behaviour
{
    public MyGameController race = null!;

    /// <summary>The question, hidden until asked.</summary>
    public GameObject dialog = null!;

    /// <summary>Where the question names the reward.</summary>
    public Text message = null!;

    /// <summary>The results' REPLAY button.</summary>
    public void Replay()
    {
        if (race.RewardCollected || race.PlayerReward <= 0)
        {
            race.RestartLevel();
            return;
        }
        message.text = "Replay and leave your " + race.PlayerReward.ToString(CultureInfo.InvariantCulture) + " cash behind?";
        dialog.SetActive(true);
    }

    /// <summary>Replays, leaving the reward.</summary>
    public void Confirm()
    {
        dialog.SetActive(false);
        race.RestartLevel();
    }

    /// <summary>Back to the results, the reward still there to collect.</summary>
    public void Cancel() => dialog.SetActive(false);
}
