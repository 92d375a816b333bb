using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>
/// The slides. Each has its own tricks: fly off the outside at the entry of a switchback or a
/// corkscrew and you land on the leg below, well ahead; fly off the climbing bowl near the end and
/// you drop back onto the valley run before it.
/// </summary>
internal static class SlideLayouts
{
    private static SlideSection S(float length, float drop) => SlideSection.Straight(length, drop);

    private static SlideSection T(float degrees, float radius, float drop, float bank = 14f) => SlideSection.Turn(degrees, radius, drop, bank);

    /// <summary>
    /// A beach park: the slide runs north from the tower in S-bends, through a glass tube, round a
    /// double switchback whose last leg passes under its first, through a corkscrew and a climbing
    /// bowl, and dives into the pool by the sea.
    /// </summary>
    public static SlideLayout CoralLagoon { get; } = new()
    {
        Title = "Coral Lagoon",
        Start = new Vector3(0f, 33f, 0f),
        StartHeading = 0f,
        Sections =
        [
            S(18f, 0.8f),              // the start grid
            T(35f, 30f, 1.4f, 10f),
            S(16f, 2.4f),              // the first drop
            T(-70f, 16f, 1.6f, 16f),
            S(14f, 0.8f),              // into the tube
            T(60f, 20f, 1.4f, 12f),
            S(16f, 1f),                // ducks
            S(8f, 0.7f),               // the switchback: fly off the outside here to land on its last leg
            T(180f, 7f, 2.7f, 18f),
            S(6f, 0.6f),
            T(180f, 7f, 2.7f, 18f),
            S(30f, 1.6f),              // the last leg, under the first
            T(-80f, 16f, 1.4f, 14f),
            S(14f, 0.9f),
            S(6f, 0.4f),               // the corkscrew: the same trick again
            T(360f, 9f, 6f, 20f),
            S(20f, 1.1f),
            T(70f, 16f, 0.9f, 12f),
            S(10f, 0.5f),              // the valley run
            T(-240f, 5.5f, -1.2f, 20f), // the climbing bowl: fly off and you drop back on the valley run
            T(90f, 9f, 0.6f, 14f),
            S(10f, 0.6f),
            T(-40f, 16f, 0.6f, 12f),
            S(14f, 0.6f),
            S(6f, 0f),                 // the finish lip
        ],
        Tunnels = [new SlideSpan(73f, 104f)],
        Bumpers =
        [
            new BumperSpan(20f, 30f, Right: false),
            new BumperSpan(54f, 70f, Right: true),
            new BumperSpan(156f, 168f, Right: false),
            new BumperSpan(356f, 376f, Right: true),
        ],
        Obstacles =
        [
            new ObstacleSpot(112f, 0.8f), new ObstacleSpot(118f, -0.75f),
            new ObstacleSpot(192f, -0.8f), new ObstacleSpot(203f, 0.75f),
            new ObstacleSpot(240f, 0.8f), new ObstacleSpot(318f, -0.8f),
            new ObstacleSpot(401f, 0.78f), new ObstacleSpot(424f, -0.8f),
        ],
        Arrows = [new ArrowSpot(38f, 0f), new ArrowSpot(89f, 0.55f), new ArrowSpot(152f, -0.55f), new ArrowSpot(209f, 0f)],
        Look = new SlideLook
        {
            Shell = Color.white,
            Rim = Color.FromHex("#FF6B6B"),
            Tunnel = Color.FromHex("#7FE3FF").WithAlpha(0.55f),
            TunnelRib = Color.FromHex("#FF6B6B"),
            Support = Color.FromHex("#F4F7FB"),
            Tower = Color.FromHex("#2EC4B6"),
            TowerRoof = Color.FromHex("#FF6B6B"),
        },
        Scenery = ParkTheme.Lagoon,
        ScenerySeed = 11,
    };

