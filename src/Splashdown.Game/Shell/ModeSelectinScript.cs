/*
 * Stores the chosen start point and opens the park or the race after a four-second loading screen.
 * Start resets the choice and copies the remote ad switches into AdsIds_Corvane. SelectMode only
 * records and highlights; NextClicked does the leaving.
 */
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Services;

namespace Splashdown.Game.Shell;

/// <summary>The mode selection: a park start point per button, or the water-slide race.</summary>
public sealed class ModeSelectinScript : Behaviour
{
    public Image glowImg = null!;
    public GameObject Loading = null!;

    protected override void Start()
    {
        // Going on without pressing a mode button therefore uses start point 0, not the previous
        // visit's choice.
        Settings.SetInt(StoredKeys.ModeNo, 0);
        var remote = GameServices.Current.RemoteConfig;
        AdsIds_Corvane.AdsStatus = remote.GetBool("AdsStatus", false);
        AdsIds_Corvane.BannerStatus = remote.GetBool("BannerView", false);
    }

    /// <summary>Stores the park start point and moves the highlight onto the button just pressed.</summary>
    public void SelectMode(int modeNo)
    {
        Settings.SetInt(StoredKeys.ModeNo, modeNo);
        var selected = EventSystem.Current.currentSelectedGameObject;
        // With nothing selected the mode is already stored; only the highlight stays put.
        if (selected is null)
        {
            return;
        }
        var glow = glowImg.transform;
        // Reparenting comes first: keeping the world pose rewrites the local values, which would
        // undo a scale set earlier.
        glow.SetParent(selected.transform, true);
        glow.position = selected.transform.position;
        glow.localScale = selected.transform.localScale;
    }

    public void NextClicked()
    {
        Loading.SetActive(true);
        Invoke("LoadNextLevel", 4f);
    }

    public void LoadNextLevel() => SceneManager.LoadScene("Level1");

    public void WaterSlideModeSelect()
    {
        Loading.SetActive(true);
        Invoke("LoadNextLevel1", 4f);
    }

    public void LoadNextLevel1() => SceneManager.LoadScene("AquaSlide1");

    public void BackClicked() => SceneManager.LoadScene("CharcterSelection");
}
