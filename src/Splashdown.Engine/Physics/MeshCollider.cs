namespace Splashdown.Engine;

/// <summary>
/// A triangle-mesh collider for slide surfaces and terrain. Triangles are one-sided: rays and contacts
/// meet their front faces. Rebuilt when <see cref="sharedMesh"/> or its data changes (costly; not per frame).
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>The mesh in the object's local space.</summary>
    public Mesh? sharedMesh;

    internal override ColliderGeometry Geometry => new(ColliderKind.Mesh, Vector3.zero, Vector3.zero, 0, sharedMesh, sharedMesh?.Version ?? 0);

    internal override Bounds ComputeBounds()
    {
        var t = transform;
        var verts = sharedMesh?.vertices;
        if (verts is null || verts.Length == 0)
        {
            return FromExtents(t.position, Vector3.zero);
        }
        var pos = t.position;
        var rot = t.rotation;
        var scale = t.lossyScale;
        var lo = pos + (rot * Vector3.Scale(verts[0], scale));
        var hi = lo;
        for (var i = 1; i < verts.Length; i++)
        {
            var p = pos + (rot * Vector3.Scale(verts[i], scale));
            lo = Vector3.Min(lo, p);
            hi = Vector3.Max(hi, p);
        }
        return FromExtents((lo + hi) * 0.5f, (hi - lo) * 0.5f);
    }
}