    /// <summary>
    /// A jungle hill park: the slide runs east off the tower down a long drop and a green tube, round
    /// a left-hand corkscrew and a double switchback, up a climbing bowl and back west to the pool.
    /// </summary>
    public static SlideLayout JungleFalls { get; } = new()
    {
        Title = "Jungle Falls",
        Start = new Vector3(0f, 32f, 0f),
        StartHeading = 90f,
        Sections =
        [
            S(16f, 0.7f),              // the start grid
            T(-45f, 24f, 1.3f, 10f),
            S(22f, 2.8f),              // the long drop
            T(90f, 14f, 1.6f, 18f),    // through the tube
            S(12f, 0.6f),
            T(-30f, 20f, 0.7f, 10f),
            S(8f, 0.4f),               // the corkscrew: fly off the outside here to land on its way out
            T(-360f, 10f, 6.2f, 20f),
            S(22f, 1.2f),
            T(55f, 18f, 1.1f, 14f),
            S(16f, 0.8f),
            T(-55f, 18f, 1.1f, 14f),
            S(10f, 0.6f),              // the switchback: the same trick again
            T(-180f, 7.5f, 2.7f, 18f),
            S(6f, 0.5f),
            T(-180f, 7.5f, 2.7f, 18f),
            S(28f, 1.3f),              // the last leg, under the first
            T(60f, 16f, 1f, 12f),
            S(8f, 0.5f),               // the valley run
            T(230f, 5.5f, -1.2f, 20f), // the climbing bowl: fly off and you drop back by the valley run
            T(-150f, 8f, 0.7f, 14f),
            S(18f, 1f),
            S(8f, 0.3f),
            S(6f, 0f),                 // the finish lip
        ],
        Tunnels = [new SlideSpan(58f, 92f)],
        Bumpers =
        [
            new BumperSpan(18f, 30f, Right: true),
            new BumperSpan(125f, 150f, Right: true),
            new BumperSpan(266f, 276f, Right: true),
            new BumperSpan(338f, 351f, Right: false),
            new BumperSpan(362f, 376f, Right: false),
        ],
        Obstacles =
        [
            new ObstacleSpot(42f, 0.8f), new ObstacleSpot(50f, -0.78f),
            new ObstacleSpot(180f, -0.8f), new ObstacleSpot(188f, 0.8f),
            new ObstacleSpot(219f, 0.75f), new ObstacleSpot(318f, 0.8f),
            new ObstacleSpot(328f, -0.8f), new ObstacleSpot(410f, -0.78f),
            new ObstacleSpot(416f, 0.8f),
        ],
        Arrows = [new ArrowSpot(36f, 0f), new ArrowSpot(90f, 0.55f), new ArrowSpot(150f, -0.55f), new ArrowSpot(210f, 0f)],
        Look = new SlideLook
        {
            Shell = Color.FromHex("#FFD23F"),
            Rim = Color.FromHex("#9B6BFF"),
            Tunnel = Color.FromHex("#8CF0A8").WithAlpha(0.55f),
            TunnelRib = Color.FromHex("#9B6BFF"),
            Support = Color.FromHex("#F6F1E6"),
            Tower = Color.FromHex("#FF8A3D"),
            TowerRoof = Color.FromHex("#2EC4B6"),
        },
        Scenery = ParkTheme.Jungle,
        ScenerySeed = 23,
    };
    /// <summary>
    /// The coin race's slide: south off the tower over a run of humps, through a glass tube, then down
    /// a double helix whose way out runs on under its way in (fly off the straight before it and you
    /// drop two coils), through a chicane and a wide sweep back to the pool.
    /// </summary>
    public static SlideLayout RainbowRapids { get; } = new()
    {
        Title = "Rainbow Rapids",
        Start = new Vector3(0f, 34.2f, 0f),
        StartHeading = 180f,
        Sections =
        [
            S(16f, 0.7f),              // the start grid
            T(40f, 28f, 1.3f, 10f),
            S(14f, 2.2f),              // the first drop
            S(8f, 1.4f),               // the humps
            S(6f, -0.5f),
            S(8f, 1.4f),
            S(6f, -0.5f),
            S(8f, 1.2f),
            T(-90f, 14f, 1.6f, 16f),
            S(14f, 0.8f),              // through the tube
            S(10f, 0.5f),              // the helix: fly off here and drop two coils onto its way out
            T(720f, 8f, 12f, 20f),
            S(26f, 1.3f),              // the way out, under the way in
            T(45f, 12f, 0.6f, 16f),    // the chicane
            T(-90f, 12f, 1.2f, 18f),
            T(45f, 12f, 0.6f, 16f),
            S(16f, 0.9f),
            T(200f, 10f, 2.2f, 16f),   // the sweep
            S(20f, 1f),
            T(-60f, 18f, 0.8f, 12f),
            S(12f, 0.6f),
            S(6f, 0f),                 // the finish lip
        ],
        Tunnels = [new SlideSpan(108f, 122f)],
        Bumpers =
        [
            new BumperSpan(20f, 32f, Right: true),
            new BumperSpan(90f, 104f, Right: false),
            new BumperSpan(300f, 310f, Right: true),
            new BumperSpan(350f, 364f, Right: false),
        ],
        Obstacles =
        [
            // On the straights only: a chicane's quick change of bank can roll a rider into one.
            new ObstacleSpot(55f, 0.8f), new ObstacleSpot(69f, -0.78f),
            new ObstacleSpot(116f, -0.8f), new ObstacleSpot(250f, -0.8f),
            new ObstacleSpot(300f, -0.8f), new ObstacleSpot(354f, 0.8f),
            new ObstacleSpot(362f, -0.78f), new ObstacleSpot(390f, -0.78f),
        ],
        // The coin race never sends its arrows off: they wait on the slide as boost pads.
        Arrows = [new ArrowSpot(42f, 0f), new ArrowSpot(112f, 0.5f), new ArrowSpot(240f, -0.5f), new ArrowSpot(302f, 0f)],
        Look = new SlideLook
        {
            Shell = Color.FromHex("#6FD3FF"),
            Rim = Color.FromHex("#FF7AB6"),
            Tunnel = Color.FromHex("#FFD23F").WithAlpha(0.5f),
            TunnelRib = Color.FromHex("#FF7AB6"),
            Support = Color.FromHex("#FFF7F0"),
            Tower = Color.FromHex("#7CF2C5"),
            TowerRoof = Color.FromHex("#FF7AB6"),
        },
        Scenery = ParkTheme.Jungle,
        ScenerySeed = 41,
    };

