/*
 * Drives one race scene by switching between four screens and keeping the standings, the payout
 * and the saved counters in step with them. Awake dresses the player and registers the controller,
 * Start opens the menu, and SetGame starts a countdown that frees the racers. Update then ranks
 * them live each frame until the screen changes or the finish camera takes over. At the finish,
 * RankBeforeComplete sorts the rank list and PlayerRankingFinal turns that order into result rows
 * and the player's reward. CollectCoinsFun banks the reward, and the navigation methods all leave
 * through one coroutine.
 */
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Race;

/// <summary>
/// Runs one race: the menu, the countdown, the live ranking, the result table and the reward,
/// the level counters and the slide texture, and the way on to the next race, home or a restart.
/// </summary>
public sealed class MyGameController : Behaviour, IRaceController
{
    private const int FirstPlaceReward = 300;
    private const int SecondPlaceReward = 250;
    private const int ThirdPlaceReward = 200;

    /// <summary>
    /// Shared by TimerCoroutine and PlaySounds, so the spoken count stays in step with the numbers
    /// shown.
    /// </summary>
    private static readonly WaitForSeconds CountStep = new(0.75f);
    private static readonly WaitForSeconds GoHold = new(1f);
    private static readonly WaitForSeconds CoinGap = new(0.2f);
    private static readonly WaitForSeconds CoinTail = new(1f);

    // Longest a scene change waits on the ad moment shown on the way out: a check that never answers
    // must not keep the player on a finished race.
    private const float AdMomentLimit = 2f;

    /// <summary>
    /// Static, so it outlives the scene; SetMenu puts it back to MENU when the next race starts.
    /// </summary>
    [ThreadStatic] public static GameState gameState;
    [ThreadStatic] public static MyGameController? instance;

    public AIManager aiManager = null!;
    public PlayerController playerController = null!;
    public Transform cameraJumpingPosition = null!;
    public Transform NextPosition = null!;
    public Camera mainCamera = null!;
    /// <summary>
    /// While true, Update only aims (and, if asked, glides) the camera, and RaceCamera stops moving
    /// it.
    /// </summary>
    public bool cameraLookPlayer;
    /// <summary>
    /// Nothing here sets it back to false, so RaceCamera stays off for the rest of the scene.
    /// </summary>
    public bool moveToNextPos;
    public CanvasGroup MENU = null!;
    public CanvasGroup GAME = null!;
    public CanvasGroup LEVELCOMPLETE = null!;
    public CanvasGroup GAMEOVER = null!;
    public CanvasGroup[] canvases = [];
    public Text timerText = null!;
    public Text liveRankingText = null!;
    /// <summary>
    /// Element 0 must be the player: the live place, the progress bar and ChangeName all rely on
    /// it.
    /// </summary>
    public SplineFollower[] followers = [];
    public Slider progressionSlider = null!;
    public GameObject crown = null!;
    /// <summary>
    /// Racers in finishing order; an entry's index is its place less one.
    /// </summary>
    public List<GameObject> FinalPLayers = new();
    public GameObject characterData = null!;
    public GameObject DataParent = null!;
    private int coinsAmount;
    /// <summary>
    /// Set by FinishRace for the player's own row and paid out by CollectCoinsFun.
    /// </summary>
    private int PlayersCoins;
    public Text coinsText = null!;
    public GameObject collectBtn = null!;
    public GameObject HomeBtn = null!;
    public int EnemySpeed;
    public InputField InputField = null!;
    public GameObject[] Characters = [];
    public GameObject CharacterParent = null!;
    public Animator characterAnim = null!;
    public Avatar[] avatars = [];
    public GameObject CoinsObject = null!;
    public GameObject?[] NamesTexts = [];
    public GameObject AdsPanel = null!;
    /// <summary>
    /// A separate copy of followers, so sorting it leaves the player at followers[0].
    /// </summary>
    public List<SplineFollower> rank = new();
    public Material slideMat = null!;
    public Texture2D[] slideTextures = [];
    public Text previousLevelText = null!;
    public Text NextLevelText = null!;

