using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// On a ride animal with a waypoint path mover: each ride walks on round the loop from where the last one
/// stopped, instead of going back to the first waypoint. The mover walks to its start point first.
/// </summary>
public sealed class AnimalLoop : Behaviour
{
    private WaypointMover? mover;

    protected override void Awake()
    {
        mover = GetComponent<WaypointMover>();
        if (mover is not null)
        {
            mover.moveToPathFirst = true;
            mover.onWaypointReached += Reached;
        }
    }

    protected override void OnDestroy()
    {
        if (mover is not null)
        {
            mover.onWaypointReached -= Reached;
        }
    }

    private void Reached(int index)
    {
        if (mover?.path is { } path)
        {
            var next = path.Next(index);
            mover.startPoint = next < 0 ? 0 : next;
        }
    }
}
