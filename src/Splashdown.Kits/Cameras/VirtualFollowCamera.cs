using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A shot that rides after <see cref="follow"/> at <see cref="followOffset"/> and aims at
/// <see cref="lookAt"/>, easing after both so a bumpy target gives a smooth picture. It moves its
/// own transform, and only while a brain uses it (live, or the camera a blend leaves); a shot that
/// goes live starts where it wants to be, undamped. With no follow target it stays where it stands;
/// with no look-at target it faces the way its binding faces.
/// </summary>
public sealed class VirtualFollowCamera : VirtualCamera
{
    // exp(-ln(100)) leaves 1% of a gap after one damping time.
    private const float Ln100 = 4.6051702f;

    /// <summary>The object the camera rides after, or null for a camera that stays put.</summary>
    public Transform? follow;

    /// <summary>The object the camera aims at, or null to face the way the binding faces.</summary>
    public Transform? lookAt;

    /// <summary>Where the camera sits from <see cref="follow"/>, in metres along the axes of <see cref="binding"/> (x right, y up, z ahead).</summary>
    public Vector3 followOffset = new(0f, 2f, -5f);

    /// <summary>Which axes <see cref="followOffset"/> and <see cref="damping"/> are measured in.</summary>
    public FollowBinding binding = FollowBinding.TargetHeading;

    /// <summary>
    /// Seconds, per axis of the binding, for the camera to close all but 1% of a sudden gap to where it
    /// wants to be; 0 rides rigidly on that axis. Independent of the frame rate.
    /// </summary>
    public Vector3 damping = new(0.3f, 0.3f, 0.3f);

    /// <summary>Seconds for the aim to turn all but 1% of the way to a sudden new direction; 0 aims rigidly.</summary>
    public float lookDamping = 0.1f;

    /// <summary>
    /// Metres from <see cref="lookAt"/> to the point aimed at, along the axes of <see cref="binding"/>
    /// (x right, y up, z ahead; world axes without a follow target): (0, 0.5, 3) aims above and ahead.
    /// </summary>
    public Vector3 lookOffset;

    private bool placed;
    private Quaternion heading = Quaternion.identity;

    /// <summary>Makes the next update place the camera where it wants to be without damping (after the target was teleported).</summary>
    public void Cut() => placed = false;

    /// <summary>The share of a gap that damping of <paramref name="seconds"/> closes in <paramref name="deltaTime"/> seconds: 1 when undamped, 0 for no time.</summary>
    public static float DampedShare(float seconds, float deltaTime)
    {
        if (seconds <= 0f)
        {
            return 1f;
        }
        return deltaTime <= 0f ? 0f : 1f - MathF.Exp(-Ln100 * deltaTime / seconds);
    }

    /// <inheritdoc/>
    protected internal override void UpdateShot(float deltaTime, bool cut)
    {
        var instant = cut || !placed;
        placed = true;
        var t = transform;
        var frame = Quaternion.identity;
        if (follow is not null)
        {
            frame = Frame(follow);
            var desired = follow.position + (frame * followOffset);
            if (instant)
            {
                t.position = desired;
            }
            else
            {
                var gap = Quaternion.Inverse(frame) * (desired - t.position);
                var step = new Vector3(
                    gap.x * DampedShare(damping.x, deltaTime),
                    gap.y * DampedShare(damping.y, deltaTime),
                    gap.z * DampedShare(damping.z, deltaTime));
                t.position += frame * step;
            }
        }
        Quaternion aim;
        if (lookAt is not null)
        {
            var dir = lookAt.position + (frame * lookOffset) - t.position;
            if (dir.sqrMagnitude < 1e-8f)
            {
                return;
            }
            aim = Quaternion.LookRotation(dir, Vector3.up);
        }
        else if (follow is not null)
        {
            aim = frame;
        }
        else
        {
            return;
        }
        t.rotation = instant ? aim : Quaternion.Slerp(t.rotation, aim, DampedShare(lookDamping, deltaTime));
    }

    private Quaternion Frame(Transform target)
    {
        switch (binding)
        {
            case FollowBinding.World:
                return Quaternion.identity;
            case FollowBinding.TargetRotation:
                return target.rotation;
            default:
                var f = target.forward;
                var flat = new Vector3(f.x, 0f, f.z);
                // Straight up or down has no heading: keep the last one.
                if (flat.sqrMagnitude > 1e-6f)
                {
                    heading = Quaternion.LookRotation(flat, Vector3.up);
                }
                return heading;
        }
    }
}
