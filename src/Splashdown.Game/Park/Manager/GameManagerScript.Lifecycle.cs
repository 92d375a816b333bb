/*
 * Sets the park up and takes it down around the manager's shared instance, which gates, lifts and
 * cameras look up. Awake publishes the instance and picks the walker and its rider model, then
 * Start places the walker, so the order matters. Pausing, restarting and changing character work
 * through the time scale and scene loads, and the pose methods swap the rider's animator
 * controller.
 */
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Park;

public sealed partial class GameManagerScript
{
    protected override void Awake()
    {
        PrimaryNet_Corvane.RequestPrimaryNetBanner();
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        Screen.autorotateToPortrait = false;
        Screen.autorotateToPortraitUpsideDown = false;
        Screen.autorotateToLandscapeLeft = true;
        Screen.autorotateToLandscapeRight = true;
        instance = this;
        Data_Corvane.Park = this;
        // One index picks from both arrays, so the shorter one sets the limit: with four walkers
        // and three riders, the limit passed is 3.
        selectedCharacterNum = StoredIndex.Read(StoredKeys.SelectedCharacter, Math.Min(Characters.Length, FakeCharacters.Length));
        // The walker is a fresh copy of its template, while the rider model is the array's own
        // object, shown and hidden between rides.
        SelectedCharacter = Instantiate(Characters[selectedCharacterNum]);
        FakeCharacter = FakeCharacters[selectedCharacterNum];
        TrackOnMinimap(SelectedCharacter.transform);
    }

    protected override void Start()
    {
        var mode = StoredIndex.Read(StoredKeys.ModeNo, CharacterPositions.Length);
        var start = CharacterPositions[mode];
        SelectedCharacter.transform.SetPositionAndRotation(start.position, start.rotation);
        var character = SelectedCharacter.transform;
        // The radar centres on the character's third child, a marker the character template carries.
        RadarScript.helpTransform = character.childCount > 2 ? character.GetChild(2) : character;
        PlayerCam.transform.position = character.position;
    }

    protected override void OnDisable()
    {
        PrimaryNet_Corvane.DestroyBanner();
        UnregisterJoystick();
    }

    protected override void OnDestroy()
    {
        // Cleared only while it still points here, so a manager that has since taken the slot is
        // not wiped out.
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(Data_Corvane.Park, this))
        {
            Data_Corvane.Park = null;
        }
    }

    public void PauseGame()
    {
        PauseDial.SetActive(true);
        // Stops scaled time, so waits and delayed calls that run on game time hold until the scale
        // returns to 1.
        Time.timeScale = 0f;
    }

    public void Resume()
    {
        Time.timeScale = 1f;
        PauseDial.SetActive(false);
    }

    public void HomeClicked()
    {
        // The time scale outlives a scene load, so without this the menu would open frozen after a
        // pause.
        Time.timeScale = 1f;
        PauseDial.SetActive(false);
        SceneManager.LoadScene(ParkScenes.MainMenu);
    }

    public void RestartClicked()
    {
        Time.timeScale = 1f;
        PauseDial.SetActive(false);
        SceneManager.LoadScene(ParkScenes.Park);
    }

    /// <summary>Stores character <paramref name="no"/> and starts the park again with it.</summary>
    public void ChangeCharacter(int no)
    {
        // Stored before the load, because the new scene's Awake reads this key to choose the
        // character.
        Settings.SetInt(StoredKeys.SelectedCharacter, no);
        SceneManager.LoadScene(ParkScenes.Park);
    }

    /// <summary>
    /// Invoked by name two seconds after a ride exit, so it must stay free of parameters.
    /// </summary>
    public void HideAdCaller() => AdCallerObject?.SetActive(false);

    public void happyAnimFun() => SetRiderPose(happyAnimController);

    public void DrivingAnimFun() => SetRiderPose(DrivingAnimController);

    public void IdleStanding() => SetRiderPose(IdleAnimController);

    private void SetRiderPose(AnimatorController controller)
    {
        var animator = FakeCharacter.GetComponent<Animator>();
        if (animator is not null)
        {
            animator.runtimeAnimatorController = controller;
            // A new pose starts from its controller's defaults: the last slide's tube seat and splash
            // must not carry over onto the next ride.
            animator.SetBool(TubeSitBool, false);
            animator.SetBool(SwimBool, false);
        }
    }
}