    private bool leaving;

    // The player's name as the scene gave it, for an emptied name field.
    private string? unnamed;

    /// <summary>The reward the player earned at the finish (0 until then).</summary>
    public int PlayerReward => PlayersCoins;

    protected override void Awake()
    {
        // One index picks both the model and its avatar, so the limit is the shorter of the two
        // arrays.
        var i = StoredIndex.Read(StoredKeys.SelectedCharacter, Math.Min(Characters.Length, avatars.Length));
        Log.Info(i.ToString(CultureInfo.InvariantCulture));
        var model = Instantiate(Characters[i], CharacterParent.transform);
        model.transform.localRotation = Quaternion.identity;
        model.transform.localPosition = Vector3.zero;
        model.SetActive(true);
        characterAnim.avatar = avatars[i];

        // Looked up by name, replacing whatever the field held, then hidden until RankPlayers
        // finds the player in first place.
        crown = GameObject.Find("crown Gold")!;
        crown.SetActive(false);

        Screen.orientation = ScreenOrientation.Portrait;
        Screen.autorotateToPortrait = true;
        Screen.autorotateToPortraitUpsideDown = true;
        Screen.autorotateToLandscapeLeft = false;
        Screen.autorotateToLandscapeRight = false;

        coinsText.text = Settings.GetInt(StoredKeys.Cash).ToString(CultureInfo.InvariantCulture);
        coinsAmount = FirstPlaceReward;
        instance = this;
        ActiveRace.Register(this);
        previousLevelText.text = Settings.GetInt(StoredKeys.PreLevel, 1).ToString(CultureInfo.InvariantCulture);
        NextLevelText.text = Settings.GetInt(StoredKeys.NextLevel, 2).ToString(CultureInfo.InvariantCulture);
    }

    protected override void Start()
    {
        // A race left from the pause card ends with the time scale at 0, which would freeze this
        // one.
        Time.timeScale = 1f;
        // The name typed in an earlier race, so it need not be typed again. Setting the field names the player.
        if (Settings.GetString(StoredKeys.RacerName) is { Length: > 0 } name)
        {
            InputField.text = name;
        }
        // Must be filled before SetMenu, because ShowOnly hides the screens through this array.
        canvases = [MENU, GAME, LEVELCOMPLETE, GAMEOVER];
        SetMenu();
        rank.Clear();
        rank.AddRange(followers);
    }

    protected override void OnDestroy()
    {
        // A newer controller may already have taken the slot, and its reference must survive.
        if (instance == this)
        {
            instance = null;
        }
        ActiveRace.Unregister(this);
    }

    protected override void Update()
    {
        if (moveToNextPos)
        {
            var cam = mainCamera.transform;
            // At most 2 units per second, for example 0.04 in a 0.02 s frame; MoveTowards stops on
            // the target without overshooting.
            cam.position = Vector3.MoveTowards(cam.position, NextPosition.position, 2f * Time.deltaTime);
        }
        if (cameraLookPlayer)
        {
            mainCamera.transform.LookAt(playerController.transform);
            // Skips the ranking, so the place, crown and progress bar hold their last values while
            // the camera watches the player.
            return;
        }
        if (gameState == GameState.GAME)
        {
            RankPlayers();
        }
    }

    // ---- screens ----

    public void SetMenu()
    {
        ShowOnly(MENU, GameState.MENU);
        playerController.Reset();
        aiManager.Reset();
        progressionSlider.value = (float)followers[0].GetPercent();
    }

    public void SetGame()
    {
        ShowOnly(GAME, GameState.GAME);
        // Both coroutines are started by name, so renaming either method means changing its string
        // here.
        StartCoroutine("TimerCoroutine");
        StartCoroutine("PlaySounds");
    }

    public void SetLevelComplete()
    {
        ShowOnly(LEVELCOMPLETE, GameState.LEVELCOMPLETE);
        // Leaves cameraLookPlayer alone, so a camera already watching the player keeps aiming at
        // it while it glides.
        moveToNextPos = true;
    }

