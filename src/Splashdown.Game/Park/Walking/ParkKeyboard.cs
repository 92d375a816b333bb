using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// The park's own keys, beside the screens' focus keys (Tab, Enter and Escape work the park's panels as
/// every screen's, set where the screens are built): Q and E turn the camera round the walker, R and F tilt
/// it, alongside the mouse's right-button drag. While the pause dialog is up the walking and driving panels
/// give the arrows back to the dialog's buttons.
/// </summary>
public sealed class ParkKeyboard : Behaviour
{
    /// <summary>The camera's drag area: keys turn the camera only while it is up (on foot).</summary>
    public Behaviour? cameraDrag;

    /// <summary>The panels whose keys belong to the game while they show (walking, driving).</summary>
    public GameKeysClaim[] claims = [];

    /// <summary>How fast the turn keys turn, in "Mouse X" units per second (a pixel of drag is 0.1).</summary>
    public float turnRate = 36f;

    protected override void Update()
    {
        var paused = GameManagerScript.instance?.PauseDial.activeSelf ?? false;
        for (var i = 0; i < claims.Length; i++)
        {
            if (claims[i].enabled == paused)
            {
                claims[i].enabled = !paused;
            }
        }
        Turn();
    }

    private void Turn()
    {
        if (cameraDrag is null || !cameraDrag.isActiveAndEnabled || EngineHost.Current is not { } host)
        {
            return;
        }
        var yaw = Keys(KeyCode.E, KeyCode.Q);
        var pitch = Keys(KeyCode.R, KeyCode.F);
        if (yaw == 0f && pitch == 0f)
        {
            return;
        }
        // Added to this frame's drag, which the drag area has already written.
        var step = turnRate * Time.unscaledDeltaTime;
        var input = host.Input;
        input.SetVirtualDelta("Mouse X", input.GetAxis("Mouse X") + (yaw * step));
        input.SetVirtualDelta("Mouse Y", input.GetAxis("Mouse Y") + (pitch * step));
    }

    private static float Keys(KeyCode plus, KeyCode minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);
}
