using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// Holds, releases and resets the AI racers and releases the boost arrows. Children by index:
/// racer slots first, one spare slot, then four arrow slots.
/// </summary>
public sealed class AIManager : Behaviour
{
    private const int ArrowCount = 4;

    public int totalAiPlayers;

    protected override void Start() => InitializeAIs();

    /// <summary>Shows and holds every racer where it stands.</summary>
    public void Reset()
    {
        for (var i = 0; i < totalAiPlayers; i++)
        {
            var body = transform.GetChild(i).GetChild(0);
            body.gameObject.SetActive(true);
            body.GetComponent<AIController>()!.CanFollow = false;
        }
        InitializeAIs();
    }

    public void ReleaseAIs()
    {
        for (var i = 0; i < totalAiPlayers; i++)
        {
            var slot = transform.GetChild(i);
            if (slot.childCount > 0)
            {
                slot.GetChild(0).GetComponent<AIController>()!.CanFollow = true;
            }
        }
    }

    public void ReleaseArrows()
    {
        for (var i = totalAiPlayers + 1; i <= totalAiPlayers + ArrowCount; i++)
        {
            transform.GetChild(i).GetChild(0).GetComponent<ArrowController>()!.canFollow = true;
        }
    }

    /// <summary>Looks up each racer slot's follower; changes nothing.</summary>
    public void InitializeAIs()
    {
        for (var i = 0; i < totalAiPlayers; i++)
        {
            _ = transform.GetChild(i).GetComponent<SplineFollower>();
        }
    }
}
