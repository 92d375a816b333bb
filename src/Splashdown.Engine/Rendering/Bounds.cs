namespace Splashdown.Engine;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public struct Bounds
{
    /// <summary>Centre of the box, in the space the box was made in.</summary>
    public Vector3 center;

    /// <summary>Half the size along each axis (0 or more).</summary>
    public Vector3 extents;

    /// <summary>A box centred on <paramref name="center"/> with full size <paramref name="size"/>.</summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    /// <summary>Full size along each axis.</summary>
    public readonly Vector3 size => extents * 2f;

    /// <summary>The corner with the smallest coordinates.</summary>
    public readonly Vector3 min => center - extents;

    /// <summary>The corner with the largest coordinates.</summary>
    public readonly Vector3 max => center + extents;

    /// <summary>Grows the box to contain <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point)
    {
        var lo = Vector3.Min(min, point);
        var hi = Vector3.Max(max, point);
        center = (lo + hi) * 0.5f;
        extents = (hi - lo) * 0.5f;
    }

    /// <summary>True when <paramref name="p"/> lies inside or on the box.</summary>
    public readonly bool Contains(Vector3 p) =>
        p.x >= center.x - extents.x && p.x <= center.x + extents.x &&
        p.y >= center.y - extents.y && p.y <= center.y + extents.y &&
        p.z >= center.z - extents.z && p.z <= center.z + extents.z;

    /// <summary>True when the two boxes overlap or touch.</summary>
    public readonly bool Intersects(Bounds o) =>
        MathF.Abs(center.x - o.center.x) <= extents.x + o.extents.x &&
        MathF.Abs(center.y - o.center.y) <= extents.y + o.extents.y &&
        MathF.Abs(center.z - o.center.z) <= extents.z + o.extents.z;
}
