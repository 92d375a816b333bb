using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// The jump slide as the player rides it: at the foot of its tower an on-screen control offers the ride;
/// pressed, the walker steps aside for the slide's rider, who starts at the top and rides, flies and lands
/// under the player's steering (<see cref="AquaParkPlayerScript"/>, <see cref="JumpScript"/>) while this
/// ride's camera chases it. Where a flight ends on the ground the walker stands up and walks on. Free.
/// </summary>
public sealed class JumpSlideRide : Behaviour
{
    /// <summary>The control that starts the ride, shown while the walker stands in this zone.</summary>
    public GameObject startButton = null!;

    /// <summary>The riding half of the slide, on the object the path mover carries.</summary>
    public AquaParkPlayerScript riding = null!;

    /// <summary>The flying half.</summary>
    public JumpScript flying = null!;

    /// <summary>The path of the top piece, where every run starts.</summary>
    public WaypointPath firstPath = null!;

    /// <summary>The ride's own camera: it chases the rider, behind and above.</summary>
    public Camera rideCamera = null!;

    /// <summary>How far behind and above the rider the camera keeps, in world units.</summary>
    public Vector3 cameraOffset = new(0f, 5f, -11f);

    /// <summary>True from the start of a run until the rider is back on foot.</summary>
    public bool isRiding;

    protected override void Start()
    {
        rideCamera.gameObject.SetActive(false);
        startButton.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!isRiding && other.CompareTag(Tags.Player))
        {
            startButton.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            startButton.SetActive(false);
        }
    }

    /// <summary>Puts the player on the top of the slide and sets off.</summary>
    public void StartRide()
    {
        var park = GameManagerScript.instance;
        if (park is null || isRiding)
        {
            return;
        }
        isRiding = true;
        startButton.SetActive(false);
        park.SelectedCharacter.SetActive(false);
        park.PlayerCam.SetActive(false);
        // The walker comes back where the run ends; the stick and buttons stay up to steer and pause.
        flying.FakeCharacter = park.SelectedCharacter;
        flying.enabled = false;
        var rider = riding.Character;
        var carrier = riding.transform;
        rider.transform.SetParent(carrier, false);
        rider.transform.localPosition = Vector3.zero;
        rider.transform.localRotation = Quaternion.identity;
        riding.rb.isKinematic = true;
        riding.rb.velocity = Vector3.zero;
        rider.SetActive(true);
        var mover = riding.spline;
        mover.SetPath(firstPath, 0);
        mover.moveToPathFirst = false;
        mover.enabled = true;
        mover.StartMove();
        carrier.rotation = Quaternion.LookRotation(firstPath.GetPosition(1) - firstPath.GetPosition(0));
        // Enabled after the mover is on the slide, so the first ground ray finds the slide under it.
        riding.enabled = true;
        rideCamera.gameObject.SetActive(true);
        Chase(true);
    }

    protected override void LateUpdate()
    {
        if (!isRiding)
        {
            return;
        }
        if (!riding.enabled && !flying.enabled && !riding.Character.activeSelf)
        {
            Finish();
            return;
        }
        Chase(false);
    }

    private void Finish()
    {
        isRiding = false;
        rideCamera.gameObject.SetActive(false);
        var park = GameManagerScript.instance;
        if (park is null)
        {
            return;
        }
        var walker = park.SelectedCharacter.transform;
        // Stood up facing on down the run, where the flight came down.
        walker.rotation = Quaternion.Euler(0f, riding.transform.eulerAngles.y, 0f);
        park.PlayerCam.SetActive(true);
        park.PlayerContols.SetActive(true);
    }

    private void Chase(bool snap)
    {
        var rider = riding.Character.transform;
        var heading = Quaternion.Euler(0f, riding.transform.eulerAngles.y, 0f);
        var wanted = rider.position + (heading * cameraOffset);
        var cam = rideCamera.transform;
        // Eased, so the flight's lurches do not shake the view.
        cam.position = snap ? wanted : Vector3.Lerp(cam.position, wanted, 6f * Time.deltaTime);
        cam.LookAt(rider.position + new Vector3(0f, 1.5f, 0f));
    }
}
