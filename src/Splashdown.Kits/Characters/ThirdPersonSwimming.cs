using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// The swimming add-on of a <see cref="ThirdPersonController"/> on the same object. <see cref="EnterWater()"/>
/// puts the character in the water: it floats with its feet <see cref="floatDepth"/> below the surface, swims at
/// <see cref="swimSpeed"/> playing "swim" and "idleSwim", cannot jump, and climbs out onto an edge up to
/// <see cref="climbOutHeight"/> above the surface by swimming into it. <see cref="ExitWater"/> returns it to
/// walking. <see cref="SwimmingChanged"/> tells the game each time it goes in or comes out (to start and stop
/// its sounds). The surface is the one of the <see cref="WaterVolume"/> the character is in, else
/// <see cref="surfaceHeight"/>, unless the game names one.
/// </summary>
public sealed class ThirdPersonSwimming : Behaviour
{
    /// <summary>Swimming speed in m/s.</summary>
    public float swimSpeed = 1.5f;

    /// <summary>How far the character's feet (its object's position) hang below the surface, in metres. The built-in swim clips lie the body at the feet, so 0 suits them.</summary>
    public float floatDepth;

    /// <summary>Highest edge above the surface the character climbs out onto, in metres.</summary>
    public float climbOutHeight = 0.6f;

    /// <summary>World height of the surface when no water volume is known, in metres.</summary>
    public float surfaceHeight;

    private ThirdPersonController? controller;
    private WaterVolume? volume;
    private Collider? volumeCollider;
    private float currentSurface;

    /// <summary>Raised with true when the character goes into the water and false when it comes out; once per change.</summary>
    public event Action<bool>? SwimmingChanged;

    /// <summary>True while in the water.</summary>
    public bool isSwimming { get; private set; }

    /// <summary>The height of the surface swum at (or last swum at), in metres.</summary>
    public float surface => currentSurface;

    /// <summary>The water volume the character is in, if any.</summary>
    public WaterVolume? currentVolume => EngineObject.IsAlive(volume) ? volume : null;

    /// <summary>Hooks itself to the controller on its object.</summary>
    protected override void Awake()
    {
        controller = GetComponent<ThirdPersonController>();
        if (controller is not null)
        {
            controller.swimming = this;
        }
    }

    /// <summary>
    /// Starts swimming at the surface of the water volume the character is in, or at <see cref="surfaceHeight"/>.
    /// Does nothing more when already swimming.
    /// </summary>
    public void EnterWater() => EnterWater(currentVolume is { } v ? v.GetSurfaceHeight() : surfaceHeight);

    /// <summary>Starts swimming at the surface <paramref name="surfaceY"/> (world metres); already swimming, only the surface changes.</summary>
    public void EnterWater(float surfaceY)
    {
        currentSurface = surfaceY;
        if (isSwimming)
        {
            return;
        }
        isSwimming = true;
        SwimmingChanged?.Invoke(true);
    }

    /// <summary>Returns the character to walking; does nothing when it is not swimming.</summary>
    public void ExitWater()
    {
        if (!isSwimming)
        {
            return;
        }
        isSwimming = false;
        SwimmingChanged?.Invoke(false);
    }

    internal void ClimbedOut() => ExitWater();

    /// <summary>Starts swimming in a water volume that drives it, once the feet are deep enough.</summary>
    protected override void Update()
    {
        if (isSwimming || currentVolume is not { drivesSwimming: true } v)
        {
            return;
        }
        var top = v.GetSurfaceHeight();
        if (transform.position.y < top - MathF.Max(v.startDepth, 0f))
        {
            EnterWater(top);
        }
    }

    /// <summary>Notes the water volume entered.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponent<WaterVolume>() is { } v)
        {
            volume = v;
            volumeCollider = other;
        }
    }

    /// <summary>Leaving a water volume that drives swimming ends it.</summary>
    protected override void OnTriggerExit(Collider other)
    {
        if (!ReferenceEquals(other, volumeCollider))
        {
            return;
        }
        var drives = volume is { drivesSwimming: true };
        volume = null;
        volumeCollider = null;
        if (drives)
        {
            ExitWater();
        }
    }
}
