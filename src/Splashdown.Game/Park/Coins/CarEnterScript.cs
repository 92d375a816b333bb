using Splashdown.Engine;
using Splashdown.Game.Rides;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// A drivable car's own enter and exit control, shown while the walking character stands by the car: it
/// hands the car to the player and seats the rider model at the wheel, and a second press parks it and
/// puts the walker down by the driver's door. The control shows only for a car the player has rented at
/// its ticket gate in this visit, so the gate's price is not walked round.
/// </summary>
public sealed class CarEnterScript : Behaviour
{
    public GameObject CarEnterButton = null!;

    /// <summary>Not read.</summary>
    public GameObject? Player;

    /// <summary>Where the walker is put down on leaving the car (beside the driver's door, riding with the car).</summary>
    public Transform PlayerPositionTrans = null!;

    /// <summary>The driver's seat the rider model goes to.</summary>
    public Transform fakecharacterPositin = null!;

    /// <summary>True while the player drives this car.</summary>
    public bool CarEnterExitState;

    public GameManagerScript? GameManagerinstance;

    /// <summary>Set once the player has paid for this car at its gate; until then the control never shows.</summary>
    public bool rented;

    protected override void Start() => GameManagerinstance = GameManagerScript.instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (rented && other.CompareTag(Tags.Player))
        {
            CarEnterButton.SetActive(true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The driver's own walker is hidden while driving; the control stays up to get out again.
        if (!CarEnterExitState && other.CompareTag(Tags.Player))
        {
            CarEnterButton.SetActive(false);
        }
    }

    /// <summary>Gets in, or out when already driving.</summary>
    public void EnterInCar()
    {
        CarEnterExitState = !CarEnterExitState;
        Log.Info(CarEnterExitState ? "True" : "False");
        var vehicle = GetComponent<VehicleController>();
        var park = GameManagerinstance ?? GameManagerScript.instance;
        if (park is null)
        {
            return;
        }
        var rider = park.FakeCharacter;
        if (CarEnterExitState)
        {
            if (vehicle is not null)
            {
                vehicle.acceptsControl = true;
            }
            FindObjectOfType<VehicleCamera>()?.Follow(transform);
            rider.SetActive(true);
            rider.transform.SetParent(fakecharacterPositin, false);
            rider.transform.SetPositionAndRotation(fakecharacterPositin.position, fakecharacterPositin.rotation);
            SetPosing(rider, true);
            // The shared hand and foot slots still hold the last ride's points: give them this wheel's.
            var points = GetComponent<IKPoints>();
            if (points is not null)
            {
                park.SetIkPoints(points);
            }
            park.DrivingAnimFun();
            Drive(park, true);
        }
        else
        {
            if (vehicle is not null)
            {
                vehicle.acceptsControl = false;
            }
            park.SelectedCharacter.transform.position = PlayerPositionTrans.position;
            CarEnterButton.SetActive(false);
            rider.SetActive(false);
            rider.transform.SetParent(null, true);
            SetPosing(rider, false);
            Drive(park, false);
        }
    }

    // The walker would otherwise walk on with the same keys that drive the car, and the player's camera
    // would stay on it: it steps aside for the car's own camera while the car is driven.
    private void Drive(GameManagerScript park, bool driving)
    {
        park.SelectedCharacter.SetActive(!driving);
        park.PlayerContols.SetActive(!driving);
        park.CarControls.SetActive(driving);
        CarEnterButton.SetActive(driving);
        var orbit = park.PlayerCam.GetComponent<CameraController>();
        if (orbit is not null)
        {
            orbit.mode = driving ? CameraController.Mode.Fixed : CameraController.Mode.MouseOrbit;
            orbit.target = park.SelectedCharacter.transform;
        }
        var chase = park.PlayerCam.GetComponent<VehicleCamera>();
        if (!driving && chase is not null)
        {
            chase.target = null;
        }
    }

    private static void SetPosing(GameObject rider, bool on)
    {
        var posing = rider.GetComponent<IKScript>();
        if (posing is not null)
        {
            posing.enabled = on;
        }
    }
}
