using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// Puts a virtual shot on once the rider is done: while the coin race shows its finish panel, or from the
/// practice rider's leap into the pool. The camera then settles on a pool-side view of the rider rather
/// than the follow shot's view from behind, which the slide's end would block.
/// </summary>
public sealed class FinishShot : Behaviour
{
    /// <summary>The shot taken on the finish panel.</summary>
    public VirtualCamera shot = null!;

    /// <summary>The shot's priority on the finish panel; above the follow shot's.</summary>
    public int livePriority = 20;

    /// <summary>The shot's priority the rest of the race; below the follow shot's.</summary>
    public int idlePriority;

    /// <summary>The practice rider, whose go is done once it has no control; null in the coin race.</summary>
    public PlayerController1? rider;

    protected override void Update()
    {
        var done = rider is not null
            ? rider.ControlMode == PlayerController1.CONTROLMODE.NONE
            : GameController.gameState == GameController.GameState.LEVELCOMPLETE;
        shot.priority = done ? livePriority : idlePriority;
    }
}
