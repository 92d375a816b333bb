namespace Splashdown.Engine;

/// <summary>What one camera sees this frame: its placement and projection and the items inside its view, sorted for drawing.</summary>
public sealed class CameraView
{
    internal Frustum Frustum;

    /// <summary>Solid items, near to far.</summary>
    public DrawList Opaque { get; } = new();

    /// <summary>See-through items (water, glass), by render queue then far to near.</summary>
    public DrawList SeeThrough { get; } = new();

    /// <summary>Particle systems inside the view.</summary>
    public List<ParticleSystem> Particles { get; } = new();

    /// <summary>The camera's world position this frame.</summary>
    public Vector3 position { get; internal set; }

    /// <summary>The camera's world rotation this frame.</summary>
    public Quaternion rotation { get; internal set; }

    /// <summary>The camera's world forward direction.</summary>
    public Vector3 forward { get; internal set; }

    /// <summary>The camera's world right direction.</summary>
    public Vector3 right { get; internal set; }

    /// <summary>The camera's world up direction.</summary>
    public Vector3 up { get; internal set; }

    /// <summary>Far plane in use: the camera's, or nearer when the quality preset's draw distance is shorter.</summary>
    public float farClip { get; internal set; }

    /// <summary>Width over height of the target.</summary>
    public float aspect { get; internal set; }

    /// <summary>Pixel size of the target (screen part or render texture).</summary>
    public int pixelWidth { get; internal set; }

    /// <summary>Pixel height of the target (screen part or render texture).</summary>
    public int pixelHeight { get; internal set; }
}
