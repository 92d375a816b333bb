using Splashdown.Engine;

namespace Splashdown.Game.Ambience;

/// <summary>
/// Keeps a menu camera gently alive: it sways round its focus point and rises and falls a little,
/// always looking at the focus, so the park behind the menus never looks like a still picture.
/// </summary>
public sealed class CameraDrift : Behaviour
{
    private Vector3 offset;

    /// <summary>The point the camera keeps looking at.</summary>
    public Vector3 focus;

    /// <summary>Largest sway either side, in degrees of yaw.</summary>
    public float swayDegrees = 7f;

    /// <summary>Seconds of one full sway.</summary>
    public float swayPeriod = 26f;

    /// <summary>Largest rise and fall, in metres.</summary>
    public float bob = 0.35f;

    /// <summary>Distance from the focus as a multiple of the distance it started at.</summary>
    public float zoom = 1f;

    protected override void Start() => offset = transform.position - focus;

    protected override void LateUpdate()
    {
        var t = (float)Time.unscaledTime;
        var yaw = MathF.Sin(t * MathF.PI * 2f / swayPeriod) * swayDegrees;
        var lift = MathF.Sin(t * MathF.PI * 2f / (swayPeriod * 0.61f)) * bob;
        transform.position = focus + (Quaternion.Euler(0f, yaw, 0f) * (offset * zoom)) + new Vector3(0f, lift, 0f);
        transform.LookAt(focus);
    }
}
