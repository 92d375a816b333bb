using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// The coin race: the same player slider and AI racers as <see cref="MyGameController"/>, through a
/// menu, a 3-2-1 countdown, a live rank with a progress bar, a level-complete and a game-over panel.
/// Knocking a rival off earns coins, kept under "COINS". The camera holds a fixed pose on the menu,
/// rides a virtual follow camera in the race (its lens eased to 60 on the menu and 40 in the race),
/// and at the finish jumps to the pool side to watch the dive. It has no results, rewards, pause or
/// navigation of its own: the scene's buttons bring those.
/// </summary>
public sealed class GameController : Behaviour, IRaceController
{
    /// <summary>The four panels of the race.</summary>
    public enum GameState
    {
        MENU = 0,
        GAME = 1,
        LEVELCOMPLETE = 2,
        GAMEOVER = 3,
    }

    // The lens closes a fixed 5% of its gap every frame, whatever the frame's length.
    private const float FovStep = 0.05f;
    private const float FovCloseEnough = 0.1f;
    private const float MenuFov = 60f;
    private const float RaceFov = 40f;

    private static readonly WaitForSeconds CountStep = new(0.75f);
    private static readonly WaitForSeconds GoHold = new(1f);
    private static readonly string[] CountTexts = ["", "1", "2", "3"];

    [ThreadStatic] public static GameState gameState;

    /// <summary>Coins of this race, stored under "COINS" by <see cref="UpdateCoinsTexts"/>; rivals knocked off add to it.</summary>
    [ThreadStatic] public static int COINS;

    public AIManager aiManager = null!;
    public PlayerController playerController = null!;
    public Transform cameraMenuPosition = null!;
    public Transform cameraJumpingPosition = null!;
    public VirtualCameraBrain cameraBrain = null!;
    public VirtualFollowCamera virtualCam = null!;
    public Camera mainCamera = null!;
    public bool cameraLookPlayer;
    public CanvasGroup MENU = null!;
    public CanvasGroup GAME = null!;
    public CanvasGroup LEVELCOMPLETE = null!;
    public CanvasGroup GAMEOVER = null!;
    public CanvasGroup[] canvases = [];
    public Text timerText = null!;
    public Text liveRankingText = null!;
    public Text[] coinTexts = [];
    public SplineFollower[] followers = [];
    public Slider progressionSlider = null!;

    /// <summary>The AI racers' cruising speed, read by each racer before its first frame.</summary>
    public int EnemySpeed;

    int IRaceController.EnemySpeed => EnemySpeed;

    protected override void Awake()
    {
        ActiveRace.Register(this);
        COINS = Settings.GetInt(StoredKeys.Coins);
        UpdateCoinsTexts();
    }

    protected override void Start()
    {
        mainCamera = Camera.main!;
        canvases = [MENU, GAME, LEVELCOMPLETE, GAMEOVER];
        SetMenu();
    }

    protected override void OnDestroy()
    {
        ActiveRace.Unregister(this);
        // The next race reads the stored count over the one in memory: store the coins of this one
        // as it goes, whichever way it is left, or every rival knocked off since the last update is lost.
        Settings.SetInt(StoredKeys.Coins, COINS);
    }

    protected override void Update()
    {
        if (cameraLookPlayer)
        {
            mainCamera.transform.LookAt(playerController.transform);
            return;
        }
        if (gameState == GameState.GAME)
        {
            RankPlayers();
        }
    }

    /// <summary>Shows <see cref="COINS"/> in every coin text, then stores it under "COINS".</summary>
    public void UpdateCoinsTexts()
    {
        var shown = COINS.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < coinTexts.Length; i++)
        {
            coinTexts[i].text = shown;
        }
        Settings.SetInt(StoredKeys.Coins, COINS);
    }

    // ---- panels ----

    /// <summary>The menu: the camera on its fixed pose, the racers held at the start.</summary>
    public void SetMenu()
    {
        Show(MENU, GameState.MENU);
        cameraBrain.enabled = false;
        mainCamera.transform.SetPositionAndRotation(cameraMenuPosition.position, cameraMenuPosition.rotation);
        playerController.Reset();
        aiManager.Reset();
        StartCoroutine(FieldOfViewCoroutine(MenuFov));
        progressionSlider.value = (float)followers[0].GetPercent();
    }

    /// <summary>The race: the follow camera takes over and the countdown starts.</summary>
    public void SetGame()
    {
        Show(GAME, GameState.GAME);
        cameraBrain.enabled = true;
        StartCoroutine(FieldOfViewCoroutine(RaceFov));
        StartCoroutine("TimerCoroutine");
    }

    /// <summary>The player has settled in the pool: the jump view ends.</summary>
    public void SetLevelComplete()
    {
        Show(LEVELCOMPLETE, GameState.LEVELCOMPLETE);
        StopCameraJump();
    }

    /// <summary>The player hit an obstacle.</summary>
    public void SetGameover() => Show(GAMEOVER, GameState.GAMEOVER);

    private void Show(CanvasGroup panel, GameState state)
    {
        MyUtils.HideAllCGs(canvases);
        MyUtils.EnableCG(panel);
        gameState = state;
    }

    // ---- camera ----

    /// <summary>The finish dive: the camera leaves the follow shot for the pool side and watches the player.</summary>
    public void CameraJump()
    {
        cameraBrain.enabled = false;
        mainCamera.transform.position = cameraJumpingPosition.position;
        mainCamera.fieldOfView = 60f;
        cameraLookPlayer = true;
    }

    /// <summary>Hands the camera back to the follow shot.</summary>
    public void StopCameraJump()
    {
        cameraBrain.enabled = true;
        cameraLookPlayer = false;
    }

    /// <summary>
    /// Eases the follow camera's lens toward <paramref name="target"/> by 5% a frame until within 0.1.
    /// Nothing stops it, so two running at once pull against each other for good.
    /// </summary>
    private IEnumerator<Wait> FieldOfViewCoroutine(float target)
    {
        while (MathF.Abs(virtualCam.lens.fieldOfView - target) > FovCloseEnough)
        {
            virtualCam.lens.fieldOfView = Mathf.Lerp(virtualCam.lens.fieldOfView, target, FovStep);
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> TimerCoroutine()
    {
        var panel = timerText.transform.parent!.gameObject;
        panel.SetActive(true);
        for (var count = 3; count >= 1; count--)
        {
            timerText.text = CountTexts[count];
            yield return CountStep;
        }
        timerText.text = "GO !";
        yield return GoHold;
        panel.SetActive(false);
        playerController.Go();
        aiManager.ReleaseAIs();
    }

    // ---- ranking ----

    private void RankPlayers()
    {
        liveRankingText.text = OrdinalText.Of(LiveRank.Of(followers));
        progressionSlider.value = (float)followers[0].GetPercent();
    }

    // This race keeps no standings of its own: finishing racers change nothing, and there is no crown.
    void IRaceController.RankBeforeComplete()
    {
    }

    void IRaceController.PlayerRankingFinal()
    {
    }

    void IRaceController.HideCrown()
    {
    }
}
