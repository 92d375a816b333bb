using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>A control point: a position, the path's up there (banks a slide), and a size.</summary>
public struct SplinePoint
{
    /// <summary>A point at <paramref name="position"/> with world up as its up and size 1.</summary>
    public SplinePoint(Vector3 position)
        : this(position, Vector3.up, 1f)
    {
    }

    /// <summary>
    /// A point at <paramref name="position"/> with up <paramref name="normal"/> and size <paramref name="size"/>.
    /// </summary>
    public SplinePoint(Vector3 position, Vector3 normal, float size = 1f)
    {
        this.position = position;
        this.normal = normal;
        this.size = size;
    }

    /// <summary>Where the path passes, in the spline's space.</summary>
    public Vector3 position;

    /// <summary>Which way is up along the path here; zero counts as world up.</summary>
    public Vector3 normal;

    /// <summary>A width or scale for whoever builds along the path (a slide's half width).</summary>
    public float size;
}
