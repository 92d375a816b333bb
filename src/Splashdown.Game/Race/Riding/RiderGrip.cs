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

    /// <summary>Share of a rider's slip along the channel, off its seat on its follower, taken back each physics step.</summary>
    public const float SeatPull = 0.25f;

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
        if (riding)
        {
            // Bumps and the slope shove a rider along the channel; left alone it drifts metres off its
            // seat, where its offset no longer says where it is: on a bend it meets walls, bumpers and
            // ducks it is clear of. Its seat is on its follower, so it slides back there.
            var p = transform.localPosition;
            if (p.z != 0f)
            {
                transform.localPosition = new Vector3(p.x, p.y, MathF.Abs(p.z) < 0.001f ? 0f : p.z * (1f - SeatPull));
            }
        }
        if (projector.enabled == riding)
        {
            projector.enabled = !riding;
        }
    }
}
