using Splashdown.Content.Menus;
using Splashdown.Engine;

namespace Splashdown.Content.Race;

internal sealed partial class RaceScreens
{
    /// <summary>
    /// What the keys and the pad do on the race's screens: focus starts on start, collect, then the next
    /// race, and on trying again after a crash; Escape pauses the race and resumes it, and goes home from the
    /// results and the crash screen; during the race the arrows, A and D, the stick and the d-pad steer, so
    /// the focus waits for Tab or the pad's shoulder buttons.
    /// </summary>
    private void SetUpKeys(ScreenSet set)
    {
        Game.gameObject.AddComponent<GameKeysClaim>().dpad = true;
        Want(startButton, MenuParts.FirstChoice);
        Want(collect, MenuParts.FirstChoice);
        Want(againButton, MenuParts.FirstChoice);
        foreach (var b in homeButtons)
        {
            Back(b, EscapeRole.Back);
        }
        for (var i = 0; i < replayButtons.Count; i++)
        {
            // The crash screen's replay is its main button; the finish panel's comes after collecting.
            Want(replayButtons[i], i == 0 ? MenuParts.OtherChoice : MenuParts.FirstChoice);
        }
        if (set != ScreenSet.Race)
        {
            return;
        }
        Back(pauseButton, EscapeRole.Pause);
        Back(resumeButton, EscapeRole.Resume);
        Want(resumeButton, MenuParts.FirstChoice);
        Want(continueButton, MenuParts.ThenChoice);
        Back(home, EscapeRole.Back);
        Want(gameOverRestart, MenuParts.FirstChoice);
        Back(gameOverHome, EscapeRole.Back);
    }

    private static void Want(Button? button, int priority)
    {
        if (button is not null)
        {
            button.focusPriority = priority;
        }
    }

    private static void Back(Button? button, EscapeRole role)
    {
        if (button is not null)
        {
            button.escapeRole = role;
        }
    }
}
