using Splashdown.Content.Menus;
using Splashdown.Engine;

namespace Splashdown.Content.Park;

internal sealed partial class ParkScreens
{
    /// <summary>
    /// What the keys and the pad do on the park's screens. The arrows, W A S D, the left stick and Space walk,
    /// drive and jump, so the focus moves with Tab and the d-pad, Enter and the south button press, and nothing
    /// is focused until a panel with a wanted button comes up (resume, buy, the free tube, drive, the jump slide,
    /// a ride's exit) or the player asks with Tab. Escape and the start button pause and resume.
    /// </summary>
    private void SetUpKeys()
    {
        canvas.gameObject.AddComponent<GameKeysClaim>().space = true;
        pause.escapeRole = EscapeRole.Pause;
        resume.escapeRole = EscapeRole.Resume;
        resume.focusPriority = MenuParts.FirstChoice;
        buy.focusPriority = MenuParts.FirstChoice;
        if (tubeButtons.Count > 0)
        {
            tubeButtons[0].focusPriority = MenuParts.FirstChoice;
        }
        exit.focusPriority = MenuParts.OtherChoice;
        JumpSlideButton.focusPriority = MenuParts.OtherChoice;
        foreach (var car in CarEnterButtons)
        {
            car.focusPriority = MenuParts.OtherChoice;
        }
    }
}
