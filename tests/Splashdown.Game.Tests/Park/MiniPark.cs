/*
 * Creates in code the objects that the park manager expects to find wired up, and hands them out
 * through fields. ParkFixture calls Build while the scene loads and only then runs a test's extra
 * callback, so extra pieces can already use the effect, the sounds and the manager. The object
 * fields are null until Build has run. Walkers are made as templates for the manager to copy,
 * whereas the rider models are live objects that stay hidden until a ride.
 */
using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Rides;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

/// <summary>
/// The smallest park the manager can run in: its panels, three characters and their rider models, four
/// start points, the sound player, the coin counter and the player camera, all as plain objects.
/// </summary>
internal sealed class MiniPark
{
    public GameManagerScript Manager = null!;
    public SoundManager Sounds = null!;
    public CoinManagerScript Coins = null!;
    public CameraController Camera = null!;
    /// <summary>
    /// The length decides how many start points Build makes, and the same array is given to the
    /// manager as CharacterPositions.
    /// </summary>
    public Transform[] Starts = new Transform[4];
    public GameObject CoinEffect = null!;

    /// <summary>Start point n stands at (10n, 1, 0) facing yaw 30n.</summary>
    public static Vector3 StartPosition(int n) => new(10f * n, 1f, 0f);

    public void Build()
    {
        Sounds = new GameObject("SoundManager").AddComponent<SoundManager>();
        Sounds.ElephantSound = Source("ElephantSound");
        Sounds.HorseSound = Source("HorseSound");
        Sounds.SlidSound = Source("SlidSound");
        Sounds.SlideEndSound = Source("SlideEndSound");
        Sounds.SwimmingSound = Source("SwimmingSound");
        Sounds.AudienceSound = Source("AudienceSound");
        Sounds.yahooosound = Source("yahooosound");
        Sounds.LiftSound = Source("LiftSound");

        var coinObject = new GameObject("CoinManager");
        Coins = coinObject.AddComponent<CoinManagerScript>();
        Coins.coinText = new GameObject("CoinText").AddComponent<Text>();
        Coins.audioSource = coinObject.AddComponent<AudioSource>();
        Coins.coinSound = SynthClips.Coin;
        // Must exist before the walker templates are made below, since each of them takes it as
        // its coin particle.
        CoinEffect = Template.Create("CoinEffect");
        var effect = CoinEffect;

        var cam = new GameObject("PlayerCam");
        Camera = cam.AddComponent<CameraController>();
        Camera.mode = CameraController.Mode.Fixed;

        var go = new GameObject("GameManager");
        // The component is added first and its references are filled in afterwards, so start-up
        // work that needs them must not run before Build returns.
        var m = go.AddComponent<GameManagerScript>();
        Manager = m;
        m.TubeSelectionPanel = Panel("TubeSelectionPanel");
        m.PauseDial = Panel("PauseDial");
        m.PlayerCam = cam;
        m.CarControls = Panel("CarControls");
        // Active from the start, unlike the panels around it: the player begins on foot, with the
        // walking controls showing.
        m.PlayerContols = new GameObject("PlayerContols");
        m.TicketBoxDialouge = Panel("TicketBoxDialouge");
        m.ExitButton = Panel("ExitButton");
        m.SwingsCamera = Panel("SwingsCamera");
        m.Slide2Cube = new GameObject("Slide2Cube");
        m.BeachBallsTemplate = Template.Create("BeachBalls");
        m.AdCallerObject = Panel("AdCaller");
        m.happyAnimController = HumanControllers.CreateClipSet("Happy", "idle");
        m.DrivingAnimController = HumanControllers.CreateClipSet("Driving", "idle");
        // Separate controllers for the three moods, so a test can tell by reference which one the
        // manager gave the rider.
        m.IdleAnimController = HumanControllers.CreateClipSet("Idle", "idle");
        m.ObjectiveText = new GameObject("ObjectiveText").AddComponent<Text>();
        m.PriceText = new GameObject("PriceText").AddComponent<Text>();
        m.cashText = new GameObject("CashText").AddComponent<Text>();
        // Both arrays share one index: walker i and rider i belong to the same character, so they
        // must be filled in the same order.
        m.Characters = new GameObject[CharacterFactory.Count];
        m.FakeCharacters = new GameObject[CharacterFactory.Count];
        for (var i = 0; i < CharacterFactory.Count; i++)
        {
            m.Characters[i] = WalkerTemplate(i, effect);
            var rider = CharacterFactory.CreateLive(i);
            rider.name = "Fake" + CharacterFactory.GetName(i);
            var posing = rider.AddComponent<IKScript>();
            posing.animator = rider.GetComponent<Animator>();
            // The posing script is attached but left off, so it does not act on the rider until
            // something enables it.
            posing.enabled = false;
            rider.transform.localScale = new Vector3(2f, 2f, 2f);
            rider.SetActive(false);
            m.FakeCharacters[i] = rider;
        }
        for (var n = 0; n < Starts.Length; n++)
        {
            var s = new GameObject("Start" + n).transform;
            // Position and yaw both differ from point to point, so a test can tell from the walker
            // alone which start was used.
            s.SetPositionAndRotation(StartPosition(n), Quaternion.Euler(0f, 30f * n, 0f));
            Starts[n] = s;
        }
        m.CharacterPositions = Starts;
    }

    /// <summary>
    /// The order of the children matters: the radar's centre is looked up as child 2, so Body and
    /// Feet must come before it.
    /// </summary>
    private static GameObject WalkerTemplate(int character, GameObject coinEffect) => Template.Create("Walker" + character, root =>
    {
        root.tag = Tags.Player;
        new GameObject("Body").transform.SetParent(root.transform, false);
        new GameObject("Feet").transform.SetParent(root.transform, false);
        var marker = new GameObject("RadarCentre");
        marker.transform.SetParent(root.transform, false);
        marker.transform.localPosition = new Vector3(0f, 3f, 0f);
        var body = root.AddComponent<Rigidbody>();
        // Kinematic, so gravity and collisions cannot move the walker away from where a test has
        // put it.
        body.isKinematic = true;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.height = 2.4f;
        capsule.radius = 0.4f;
        // Half the height of 2.4, which puts the capsule's bottom at the root, at the walker's
        // feet.
        capsule.center = new Vector3(0f, 1.2f, 0f);
        // The swimming add-on alone: the manager's tests move the walker by hand, so no controller walks it.
        root.AddComponent<ThirdPersonSwimming>();
        root.AddComponent<TriggersScript>().coinParticle = coinEffect;
    });

    /// <summary>
    /// Created inactive, so a test that finds a panel active knows that it was opened after the
    /// build.
    /// </summary>
    private static GameObject Panel(string name)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        return go;
    }

    private static AudioSource Source(string name)
    {
        var s = new GameObject(name).AddComponent<AudioSource>();
        // Silent until asked, so isPlaying is evidence that the game started this source. The clip
        // is shared, so sources are told apart by object, not by clip.
        s.playOnAwake = false;
        s.clip = SynthClips.Splash;
        return s;
    }
}
