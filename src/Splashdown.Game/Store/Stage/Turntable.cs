using Splashdown.Engine;

namespace Splashdown.Game.Store;

/// <summary>
/// The selection stage's turntable: it sways the character to show it from the sides, and a drag
/// across the open stage (not over the menus) spins it by hand; let go and it eases back to swaying.
/// </summary>
public sealed class Turntable : Behaviour
{
    private float handYaw;
    private float handWeight;
    private float swayClock;
    private bool grabbed;

    /// <summary>Largest sway either side, in degrees.</summary>
    public float swayDegrees = 35f;

    /// <summary>Seconds of one full sway.</summary>
    public float swayPeriod = 9f;

    /// <summary>Degrees turned per pixel dragged.</summary>
    public float dragDegreesPerPixel = 0.45f;

    /// <summary>Degrees the stage faces with no sway (toward the camera).</summary>
    public float baseYaw = 180f;

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (Input.GetMouseButtonDown(0) && !EventSystem.Current.IsPointerOverGameObject())
        {
            handYaw = handWeight > 0f ? CurrentYaw() : Sway();
            handWeight = 1f;
            grabbed = true;
        }
        grabbed &= Input.GetMouseButton(0);
        if (grabbed)
        {
            // "Mouse X" is a tenth of the pixels moved.
            handYaw -= Input.GetAxis("Mouse X") * 10f * dragDegreesPerPixel;
        }
        else
        {
            swayClock += dt;
            // Fade the hand-set angle back into the sway over about a second.
            handWeight = MathF.Max(0f, handWeight - dt);
        }
        transform.localRotation = Quaternion.Euler(0f, baseYaw + CurrentYaw(), 0f);
    }

    private float CurrentYaw() => handWeight > 0f ? Mathf.LerpAngle(Sway(), handYaw, Mathf.SmoothStep(0f, 1f, handWeight)) : Sway();

    private float Sway() => MathF.Sin(swayClock * MathF.PI * 2f / swayPeriod) * swayDegrees;
}