    public void SetGameover() => ShowOnly(GAMEOVER, GameState.GAMEOVER);

    private void ShowOnly(CanvasGroup screen, GameState state)
    {
        MyUtils.HideAllCGs(canvases);
        MyUtils.EnableCG(screen);
        gameState = state;
    }

    /// <summary>
    /// Changes the text at 0, 0.75 and 1.5 s, shows GO at 2.25 s and frees the racers and arrows at
    /// 3.25 s. The state is already GAME throughout, so the live ranking runs during the count.
    /// </summary>
    private IEnumerator<Wait> TimerCoroutine()
    {
        var panel = timerText.transform.parent!.gameObject;
        panel.SetActive(true);
        timerText.text = "3";
        yield return CountStep;
        timerText.text = "2";
        yield return CountStep;
        timerText.text = "1";
        yield return CountStep;
        timerText.text = "GO !";
        yield return GoHold;
        panel.SetActive(false);
        playerController.Go();
        aiManager.ReleaseAIs();
        aiManager.ReleaseArrows();
    }

    private IEnumerator<Wait> PlaySounds()
    {
        var sound = SoundManagerSlideMode.instance!;
        sound.PlaySingleAudios(sound.three);
        yield return CountStep;
        sound.PlaySingleAudios(sound.two);
        yield return CountStep;
        sound.PlaySingleAudios(sound.one);
        yield return CountStep;
        sound.PlaySingleAudios(sound.go);
        yield return CountStep;
    }

    // ---- ranking ----

    /// <summary>The player's live place: a tie counts as the rival being ahead.</summary>
    private void RankPlayers()
    {
        var place = LiveRank.Of(followers);
        liveRankingText.text = OrdinalText.Of(place);
        // Needs a clear lead: a rival level with the player counts as ahead, making the place 2 or
        // worse and hiding the crown.
        crown.SetActive(place == 1);
        progressionSlider.value = (float)followers[0].GetPercent();
    }

    /// <summary>Re-sorts the racers by progress, leader first, keeping the order of equals.</summary>
    public void RankBeforeComplete()
    {
        // Insertion sort: stable, and the field is a handful of racers.
        for (var i = 1; i < rank.Count; i++)
        {
            var f = rank[i];
            var p = f.GetPercent();
            var j = i - 1;
            // The strict comparison keeps equals in order. With progress 0.4, 0.9, 0.9, the first
            // 0.9 moves past 0.4, then the second also passes 0.4 but stops behind its equal.
            while (j >= 0 && rank[j].GetPercent() < p)
            {
                rank[j + 1] = rank[j];
                j--;
            }
            rank[j + 1] = f;
        }
    }

    /// <summary>
    /// Takes rank in its present order without sorting it, so RankBeforeComplete has to run first
    /// for the places to be current.
    /// </summary>
    public void PlayerRankingFinal()
    {
        for (var i = 0; i < rank.Count; i++)
        {
            FinishRace(rank[i].gameObject);
        }
        foreach (var label in NamesTexts)
        {
            // Entries may be null or already destroyed, and those are skipped.
            if (IsAlive(label))
            {
                label!.SetActive(false);
            }
        }
    }

    private void FinishRace(GameObject obj)
    {
        // Added before the lookup, so the index found is the racer's zero-based place.
        FinalPLayers.Add(obj);
        var p = FinalPLayers.IndexOf(obj);
        var row = Instantiate(characterData, DataParent.transform);
        var t = row.transform;
        int reward;
        switch (p)
        {
            case 0:
                t.GetChild(3).gameObject.SetActive(true);
                reward = FirstPlaceReward;
                break;
            case 1:
                reward = SecondPlaceReward;
                break;
            case 2:
                reward = ThirdPlaceReward;
                break;
            default:
                // 4th and below: 300 split three or four ways, 100 or 75.
                reward = coinsAmount / Rng.Range(3, 5);
                break;
        }
        // The row prefab's children are read by position: 0 holds the place, 1 the name, 2 the
        // reward, and 3 is switched on for the winner.
        TextOf(t.GetChild(0)).text = OrdinalText.Of(p + 1);
        TextOf(t.GetChild(2)).text = reward.ToString(CultureInfo.InvariantCulture);
        // Each row shows a reward, but only the one on the object tagged as the player is kept for
        // payout.
        if (obj.CompareTag(Tags.Player))
        {
            PlayersCoins = reward;
            Log.Info("Player Coins : " + reward.ToString(CultureInfo.InvariantCulture));
        }
        TextOf(t.GetChild(1)).text = obj.GetComponent<CharacterDataScript>()!.charactername;
    }

