/*
 * Runs the main menu: Awake sets time scale and screen rotation, then Start publishes the
 * instance, starts the music and fills in the cash and privacy dialog. Buttons call the public
 * methods, which open dialogs, leave the game or load the next scene after a delay.
 */
using System.Globalization;
using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>The main menu: cash, the privacy consent, play, rate, more games, exit.</summary>
public sealed class MainMenuScript : Behaviour
{
    public GameObject ExitDialouge = null!;
    public GameObject RateDialouge = null!;
    public GameObject loading = null!;
    public GameObject PrivacyDial = null!;
    [ThreadStatic] public static MainMenuScript? instance;
    public Text cashText = null!;

    protected override void Awake()
    {
        Time.timeScale = 1f;
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        Screen.autorotateToLandscapeLeft = true;
        Screen.autorotateToLandscapeRight = true;
        Screen.autorotateToPortrait = false;
        Screen.autorotateToPortraitUpsideDown = false;
    }

    protected override void Start()
    {
        instance = this;
        // Found by name, so the scene needs an active object so named with an AudioSource;
        // otherwise Start fails here, before the cash text and privacy dialog are set.
        GameObject.Find("MAINMEUSOUND")!.GetComponent<AudioSource>()!.Play();
        UpdateCashText();
        // The dialog shows at each start until Accept has stored 1.
        PrivacyDial.SetActive(Settings.GetInt(StoredKeys.Accept) == 0);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void UpdateCashText() => cashText.text = Settings.GetInt(StoredKeys.Cash).ToString(CultureInfo.InvariantCulture);

    /// <summary>Records the consent; the dialog's own controls close it.</summary>
    public void Accept() => Settings.SetInt(StoredKeys.Accept, 1);

    public void Decline() => Application.Quit();

    public void PlayClicked()
    {
        loading.SetActive(true);
        // The method is named by a string, so renaming LoadNextLevel means changing it here too.
        Invoke("LoadNextLevel", 4f);
    }

    public void LoadNextLevel() => SceneManager.LoadScene("CharcterSelection");

    public void LikeClicked() => StoreLinks.OpenAppPage();

    public void MoreAppsClicked() => StoreLinks.OpenDeveloperPage();

    public void ShowExitdialouge() => ExitDialouge.SetActive(true);

    public void ConfirmExit() => Application.Quit();

    public void AddCashOnRewardedVideo()
    {
        // Add stores the clamped sum and returns it, so the label matches the store: 2147483600
        // plus 500 shows 2147483647.
        var cash = StoredCounter.Add(StoredKeys.Cash, 500);
        cashText.text = cash.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowRewardedVideo()
    {
    }
}
