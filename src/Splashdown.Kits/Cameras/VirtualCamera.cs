using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// A shot the main camera can take: a pose and a lens. While enabled on an active object it is a
/// candidate; the <see cref="VirtualCameraBrain"/> on the main camera puts the main camera where the
/// live one (highest <see cref="priority"/>) is. This base class is a fixed shot at its own
/// transform; <see cref="VirtualFollowCamera"/> moves itself after a target.
/// </summary>
public class VirtualCamera : Behaviour
{
    /// <summary>Higher wins; of equal priorities the camera enabled last is live. Scripts may change it any frame.</summary>
    public int priority = 10;

    /// <summary>The lens handed to the main camera while this shot is live; scripts may read and write it every frame.</summary>
    public LensSettings lens = LensSettings.Default;

    internal long Activation { get; set; }

    private VirtualCameraRegistry? registry;

    /// <summary>This shot as it stands after its last update: its transform's pose and its lens.</summary>
    public CameraState State => new(transform.position, transform.rotation, lens.fieldOfView);

    /// <summary>True while this camera is a candidate for a brain (enabled on an active object).</summary>
    public bool IsCandidate => registry is not null && registry.Contains(this);

    /// <summary>Moves the shot for a frame of <paramref name="deltaTime"/> game seconds; with <paramref name="cut"/>, straight to where it wants to be, undamped. Called by the brain.</summary>
    protected internal virtual void UpdateShot(float deltaTime, bool cut)
    {
    }

    /// <summary>Registers the shot as a candidate. A subclass that overrides this must call it.</summary>
    protected override void OnEnable()
    {
        registry = VirtualCameraRegistry.Of(EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread"));
        registry.Add(this);
    }

    /// <summary>Withdraws the shot. A subclass that overrides this must call it.</summary>
    protected override void OnDisable()
    {
        registry?.Remove(this);
        registry = null;
    }
}
