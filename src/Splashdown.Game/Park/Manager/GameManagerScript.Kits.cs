using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

// What the manager asks of the platform kits (minimap, joystick, vehicles, swimming).
public sealed partial class GameManagerScript
{
    /// <summary>The walking controls' stick; its axes go when the manager does.</summary>
    public Joystick? joystick;

    partial void TrackOnMinimap(Transform tracked);

    private void UnregisterJoystick()
    {
        if (joystick is not null && EngineObject.IsAlive(joystick))
        {
            // A disabled stick hands "Horizontal" and "Vertical" back to the keyboard.
            joystick.enabled = false;
        }
    }

    partial void AcceptControl(GameObject vehicle, bool accepts);

    partial void ChaseWithAi(Transform target);

    private static void EnterWater(GameObject character) => character.GetComponent<ThirdPersonSwimming>()?.EnterWater();
}
