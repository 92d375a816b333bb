/*
 * Runs a state machine on controlMode, which starts as ROAD and is read by Update each frame. On
 * the road, Follow drives the follower and drifts sideways until a bumper hit or too wide a drift
 * makes StartFlyingTemp switch to FLY. In flight the racer glides and looks for road below, and
 * AttachToRoad switches back. The finish and game-over contacts set NONE, in which Update does
 * nothing. Boosting runs beside this as a coroutine and works through the shared speed field,
 * which Follow passes on.
 */
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// One AI racer: cruises its follower, wanders toward random lateral targets, is thrown off by
/// side bumpers or when it strays past one unit, wobbles in flight, lands, boosts and dives at the finish.
/// Runs once per frame.
/// </summary>
public sealed class AIController : Behaviour
{
    public enum CONTROLMODE
    {
        ROAD = 0,
        FLY = 1,
        NONE = 2,
    }

    // Rivals leave the slide at a fixed 15 m/s forward and up, whatever their flight speed.
    private const float LaunchSpeed = 15f;

    private static readonly WaitForSeconds RoadCheckDelay = new(0.1f);
    private static readonly WaitForSeconds FollowPauseAfterLanding = new(0.1f);
    private static readonly WaitForSeconds FloatBeforeRise = new(1f);
    private static readonly WaitForSeconds FloatBeforeIdle = new(1.9f);

    public SplineFollower follower = null!;
    public float initialSpeed;
    public float boostSpeed;
    public float smooth;
    /// <summary>
    /// Starts at the controller's EnemySpeed, but every boost ends by setting it to initialSpeed,
    /// so a boosted racer cruises at that from then on.
    /// </summary>
    private float speed;
    internal bool canFollow;
    public Animator animator = null!;
    private Rigidbody? rig;
    public WorldText nameText = null!;
    public float timeBetweenChange = 3f;
    public float maxAngle = 80f;
    public float angleSmooth;
    private float timer;
    private float nextTime;
    /// <summary>
    /// Stays false for 0.1 s after a launch, so the road just left does not catch the racer again
    /// at once.
    /// </summary>
    private bool canCheckRoad;
    /// <summary>
    /// False for 0.1 s after a landing; Update then skips Follow, and the follower keeps the
    /// initialSpeed that AttachToRoad gave it.
    /// </summary>
    private bool canFly = true;
    private float xValue;
    /// <summary>
    /// Asks Follow to launch the racer on its next run. Landing clears it, so a bumper hit during
    /// flight does not cause a second launch.
    /// </summary>
    private bool isExplode;
    public float flySpeed;
    public float fallingSpeed;
    public float fallingSpeedIncreaseCoef;
    public float flyingRotationCoef;
    private float initialFallingSpeed;
    public Transform rotationPoint = null!;
    private CONTROLMODE controlMode;
    public Transform rotationCenter = null!;
    public SplineProjector projector = null!;
    public ParticleSystem boostParticles = null!;

    private readonly Collider[] overlaps = new Collider[16];

    /// <summary>Whether the manager has released this racer.</summary>
    public bool CanFollow
    {
        get => canFollow;
        set => canFollow = value;
    }

    /// <summary>The current control mode (for tests and the camera).</summary>
    public CONTROLMODE ControlMode => controlMode;

    /// <summary>The cruising speed handed to the follower each frame.</summary>
    public float CruiseSpeed => speed;

    protected override void Start()
    {
        isExplode = false;
        rig = GetComponent<Rigidbody>();
        // Release must come after Start, because an earlier one is wiped out here.
        canFollow = false;
        speed = ActiveRace.Controller!.EnemySpeed;
        initialFallingSpeed = fallingSpeed;
        xValue = 0f;
        // Only the first wait uses timeBetweenChange: with 3 it falls between 1 and 5 seconds.
        nextTime = timeBetweenChange + Rng.Range(-2f, 2f);
        // A second source of sideways targets beside the timer in Follow. The method is found by
        // its name, so renaming it means changing this string too.
        InvokeRepeating("MoveAiPlayer", 1f, 3f);
        animator.SetFloat("horizontalInput", 0.5f);
    }

