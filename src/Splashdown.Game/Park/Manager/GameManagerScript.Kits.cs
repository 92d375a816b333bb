using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

// What the manager asks of the platform kits (minimap, joystick, vehicles, swimming).
public sealed partial class GameManagerScript
{
    /// <summary>The walking controls' stick; its axes go when the manager does.</summary>
    public Joystick? joystick;

    /// <summary>The corner map; the manager points it at whoever the player is (the walker, or the car driven).</summary>
    public MinimapOverlay? minimapOverlay;

    private void TrackOnMinimap(Transform tracked)
    {
        if (minimapOverlay is not null)
        {
            minimapOverlay.target = tracked;
        }
    }

    private void UnregisterJoystick()
    {
        if (joystick is not null && EngineObject.IsAlive(joystick))
        {
            // A disabled stick hands "Horizontal" and "Vertical" back to the keyboard.
            joystick.enabled = false;
        }
    }

    private static void AcceptControl(GameObject vehicle, bool accepts)
    {
        var controller = vehicle.GetComponent<VehicleController>();
        if (controller is not null)
        {
            controller.acceptsControl = accepts;
        }
    }

    private static void ChaseWithAi(Transform target)
    {
        var container = FindObjectOfType<AIWaypointContainer>();
        if (container is not null)
        {
            container.target = target;
        }
    }

    private static void EnterWater(GameObject character) => character.GetComponent<ThirdPersonSwimming>()?.EnterWater();
}
