using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Drives the rigid body on its object. A car or bumper car rolls on the <see cref="VehicleWheel"/>s below
/// it: sprung and damped suspension, sideways grip, an engine up to <see cref="topSpeed"/>, brakes, and
/// steering that narrows with speed. A boat floats on the water's surface, pushed by its propeller and
/// turned by its rudder. While <see cref="acceptsControl"/> it reads the axes "Horizontal" (steer) and
/// "Vertical" (throttle; back brakes, then reverses), "Brake" (Space, the pad's west button, an on-screen button) to brake, or the
/// commands of an AI driver; otherwise it reads nothing and brakes to a stop. An engine sound follows the
/// speed. Works in the physics step; <see cref="ApplyTuning"/> sets the kit's tuning for each kind.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    /// <summary>How it moves: wheels, bouncy wheels, or afloat.</summary>
    public VehicleKind kind = VehicleKind.Car;

    /// <summary>Whether it answers a driver; off, it reads no input and brakes to a stop.</summary>
    public bool acceptsControl;

    /// <summary>Fastest forward speed in m/s.</summary>
    public float topSpeed = 14f;

    /// <summary>Fastest speed in reverse in m/s.</summary>
    public float reverseSpeed = 5f;

    /// <summary>Engine push at full throttle, as an acceleration in m/s².</summary>
    public float driveAcceleration = 6f;

    /// <summary>Braking, as a deceleration in m/s².</summary>
    public float brakeDeceleration = 14f;

    /// <summary>Slowing with the throttle off, in m/s².</summary>
    public float coastDeceleration = 1.5f;

    /// <summary>Steering lock at a standstill, in degrees.</summary>
    public float maxSteerAngle = 32f;

    /// <summary>Steering lock at top speed, in degrees: the lock narrows in between.</summary>
    public float steerAngleAtTopSpeed = 8f;

    /// <summary>How fast the wheels turn to the lock asked for, in degrees per second.</summary>
    public float steerSpeed = 160f;

    /// <summary>How far the wheels drop below their mounts, in metres.</summary>
    public float suspensionTravel = 0.3f;

    /// <summary>Spring stiffness as a share of the stiffness that holds the vehicle at half travel.</summary>
    public float suspensionStiffness = 1f;

    /// <summary>Damping of the springs: 1 settles without bouncing.</summary>
    public float suspensionDamping = 0.6f;

    /// <summary>Sideways grip: the share of a wheel's load it can push sideways (a friction coefficient).</summary>
    public float grip = 1.3f;

    /// <summary>Layers the wheels and the float meet.</summary>
    public int groundMask = Engine.Physics.AllLayers;

    /// <summary>Bumper cars: share of the meeting speed given back on a bump, 0..1 and more.</summary>
    public float bounciness = 0.8f;

    /// <summary>Boats: the surface's height in metres; NaN takes the water volume the boat is in, or 0.</summary>
    public float waterLevel = float.NaN;

    /// <summary>Boats: how deep the hull sits at rest, in metres.</summary>
    public float draft = 0.35f;

    /// <summary>Boats: fastest turn at speed, in degrees per second.</summary>
    public float turnRate = 55f;

    /// <summary>The engine's sound; one with the kit's hum for the kind is added when null.</summary>
    public AudioSource? engineSound;

    /// <summary>Engine pitch at a standstill.</summary>
    public float idlePitch = 0.7f;

    /// <summary>Engine pitch at top speed.</summary>
    public float topPitch = 1.9f;

    /// <summary>Axis that steers right (positive) and left.</summary>
    public string steerAxis = "Horizontal";

    /// <summary>Axis of the throttle: forward positive, back brakes and then reverses.</summary>
    public string throttleAxis = "Vertical";

    /// <summary>Axis that brakes past 0.5: its bound key (Space unless rebound), the pad's west button, or an on-screen brake button.</summary>
    public string brakeAxis = "Brake";

    /// <summary>A further key that brakes; none by default, since <see cref="brakeAxis"/> carries Space.</summary>
    public KeyCode brakeKey = KeyCode.None;

    private Rigidbody? body;
    private VehicleWheel[] wheels = [];
    private readonly RaycastHit[] rayHits = new RaycastHit[8];
    private float steerInput;
    private float throttleInput;
    private bool brakeInput;
    private bool driverCommands;
    private float driverSteer;
    private float driverThrottle;
    private bool driverBrake;

    /// <summary>Signed speed along the vehicle's forward direction, in m/s.</summary>
    public float speed { get; private set; }

    /// <summary>The steering asked for this step, -1..1.</summary>
    public float steering => steerInput;

    /// <summary>The throttle asked for this step, -1..1.</summary>
    public float throttle => throttleInput;

    /// <summary>True while braking this step (always, without control).</summary>
    public bool braking => brakeInput;

    /// <summary>The wheels found below the vehicle on creation.</summary>
    public IReadOnlyList<VehicleWheel> wheelList => wheels;

    /// <summary>
    /// Sets <see cref="kind"/> and the kit's tuning for it: a car (14 m/s, gentle lock), a bumper car (6 m/s, quick,
    /// a tight lock, grippy and bouncy) or a boat (9 m/s, slow to answer). Call before the first physics step.
    /// </summary>
    public void ApplyTuning(VehicleKind vehicleKind)
    {
        kind = vehicleKind;
        switch (vehicleKind)
        {
            case VehicleKind.BumperCar:
                (topSpeed, reverseSpeed, driveAcceleration, brakeDeceleration) = (6f, 4f, 9f, 16f);
                (maxSteerAngle, steerAngleAtTopSpeed, steerSpeed) = (42f, 30f, 240f);
                (suspensionTravel, suspensionDamping, grip, bounciness) = (0.12f, 0.9f, 1.6f, 0.8f);
                (idlePitch, topPitch) = (0.9f, 1.6f);
                break;
            case VehicleKind.Boat:
                (topSpeed, reverseSpeed, driveAcceleration, brakeDeceleration, coastDeceleration) = (9f, 3f, 3f, 4f, 0.6f);
                (turnRate, draft) = (55f, 0.35f);
                (idlePitch, topPitch) = (0.8f, 1.7f);
                break;
            default:
                (topSpeed, reverseSpeed, driveAcceleration, brakeDeceleration, coastDeceleration) = (14f, 5f, 6f, 14f, 1.5f);
                (maxSteerAngle, steerAngleAtTopSpeed, steerSpeed) = (32f, 8f, 160f);
                (suspensionTravel, suspensionDamping, grip) = (0.3f, 0.6f, 1.3f);
                (idlePitch, topPitch) = (0.7f, 1.9f);
                break;
        }
    }

    /// <summary>
    /// Commands from an AI driver, used instead of the keys and axes while control is accepted: steering and
    /// throttle -1..1, and the brake. Kept until changed or <see cref="ClearDriverCommands"/>.
    /// </summary>
    public void SetDriverCommands(float steer, float throttleAmount, bool brake)
    {
        driverCommands = true;
        driverSteer = Mathf.Clamp(steer, -1f, 1f);
        driverThrottle = Mathf.Clamp(throttleAmount, -1f, 1f);
        driverBrake = brake;
    }

    /// <summary>Hands the vehicle back to the keys and axes.</summary>
    public void ClearDriverCommands() => driverCommands = false;

    /// <summary>Finds the body, the wheels and the hull, and makes the engine sound if it has none.</summary>
    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        wheels = GetComponentsInChildren<VehicleWheel>(includeInactive: true);
        MeasureWheelbase();
        MeasureHull();
        if (engineSound is null)
        {
            engineSound = gameObject.AddComponent<AudioSource>();
            engineSound.clip = VehicleSounds.For(kind);
            engineSound.loop = true;
            engineSound.playOnAwake = false;
            engineSound.volume = 0f;
        }
    }

    /// <summary>One physics step: input, then wheels or hull, then the engine sound.</summary>
    protected override void FixedUpdate()
    {
        if (body is null || !body.isActiveAndEnabled)
        {
            return;
        }
        var dt = Time.fixedDeltaTime;
        ReadInput();
        speed = Vector3.Dot(body.velocity, transform.forward);
        if (kind == VehicleKind.Boat)
        {
            Float(body, dt);
        }
        else
        {
            Roll(body, dt);
        }
        Sound();
    }

    /// <summary>Places the drawn wheels where the last step left them.</summary>
    protected override void LateUpdate() => PlaceWheels();

    /// <summary>Quiets the engine while the vehicle is hidden.</summary>
    protected override void OnDisable()
    {
        if (engineSound is not null && engineSound.isPlaying)
        {
            engineSound.Stop();
        }
    }

    private void ReadInput()
    {
        if (!acceptsControl)
        {
            steerInput = 0f;
            throttleInput = 0f;
            brakeInput = true;
            return;
        }
        if (driverCommands)
        {
            steerInput = driverSteer;
            throttleInput = driverThrottle;
            brakeInput = driverBrake;
            return;
        }
        steerInput = Mathf.Clamp(Engine.Input.GetAxis(steerAxis), -1f, 1f);
        throttleInput = Mathf.Clamp(Engine.Input.GetAxis(throttleAxis), -1f, 1f);
        brakeInput = Engine.Input.GetKey(brakeKey) || Engine.Input.GetAxisRaw(brakeAxis) > 0.5f;
    }

    /// <summary>
    /// The push along the vehicle's way for the throttle: full up to the last tenth of the top speed, fading to
    /// nothing at it; pulling back while rolling forward brakes instead. Returns the acceleration in m/s².
    /// </summary>
    private float EnginePush(out bool reverseBrakes)
    {
        reverseBrakes = false;
        var t = throttleInput;
        if (brakeInput || MathF.Abs(t) < 0.01f)
        {
            return 0f;
        }
        if (t < 0f && speed > 0.5f)
        {
            reverseBrakes = true;
            return 0f;
        }
        var limit = t > 0f ? topSpeed : reverseSpeed;
        var along = t > 0f ? speed : -speed;
        var fade = Mathf.Clamp01((limit - along) / MathF.Max(0.1f * limit, 0.01f));
        return t * driveAcceleration * fade;
    }

    private void Sound()
    {
        var s = engineSound;
        if (s is null)
        {
            return;
        }
        var fraction = Mathf.Clamp01(MathF.Abs(speed) / MathF.Max(topSpeed, 0.1f));
        s.pitch = Mathf.Lerp(idlePitch, topPitch, fraction) + (0.1f * MathF.Abs(throttleInput));
        var loud = acceptsControl ? 0.45f + (0.4f * fraction) : 0f;
        s.volume = Mathf.MoveTowards(s.volume, loud, 2f * Time.fixedDeltaTime);
        if (s.volume > 0.001f)
        {
            if (!s.isPlaying)
            {
                s.Play();
            }
        }
        else if (s.isPlaying)
        {
            s.Stop();
        }
    }

    private bool IsOwn(Collider c) => ReferenceEquals(c.attachedRigidbody, body);
}
