namespace Splashdown.Engine;

/// <summary>A box collider: <see cref="size"/> in local units around <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Full size along the local axes, before the transform's scale.</summary>
    public Vector3 size = Vector3.one;

    internal override ColliderGeometry Geometry => new(ColliderKind.Box, center, size, 0, null, 0);

    internal override Bounds ComputeBounds()
    {
        var t = transform;
        var half = Vector3.Scale(Abs(size), Abs(t.lossyScale)) * 0.5f;
        return FromExtents(t.TransformPoint(center), RotatedExtents(t.rotation, half));
    }
}
