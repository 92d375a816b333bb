/*
 * Switches between the running game view and its pause, game-over and success panels. Each opening
 * method shows one panel and turns gameOn off; btnBack reverses that, while btnBackMainMenu leaves
 * for another scene. Both ways out go through HidePanels.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>A test screen for the in-game panels.</summary>
public sealed class GamePlayTest_Corvane : Behaviour
{
    public GameObject pasuePannel = null!;
    public GameObject gameOverPannel = null!;
    public GameObject gameSuccessPannel = null!;
    public GameObject gameOn = null!;
    public GameObject lodingPannel = null!;

    public void btnPause()
    {
        pasuePannel.SetActive(true);
        gameOn.SetActive(false);
    }

    public void btnGameOver()
    {
        gameOverPannel.SetActive(true);
        gameOn.SetActive(false);
    }

    public void btnGameSuccess()
    {
        gameSuccessPannel.SetActive(true);
        gameOn.SetActive(false);
    }

    public void btnBack()
    {
        HidePanels();
        gameOn.SetActive(true);
    }

    public void btnBackMainMenu()
    {
        HidePanels();
        // Loads by scene number, so this depends on the scene order.
        SceneManager.LoadScene(1);
    }

    private void HidePanels()
    {
        // Hides all three without asking which is open; gameOn is left to the caller.
        gameOverPannel.SetActive(false);
        gameSuccessPannel.SetActive(false);
        pasuePannel.SetActive(false);
    }
}
