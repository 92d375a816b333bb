using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>Shows its area the first time the player walks in; nothing hides it again.</summary>
public sealed class ArenaPosition : Behaviour
{
    public GameObject AreanArea = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            AreanArea.SetActive(true);
        }
    }
}
