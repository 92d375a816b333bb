using Splashdown.Engine;

namespace Splashdown.Game.Park;

// What the manager asks of the platform kits (minimap, joystick, vehicles, swimming).
public sealed partial class GameManagerScript
{
    partial void TrackOnMinimap(Transform tracked);

    partial void UnregisterJoystick();

    partial void AcceptControl(GameObject vehicle, bool accepts);

    partial void ChaseWithAi(Transform target);

    partial void EnterWater(GameObject character);
}
