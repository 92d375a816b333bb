using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// A slider that needs no race controller: it sets off down the slide by itself, steers across by
/// dragging (or by the steering keys and the stick, as a steady drag), takes off when pushed past one unit to the side, turns in the air by dragging, lands
/// wherever it touches "Road" (steering locked for a second), and ends with a slow-motion jump into
/// the pool at the finish. It works once per frame and writes a short line to the log at each step.
/// </summary>
public sealed class PlayerController1 : Behaviour
{
    public enum CONTROLMODE
    {
        ROAD = 0,
        FLY = 1,
        NONE = 2,
    }

    private const float SteerShare = 0.2f;
    private const float RoadProbeRadius = 0.2f;

    private static readonly WaitForSeconds RoadCheckDelay = new(0.1f);
    private static readonly WaitForSeconds SteerLockAfterLanding = new(1f);

    private CONTROLMODE controlMode;
    public Transform rotationCenter = null!;
    public float maxAngle;
    public float moveSpeedCoef;
    public float flyingRotationCoef;
    private Vector3 slidePressedPos;
    private Vector3 slideReleasedPos;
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
    private bool canFly = true;
    public float waterJumpVelocity;
    public Animator animator = null!;
    public ParticleSystem bubbleParticles = null!;
    public ParticleSystem confettiParticles = null!;
    public Transform rotationPoint = null!;

    private readonly Collider[] overlaps = new Collider[16];
    private readonly SteerDrag steer = new();

    /// <summary>The current control mode.</summary>
    public CONTROLMODE ControlMode => controlMode;

    /// <summary>True while steering on the slide responds (off for a second after each landing).</summary>
    public bool CanSteer => canFly;

    /// <summary>True once the rider has come down in the pool, until <see cref="Reset"/>.</summary>
    public bool InWater { get; private set; }

    protected override void Start()
    {
        initialFallingSpeed = fallingSpeed;
        initialLocalPos = transform.localPosition;
        parentFollower = rotationCenter.GetComponent<SplineFollower>()!;
        parentFollower.rotationOffset = Vector3.zero;
        parentFollower.followSpeed = 0f;
        initialPercent = parentFollower.GetPercent();
        rig = GetComponent<Rigidbody>();
        controlMode = CONTROLMODE.ROAD;
        // No countdown here: the slide starts at once.
        Go();
    }

