using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Park;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Park;

/// <summary>
/// Wires the park's behaviour onto the world <see cref="ParkWorld"/> built: the sound player, the screens,
/// the park manager with its characters and riders, the cameras, the coin counter, the radar on the
/// minimap, the water, then every attraction and slide. Split by concern, one file each; this one holds
/// the order and the manager.
/// </summary>
internal sealed partial class ParkWiring
{
    /// <summary>Ticket prices, by attraction kind: a ride costs a race's reward or less (a win pays 300).</summary>
    public static readonly IReadOnlyDictionary<string, int> Prices = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        [GameManagerScript.Slide1] = 50,
        [GameManagerScript.Slide2] = 60,
        [GameManagerScript.Slide3] = 40,
        [GameManagerScript.Swing] = 30,
        [GameManagerScript.SwingCorsel] = 40,
        [GameManagerScript.Elephant] = 60,
        [GameManagerScript.Horse] = 50,
        [GameManagerScript.Car] = 100,
        [GameManagerScript.Boat] = 120,
        [GameManagerScript.BumperCar] = 80,
    };

    /// <summary>Tube prices by index (the first is free, whatever it says).</summary>
    public static readonly int[] TubePrices = [0, 150, 200, 100];

    private readonly ParkLayout layout;

    /// <summary>The stored character, kept inside the list: the seats and the rider are chosen for it as the scene is built.</summary>
    private readonly int character;

    private readonly Transform behaviour;
    private GameManagerScript park = null!;
    private ParkScreens screens = null!;
    private SoundManager sounds = null!;
    private GameObject coinEffect = null!;

    private ParkWiring(ParkLayout layout)
    {
        this.layout = layout;
        character = StoredIndex.Read(StoredKeys.SelectedCharacter, CharacterFactory.Count);
        behaviour = new GameObject("Park").transform;
    }

    /// <summary>Wires the park onto <paramref name="layout"/>, in the scene being built.</summary>
    public static void Wire(ParkLayout layout) => new ParkWiring(layout).Build();

    private void Build()
    {
        BuildSound();
        screens = ParkScreens.Build(TubeModels.Titles, TubePrices);
        coinEffect = Template.Create("CoinEffect", root => ParticlePresets.Stars(Vector3.zero, root.transform));
        BuildManager();
        BuildCameras();
        BuildCoinCounter();
        BuildRadar();
        BuildWater();
        BuildAttractions();
        BuildVehicles();
        BuildSlides();
        screens.Wire(park);
        BuildKeyboard();
    }

    private void BuildManager()
    {
        var go = new GameObject("GameManager");
        go.transform.SetParent(behaviour, false);
        // The manager outlives every ride camera, so it carries the one listener.
        go.AddComponent<AudioListener>();
        park = go.AddComponent<GameManagerScript>();
        park.Environment = layout.Scenery;
        park.CharacterPositions = layout.StartPoints;
        park.Slide2Cube = layout.Slide2Cube;
        park.TubePrices = TubePrices;
        park.happyAnimController = RiderPoses.Happy;
        park.DrivingAnimController = RiderPoses.Driving;
        park.IdleAnimController = RiderPoses.Idle;
        BuildCharacters();

        new GameObject("InternetCheck").AddComponent<CheckInternetConnectivity_Corvane>().transform.SetParent(behaviour, false);
        var ad = new GameObject("AdCaller");
        ad.transform.SetParent(behaviour, false);
        ad.SetActive(false);
        ad.AddComponent<AdsCallerCorvane>().adLocation = AdsCallerCorvane.AdLocation.GameEnd;
        park.AdCallerObject = ad;
        // The end of a ride is the park's moment for an ad; the manager puts the caller away 2 s later.
        screens.ExitButton.GetComponent<Button>()!.onClick.AddListener(() => ad.SetActive(true));
    }

    private void BuildSound()
    {
        var go = new GameObject("SoundManager");
        go.transform.SetParent(behaviour, false);
        sounds = go.AddComponent<SoundManager>();
        sounds.ElephantSound = Source(go, "ElephantSound", ParkSounds.Elephant, loop: true);
        sounds.HorseSound = Source(go, "HorseSound", ParkSounds.Horse, loop: true);
        sounds.SlidSound = Source(go, "SlidSound", ParkSounds.Slide, loop: true, volume: 0.7f);
        sounds.SlideEndSound = Source(go, "SlideEndSound", SynthClips.Splash);
        sounds.SwimmingSound = Source(go, "SwimmingSound", ParkSounds.Swimming, loop: true, volume: 0.6f);
        sounds.AudienceSound = Source(go, "AudienceSound", SynthClips.CrowdCheer, volume: 0.8f);
        sounds.yahooosound = Source(go, "yahooosound", ParkSounds.Yahoo);
        sounds.LiftSound = Source(go, "LiftSound", ParkSounds.Lift, volume: 0.7f);
        Source(go, "Music", SynthClips.MusicLoop, loop: true, volume: 0.3f).playOnAwake = true;
    }

    private void BuildCoinCounter()
    {
        var go = new GameObject("CoinManager");
        go.transform.SetParent(behaviour, false);
        var coins = go.AddComponent<CoinManagerScript>();
        coins.coinText = screens.CashText;
        coins.audioSource = go.AddComponent<AudioSource>();
        coins.audioSource.playOnAwake = false;
        coins.coinSound = SynthClips.Coin;
    }

    private void BuildKeyboard()
    {
        var keys = screens.PlayerControls.transform.parent!.gameObject.AddComponent<ParkKeyboard>();
        keys.claims = screens.Claims;
        keys.cameraDrag = screens.CameraDrag;
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip clip, bool loop = false, float volume = 1f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = false;
        return source;
    }
}
