namespace Splashdown.Engine;

/// <summary>
/// Hands keys from the UI's focus to the game while its object shows (active, and not faded out by a canvas
/// group): put it on a panel whose game steers or walks with the keys. The UI then moves its focus only with
/// Tab and the d-pad, and presses with Enter and the pad's south button.
/// </summary>
public sealed class GameKeysClaim : Behaviour
{
    private EventSystem? system;

    /// <summary>The arrows, W A S D and the left stick belong to the game (steering, walking): they move no focus, and the d-pad feeds no game axis.</summary>
    public bool directions = true;

    /// <summary>
    /// The d-pad belongs to the game too (steering a race): it feeds "Horizontal" and "Vertical" and moves no
    /// focus, which then moves with Tab and the pad's shoulder buttons only.
    /// </summary>
    public bool dpad;

    /// <summary>
    /// Every key belongs to the game (a key being rebound waits for the next one): the keyboard moves and
    /// presses nothing in the UI, Escape included; the pointer and the pad still work.
    /// </summary>
    public bool everyKey;

    /// <summary>Space belongs to the game (a jump, a brake): it presses nothing.</summary>
    public bool space;

    /// <summary>
    /// Nothing is focused until the player asks for it with Tab or the d-pad, so no focus ring sits on the
    /// screen during play and Enter presses nothing by accident.
    /// </summary>
    public bool focusOnDemand = true;

    /// <summary>True while the claim holds: enabled, its object active, and its canvas groups not faded to nothing.</summary>
    public bool inForce
    {
        get
        {
            if (!isActiveAndEnabled || gameObject.PendingDestroy)
            {
                return false;
            }
            CanvasGroup.GetEffective(transform, out var alpha, out _, out _);
            return alpha > 0.001f;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = EventSystem.Of(gameObject.Registry.Host);
        system.AddClaim(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        system?.RemoveClaim(this);
        system = null;
    }
}
