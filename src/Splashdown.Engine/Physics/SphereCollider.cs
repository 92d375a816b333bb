namespace Splashdown.Engine;

/// <summary>A sphere collider of <see cref="radius"/> around <see cref="center"/>, scaled by the largest axis of the world scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Radius in local units.</summary>
    public float radius = 0.5f;

    internal override ColliderGeometry Geometry => new(ColliderKind.Sphere, center, new Vector3(radius, 0f, 0f), 0, null, 0);

    internal override Bounds ComputeBounds()
    {
        var t = transform;
        var r = MathF.Abs(radius) * MaxComponent(Abs(t.lossyScale));
        return FromExtents(t.TransformPoint(center), new Vector3(r, r, r));
    }
}
