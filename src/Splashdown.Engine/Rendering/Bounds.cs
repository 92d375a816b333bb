namespace Splashdown.Engine;

/// <summary>An axis-aligned box given by its centre and half size.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public readonly Vector3 size => extents * 2f;

    public readonly Vector3 min => center - extents;

    public readonly Vector3 max => center + extents;

    /// <summary>Grows the box to contain <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point)
    {
        var lo = Vector3.Min(min, point);
        var hi = Vector3.Max(max, point);
        center = (lo + hi) * 0.5f;
        extents = (hi - lo) * 0.5f;
    }

    public readonly bool Contains(Vector3 p) =>
        p.x >= center.x - extents.x && p.x <= center.x + extents.x &&
        p.y >= center.y - extents.y && p.y <= center.y + extents.y &&
        p.z >= center.z - extents.z && p.z <= center.z + extents.z;

    public readonly bool Intersects(Bounds o) =>
        MathF.Abs(center.x - o.center.x) <= extents.x + o.extents.x &&
        MathF.Abs(center.y - o.center.y) <= extents.y + o.extents.y &&
        MathF.Abs(center.z - o.center.z) <= extents.z + o.extents.z;
}
