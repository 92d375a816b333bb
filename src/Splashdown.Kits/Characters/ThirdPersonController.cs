using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A walking character seen from behind: a capsule, standing on the object's position, moved by sweeping
/// it through the world each frame and sliding along what it meets. It walks up slopes up to
/// <see cref="slopeLimit"/> and ledges up to <see cref="stepHeight"/>, stays on the ground over small drops,
/// rides whatever it stands on (lifts, turning plates), is pushed out of anything it ends up inside, and
/// cannot pass through walls or floors at any speed or frame rate. Input is relative to the camera: the
/// axes <see cref="horizontalAxis"/> and <see cref="verticalAxis"/>, with the axis <see cref="jumpAxis"/> (Space,
/// the pad's north button, an on-screen button; the player may rebind the key) or <see cref="jumpKey"/> to jump. It plays the animator's "idle", "walk", "run", "jump" and
/// "fall" states (and "swim", "idleSwim" with <see cref="ThirdPersonSwimming"/>) and sets its float "speed".
/// On creation it gives its object a capsule collider and a kinematic rigid body, so trigger zones see the
/// object (and its tag) like any other body. Sizes and speeds are world units whatever the object's scale.
/// Moving the object from outside (a teleport) or hiding and showing it starts it afresh, standing still.
/// </summary>
public sealed partial class ThirdPersonController : Behaviour
{
    /// <summary>Capsule height from the feet to the top of the head, in metres.</summary>
    public float height = 1.8f;

    /// <summary>Capsule radius in metres.</summary>
    public float radius = 0.3f;

    /// <summary>Highest ledge walked up without jumping, in metres.</summary>
    public float stepHeight = 0.3f;

    /// <summary>Steepest slope walked up or stood on, in degrees from flat.</summary>
    public float slopeLimit = 45f;

    /// <summary>Gap kept between the capsule and what it touches, in metres.</summary>
    public float skinWidth = 0.01f;

    /// <summary>Layers the capsule collides with; triggers are never solid.</summary>
    public int collisionMask = Engine.Physics.AllLayers;

    /// <summary>Speed with the stick half way or the walk key held, in m/s.</summary>
    public float walkSpeed = 2f;

    /// <summary>Speed with the stick or keys fully over, in m/s.</summary>
    public float runSpeed = 5f;

    /// <summary>How quickly the speed changes on the ground, in m/s².</summary>
    public float acceleration = 30f;

    /// <summary>Share of <see cref="acceleration"/> left for steering in the air, 0..1.</summary>
    public float airControl = 0.35f;

    /// <summary>Height of a jump from flat ground, in metres; 0 turns jumping off.</summary>
    public float jumpHeight = 1.2f;

    /// <summary>Downward acceleration in the air, in m/s².</summary>
    public float gravity = 20f;

    /// <summary>Fastest fall, in m/s.</summary>
    public float maxFallSpeed = 40f;

    /// <summary>How fast the character turns to face where it goes, in degrees per second.</summary>
    public float turnSpeed = 720f;

    /// <summary>Whether the axes and keys move it; false stands it still (gravity, platforms and water still act).</summary>
    public bool inputEnabled = true;

    /// <summary>The view input is relative to: forward on the stick walks away from it. The main camera when null.</summary>
    public Transform? cameraTransform;

    /// <summary>Axis that walks right (positive) and left.</summary>
    public string horizontalAxis = "Horizontal";

    /// <summary>Axis that walks forward (positive) and back.</summary>
    public string verticalAxis = "Vertical";

    /// <summary>Axis that jumps on a rise past 0.5: its bound key (Space unless rebound), the pad's north button, or an on-screen jump button.</summary>
    public string jumpAxis = "Jump";

    /// <summary>A further key that jumps; none by default, since <see cref="jumpAxis"/> carries Space.</summary>
    public KeyCode jumpKey = KeyCode.None;

    /// <summary>Key held to walk instead of run.</summary>
    public KeyCode walkKey = KeyCode.LeftShift;

    /// <summary>The animator driven; the first one on the object or below it when null.</summary>
    public Animator? animator;

    /// <summary>Cross-fade between animator states, in seconds.</summary>
    public float animationFade = 0.15f;

    private CapsuleCollider? capsule;
    private Rigidbody? body;
    internal ThirdPersonSwimming? swimming;
    private Vector3 motion;
    private Vector3 settledPosition;
    private bool grounded;
    private bool snapPending;
    private bool jumpHeld;
    private Collider? ground;
    private Vector3 groundNormal = Vector3.up;

    /// <summary>True while standing on walkable ground.</summary>
    public bool isGrounded => grounded;

    /// <summary>How fast the character moved this frame, in m/s (0 after a teleport).</summary>
    public Vector3 velocity => motion;

    /// <summary>What it stands on, or null in the air and in water.</summary>
    public Collider? groundCollider => grounded ? ground : null;

    /// <summary>The ground's surface normal under the feet (up when not grounded).</summary>
    public Vector3 groundSurfaceNormal => grounded ? groundNormal : Vector3.up;

    /// <summary>True while the swimming add-on has it in the water.</summary>
    public bool isSwimming => swimming is { isSwimming: true };

    /// <summary>
    /// A controller for the character's animator with every built-in clip as a state of its name and the
    /// float "speed" this controller sets, starting in "idle".
    /// </summary>
    public static AnimatorController CreateAnimatorController()
    {
        var c = HumanControllers.CreateClipSet("Walker", Idle);
        c.AddFloat(SpeedParameter);
        return c;
    }

