using Splashdown.Engine;

namespace Splashdown.Content.Playground;

/// <summary>The "you are here" arrow on the minimap's layer: it sits on whatever the minimap tracks, pointing its way.</summary>
internal sealed class RadarMarker : Behaviour
{
    public Kits.MinimapOverlay? minimap;

    protected override void LateUpdate()
    {
        var tracked = minimap?.target;
        if (tracked is null)
        {
            return;
        }
        var f = tracked.forward;
        var yaw = Mathf.Atan2(f.x, f.z) * Mathf.Rad2Deg;
        transform.SetPositionAndRotation(tracked.position + new Vector3(0f, 1.5f, 0f), Quaternion.Euler(0f, yaw, 0f));
    }
}
