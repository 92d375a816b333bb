using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// The park's hub. It creates the walking character from the stored choice at the chosen start point and
/// owns every switch between walking and being carried: it takes the gate's data and the ticket price,
/// seats the rider model, swaps cameras, control panels, poses and sounds, and puts the walking character
/// back on exit. It also spawns tubes, pauses, asks for rewarded videos and runs the AI bumper cars.
/// </summary>
public sealed partial class GameManagerScript : Behaviour, IParkVideoRewards
{
    public const string Slide1 = "Slide 1";
    public const string Slide2 = "Slide 2";
    public const string Slide3 = "Slide 3";
    public const string Swing = "Swing";
    public const string SwingCorsel = "SwingCorsel";
    public const string Elephant = "Elephant";
    public const string Horse = "Horse";
    public const string Car = "Car";
    public const string Boat = "Boat";
    public const string BumperCar = "BumperCar";

    /// <summary>The rider's animator bool for sitting in a tube.</summary>
    public const string TubeSitBool = "tubeSit";

    /// <summary>The rider's animator bool for the splash into the pool at a slide's end.</summary>
    public const string SwimBool = "swim";

    /// <summary>Not read.</summary>
    public GameObject? Environment;

    [ThreadStatic] public static GameManagerScript? instance;

    public GameObject TubeSelectionPanel = null!;
    public GameObject PauseDial = null!;
    public GameObject[] Characters = [];
    public GameObject[] FakeCharacters = [];
    public GameObject[] aiCars = [];
    public Transform[] aiSpawnPositions = [];
    public List<GameObject> allAiCars = new();
    public GameObject[] Tubes = [];
    public GameObject[] SwingCharacters = [];
    public Transform[] CharacterPositions = [];
    public int[] TubePrices = [];
    public GameObject PlayerCam = null!;
    public GameObject CarControls = null!;
    public GameObject PlayerContols = null!;
    public GameObject TicketBoxDialouge = null!;
    public GameObject ExitButton = null!;
    public GameObject SwingsCamera = null!;
    public GameObject Slide2Cube = null!;
    public GameObject BeachBallsTemplate = null!;
    public GameObject? AdCallerObject;
    public AnimatorController happyAnimController = null!;
    public AnimatorController DrivingAnimController = null!;
    public AnimatorController IdleAnimController = null!;
    public Text ObjectiveText = null!;
    public Text PriceText = null!;
    public Text cashText = null!;
    public string CurrentObjectName = "";
    public Transform TubeTransform = null!;
    public Transform TubeExitPoint = null!;
    public Transform PlayerExitPosition = null!;
    public Transform PlayerSittingPos = null!;
    public Transform? YoungBoyGirlSittingPos;
    public GameObject SelectedCharacter = null!;
    public GameObject FakeCharacter = null!;
    public GameObject? CameraObj;
    public GameObject? currentObject;
    public GameObject? SelectedTube;
    public GameObject? TubeCameraOnExit;

    /// <summary>Not read.</summary>
    public GameObject? LiftCamera;

    public GameObject? beachballObj;
    public int selectedCharacterNum;
    public int price;
    public int Slidespeed;
    public int TubeForwardForce;
    public int TubeDownForce;
    public int _SlideNo;
    public int TubeNoForVideoAd;
    public WaypointPath? slidePath;
}
