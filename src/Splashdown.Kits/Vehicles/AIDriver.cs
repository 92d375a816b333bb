using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Puts the <see cref="VehicleController"/> on its object under an <see cref="AIWaypointContainer"/>: while
/// enabled it is registered with <see cref="container"/> (the scene's container when unset), which steers and
/// throttles it whenever it accepts control. Copies made at run time register themselves.
/// </summary>
public sealed class AIDriver : Behaviour
{
    /// <summary>The container that drives this vehicle; the first one in the scene when null.</summary>
    public AIWaypointContainer? container;

    internal VehicleController? Vehicle;
    internal int Waypoint;
    internal float StuckTime;
    internal float ReverseTime;
    internal float ReverseSteer;
    internal float DetourTime;
    private AIWaypointContainer? joined;

    /// <summary>The waypoint it heads for when there is no target (an index into the container's list).</summary>
    public int currentWaypoint => Waypoint;

    /// <summary>True while it backs out of being stuck.</summary>
    public bool isReversing => ReverseTime > 0f;

    /// <summary>Finds its vehicle.</summary>
    protected override void Awake() => Vehicle = GetComponent<VehicleController>();

    /// <summary>Joins its container.</summary>
    protected override void OnEnable() => Join();

    /// <summary>Joins the scene's container if none was found when enabled (it may be made after this car).</summary>
    protected override void Start() => Join();

    /// <summary>Leaves its container and hands the vehicle back to the keys.</summary>
    protected override void OnDisable()
    {
        joined?.Unregister(this);
        joined = null;
        Vehicle?.ClearDriverCommands();
    }

    private void Join()
    {
        if (joined is not null)
        {
            return;
        }
        var c = container ?? EngineObject.FindObjectOfType<AIWaypointContainer>();
        if (c is not null)
        {
            c.Register(this);
            joined = c;
        }
    }
}
