using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// Keeps a seated rider from creeping along the channel. Wet plastic grips a rider far better than the
/// physics' plain friction, which lets a body slip down banked turns and steep stretches until it
/// drifts off its place on the slide; a heavy drag while riding stands in for that grip. In flight,
/// at the finish and after a crash the drag is off, so flights and dives keep their speed.
/// The rider's projector only matters for where a flight lands, so it only runs off the slide.
/// </summary>
public sealed class RiderGrip : Behaviour
{
    /// <summary>Linear drag while riding the slide (per second; 25 halves a sliding speed every physics step).</summary>
    public const float RidingDrag = 25f;

    public Rigidbody body = null!;

    /// <summary>The player's controller, or null for a rival.</summary>
    public PlayerController? player;

    /// <summary>The rival's controller, or null for the player.</summary>
    public AIController? rival;

    /// <summary>Finds where on the slide a flight comes down.</summary>
    public SplineProjector projector = null!;

    protected override void FixedUpdate()
    {
        var riding = player is not null ? player.ControlMode == PlayerController.CONTROLMODE.ROAD : rival!.ControlMode == AIController.CONTROLMODE.ROAD;
        body.drag = riding ? RidingDrag : 0f;
        if (projector.enabled == riding)
        {
            projector.enabled = !riding;
        }
    }
}