    /// <summary>
    /// Includes inactive objects, so a text is found even while its part of the row is hidden.
    /// </summary>
    private static Text TextOf(Transform t) => t.GetComponentInChildren<Text>(includeInactive: true)!;

    /// <summary>
    /// Touches only the finishing list; rank and rows already built stay as they are, and an absent
    /// object changes nothing.
    /// </summary>
    public void RemoveAiPlayer(GameObject obj) => FinalPLayers.Remove(obj);

    // ---- reward and counters ----

    public void CollectCoinsFun()
    {
        StartCoroutine("coinsSound");
        // Disabled at once, so a second press cannot pay the reward again.
        collectBtn.GetComponent<Button>()!.interactable = false;
        // Read before the reward is added, to give the count-up its start: 500 in cash and a
        // reward of 250 counts from 500 to 750.
        var c = Settings.GetInt(StoredKeys.Cash);
        // Cash is stored before the count-up ends, so leaving early loses nothing.
        var total = StoredCounter.Add(StoredKeys.Cash, PlayersCoins);
        Tween.ValueTo(gameObject, c, total, new TweenOptions { onUpdate = "UpdateCoinText", onComplete = "ShowHomeButton" });
        ShowNextLevel();
    }

    /// <summary>
    /// Called by name from the tween; the cast drops the fraction, so 523.9 shows as 523.
    /// </summary>
    private void UpdateCoinText(float val) => coinsText.text = ((int)val).ToString(CultureInfo.InvariantCulture);

    private void ShowHomeButton()
    {
        collectBtn.SetActive(false);
        HomeBtn.SetActive(true);
    }

    /// <summary>
    /// Plays the coin sound five times, 0.2 s apart, then waits 1 s before hiding the coins, about
    /// 1.8 s in all.
    /// </summary>
    private IEnumerator<Wait> coinsSound()
    {
        CoinsObject.SetActive(true);
        var sound = SoundManagerSlideMode.instance!;
        for (var i = 0; i < 5; i++)
        {
            sound.PlaySingleAudios(sound.coinSound);
            yield return i < 4 ? CoinGap : CoinTail;
        }
        CoinsObject.SetActive(false);
    }

    private void ShowNextLevel()
    {
        // Read before the counters advance: a first win shows 1 and 2, while 2 and 3 are stored
        // for the next race's Awake to show.
        var pre = Settings.GetInt(StoredKeys.PreLevel, 1);
        var next = Settings.GetInt(StoredKeys.NextLevel, 2);
        previousLevelText.text = pre.ToString(CultureInfo.InvariantCulture);
        NextLevelText.text = next.ToString(CultureInfo.InvariantCulture);
        StoredCounter.Add(StoredKeys.PreLevel, 1, 1);
        StoredCounter.Add(StoredKeys.NextLevel, 1, 2);
        var t = StoredIndex.Read(StoredKeys.TextureNum, slideTextures.Length);
        slideMat.mainTexture = slideTextures[t];
        // Wraps at the end of the array: with three textures the stored index runs 0, 1, 2, 0.
        Settings.SetInt(StoredKeys.TextureNum, t + 1 < slideTextures.Length ? t + 1 : 0);
    }

    /// <summary>Shows the ad panel on the first restart or continue, then on every third.</summary>
    private void ShowAds()
    {
        var a = Settings.GetInt(StoredKeys.AdsCaller);
        if (a % 3 == 0)
        {
            AdsPanel.SetActive(true);
        }
        // Counts every call, whether or not the panel was shown; otherwise the count would stay on
        // a multiple of three.
        StoredCounter.Add(StoredKeys.AdsCaller, 1);
    }

