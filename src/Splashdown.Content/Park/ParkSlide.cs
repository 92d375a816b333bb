using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

/// <summary>
/// One water slide and its lift tower: the lift up to the platform, the tube start, the waypoint path
/// down, the exit into the pool at its end, and the cameras on the way.
/// </summary>
internal sealed class ParkSlide
{
    /// <summary>The slide's number, 1 to 3.</summary>
    public int Number;

    /// <summary>The lift: root at the cabin floor at the bottom, its local +z pointing up, so a move along its own z raises it.</summary>
    public ParkAttraction Lift = null!;

    /// <summary>How far the lift travels up its z axis from the bottom to the platform.</summary>
    public float UpAmount;

    /// <summary>The zone before the lift's front door (tagged "enterLift"), a child of the lift.</summary>
    public BoxCollider EnterLiftZone = null!;

    /// <summary>The zone inside the cabin (tagged "inLift"), a child of the lift.</summary>
    public BoxCollider InLiftZone = null!;

    /// <summary>The lift's camera, a child of the lift outside its cabin so it rises with it, inactive; also the gate's ride camera.</summary>
    public GameObject LiftCamera = null!;

    /// <summary>The cabin's front door (towards -z), its animator's bool "Opendoor" swinging it open.</summary>
    public GameObject FrontDoor = null!;

    /// <summary>The cabin's back door (onto the platform at the top), its animator's bool "Openbackdoor" swinging it open.</summary>
    public GameObject BackDoor = null!;

    /// <summary>The platform at the top: its origin on the deck.</summary>
    public Transform Platform = null!;

    /// <summary>Where a tube is created, facing down the slide.</summary>
    public Transform TubeStart = null!;

    /// <summary>The tube-choice zone on the platform (a trigger the walking character enters).</summary>
    public BoxCollider TubeZone = null!;

    /// <summary>The waypoint path down the slide, from the tube start to the exit over the pool.</summary>
    public WaypointPath Path = null!;

    /// <summary>The slide's end zone, tagged "SlideEnd", round the last waypoint.</summary>
    public BoxCollider SlideEnd = null!;

    /// <summary>The exit: its forward and up aim a rider's launch into the pool.</summary>
    public Transform ExitPoint = null!;

    /// <summary>The camera that watches the splash, inactive.</summary>
    public GameObject SplashCamera = null!;

    /// <summary>The pool at the slide's end.</summary>
    public ParkWater Pool = null!;

    /// <summary>Coins along the slide, just above the tube's path.</summary>
    public List<GameObject> Coins = new();
}