    protected override void Update()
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
                Log.Info("Flying....");
                ManageFlying();
                if (canCheckRoad)
                {
                    Log.Info("Check Road");
                    ManageRoadDetection();
                }
                if (controlMode == CONTROLMODE.ROAD)
                {
                    Log.Info("On Road");
                    var f = transform.forward;
                    rig!.velocity = new Vector3(f.x * flySpeed, -fallingSpeed, f.z * flySpeed);
                }
                break;
        }
    }

    /// <summary>Sets the slider off down the slide at <see cref="roadSpeed"/>.</summary>
    public void Go() => parentFollower.followSpeed = roadSpeed;

    /// <summary>Puts the slider back at its start, stopped, until <see cref="Go"/>. Does nothing before its first frame.</summary>
    public void Reset()
    {
        if (rig is null)
        {
            return;
        }
        confettiParticles.Stop();
        animator.Play("Bouee");
        bubbleParticles.Play();
        rig.isKinematic = true;
        rig.useGravity = false;
        rig.drag = 0f;
        transform.SetParent(rotationCenter, false);
        parentFollower.rotationOffset = Vector3.zero;
        parentFollower.followSpeed = 0f;
        parentFollower.SetPercent(initialPercent);
        transform.localPosition = initialLocalPos;
        transform.localEulerAngles = Vector3.zero;
        controlMode = CONTROLMODE.ROAD;
        fallingSpeed = initialFallingSpeed;
        InWater = false;
    }

    // The pointer, with the steering keys and the stick as a steady drag.
    private Vector3 GetCorrectedMousePosition() => steer.Position;

    private void ManagePositionControl_WithX()
    {
        if (controlMode != CONTROLMODE.ROAD)
        {
            return;
        }
        if (steer.Down)
        {
            slidePressedPos = GetCorrectedMousePosition();
            slideReleasedPos = slidePressedPos;
            pressedRot = transform.localPosition.x;
            Log.Info("Button Down");
            return;
        }
        if (!steer.Held)
        {
            return;
        }
        Log.Info("Button Pressed");
        slideReleasedPos = GetCorrectedMousePosition();
        var local = transform.localPosition;
        var target = pressedRot + ((slideReleasedPos.x - slidePressedPos.x) * moveSpeedCoef / Screen.width);
        var x = Mathf.Clamp(Mathf.Lerp(local.x, target, SteerShare), -maxAngle, maxAngle);
        transform.localPosition = new Vector3(x, local.y, local.z);
        if (MathF.Abs(x) > 1f)
        {
            StartFlyingTemp();
        }
    }

    private void StartFlyingTemp()
    {
        animator.SetBool("fall", true);
        bubbleParticles.Stop();
        Log.Info("Start Flying Temp");
        controlMode = CONTROLMODE.FLY;
        parentFollower.rotationOffset = Vector3.zero;
        transform.SetParent(null, true);
        Loose(useDrag: false);
        rig!.velocity = (transform.forward + Vector3.up) * flySpeed;
        transform.position += Vector3.up;
        transform.localEulerAngles = new Vector3(0f, transform.localEulerAngles.y, 0f);
        canCheckRoad = false;
        StartCoroutine("CanCheckRoadCoroutine");
    }

    /// <summary>A free body under gravity, for flights and the finish jump.</summary>
    private void Loose(bool useDrag)
    {
        rig!.isKinematic = false;
        rig.useGravity = true;
        if (useDrag)
        {
            rig.drag = 0.5f;
        }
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
        Log.Info("Manage Flying");
        fallingSpeed += fallingSpeedIncreaseCoef;
        rig!.velocity = (transform.forward * flySpeed) + (Vector3.down * fallingSpeed);
        if (steer.Down)
        {
            slidePressedPos = GetCorrectedMousePosition();
            slideReleasedPos = slidePressedPos;
            return;
        }
        if (steer.Held)
        {
            slideReleasedPos = GetCorrectedMousePosition();
            // Held away from where it was pressed, the drag turns the flight like a stick: further, faster.
            var degrees = (slideReleasedPos.x - slidePressedPos.x) * Time.deltaTime * flyingRotationCoef / Screen.width;
            transform.RotateAround(rotationPoint.position, Vector3.up, degrees);
        }
    }

    /// <summary>Lands on any "Road" collider within 0.2 of the slider, once for each one found.</summary>
    public void ManageRoadDetection()
    {
        var n = Physics.OverlapSphereNonAlloc(transform.position, RoadProbeRadius, overlaps);
        for (var i = 0; i < n; i++)
        {
            if (overlaps[i].CompareTag(Tags.Road))
            {
                controlMode = CONTROLMODE.ROAD;
                AttachToRoad();
            }
        }
    }

    private void AttachToRoad()
    {
        Log.Info("Road");
        bubbleParticles.Play();
        canFly = false;
        StartCoroutine("CanFlyCoroutine");
        rig!.velocity = Vector3.zero;
        rig.isKinematic = true;
        animator.SetBool("fall", false);
        animator.SetBool("idle", true);
        parentFollower.SetPercent(projector.GetPercent());
        parentFollower.rotationOffset = Vector3.zero;
        transform.SetParent(rotationCenter, true);
        transform.localPosition = Vector3.zero;
        transform.localEulerAngles = Vector3.zero;
        fallingSpeed = initialFallingSpeed;
    }

    /// <summary>The finish: a jump into the pool at half game speed, until the water brings it back.</summary>
    public void JumpInWater()
    {
        animator.Play("Jump");
        Time.timeScale = 0.5f;
        controlMode = CONTROLMODE.NONE;
        transform.SetParent(null, true);
        Loose(useDrag: true);
        rig!.velocity = (transform.forward + (Vector3.up * 1.5f)) * waterJumpVelocity;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Finish))
        {
            JumpInWater();
            confettiParticles.Play();
        }
        else if (other.CompareTag(Tags.Water))
        {
            Time.timeScale = 1f;
            rig!.velocity *= 0.5f;
            InWater = true;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(Tags.Water))
        {
            return;
        }
        // Eases the rider up to the water line, y = 0.
        var p = transform.position;
        transform.position = new Vector3(p.x, Mathf.Lerp(p.y, 0f, 0.1f), p.z);
        bubbleParticles.Stop();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.gameObject.CompareTag(Tags.Gameover) || controlMode == CONTROLMODE.NONE)
        {
            return;
        }
        controlMode = CONTROLMODE.NONE;
        rig!.velocity = Vector3.zero;
        animator.Play("Bouee");
    }
}