    // ---- navigation ----

    public void RestartLevel()
    {
        // Checked before ShowAds, so a repeated press neither advances the ad counter nor loads
        // twice.
        if (leaving)
        {
            return;
        }
        ShowAds();
        // A null name selects loading by build index; callers that give a name pass -1, which is
        // then ignored.
        Leave(null, SceneManager.GetActiveScene().buildIndex);
    }

    public void ContinueGame()
    {
        if (leaving)
        {
            return;
        }
        ShowAds();
        var current = SceneManager.GetActiveScene().name;
        if (current == RaceScenes.First)
        {
            Leave(RaceScenes.Second, -1);
        }
        else if (current == RaceScenes.Second)
        {
            Leave(RaceScenes.First, -1);
        }
    }

    public void HomeClicked()
    {
        if (leaving)
        {
            return;
        }
        // Shown on every way home, without consulting or advancing the ad counter.
        AdsPanel.SetActive(true);
        Leave("MainMenu", -1);
    }

    /// <summary>Loads <paramref name="scene"/> (or build <paramref name="buildIndex"/>) once the ad moment just shown has run.</summary>
    private void Leave(string? scene, int buildIndex)
    {
        // Set before the coroutine starts and never cleared, since the scene is on its way out.
        leaving = true;
        StartCoroutine(LeaveAfterAdMoment(scene, buildIndex));
    }

    private IEnumerator<Wait> LeaveAfterAdMoment(string? scene, int buildIndex)
    {
        // Real time: leaving from the pause card happens with the clock stopped.
        var panel = AdsPanel.GetComponent<AdsCallerCorvane>();
        var giveUp = Time.unscaledTime + AdMomentLimit;
        // Ends at once when the panel has no such component or it is not running, so the scene
        // then loads without a wait.
        while (panel is not null && panel.IsRunning && Time.unscaledTime < giveUp)
        {
            yield return Wait.NextFrame;
        }
        if (scene is null)
        {
            SceneManager.LoadScene(buildIndex);
        }
        else
        {
            SceneManager.LoadScene(scene);
        }
    }

    public void PauseGame()
    {
        AdsPanel.SetActive(true);
        Time.timeScale = 0f;
    }

    public void Resume()
    {
        Time.timeScale = 1f;
        AdsPanel.SetActive(false);
    }

    /// <summary>Names the player after the text typed (the scene's name while the field is empty), and keeps it for the next race.</summary>
    public void ChangeName()
    {
        var player = followers[0].GetComponent<CharacterDataScript>()!;
        // Captured only on the first call, before the name is overwritten, so later calls cannot
        // mistake a typed name for the scene's.
        unnamed ??= player.charactername;
        var typed = InputField.text;
        player.charactername = typed.Length > 0 ? typed : unnamed;
        // An emptied field is stored too; Start skips an empty name, so the next race keeps the
        // scene's own.
        Settings.SetString(StoredKeys.RacerName, typed);
    }

    // ---- camera ----

    public void CameraJump()
    {
        // Places the camera once; Update then turns it toward the player every frame.
        mainCamera.transform.position = cameraJumpingPosition.position;
        mainCamera.fieldOfView = 60f;
        cameraLookPlayer = true;
    }

    public void StopCameraJump() => moveToNextPos = true;

    /// <summary>
    /// Lets Update reach the ranking again, though it runs only while the state is GAME.
    /// </summary>
    public void StopCameraFollow() => cameraLookPlayer = false;

    /// <summary>
    /// A field cannot implement an interface property, so this forwards the scene's value to the
    /// racers.
    /// </summary>
    int IRaceController.EnemySpeed => EnemySpeed;

    /// <summary>
    /// Lasts only once the state has left GAME; until then RankPlayers sets the crown again each
    /// frame it runs.
    /// </summary>
    void IRaceController.HideCrown() => crown.SetActive(false);
}