    /// <summary>Gives the object its capsule collider and kinematic body, sized from the fields.</summary>
    protected override void Awake()
    {
        capsule = GetComponent<CapsuleCollider>() ?? gameObject.AddComponent<CapsuleCollider>();
        body = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        swimming ??= GetComponent<ThirdPersonSwimming>();
        animator ??= GetComponentInChildren<Animator>();
        FitCollider();
    }

    /// <summary>Starts afresh where the object now stands: still, and settling on the ground below.</summary>
    protected override void OnEnable() => Forget();

    /// <summary>Moves the character for this frame: input, gravity, platform, collisions, facing and animation.</summary>
    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f)
        {
            return;
        }
        var t = transform;
        var pos = t.position;
        if ((pos - settledPosition).sqrMagnitude > MovedFromOutside)
        {
            Forget();
        }
        FitCollider();
        Engine.Physics.SyncTransforms();
        var start = pos;
        CarryWithPlatform(ref pos, dt);
        Depenetrate(ref pos);
        ReadInput(out var wish, out var wantsJump, out var walking);
        var wasJumping = false;
        if (isSwimming)
        {
            Swim(ref pos, wish, dt);
        }
        else
        {
            wasJumping = Walk(ref pos, wish, wantsJump, walking, dt);
        }
        t.position = pos;
        var moved = (pos - start) / dt;
        motion = new Vector3(moved.x, grounded ? 0f : motion.y, moved.z);
        Face(wish, dt);
        RememberPlatform(pos);
        settledPosition = pos;
        Animate(dt, wasJumping);
    }

    /// <summary>Follows a platform that moved after this frame's update (by a tween or a later script).</summary>
    protected override void LateUpdate()
    {
        var pos = transform.position;
        if ((pos - settledPosition).sqrMagnitude > MovedFromOutside)
        {
            Forget();
            return;
        }
        if (CarryWithPlatform(ref pos, Time.deltaTime))
        {
            transform.position = pos;
            RememberPlatform(pos);
            settledPosition = pos;
        }
    }

    /// <summary>Forgets speed, ground and platform: the character was placed, hidden and shown, or just made.</summary>
    private void Forget()
    {
        jumpHeld = EngineHost.Current is not null && Engine.Input.GetAxisRaw(jumpAxis) > 0.5f;
        motion = Vector3.zero;
        intent = Vector3.zero;
        grounded = false;
        ground = null;
        platform = null;
        platformVelocity = Vector3.zero;
        snapPending = true;
        settledPosition = transform.position;
        airTime = 0f;
    }

    private void ReadInput(out Vector3 wish, out bool wantsJump, out bool walking)
    {
        wish = Vector3.zero;
        wantsJump = false;
        walking = false;
        // Followed while input is off too, so a jump key still held when control comes back does not jump.
        var jumpNow = Engine.Input.GetAxisRaw(jumpAxis) > 0.5f;
        var rising = inputEnabled && jumpNow && !jumpHeld;
        jumpHeld = jumpNow;
        if (!inputEnabled)
        {
            return;
        }
        var h = Engine.Input.GetAxis(horizontalAxis);
        var v = Engine.Input.GetAxis(verticalAxis);
        wantsJump = rising || Engine.Input.GetKeyDown(jumpKey);
        walking = Engine.Input.GetKey(walkKey);
        if (h == 0f && v == 0f)
        {
            return;
        }
        var view = cameraTransform ?? Camera.main?.transform;
        var forward = Vector3.forward;
        if (view is not null)
        {
            forward = view.forward;
            forward.y = 0f;
            if (forward.sqrMagnitude < 1e-6f)
            {
                // Looking straight down: the top of the picture is ahead.
                forward = view.up;
                forward.y = 0f;
            }
            forward = forward.sqrMagnitude < 1e-6f ? Vector3.forward : forward.normalized;
        }
        var right = new Vector3(forward.z, 0f, -forward.x);
        wish = Vector3.ClampMagnitude((right * h) + (forward * v), 1f);
    }

    /// <summary>Ground speed for a stick pushed <paramref name="amount"/> (0..1): half way walks, fully over runs.</summary>
    private float SpeedFor(float amount, bool walking)
    {
        if (walking)
        {
            return walkSpeed * amount;
        }
        return amount <= 0.5f ? walkSpeed * amount * 2f : Mathf.Lerp(walkSpeed, runSpeed, (amount - 0.5f) * 2f);
    }

    private void Face(Vector3 wish, float dt)
    {
        if (wish.sqrMagnitude < 1e-4f)
        {
            return;
        }
        var t = transform;
        var target = Quaternion.LookRotation(new Vector3(wish.x, 0f, wish.z), Vector3.up);
        t.rotation = turnSpeed <= 0f ? target : Quaternion.RotateTowards(t.rotation, target, turnSpeed * dt);
    }

    /// <summary>Keeps the collider on the capsule the fields describe, in the object's own units.</summary>
    private void FitCollider()
    {
        if (capsule is null)
        {
            return;
        }
        var s = transform.lossyScale;
        var across = MathF.Max(MathF.Abs(s.x), MathF.Abs(s.z));
        var up = MathF.Abs(s.y);
        var r = Radius / MathF.Max(across, 1e-4f);
        var h = Height / MathF.Max(up, 1e-4f);
        var c = new Vector3(0f, Height * 0.5f / MathF.Max(up, 1e-4f), 0f);
        if (capsule.radius != r || capsule.height != h || capsule.center != c || capsule.direction != 1)
        {
            capsule.radius = r;
            capsule.height = h;
            capsule.center = c;
            capsule.direction = 1;
        }
    }
}