    protected override void Update()
    {
        switch (controlMode)
        {
            case CONTROLMODE.ROAD:
                if (!canFly)
                {
                    return;
                }
                if (canFollow)
                {
                    Follow();
                }
                else
                {
                    follower.followSpeed = 0f;
                }
                break;
            case CONTROLMODE.FLY:
                ManageFlying();
                if (canCheckRoad)
                {
                    ManageRoadDetection();
                }
                // True only on the landing frame, when the road check above has just switched the
                // mode, so the carry-on speed is applied once per landing.
                if (controlMode == CONTROLMODE.ROAD)
                {
                    ManageSpeed();
                }
                break;
        }
    }

    public void Boost()
    {
        // The player's finish hides every rival while the contacts of its step are still being handed
        // out, so an arrow met in that same step can reach a rival that is no longer there.
        if (isActiveAndEnabled)
        {
            StartCoroutine("BoostCoroutine");
        }
    }

    public void MoveAiPlayer() => xValue = Rng.Range(-maxAngle, maxAngle);

    public void DisableRigidbody() => rig!.isKinematic = false;

    /// <summary>
    /// Also true in NONE, so a racer that has finished counts as flying.
    /// </summary>
    public bool IsFlying() => controlMode != CONTROLMODE.ROAD;

    public void Explode()
    {
        GameController.COINS += 15;
        nameText.text = "";
    }

    private void Follow()
    {
        if (isExplode)
        {
            StartFlyingTemp();
            return;
        }
        var dt = Time.deltaTime;
        follower.followSpeed = speed;
        var local = transform.localPosition;
        // Covers a fraction of the remaining distance each frame. With xValue 80, angleSmooth 0.5
        // and a 0.02 s frame, x goes from 0 to 0.8 and then to about 1.59, which passes the limit
        // of 1 below and launches the racer.
        transform.localPosition = new Vector3(Mathf.Lerp(local.x, xValue, angleSmooth * dt), local.y, local.z);
        animator.SetFloat("horizontalInput", xValue + 0.5f);
        timer += dt;
        if (timer >= nextTime)
        {
            timer = 0f;
            // Gives -1 to 3 seconds; a result of zero or less means a new target on the next
            // Follow.
            nextTime = Rng.Range(-2f, 2f) + 1f;
            xValue = Rng.Range(-maxAngle, maxAngle);
        }
        if (MathF.Abs(transform.localPosition.x) > 1f)
        {
            StartFlyingTemp();
        }
    }

    private void StartFlyingTemp()
    {
        Log.Info("Flying Ai Player");
        isExplode = true;
        controlMode = CONTROLMODE.FLY;
        follower.followSpeed = 0f;
        animator.SetBool("fall", true);
        follower.rotationOffset = Vector3.zero;
        SlideFlight.Launch(transform, rig!, LaunchSpeed);
        canCheckRoad = false;
        StartCoroutine("CanCheckRoadCoroutine");
    }

    private IEnumerator<Wait> CanCheckRoadCoroutine()
    {
        yield return RoadCheckDelay;
        canCheckRoad = true;
    }

    private IEnumerator<Wait> CanFlyCoroutine()
    {
        yield return FollowPauseAfterLanding;
        canFly = true;
    }

    private void ManageFlying()
    {
        // Builds up over the flight; AttachToRoad restores the starting value, so each flight
        // begins with the same fall.
        fallingSpeed += fallingSpeedIncreaseCoef;
        SlideFlight.Glide(transform, rig!, flySpeed, fallingSpeed);
        var r = Rng.Range(-maxAngle, maxAngle);
        // The angle is drawn afresh each frame, so the racer jitters both ways instead of
        // circling. A draw of 80 over 0.02 s with a coefficient of 1200 on a 1920-wide screen
        // turns it 1 degree.
        transform.RotateAround(rotationPoint.position, Vector3.up, r * Time.deltaTime * flyingRotationCoef / Screen.width);
    }

