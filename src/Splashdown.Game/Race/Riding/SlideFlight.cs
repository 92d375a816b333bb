using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// The flying and landing that the player's slider and the rivals share: leaving the slide, the fall of
/// each flight step, finding the slide below and settling back onto it, and dropping into the pool.
/// What differs (when a step runs, how a flight turns, what else happens around a landing) stays with
/// each controller, which keeps its mode, its timers and its routines by name.
/// </summary>
internal static class SlideFlight
{
    /// <summary>How near the slide must be to land on it, in metres from the rider's position.</summary>
    public const float RoadProbeRadius = 0.2f;

    /// <summary>
    /// Leaves the slide: off its rotation centre with its world placement kept, a free body under gravity
    /// thrown forward and up at <paramref name="launchSpeed"/> m/s each, lifted 1 m, turned level about its yaw.
    /// </summary>
    public static void Launch(Transform rider, Rigidbody rig, float launchSpeed)
    {
        rider.SetParent(null, true);
        rig.isKinematic = false;
        rig.useGravity = true;
        rig.velocity = (rider.forward * launchSpeed) + (Vector3.up * launchSpeed);
        rider.position += Vector3.up;
        rider.localEulerAngles = new Vector3(0f, rider.localEulerAngles.y, 0f);
    }

    /// <summary>One flight step's velocity: <paramref name="flySpeed"/> m/s along the rider's forward, <paramref name="fallingSpeed"/> m/s down.</summary>
    public static void Glide(Transform rider, Rigidbody rig, float flySpeed, float fallingSpeed) =>
        rig.velocity = (rider.forward * flySpeed) + (Vector3.down * fallingSpeed);

    /// <summary>The velocity given as the rider lands: its flight speed along its forward, flattened, and the fall it had.</summary>
    public static void CarryOn(Transform rider, Rigidbody rig, float flySpeed, float fallingSpeed)
    {
        var f = rider.forward;
        rig.velocity = new Vector3(f.x * flySpeed, -fallingSpeed, f.z * flySpeed);
    }

    /// <summary>
    /// The slide colliders (tagged "Road") within <see cref="RoadProbeRadius"/> of <paramref name="position"/>;
    /// a rider lands once for each. <paramref name="overlaps"/> is the caller's buffer, so a step allocates nothing.
    /// </summary>
    public static int RoadsBelow(Vector3 position, Collider[] overlaps)
    {
        var n = Physics.OverlapSphereNonAlloc(position, RoadProbeRadius, overlaps);
        var roads = 0;
        for (var i = 0; i < n; i++)
        {
            if (overlaps[i].CompareTag(Tags.Road))
            {
                roads++;
            }
        }
        return roads;
    }

    /// <summary>Stops the body where it touched the slide: kinematic and still.</summary>
    public static void Catch(Rigidbody rig)
    {
        rig.isKinematic = true;
        rig.velocity = Vector3.zero;
    }

    /// <summary>
    /// Puts a caught rider back on the slide: riding pose, its follower moved to where the projector found
    /// the slide, the rider on its rotation centre's centre line, and, 0.2 s later by name, its body free again
    /// ("DisableRigidbody" on <paramref name="controller"/>).
    /// </summary>
    public static void Settle(Behaviour controller, Animator animator, SplineFollower follower, SplineProjector projector, Transform rotationCenter)
    {
        animator.enabled = true;
        animator.SetBool("fall", false);
        animator.SetBool("idle", true);
        follower.SetPercent(projector.GetPercent());
        follower.rotationOffset = Vector3.zero;
        var rider = controller.transform;
        rider.SetParent(rotationCenter, true);
        rider.localPosition = Vector3.zero;
        rider.localEulerAngles = Vector3.zero;
        controller.Invoke("DisableRigidbody", 0.2f);
    }

    /// <summary>Into the pool: half the speed, no gravity, the "swim" pose, and the controller's "StopPlayerFloating" routine by name.</summary>
    public static void Splash(Behaviour controller, Rigidbody rig, Animator animator)
    {
        rig.velocity *= 0.5f;
        rig.useGravity = false;
        controller.StartCoroutine("StopPlayerFloating");
        animator.Play("swim");
    }
}
