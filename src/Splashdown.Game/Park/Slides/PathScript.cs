using System.Globalization;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>Marks a jump-slide piece with its waypoint path; carries a developer's layout tool on H.</summary>
public sealed class PathScript : Behaviour
{
    public WaypointPath? path;
    public Transform[] waypoints = [];
    public float nextDistance;

    protected override void Update()
    {
        // The tool rewrites the piece's waypoints: a developer's, never a player's key.
        if (DeveloperTools.LayoutToolsEnabled && Input.GetKeyDown(KeyCode.H))
        {
            ChangeDistance();
            Log.Warning("Change Distance : " + nextDistance.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Lays the waypoints out along z as children of this piece, each at twice the last distance (from 0, so all at z = 0).</summary>
    public void ChangeDistance()
    {
        nextDistance = 0f;
        for (var i = 0; i < waypoints.Length; i++)
        {
            var w = waypoints[i];
            w.SetParent(transform, true);
            w.SetSiblingIndex(i);
            var p = w.localPosition;
            w.localPosition = new Vector3(p.x, p.y, nextDistance);
            nextDistance *= 2f;
        }
    }
}