    private void ManageRoadDetection()
    {
        for (var roads = SlideFlight.RoadsBelow(transform.position, overlaps); roads > 0; roads--)
        {
            controlMode = CONTROLMODE.ROAD;
            AttachToRoad();
        }
    }

    private void ManageSpeed() => SlideFlight.CarryOn(transform, rig!, flySpeed, fallingSpeed);

    private void AttachToRoad()
    {
        // Must be cleared on landing, or the next Follow would launch the racer again.
        isExplode = false;
        controlMode = CONTROLMODE.ROAD;
        follower.followSpeed = initialSpeed;
        SlideFlight.Catch(rig!);
        canFly = false;
        StartCoroutine("CanFlyCoroutine");
        fallingSpeed = initialFallingSpeed;
        SlideFlight.Settle(this, animator, follower, projector, rotationCenter);
    }

    private IEnumerator<Wait> BoostCoroutine()
    {
        speed = boostSpeed;
        boostParticles.Play();
        // Each frame closes the share smooth of the gap: from 30 down to 20 with smooth 0.5 the
        // gap runs 10, 5, 2.5 and falls under 0.1 after seven steps. Smooth must be above 0, or
        // the boost never ends.
        while (MathF.Abs(speed - initialSpeed) > 0.1f)
        {
            speed = Mathf.Lerp(speed, initialSpeed, smooth);
            yield return Wait.NextFrame;
        }
        speed = initialSpeed;
        boostParticles.Stop();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        if (other.CompareTag(Tags.Player))
        {
            var p = other.GetComponent<PlayerController>()!.parentFollower.GetPercent();
            var a = follower.GetPercent();
            // Progress along the track decides the bump: with the player at 0.40 and this racer at
            // 0.42 the racer is boosted, and at 0.45 against 0.42 it pays out coins. A tie boosts
            // the racer.
            if (p <= a)
            {
                StartCoroutine("BoostCoroutine");
            }
            else
            {
                Explode();
            }
        }
        if (other.CompareTag(Tags.Gameover) && controlMode != CONTROLMODE.NONE)
        {
            // Set first so that a repeated contact fails the test above and Update stops driving
            // the racer.
            controlMode = CONTROLMODE.NONE;
            rig!.velocity = Vector3.zero;
            follower.followSpeed = 0f;
            Destroy(gameObject);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Finish))
        {
            animator.Play("diveJump");
            // The body must be non-kinematic for gravity and the dive velocity below to move it.
            rig!.isKinematic = false;
            rig.useGravity = true;
            controlMode = CONTROLMODE.NONE;
            rig.velocity = (transform.forward * 6f) + (Vector3.up * 2f);
            // Bumps between the player and the rivals stop at the first finish, the player's or a rival's,
            // and stay off for the run: nothing turns them back on.
            Physics.IgnoreLayerCollision(LayerNames.Player, LayerNames.Enemy, true);
            ActiveRace.Controller!.RankBeforeComplete();
        }
        else if (other.CompareTag(Tags.Water))
        {
            SlideFlight.Splash(this, rig!, animator);
        }
        // Bumpers only push and set the flag; the switch to flight is left to Follow.
        if (other.CompareTag(Tags.Left))
        {
            rig!.AddForce(-transform.right * 1000f);
            isExplode = true;
            Log.Info("Hit Left");
        }
        if (other.CompareTag(Tags.Right))
        {
            rig!.AddForce(transform.right * 1000f);
            isExplode = true;
            Log.Info("Hit Right");
        }
    }

    private IEnumerator<Wait> StopPlayerFloating()
    {
        yield return FloatBeforeRise;
        rig!.velocity = transform.forward + (Vector3.up * 2f);
        yield return FloatBeforeIdle;
        transform.localEulerAngles = new Vector3(-45f, 0f, 0f);
        animator.Play("idleSwim");
        // Holds the swimmer still in its tilted pose, 2.9 seconds after the coroutine began; the
        // rise before it needs a moving body, so this comes last.
        rig.isKinematic = true;
    }
}
