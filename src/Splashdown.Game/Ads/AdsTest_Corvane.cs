/*
 * Switches between the main-menu and selection panels, keeping one active at a time, so that an ad
 * caller on the shown panel runs through its OnEnable.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Ads;

/// <summary>A test screen for the ad moments.</summary>
public sealed class AdsTest_Corvane : Behaviour
{
    public GameObject MainMenuPannel = null!;
    public GameObject selectionPannel = null!;

    public void BtnMainMenu()
    {
        MainMenuPannel.SetActive(true);
        selectionPannel.SetActive(false);
    }

    public void BtnSelection()
    {
        MainMenuPannel.SetActive(false);
        selectionPannel.SetActive(true);
    }

    public void BtnGamePlay() => SceneManager.LoadScene("GamePlay");
}
