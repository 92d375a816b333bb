namespace Splashdown.Kits;

/// <summary>Which space a spline's control points are given in.</summary>
public enum SplineSpace
{
    /// <summary>Control points are world positions.</summary>
    World,

    /// <summary>Relative to the spline's transform; the path moves with the object.</summary>
    Local,
}
