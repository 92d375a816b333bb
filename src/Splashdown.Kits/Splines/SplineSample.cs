using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>A point on a spline: where it is, which way the path runs, which way is up, its size and percent.</summary>
public struct SplineSample
{
    /// <summary>World position of the point.</summary>
    public Vector3 position;

    /// <summary>Unit tangent: the direction of travel toward percent 1.</summary>
    public Vector3 forward;

    /// <summary>Unit up, square to <see cref="forward"/>.</summary>
    public Vector3 up;

    /// <summary>The size at this point, blended from the control points' sizes.</summary>
    public float size;

    /// <summary>Fraction of the path's length from its start, 0 to 1.</summary>
    public double percent;

    /// <summary>Unit right, square to forward and up.</summary>
    public readonly Vector3 right => Vector3.Cross(up, forward);

    /// <summary>The rotation that turns +z along forward with +y up.</summary>
    public readonly Quaternion rotation => Quaternion.LookRotation(forward, up);
}
