using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

/// <summary>
/// Everything of the park "Level1" that behaviour is wired to, by field: start points, water, slides,
/// attractions with their gates, radar points and cameras. The world builder fills it; the wiring reads
/// it instead of searching the scene by name.
/// </summary>
internal sealed class ParkLayout
{
    /// <summary>Height of walkable ground and pool decks; water surfaces are at 0.</summary>
    public const float Ground = 0.8f;

    /// <summary>What the park's own cameras draw: everything but the radar's layers, which only the minimap shows.</summary>
    public const int WorldMask = ~((1 << LayerNames.Radar) | (1 << LayerNames.Invisible));

    /// <summary>Names of the start points, in the mode selection's card order.</summary>
    public static readonly string[] StartNames = ["Main Gate", "Wave Pool", "Lazy River", "Slide Tower"];

    /// <summary>The four start points, indexed by the stored "ModeNo": on the ground, facing into their area.</summary>
    public Transform[] StartPoints = [];

    /// <summary>Every body of water: the wave pool, the lazy river, the lake and the three slide pools.</summary>
    public List<ParkWater> Water = new();

    /// <summary>The three water slides, slide 1 first.</summary>
    public ParkSlide[] Slides = [];

    /// <summary>The floating play cube in slide 2's pool, hidden while a tube rides slide 2.</summary>
    public GameObject Slide2Cube = null!;

    /// <summary>Over slide 2's pool: the beach balls a ride down slide 2 drops are placed here, with open water round it.</summary>
    public Transform BeachBallDrop = null!;

    /// <summary>The roof over slide 2's covered section: solid boxes less than 1 unit above the path there.</summary>
    public List<BoxCollider> Slide2Roof = new();

    /// <summary>The indices of slide 2's waypoints under the roof.</summary>
    public int[] Slide2Covered = [];

    /// <summary>The jump slide.</summary>
    public JumpSlideLayout JumpSlide = null!;

    /// <summary>The eight swing rides.</summary>
    public ParkAttraction[] Swings = [];

    /// <summary>The swing carousel.</summary>
    public ParkAttraction SwingCarousel = null!;

    /// <summary>The animal ride's loop, walked by the elephant and the horse.</summary>
    public WaypointPath AnimalPath = null!;

    /// <summary>The animal ride's area (its paddock), the radar's point for it.</summary>
    public GameObject AnimalRide = null!;

    /// <summary>The elephant, on the loop.</summary>
    public ParkAttraction Elephant = null!;

    /// <summary>The horse, on the loop.</summary>
    public ParkAttraction Horse = null!;

    /// <summary>The ring road's middle line, a closed loop of points at road height.</summary>
    public WaypointPath RoadLoop = null!;

    /// <summary>The two cars, parked at the roadside.</summary>
    public ParkAttraction[] Cars = [];

    /// <summary>The lake the boat floats on (also in <see cref="Water"/>).</summary>
    public ParkWater Lake = null!;

    /// <summary>The boat, on the lake at its jetty.</summary>
    public ParkAttraction Boat = null!;

    /// <summary>The bumper-car arena.</summary>
    public BumperArenaLayout BumperArena = null!;

    /// <summary>The nine fairground rides, in the order of <see cref="RideKinds"/>.</summary>
    public ParkAttraction[] Rides = [];

    /// <summary>How far each fairground ride reaches from its centre, in the order of <see cref="Rides"/>.</summary>
    public float[] RideRadii = new float[9];

    /// <summary>The kinds of the fairground rides, one per pad.</summary>
    public static readonly string[] RideKinds = ["Autoscooter", "Breakdancer", "Dampfkarussell", "Flyaway", "Frisbee", "Octopus", "Schiffschaukel", "Topscan", "Topspin"];

    /// <summary>Every ticket gate: the three lifts, the eight swings, the carousel, the elephant, the horse, both cars, the boat and the bumper cars.</summary>
    public List<ParkGate> Gates = new();

    /// <summary>The coins along the paths (tagged "coin", first child their hidden pickup effect).</summary>
    public List<GameObject> Coins = new();

    /// <summary>
    /// The fifteen radar points, in the radar's order: 0 to 7 the swings, 8 to 10 the lifts, 11 the animal
    /// ride, 12 the boat, 13 and 14 the cars.
    /// </summary>
    public GameObject[] RadarPoints = [];

    /// <summary>The sun.</summary>
    public Light Sun = null!;

    /// <summary>Parent of every static object, merged into few draws once built.</summary>
    public GameObject Scenery = null!;
}
