/*
 * Drives the player through a run as a small state machine with three modes: on the slide, in the
 * air, and ended. Update samples the pointer each frame and latches presses, and FixedUpdate uses
 * them to move the player. On the slide the follower carries rotationCenter forward while this
 * code shifts only the local x offset. Past one unit the body is handed to SlideFlight until a
 * road probe attaches it again. Trigger and collision callbacks end the run by setting NONE, which
 * FixedUpdate ignores. Start must run before the rest, since it finds the rigid body and records
 * the values that Reset restores; Go then starts the follower and unlocks steering.
 */
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// The player's slider: rides the follower down the slide, steers by dragging (or by the steering keys
/// and the stick, as a steady drag), flies off past one unit of offset, lands where it touches the slide,
/// boosts, and ends at the finish or an obstacle. Movement runs in the physics step.
/// </summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>
    /// ROAD and FLY each have a branch in FixedUpdate. NONE has none, so after a finish or a crash
    /// neither steering nor flight code touches the player.
    /// </summary>
    public enum CONTROLMODE
    {
        ROAD = 0,
        FLY = 1,
        NONE = 2,
    }

    private static readonly WaitForSeconds RoadCheckDelay = new(0.1f);
    private static readonly WaitForSeconds SteerLockAfterLanding = new(0.2f);
    private static readonly WaitForSeconds FloatBeforeComplete = new(2f);
    private static readonly WaitForSeconds FloatBeforeIdle = new(1.86f);

    private CONTROLMODE controlMode;
    public IRaceController gameController = null!;
    public Transform rotationCenter = null!;
    /// <summary>
    /// A limit on the local x offset in units, not an angle. It must be above 1, or the clamp keeps
    /// the player from ever reaching the take-off threshold.
    /// </summary>
    public float maxAngle;
    public float moveSpeedCoef;
    public float flyingRotationCoef;
    private Vector3 slidePressedPos;
    /// <summary>
    /// The local x offset at the moment of the press, not a rotation; drags are measured from it.
    /// </summary>
    private float pressedRot;
    public SplineFollower parentFollower = null!;
    public float roadSpeed = 7f;
    public float flySpeed;
    public float fallingSpeed;
    public float fallingSpeedIncreaseCoef;
    private float initialFallingSpeed;
    private Rigidbody? rig;
    private Vector3 initialLocalPos;
    public SplineProjector projector = null!;
    private double initialPercent;
    private bool canCheckRoad;
    /// <summary>
    /// Gates steering on the slide, not flight. It is false until Go, and again for 0.2 seconds
    /// after a landing.
    /// </summary>
    private bool canFly;
    public Animator animator = null!;
    public ParticleSystem bubbleParticles = null!;
    public ParticleSystem confettiParticles = null!;
    /// <summary>
    /// Copy of roadSpeed taken in Start, and the speed a boost settles back to. Changing roadSpeed
    /// later affects Go but not the end of a boost.
    /// </summary>
    private float initialSpeed;
    public float boostSpeed;
    public float smoothBoost;
    public GameObject Player = null!;
    public ParticleSystem boostParticles = null!;
    public GameObject stars = null!;
    private bool finishGame;
    public Transform NewCamPos = null!;
    public GameObject Cam = null!;
    public AudioSource bgSound = null!;
    public AudioSource winsound = null!;
    public AudioSource failedsound = null!;

    private readonly Collider[] overlaps = new Collider[16];
    private readonly SteerDrag steer = new();
    private bool pressLatched;
    private Vector3 latchedPressPos;
    /// <summary>
    /// True once the current drag has its start stored. It stays true until a release, so a held
    /// pointer is not recorded afresh on each step.
    /// </summary>
    private bool pressRecorded;

    /// <summary>The current control mode (for the camera and tests).</summary>
    public CONTROLMODE ControlMode => controlMode;

    /// <summary>True while steering on the slide responds.</summary>
    public bool CanSteer => canFly;

    protected override void Start()
    {
        finishGame = false;
        initialFallingSpeed = fallingSpeed;
        initialLocalPos = transform.localPosition;
        // Replaces any follower assigned beforehand with the one on rotationCenter, so the two
        // must sit on the same object.
        parentFollower = rotationCenter.GetComponent<SplineFollower>()!;
        parentFollower.rotationOffset = Vector3.zero;
        parentFollower.followSpeed = 0f;
        initialPercent = parentFollower.GetPercent();
        rig = GetComponent<Rigidbody>();
        controlMode = CONTROLMODE.ROAD;
        initialSpeed = roadSpeed;
        animator.SetFloat("horizontalInput", 0.5f);
        // The lookup by name overrides the public field. The scene needs an object called
        // StarBurst with a particle system, or the next line throws.
        stars = GameObject.Find("StarBurst")!;
        stars.GetComponent<ParticleSystem>()!.Stop();
    }

    protected override void Update()
    {
        // A press can begin on a frame without a physics step; hold it, and where it began, for the
        // next step, so a pointer that moves on before that step still drags from the press.
        steer.Advance();
        if (steer.Down)
        {
            pressLatched = true;
            latchedPressPos = steer.Position;
        }
        // A release and a new press can fall in one frame. Held is then still true, and the
        // latched press restarts the drag instead.
        if (steer.Up && !steer.Held)
        {
            pressRecorded = false;
        }
    }

    protected override void FixedUpdate()
    {
        switch (controlMode)
        {
            case CONTROLMODE.ROAD:
                if (canFly)
                {
                    ManagePositionControl_WithX();
                }
                break;
            case CONTROLMODE.FLY:
                ManageFlying();
                if (canCheckRoad)
                {
                    ManageRoadDetection();
                }
                // The mode can only be ROAD here if the detection above has just landed the
                // player, so this runs once per landing, in the same step.
                if (controlMode == CONTROLMODE.ROAD)
                {
                    ManageSpeed();
                }
                break;
        }
        // Cleared in every mode, so a press made in the air or during the landing lock does not
        // fire later. If it is still held and unrecorded, steering picks it up through Held.
        pressLatched = false;
    }

    public void Reset()
    {
        // The body is found in Start, so a null here means there are no recorded start values to
        // restore yet.
        if (rig is null)
        {
            return;
        }
        confettiParticles.Stop();
        animator.SetFloat("horizontalInput", 0.5f);
        bubbleParticles.Play();
        rig.isKinematic = false;
        rig.useGravity = true;
        rig.drag = 0f;
        // Parenting comes before the local position and angles below, because those are relative
        // to the parent.
        transform.SetParent(rotationCenter, false);
        parentFollower.rotationOffset = Vector3.zero;
        parentFollower.followSpeed = 0f;
        parentFollower.SetPercent(initialPercent);
        transform.localPosition = initialLocalPos;
        transform.localEulerAngles = Vector3.zero;
        controlMode = CONTROLMODE.ROAD;
        fallingSpeed = initialFallingSpeed;
    }

    public void Go()
    {
        parentFollower.followSpeed = roadSpeed;
        canFly = true;
    }

    public void Boost() => StartCoroutine("BoostCoroutine");

    /// <summary>
    /// Also true in NONE, so callers get true after a finish or a crash as well as in the air.
    /// </summary>
    public bool IsFlying() => controlMode != CONTROLMODE.ROAD;

    public void RestartGame() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);

    public void DisableRigidbody() => rig!.isKinematic = false;

    /// <summary>
    /// Eases the local x towards the press offset plus the drag, scaled by screen width. With
    /// moveSpeedCoef 5 and a 1000-pixel screen, a 200-pixel drag from offset 0 aims at 1.0. A step
    /// of 0.02 seconds covers a tenth of the gap, so x becomes 0.1, then 0.19. As take-off needs
    /// more than 1, that drag alone never leaves the slide.
    /// </summary>
    private void ManagePositionControl_WithX()
    {
        var dt = Time.fixedDeltaTime;
        // A pointer already held when steering comes on (pressed during the countdown) starts its
        // drag here, not from a stale press position that would throw the player off the slide.
        steer.Advance();
        if (pressLatched || (steer.Held && !pressRecorded))
        {
            slidePressedPos = pressLatched ? latchedPressPos : steer.Position;
            pressedRot = transform.localPosition.x;
            pressRecorded = true;
            // The step that records a press moves nothing; dragging starts on the next one.
            return;
        }
        var local = transform.localPosition;
        if (steer.Held)
        {
            var d = steer.Position.x - slidePressedPos.x;
            animator.SetFloat("horizontalInput", (d * 0.5f) + 0.5f);
            var target = pressedRot + (d * moveSpeedCoef / Screen.width);
            var x = Mathf.Clamp(Mathf.Lerp(local.x, target, dt * 5f), -maxAngle, maxAngle);
            transform.localPosition = new Vector3(x, local.y, local.z);
            var e = Player.transform.localEulerAngles;
            // Rolls the model 25 degrees per unit of offset, so 0.4 gives 10 degrees. Only the
            // model tilts, not this transform.
            Player.transform.localEulerAngles = new Vector3(e.x, e.y, x * 25f);
            if (MathF.Abs(x) > 1f)
            {
                StartFlyingTemp();
            }
        }
        else
        {
            animator.SetFloat("horizontalInput", 0.5f);
            var e = Player.transform.localEulerAngles;
            // The read-back roll lies in 0..360, so the clamp levels the model at once.
            var roll = Mathf.Lerp(Mathf.Clamp(e.z, -0.017453292f, 0.017453292f), 0f, dt * 0.02f);
            Player.transform.localEulerAngles = new Vector3(e.x, e.y, roll);
            transform.localPosition = new Vector3(Mathf.Lerp(local.x, 0f, dt * 4f), local.y, local.z);
        }
    }

    private void StartFlyingTemp()
    {
        animator.SetBool("fall", true);
        bubbleParticles.Stop();
        Player.transform.localEulerAngles = Vector3.zero;
        controlMode = CONTROLMODE.FLY;
        parentFollower.rotationOffset = Vector3.zero;
        SlideFlight.Launch(transform, rig!, flySpeed);
        // Road checks stay off for 0.1 seconds, so the slide just left is not taken at once for a
        // landing.
        canCheckRoad = false;
        // Coroutines here are started by name, so renaming the method without changing the string
        // breaks the start.
        StartCoroutine("CanCheckRoadCoroutine");
    }

    private IEnumerator<Wait> CanCheckRoadCoroutine()
    {
        yield return RoadCheckDelay;
        canCheckRoad = true;
    }

    private IEnumerator<Wait> CanFlyCoroutine()
    {
        yield return SteerLockAfterLanding;
        canFly = true;
    }

    private void ManageFlying()
    {
        var dt = Time.fixedDeltaTime;
        // Added once per physics step without scaling by time, so changing the step length changes
        // how fast the fall builds up.
        fallingSpeed += fallingSpeedIncreaseCoef;
        SlideFlight.Glide(transform, rig!, flySpeed, fallingSpeed);
        var h = Input.GetAxis("Horizontal");
        var e = transform.eulerAngles;
        // The step time enters twice, so turns are gentle. With full input, a coefficient of 1000
        // and a 0.02-second step, the target is 20 degrees away and 0.014 of it is taken: 0.28
        // degrees per step.
        var yaw = Mathf.Lerp(e.y, e.y + (h * dt * flyingRotationCoef), dt * 0.7f);
        transform.rotation = Quaternion.Euler(e.x, yaw, e.z);
    }

    private void ManageRoadDetection()
    {
        // Attaches once per road counted, so touching two pieces runs the whole landing twice in
        // one step.
        for (var roads = SlideFlight.RoadsBelow(transform.position, overlaps); roads > 0; roads--)
        {
            controlMode = CONTROLMODE.ROAD;
            AttachToRoad();
        }
    }

    /// <summary>
    /// AttachToRoad has already reset fallingSpeed, so the value passed here is the starting one,
    /// not the speed built up in the air.
    /// </summary>
    private void ManageSpeed() => SlideFlight.CarryOn(transform, rig!, flySpeed, fallingSpeed);

    private void AttachToRoad()
    {
        controlMode = CONTROLMODE.ROAD;
        SlideFlight.Catch(rig!);
        bubbleParticles.Play();
        canFly = false;
        StartCoroutine("CanFlyCoroutine");
        fallingSpeed = initialFallingSpeed;
        SlideFlight.Settle(this, animator, parentFollower, projector, rotationCenter);
    }

    /// <summary>
    /// Jumps to boostSpeed, then closes a share smoothBoost of the gap each frame. From 15 to 7
    /// with a share of 0.1 it goes 14.2, 13.48 and so on, ending after about 42 frames. The easing
    /// only approaches its target, hence the 0.1 tolerance and the final exact assignment. A share
    /// of 0 would never end the loop.
    /// </summary>
    private IEnumerator<Wait> BoostCoroutine()
    {
        SoundManagerSlideMode.instance!.PlaySfx(SoundManagerSlideMode.instance.boostSound);
        boostParticles.Play();
        parentFollower.followSpeed = boostSpeed;
        while (MathF.Abs(parentFollower.followSpeed - initialSpeed) > 0.1f)
        {
            parentFollower.followSpeed = Mathf.Lerp(parentFollower.followSpeed, initialSpeed, smoothBoost);
            yield return Wait.NextFrame;
        }
        parentFollower.followSpeed = initialSpeed;
        boostParticles.Stop();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // finishGame lets the finish sequence run once, even if the player enters a finish trigger
        // again.
        if (other.CompareTag(Tags.Finish) && !finishGame)
        {
            Finish(other);
        }
        else if (other.CompareTag(Tags.Water))
        {
            SlideFlight.Splash(this, rig!, animator);
        }
    }

    private void Finish(Collider finish)
    {
        finishGame = true;
        // Bumps between the player and the rivals stop at the first finish and stay off for the run:
        // nothing turns them back on.
        Physics.IgnoreLayerCollision(LayerNames.Player, LayerNames.Enemy, true);
        transform.position = finish.transform.position;
        JumpInWaterEnd();
        confettiParticles.gameObject.SetActive(true);
        confettiParticles.Play();
        var race = ActiveRace.Controller!;
        race.RankBeforeComplete();
        race.PlayerRankingFinal();
        Log.Info("Finish");
        bgSound.Stop();
        winsound.Play();
    }

    private void JumpInWaterEnd()
    {
        Camera.main?.transform.SetParent(null, true);
        animator.Play("diveJump");
        controlMode = CONTROLMODE.NONE;
        transform.SetParent(null, true);
        // The body must stop being kinematic before the velocity is set, as a kinematic body is
        // not moved by its velocity.
        rig!.isKinematic = false;
        rig.useGravity = true;
        rig.velocity = Vector3.zero;
        rig.velocity = (transform.forward * 6f) + (Vector3.up * 2f);
        gameController.CameraJump();
    }

    /// <summary>
    /// Two seconds in, gives a forward and upward push and reports the level complete; 1.86 seconds
    /// later it sets the swimming pose. Turning kinematic last holds that pose against gravity and
    /// leftover velocity.
    /// </summary>
    private IEnumerator<Wait> StopPlayerFloating()
    {
        yield return FloatBeforeComplete;
        rig!.velocity = transform.forward + (Vector3.up * 2f);
        gameController.SetLevelComplete();
        yield return FloatBeforeIdle;
        transform.localEulerAngles = new Vector3(-45f, 90f, 0f);
        animator.Play("idleSwim");
        rig.isKinematic = true;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The NONE test ignores obstacles hit after the finish and repeated hits after a crash, so
        // game over cannot follow a win or be reported twice.
        if (!collision.gameObject.CompareTag(Tags.Gameover) || controlMode == CONTROLMODE.NONE)
        {
            return;
        }
        bgSound.Stop();
        failedsound.Play();
        controlMode = CONTROLMODE.NONE;
        // The slider rides on its rotation centre: stop that too, or the crashed player slides on to the finish.
        parentFollower.follow = false;
        rig!.velocity = Vector3.zero;
        gameController.SetGameover();
        animator.SetBool("fall", false);
        animator.Play("standup");
        stars.GetComponent<ParticleSystem>()!.Play();
        ActiveRace.Controller!.HideCrown();
        rig.isKinematic = true;
        Cam.transform.SetPositionAndRotation(NewCamPos.position, NewCamPos.rotation);
    }
}
