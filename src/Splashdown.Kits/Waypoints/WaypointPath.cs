using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>An ordered list of waypoint transforms; the points may move, movers read them each frame.</summary>
public sealed class WaypointPath : Behaviour
{
    /// <summary>The waypoints in order.</summary>
    public List<Transform> waypoints = new();

    /// <summary>Whether the last waypoint leads back to the first.</summary>
    public bool loop;

    /// <summary>Number of waypoints.</summary>
    public int Count => waypoints.Count;

    /// <summary>World position of waypoint <paramref name="index"/>.</summary>
    public Vector3 GetPosition(int index) => waypoints[index].position;

    /// <summary>The index after <paramref name="index"/>, or -1 past the end of an open path.</summary>
    public int Next(int index)
    {
        var next = index + 1;
        if (next < waypoints.Count)
        {
            return next;
        }
        return loop && waypoints.Count > 0 ? 0 : -1;
    }
}
