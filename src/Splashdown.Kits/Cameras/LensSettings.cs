namespace Splashdown.Kits;

/// <summary>The lens a virtual camera hands to the real camera while it is live.</summary>
public struct LensSettings
{
    /// <summary>Vertical field of view in degrees; the brain clamps it to 1..179 when it applies it.</summary>
    public float fieldOfView;

    /// <summary>A lens of <paramref name="fieldOfView"/> degrees.</summary>
    public LensSettings(float fieldOfView)
    {
        this.fieldOfView = fieldOfView;
    }

    /// <summary>A 60 degree lens.</summary>
    public static LensSettings Default => new(60f);
}
