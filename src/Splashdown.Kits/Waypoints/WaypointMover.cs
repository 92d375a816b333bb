using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Walks its object along a <see cref="WaypointPath"/> at <see cref="speed"/> units per second of game
/// time, from <see cref="startPoint"/> on. Distance left over on reaching a waypoint carries on toward
/// the next one in the same frame, so the pace is even whatever the frame rate.
/// </summary>
public sealed class WaypointMover : Behaviour
{
    private int targetIndex;
    private bool moving;

    /// <summary>The waypoints walked; null stands still.</summary>
    public WaypointPath? path;

    /// <summary>Units per second.</summary>
    public float speed = 2f;

    /// <summary>The waypoint the walk starts at.</summary>
    public int startPoint;

    /// <summary>Walk from where the object stands to the start point first, instead of jumping there.</summary>
    public bool moveToPathFirst;

    /// <summary>Whether the object turns to face where it goes.</summary>
    public bool rotateToDirection = true;

    /// <summary>Degrees per second of turning; 0 turns at once.</summary>
    public float turnSpeed = 540f;

    /// <summary>Turn about the vertical only, so slopes do not tip the object.</summary>
    public bool keepUpright = true;

    /// <summary>Start walking in the first frame without a call to <see cref="StartMove"/>.</summary>
    public bool moveOnStart;

    /// <summary>Raised with the waypoint's index each time one is reached.</summary>
    public event Action<int>? onWaypointReached;

    /// <summary>Raised once when the last waypoint of an open path is reached.</summary>
    public event Action? onPathEnd;

    /// <summary>The waypoint being walked to (the last one reached once the walk has ended).</summary>
    public int currentPoint => targetIndex;

    /// <summary>True while walking.</summary>
    public bool isMoving => moving;

    /// <summary>Starts the walk at <see cref="startPoint"/>, jumping there unless <see cref="moveToPathFirst"/>.</summary>
    public void StartMove()
    {
        if (path is null || path.Count == 0)
        {
            Log.Warning($"WaypointMover on {name}: no path to follow");
            return;
        }
        var start = Math.Clamp(startPoint, 0, path.Count - 1);
        moving = true;
        if (moveToPathFirst)
        {
            targetIndex = start;
            return;
        }
        transform.position = path.GetPosition(start);
        targetIndex = start;
        NextTarget(start);
    }

    /// <summary>Uses <paramref name="newPath"/> from <paramref name="start"/>; call <see cref="StartMove"/> to walk it.</summary>
    public void SetPath(WaypointPath newPath, int start = 0)
    {
        path = newPath;
        startPoint = start;
        moving = false;
    }

    /// <summary>Stops where the object is; <see cref="StartMove"/> starts over from the start point.</summary>
    public void Stop() => moving = false;

    /// <summary>Stops and forgets the path.</summary>
    public void ClearPath()
    {
        moving = false;
        path = null;
        targetIndex = 0;
    }

    /// <summary>Starts walking when <see cref="moveOnStart"/> is set.</summary>
    protected override void Start()
    {
        if (moveOnStart)
        {
            StartMove();
        }
    }

    /// <summary>Walks this frame's share, <see cref="speed"/> times scaled time.</summary>
    protected override void Update()
    {
        if (moving && path is not null)
        {
            Walk(speed * Time.deltaTime, Time.deltaTime);
        }
    }

    private void Walk(float budget, float dt)
    {
        var p = path!;
        // One lap of arrivals at most per frame, so waypoints piled on one spot cannot spin forever.
        for (var guard = 0; guard <= p.Count && moving && budget > 0f; guard++)
        {
            if (targetIndex >= p.Count)
            {
                moving = false;
                return;
            }
            var position = transform.position;
            var target = p.GetPosition(targetIndex);
            var toTarget = target - position;
            var distance = toTarget.magnitude;
            if (distance > 1e-6f)
            {
                Face(toTarget, dt);
            }
            if (distance > budget)
            {
                transform.position = position + (toTarget * (budget / distance));
                return;
            }
            transform.position = target;
            budget -= distance;
            var reached = targetIndex;
            onWaypointReached?.Invoke(reached);
            if (!moving || !ReferenceEquals(path, p))
            {
                return;
            }
            NextTarget(reached);
        }
    }

    private void NextTarget(int reached)
    {
        var next = path!.Next(reached);
        if (next < 0)
        {
            moving = false;
            onPathEnd?.Invoke();
            return;
        }
        targetIndex = next;
    }

    private void Face(Vector3 direction, float dt)
    {
        if (!rotateToDirection)
        {
            return;
        }
        if (keepUpright)
        {
            direction.y = 0f;
        }
        if (direction.sqrMagnitude < 1e-8f)
        {
            return;
        }
        var wanted = Quaternion.LookRotation(direction);
        transform.rotation = turnSpeed <= 0f ? wanted : Quaternion.RotateTowards(transform.rotation, wanted, turnSpeed * dt);
    }
}
