using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>A boost arrow riding along the slide; it boosts every racer that touches it and is never used up.</summary>
public sealed class ArrowController : Behaviour
{
    public SplineFollower follower = null!;
    public float speed;
    public bool canFollow;

    protected override void Start() => canFollow = false;

    protected override void Update() => follower.followSpeed = canFollow ? speed : 0f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            other.GetComponent<PlayerController>()?.Boost();
            Log.Info("Boost Player");
        }
        else if (other.CompareTag(Tags.Enemy))
        {
            other.GetComponent<AIController>()?.Boost();
            Log.Info("Boost Player");
        }
    }
}
