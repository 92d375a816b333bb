using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// The jump slide, riding: carries the rider down a waypoint path with sideways steering, and launches it
/// where the slide drops away beneath it; <see cref="JumpScript"/> takes over in the air.
/// </summary>
public sealed class AquaParkPlayerScript : Behaviour
{
    /// <summary>How far the rider steers either way of the path, in units.</summary>
    public const float SteerLimit = 3.2f;

    public Rigidbody rb = null!;
    public GameObject Character = null!;
    public float speed;
    public float jumpValue;
    public float forwardForce;
    public float rayVal;

    /// <summary>True once a launch has happened since this was last enabled.</summary>
    public bool isJump;

    /// <summary>Never set here; a launch waits while it is true.</summary>
    public bool _isjumponHit;

    /// <summary>Not read.</summary>
    public bool HitAgain;

    public Transform rayOrigionPosition = null!;

    /// <summary>Not read here.</summary>
    public Transform? JumpPosition;

    public RaycastHit hit;
    public RaycastHit hitOnJump;
    public Animator? anim;
    public WaypointMover spline = null!;
    public JumpScript jumpScriptInstance = null!;
    public Transform? TempCube;
    public int TempNumber;

    protected override void OnEnable() => isJump = false;

    protected override void Update()
    {
        var axis = Input.GetAxis("Horizontal");
        var rider = Character.transform;
        var local = rider.localPosition;
        local.x = Mathf.Clamp(local.x + (axis * Time.deltaTime * speed), -SteerLimit, SteerLimit);
        rider.localPosition = local;
        anim?.SetFloat("horizontalInput", axis + 0.5f);
        // Only solid slide counts as under the rider: a marker or a coin is no floor.
        if (Physics.Raycast(rayOrigionPosition.position, Vector3.down, out hit, rayVal, Physics.AllLayers, QueryTriggerInteraction.Ignore))
        {
            anim?.SetBool("fall", false);
            anim?.SetBool("idle", true);
        }
        else if (!isJump && !_isjumponHit)
        {
            isJump = true;
            JumpPlayer();
        }
    }

    /// <summary>Throws the rider off the end of the slide piece and hands over to the flight.</summary>
    public void JumpPlayer()
    {
        anim?.SetBool("fall", true);
        var rider = Character.transform;
        rider.SetParent(null, true);
        // The rider rides kinematic on the path; in the air the body flies by itself.
        rb.isKinematic = false;
        rb.AddForce((rider.forward * forwardForce) + (rider.up * jumpValue));
        Log.Info("Jump Player");
        spline.enabled = false;
        jumpScriptInstance.enabled = true;
        enabled = false;
    }

    /// <summary>Starts the scene that is loaded now over again.</summary>
    public void RestartGame() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);

    public void ChangeWaypointNum()
    {
        spline.Stop();
        if (TempCube is not null)
        {
            transform.position = TempCube.position;
        }
    }

    public void MoveSplineAgain()
    {
        spline.moveToPathFirst = true;
        spline.startPoint = TempNumber;
        spline.StartMove();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Slide))
        {
            Log.Info("Reset Character");
        }
    }
}
