namespace Splashdown.Engine;

/// <summary>A capsule collider: <see cref="height"/> end to end (caps included) along the local axis <see cref="direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Centre in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Radius in local units.</summary>
    public float radius = 0.5f;

    /// <summary>Length from cap tip to cap tip in local units; never less than twice the radius.</summary>
    public float height = 2f;

    /// <summary>The local axis the capsule runs along: 0 x, 1 y, 2 z.</summary>
    public int direction = 1;

    internal override ColliderGeometry Geometry => new(ColliderKind.Capsule, center, new Vector3(radius, height, 0f), direction, null, 0);

    internal override Bounds ComputeBounds()
    {
        var t = transform;
        var s = Abs(t.lossyScale);
        var axis = Math.Clamp(direction, 0, 2);
        var across = axis switch { 0 => MathF.Max(s.y, s.z), 1 => MathF.Max(s.x, s.z), _ => MathF.Max(s.x, s.y) };
        var r = MathF.Abs(radius) * across;
        var half = MathF.Max((MathF.Abs(height) * s[axis] * 0.5f) - r, 0f);
        var local = axis switch { 0 => Vector3.right, 1 => Vector3.up, _ => Vector3.forward };
        var tip = Abs(t.rotation * local) * half;
        return FromExtents(t.TransformPoint(center), tip + new Vector3(r, r, r));
    }
}
