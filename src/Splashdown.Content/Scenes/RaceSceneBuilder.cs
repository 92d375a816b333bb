using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Race;
using Splashdown.Kits;

namespace Splashdown.Content.Scenes;

/// <summary>
/// Builds a race scene from a <see cref="SlideLayout"/>: the park, the slide and its pool, the player
/// and seven rivals, the boost arrows, the camera, the sounds and the four screens, wired to the race
/// scripts. Objects are created in the order their first frames need: the slide before the riders,
/// the riders before the screens, the race controller last.
/// </summary>
internal sealed partial class RaceSceneBuilder
{
    /// <summary>The player's layer.</summary>
    public const int PlayerLayer = LayerNames.Player;

    /// <summary>The rivals' layer.</summary>
    public const int EnemyLayer = LayerNames.Enemy;

    /// <summary>Obstacles: a racer that hits one is out of the race.</summary>
    public const int ObstacleLayer = LayerNames.Obstacle;

    private readonly SlideLayout layout;
    private readonly SlidePath path;
    private readonly Material toy = Material.Lit(Color.white, "Toy");

    private SplineComputer spline = null!;
    private Material slideMat = null!;
    private Texture2D[] slideTextures = [];
    private SoundManagerSlideMode sound = null!;
    private PlayerController player = null!;
    private SplineFollower playerFollower = null!;
    private Animator playerAnimator = null!;
    private GameObject characterParent = null!;
    private AIManager aiManager = null!;
    private readonly List<SplineFollower> rivalFollowers = new();
    private readonly List<GameObject> nameLabels = new();
    private Camera mainCamera = null!;
    private Transform cameraJumpingPosition = null!;
    private Transform nextPosition = null!;
    private RaceScreens screens = null!;
    private GameObject adsPanel = null!;

    private RaceSceneBuilder(SlideLayout layout)
    {
        this.layout = layout;
        path = SlidePath.Lay(layout);
        toy.glossiness = 0.25f;
    }

    /// <summary>Builds the race scene of <paramref name="layout"/> into the scene being loaded.</summary>
    public static void Build(SlideLayout layout) => new RaceSceneBuilder(layout).BuildAll();

    private void BuildAll()
    {
        BuildCourse();
        BuildPlayer();
        BuildRivals();
        BuildCamera();
        BuildScreens();
        BuildAds();
        BuildController();
    }

    /// <summary>What every slide scene shares: the sky, the slide and its pool, the park and the sounds.</summary>
    private void BuildCourse()
    {
        Log.Info(FormattableString.Invariant($"Race: {layout.Title}, {path.FinishDistance:F0} m to the finish"));
        // Rivals pass through one another: a bunched field would otherwise shove its riders across the
        // channel into the ducks. They still bump the player, and the ducks still stop them.
        Physics.IgnoreLayerCollision(EnemyLayer, EnemyLayer, true);
        BuildSky();
        BuildSlide();
        BuildPool();
        BuildScenery();
        BuildSound();
    }

    private void BuildAds()
    {
        // Restarts, continues, pauses and leaving all show this panel; the game-end moment suits them all
        // and, unlike the pause moment, never stops the clock on the way out of a race.
        adsPanel = new GameObject("AdsPanel");
        adsPanel.SetActive(false);
        adsPanel.AddComponent<AdsCallerCorvane>().adLocation = AdsCallerCorvane.AdLocation.GameEnd;
        new GameObject("CheckInternetConnectivity").AddComponent<CheckInternetConnectivity_Corvane>();
    }

    private void BuildController()
    {
        var go = new GameObject("GameController");
        var race = go.AddComponent<MyGameController>();
        race.aiManager = aiManager;
        race.playerController = player;
        player.gameController = race;
        race.cameraJumpingPosition = cameraJumpingPosition;
        race.NextPosition = nextPosition;
        race.mainCamera = mainCamera;
        race.MENU = screens.Menu;
        race.GAME = screens.Game;
        race.LEVELCOMPLETE = screens.LevelComplete;
        race.GAMEOVER = screens.GameOver;
        race.timerText = screens.TimerText;
        race.liveRankingText = screens.LiveRankingText;
        race.progressionSlider = screens.Progress;
        race.characterData = screens.ResultRow;
        race.DataParent = screens.ResultTable;
        race.coinsText = screens.CoinsText;
        race.collectBtn = screens.CollectButton;
        race.HomeBtn = screens.HomeButton;
        race.InputField = screens.NameInput;
        race.CoinsObject = screens.CoinsObject;
        race.previousLevelText = screens.PreviousLevelText;
        race.NextLevelText = screens.NextLevelText;
        race.EnemySpeed = RaceTuning.EnemySpeed;
        race.followers = Followers();
        race.Characters = RaceCharacters.Templates();
        race.avatars = RaceCharacters.Avatars();
        race.CharacterParent = characterParent;
        race.characterAnim = playerAnimator;
        race.NamesTexts = nameLabels.ToArray();
        race.AdsPanel = adsPanel;
        race.slideMat = slideMat;
        race.slideTextures = slideTextures;
        screens.Wire(race);
        screens.WireSideSlides(Link(go, RaceScenes.Coin), Link(go, RaceScenes.Practice));
    }

    /// <summary>Every racer's follower, the player's first.</summary>
    private SplineFollower[] Followers()
    {
        var followers = new SplineFollower[1 + rivalFollowers.Count];
        followers[0] = playerFollower;
        for (var i = 0; i < rivalFollowers.Count; i++)
        {
            followers[i + 1] = rivalFollowers[i];
        }
        return followers;
    }
}
