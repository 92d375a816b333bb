/*
 * Gives a world position its screen point and depth through the current main camera, or false and
 * zeros when there is none.
 */
using Splashdown.Engine;

namespace Splashdown;

/// <summary>Projects world labels through the main camera.</summary>
internal sealed class MainCameraProjection : IWorldToScreen
{
    public bool TryWorldToScreen(Vector3 world, out Vector2 screen, out float distance)
    {
        var cam = Camera.main;
        if (cam is null)
        {
            screen = default;
            distance = 0f;
            return false;
        }
        var p = cam.WorldToScreenPoint(world);
        screen = new Vector2(p.x, p.y);
        distance = p.z;
        // At zero depth or less the answer is false, though both outputs are filled in.
        return p.z > 0f;
    }
}
