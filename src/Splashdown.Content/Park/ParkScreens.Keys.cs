using Splashdown.Content.Menus;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkScreens
{
    /// <summary>
    /// What the keys and the pad do on the park's screens. Walking and driving keep the arrows, W A S D, the
    /// left stick and Space (jump, brake), so the focus moves with Tab and the d-pad, Enter and the south
    /// button press, and nothing is focused until a panel with a wanted button comes up (resume, buy, the free
    /// tube, drive, the jump slide, a ride's exit) or the player asks with Tab. Escape and the start button
    /// pause and resume, on foot and on a ride (its own pause button); in the pause dialog the arrows are
    /// its own (the park's keyboard lets the claims go). Held buttons are for the pointer.
    /// </summary>
    private void SetUpKeys()
    {
        Claims = [Claim(PlayerControls), Claim(CarControls)];
        pause.escapeRole = EscapeRole.Pause;
        ridePause.escapeRole = EscapeRole.Pause;
        resume.escapeRole = EscapeRole.Resume;
        resume.focusPriority = MenuParts.FirstChoice;
        buy.focusPriority = MenuParts.FirstChoice;
        ticketVideo.focusPriority = MenuParts.OtherChoice;
        if (tubeButtons.Count > 0)
        {
            tubeButtons[0].focusPriority = MenuParts.FirstChoice;
        }
        exit.focusPriority = MenuParts.OtherChoice;
        JumpSlideButton.focusPriority = MenuParts.ThenChoice;
        foreach (var b in CarEnterButtons)
        {
            b.focusPriority = MenuParts.ThenChoice;
        }
        foreach (var held in canvas.GetComponentsInChildren<TouchButton>(includeInactive: true))
        {
            held.navigable = false;
        }
    }

    private static GameKeysClaim Claim(GameObject panel)
    {
        var claim = panel.AddComponent<GameKeysClaim>();
        claim.directions = true;
        claim.space = true;
        return claim;
    }
}