    /// <summary>
    /// A short practice slide: two easy bends to learn steering, then a corkscrew whose way out runs
    /// under its way in, to learn flying off and landing, and a short run to the pool.
    /// </summary>
    public static SlideLayout PracticeRun { get; } = new()
    {
        Title = "Practice Run",
        Start = new Vector3(0f, 17.4f, 0f),
        StartHeading = 60f,
        Sections =
        [
            S(14f, 0.6f),              // the start
            T(30f, 24f, 1f, 10f),
            S(20f, 1.4f),
            T(-50f, 18f, 1.2f, 12f),
            S(16f, 1f),
            S(10f, 0.6f),              // the corkscrew: fly off here to land on its way out
            T(360f, 8f, 6f, 18f),
            S(20f, 1f),
            T(40f, 20f, 0.8f, 10f),
            S(12f, 0.6f),
            S(6f, 0f),                 // the finish lip
        ],
        Look = new SlideLook
        {
            Shell = Color.white,
            Rim = Color.FromHex("#9B6BFF"),
            Tunnel = Color.FromHex("#7FE3FF").WithAlpha(0.55f),
            TunnelRib = Color.FromHex("#9B6BFF"),
            Support = Color.FromHex("#F4F7FB"),
            Tower = Color.FromHex("#FFD23F"),
            TowerRoof = Color.FromHex("#9B6BFF"),
        },
        Scenery = ParkTheme.Lagoon,
        ScenerySeed = 5,
        // A shallow splash pool: a rider that lands in it settles on its floor, at the water line.
        PoolWaterLevel = 0.15f,
        PoolDepth = 0.15f,
    };
}
