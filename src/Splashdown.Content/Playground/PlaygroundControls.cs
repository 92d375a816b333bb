using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

/// <summary>
/// Switches the Playground between walking and each vehicle (keys 1 to 4 or the mode buttons), the
/// overview shot (V) and the minimap's north-up and heading-up (M). Getting into a vehicle hides the
/// walker, hands the vehicle the controls, points the chase camera at it and lets the brain blend to
/// that shot; getting out puts the walker back beside it. The bumper cars' rivals chase only while the
/// player drives the bumper car.
/// </summary>
internal sealed class PlaygroundControls : Behaviour
{
    public ThirdPersonController walker = null!;
    public VehicleController car = null!;
    public VehicleController boat = null!;
    public VehicleController bumperCar = null!;
    public VehicleController[] rivals = [];
    public AIWaypointContainer arena = null!;
    public VehicleCamera chase = null!;
    public VirtualCamera driveShot = null!;
    public VirtualFollowCamera walkShot = null!;
    public VirtualCamera overviewShot = null!;
    public MinimapOverlay minimap = null!;
    public GameObject walkControls = null!;
    public GameObject driveControls = null!;
    public Text modeText = null!;
    public Transform boatLanding = null!;
    public Transform arenaGate = null!;
    public AudioSource splash = null!;

    private VehicleController? driving;

    /// <summary>What the player drives now, or null on foot.</summary>
    public VehicleController? vehicle => driving;

    protected override void Start()
    {
        var swimming = walker.GetComponent<ThirdPersonSwimming>();
        if (swimming is not null)
        {
            swimming.SwimmingChanged += OnSwimming;
        }
        Walk();
    }

    protected override void OnDestroy()
    {
        var swimming = EngineObject.IsAlive(walker) ? walker.GetComponent<ThirdPersonSwimming>() : null;
        if (swimming is not null)
        {
            swimming.SwimmingChanged -= OnSwimming;
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Alpha1))
        {
            Walk();
        }
        else if (Input.GetKeyDown(KeyCode.Alpha2))
        {
            DriveCar();
        }
        else if (Input.GetKeyDown(KeyCode.Alpha3))
        {
            DriveBoat();
        }
        else if (Input.GetKeyDown(KeyCode.Alpha4))
        {
            DriveBumperCar();
        }
        if (Input.GetKeyDown(KeyCode.V))
        {
            ToggleOverview();
        }
        if (Input.GetKeyDown(KeyCode.M))
        {
            ToggleMap();
        }
    }

    /// <summary>Gets out of any vehicle and walks: beside a car, on the jetty from the boat, at the gate from the arena.</summary>
    public void Walk()
    {
        if (driving is { } v)
        {
            v.acceptsControl = false;
            var t = v.transform;
            walker.transform.position = ReferenceEquals(v, boat) ? boatLanding.position
                : ReferenceEquals(v, bumperCar) ? arenaGate.position
                : t.position - (t.right * 5f) + new Vector3(0f, 0.3f, 0f);
            walker.transform.rotation = Quaternion.Euler(0f, t.eulerAngles.y, 0f);
        }
        driving = null;
        SetRivals(false);
        walker.gameObject.SetActive(true);
        walkShot.Cut();
        driveShot.priority = 0;
        walkControls.SetActive(true);
        driveControls.SetActive(false);
        minimap.target = walker.transform;
        modeText.text = "On foot";
    }

    /// <summary>Drives the car on the road.</summary>
    public void DriveCar() => Drive(car, "Driving the car", 16f, 6.5f, 2.4f);

    /// <summary>Takes the boat out on the pond.</summary>
    public void DriveBoat() => Drive(boat, "Steering the boat", 17f, 7f, 2f);

    /// <summary>Drives the bumper car, with the three rivals chasing it.</summary>
    public void DriveBumperCar()
    {
        Drive(bumperCar, "Bumper cars!", 9f, 7f, 0.8f);
        SetRivals(true);
    }

    /// <summary>Blends to the view over the whole course, or back.</summary>
    public void ToggleOverview() => overviewShot.priority = overviewShot.priority > 0 ? 0 : 50;

    /// <summary>Turns the minimap between heading up and north up.</summary>
    public void ToggleMap() => minimap.headingUp = !minimap.headingUp;

    private void Drive(VehicleController v, string label, float distance, float height, float look)
    {
        if (ReferenceEquals(driving, v))
        {
            return;
        }
        if (driving is not null)
        {
            Walk();
        }
        driving = v;
        SetRivals(false);
        walker.gameObject.SetActive(false);
        v.acceptsControl = true;
        chase.distance = distance;
        chase.height = height;
        chase.lookHeight = look;
        chase.Follow(v.transform);
        driveShot.priority = 20;
        walkControls.SetActive(false);
        driveControls.SetActive(true);
        minimap.target = v.transform;
        modeText.text = label;
    }

    private void SetRivals(bool racing)
    {
        arena.target = racing ? bumperCar.transform : null;
        for (var i = 0; i < rivals.Length; i++)
        {
            rivals[i].acceptsControl = racing;
        }
    }

    private void OnSwimming(bool swims)
    {
        splash.PlayOneShot(SynthClips.Splash, swims ? 1f : 0.6f);
        if (driving is null)
        {
            modeText.text = swims ? "Swimming" : "On foot";
        }
    }
}
