using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>
/// The park's camera on a keyboard: Q and E turn it round the walker, R and F tilt it, alongside the mouse's
/// right-button drag. The park's panels take the focus, Tab, Enter and Escape like every screen's (their
/// wanted buttons and pause are set where the screens are built).
/// </summary>
public sealed class ParkKeyboard : Behaviour
{
    /// <summary>The camera's drag area: keys turn the camera only while it is up (on foot).</summary>
    public Behaviour? cameraDrag;

    /// <summary>How fast the turn keys turn, in "Mouse X" units per second (a pixel of drag is 0.1).</summary>
    public float turnRate = 36f;

    protected override void Update() => Turn();

    private void Turn()
    {
        if (cameraDrag is null || !cameraDrag.isActiveAndEnabled)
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
        if (EngineHost.Current is not { } host)
        {
            return;
        }
        var input = host.Input;
        input.SetVirtualDelta("Mouse X", input.GetAxis("Mouse X") + (yaw * step));
        input.SetVirtualDelta("Mouse Y", input.GetAxis("Mouse Y") + (pitch * step));
    }

    private static float Keys(KeyCode plus, KeyCode minus) => (Input.GetKey(plus) ? 1f : 0f) - (Input.GetKey(minus) ? 1f : 0f);
}
