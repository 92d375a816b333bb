using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Drives the AI vehicles registered with it (each with an <see cref="AIDriver"/>): each physics step every
/// one that accepts control steers and throttles toward <see cref="target"/> when set (a chase), or else
/// round the loop of <see cref="waypoints"/>, slowing for sharp turns. A driver stuck against something backs
/// out with the wheel turned the other way, then drives on straight for a moment before aiming again. With an <see cref="arena"/> every goal is kept inside it, and a driver nearing its
/// edge heads back to the middle. Find it by type and set <see cref="target"/> at run time.
/// </summary>
public sealed class AIWaypointContainer : Behaviour
{
    /// <summary>The loop driven when there is no target, in order.</summary>
    public List<Transform> waypoints = new();

    /// <summary>What the drivers chase; null drives the waypoint loop.</summary>
    public Transform? target;

    /// <summary>The area the drivers keep to (its height is ignored); a zero size means anywhere.</summary>
    public Bounds arena;

    /// <summary>How far inside the arena's edge goals are kept, in metres.</summary>
    public float arenaMargin = 1.5f;

    /// <summary>How close a waypoint must be to count as reached, in metres.</summary>
    public float reachDistance = 3f;

    /// <summary>Share of a vehicle's top speed it drives at heading straight for the goal, 0..1; it slows for turns.</summary>
    public float cruiseThrottle = 1f;

    /// <summary>Slower than this with the throttle open counts toward being stuck, in m/s.</summary>
    public float stuckSpeed = 0.6f;

    /// <summary>Seconds of being slow before backing out.</summary>
    public float stuckTime = 1f;

    /// <summary>Seconds spent backing out.</summary>
    public float reverseTime = 1.1f;

    private readonly List<AIDriver> drivers = new(16);

    /// <summary>Number of vehicles registered.</summary>
    public int driverCount => drivers.Count;

    /// <summary>
    /// Adds a driver (an <see cref="AIDriver"/> does this itself when enabled). It joins the loop at the nearest
    /// waypoint ahead of it, so cars spread round a loop do not all turn back for the first one.
    /// </summary>
    public void Register(AIDriver driver)
    {
        if (drivers.Contains(driver))
        {
            return;
        }
        drivers.Add(driver);
        driver.Waypoint = NearestAhead(driver.transform);
    }

    private int NearestAhead(Transform t)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < waypoints.Count; i++)
        {
            var d = (waypoints[i].position - t.position).sqrMagnitude;
            if (d < bestDistance)
            {
                (best, bestDistance) = (i, d);
            }
        }
        if (waypoints.Count > 1 && Vector3.Dot(t.forward, waypoints[best].position - t.position) < 0f)
        {
            best = (best + 1) % waypoints.Count;
        }
        return best;
    }

    /// <summary>Removes a driver.</summary>
    public void Unregister(AIDriver driver) => drivers.Remove(driver);

    /// <summary>Gives every registered driver its commands for this step.</summary>
    protected override void FixedUpdate()
    {
        var dt = Time.fixedDeltaTime;
        for (var i = drivers.Count - 1; i >= 0; i--)
        {
            var d = drivers[i];
            if (!EngineObject.IsAlive(d))
            {
                drivers.RemoveAt(i);
                continue;
            }
            if (d.Vehicle is { acceptsControl: true } v && d.isActiveAndEnabled)
            {
                Drive(d, v, dt);
            }
        }
    }

    private void Drive(AIDriver d, VehicleController v, float dt)
    {
        var t = v.transform;
        var here = t.position;
        var goal = Goal(d, here);
        if (HasArena && NearEdge(here) && Vector3.Dot(t.forward, arena.center - here) < 0f)
        {
            goal = arena.center;
        }
        var local = t.InverseTransformPoint(goal);
        var angle = Mathf.Atan2(local.x, local.z) * Mathf.Rad2Deg;
        var steer = Mathf.Clamp(angle / MathF.Max(v.maxSteerAngle, 1f), -1f, 1f);
        // Slow into turns: the lock narrows with speed, and a fast car would circle a waypoint for ever.
        var wanted = v.topSpeed * Mathf.Lerp(cruiseThrottle, 0.3f, Mathf.Clamp01(MathF.Abs(angle) / 75f));
        var throttle = v.speed < wanted ? 1f : 0f;
        var brake = v.speed > wanted + 2f;

        if (d.ReverseTime > 0f)
        {
            d.ReverseTime -= dt;
            v.SetDriverCommands(d.ReverseSteer, -1f, false);
            if (d.ReverseTime <= 0f)
            {
                d.DetourTime = reverseTime;
            }
            return;
        }
        if (d.DetourTime > 0f)
        {
            // Straight on the way it now faces for a moment, counted once it rolls forward again, or it
            // would drive straight back into what stopped it.
            if (v.speed > stuckSpeed)
            {
                d.DetourTime -= dt;
            }
            steer = 0f;
        }
        d.StuckTime = throttle > 0f && MathF.Abs(v.speed) < stuckSpeed ? d.StuckTime + dt : 0f;
        if (d.StuckTime > stuckTime)
        {
            d.StuckTime = 0f;
            d.ReverseTime = reverseTime;
            d.ReverseSteer = steer >= 0f ? -1f : 1f;
        }
        v.SetDriverCommands(steer, throttle, brake);
    }

    private Vector3 Goal(AIDriver d, Vector3 here)
    {
        Vector3 goal;
        if (target is not null && EngineObject.IsAlive(target))
        {
            goal = target.position;
        }
        else if (waypoints.Count > 0)
        {
            d.Waypoint = ((d.Waypoint % waypoints.Count) + waypoints.Count) % waypoints.Count;
            goal = waypoints[d.Waypoint].position;
            if (Level(goal - here).sqrMagnitude < reachDistance * reachDistance)
            {
                d.Waypoint = (d.Waypoint + 1) % waypoints.Count;
                goal = waypoints[d.Waypoint].position;
            }
        }
        else
        {
            goal = here + d.transform.forward;
        }
        return HasArena ? Inside(goal) : goal;
    }

    private bool HasArena => arena.extents.x > 0f && arena.extents.z > 0f;

    private Vector3 Inside(Vector3 p)
    {
        var c = arena.center;
        var ex = MathF.Max(arena.extents.x - arenaMargin, 0f);
        var ez = MathF.Max(arena.extents.z - arenaMargin, 0f);
        return new Vector3(Mathf.Clamp(p.x, c.x - ex, c.x + ex), p.y, Mathf.Clamp(p.z, c.z - ez, c.z + ez));
    }

    private bool NearEdge(Vector3 p)
    {
        var c = arena.center;
        return MathF.Abs(p.x - c.x) > arena.extents.x - arenaMargin || MathF.Abs(p.z - c.z) > arena.extents.z - arenaMargin;
    }

    private static Vector3 Level(Vector3 v) => new(v.x, 0f, v.z);
}
