using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Sits on the main camera and, while enabled, places it from the live <see cref="VirtualCamera"/>
/// (the highest priority candidate) after every update of the frame: pose and field of view. When
/// the live camera changes it blends from the view of the moment to the new shot over
/// <see cref="defaultBlend"/> seconds of game time; the frame of the change still shows the old view.
/// While disabled it leaves the camera alone, so a script can place the camera itself; enabled
/// again, it takes the live shot afresh (over <see cref="enableBlend"/> seconds). With no candidate
/// it leaves the camera where it is.
/// </summary>
public sealed class VirtualCameraBrain : Behaviour
{
    /// <summary>The camera placed; the camera on this object when left empty.</summary>
    public Camera? outputCamera;

    /// <summary>Seconds a change of live camera takes; 0 cuts.</summary>
    public float defaultBlend = 1f;

    /// <summary>The pace of every blend.</summary>
    public BlendCurve blendCurve = BlendCurve.EaseInOut;

    /// <summary>Seconds to move from where the camera stands to the live shot when the brain is enabled (and at its first frame); 0 cuts.</summary>
    public float enableBlend;

    private VirtualCameraRegistry? registry;
    private VirtualCamera? live;
    private VirtualCamera? blendFrom;
    private CameraState fromState;
    private CameraState output;
    private float blendTime;
    private float blendElapsed;

    /// <summary>The shot the camera is placed from (or blending to); null before the first frame enabled or with no candidate.</summary>
    public VirtualCamera? ActiveVirtualCamera => live;

    /// <summary>True while a blend to <see cref="ActiveVirtualCamera"/> runs.</summary>
    public bool IsBlending => live is not null && Blending;

    /// <summary>How far the running blend has come, 0 to 1 in time (1 when none runs).</summary>
    public float BlendProgress => blendTime <= 0f ? 1f : Mathf.Clamp01(blendElapsed / blendTime);

    /// <summary>The view the camera was last given.</summary>
    public CameraState Output => output;

    /// <summary>Takes the camera on this object when none was set.</summary>
    protected override void Awake() => outputCamera ??= GetComponent<Camera>();

    /// <summary>Forgets the last shot, so the next frame takes the live one afresh.</summary>
    protected override void OnEnable()
    {
        registry = VirtualCameraRegistry.Of(EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread"));
        // Whatever ran while the brain was off, the next frame takes the live shot afresh.
        live = null;
        blendFrom = null;
        blendTime = 0f;
        blendElapsed = 0f;
    }

    /// <summary>Picks the live shot, moves it (and the shot a blend leaves) and places the camera.</summary>
    protected override void LateUpdate()
    {
        var cam = outputCamera;
        var best = registry?.Live();
        if (cam is null || best is null)
        {
            live = null;
            return;
        }
        var dt = Time.deltaTime;
        if (!ReferenceEquals(best, live))
        {
            // From the view of this moment. A settled shot being left keeps moving during the blend;
            // a blend cut short is frozen where it was, so the picture never jumps.
            fromState = live is null ? new CameraState(cam.transform.position, cam.transform.rotation, cam.fieldOfView) : output;
            var time = live is null ? enableBlend : defaultBlend;
            blendFrom = IsBlending ? null : live;
            blendTime = blendCurve == BlendCurve.Cut ? 0f : MathF.Max(0f, time);
            blendElapsed = 0f;
            live = best;
            best.UpdateShot(dt, cut: true);
        }
        else
        {
            best.UpdateShot(dt, cut: false);
            blendElapsed += dt;
        }

        if (Blending)
        {
            // The shot being left keeps moving while it is still a candidate.
            if (blendFrom is not null && !ReferenceEquals(blendFrom, live) && blendFrom.IsCandidate)
            {
                blendFrom.UpdateShot(dt, cut: false);
                fromState = blendFrom.State;
            }
            output = CameraState.Lerp(fromState, live.State, Ease(blendElapsed / blendTime));
        }
        else
        {
            blendFrom = null;
            output = live.State;
        }
        cam.transform.SetPositionAndRotation(output.Position, output.Rotation);
        cam.fieldOfView = Mathf.Clamp(output.FieldOfView, 1f, 179f);
    }

    // A hair of slack, so a blend of whole frames ends on its last frame despite float sums.
    private bool Blending => blendElapsed < blendTime - 1e-5f;

    private float Ease(float t) => blendCurve == BlendCurve.EaseInOut ? t * t * (3f - (2f * t)) : t;
}
