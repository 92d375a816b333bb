namespace Splashdown.Engine;

/// <summary>Normals for meshes that came without them, computed without touching the mesh.</summary>
internal static class MeshNormals
{
    /// <summary>The mesh's normals, or smooth ones averaged over the triangles when it has none.</summary>
    public static Vector3[] OrCompute(Mesh mesh)
    {
        if (mesh.normals.Length == mesh.vertexCount)
        {
            return mesh.normals;
        }
        var v = mesh.vertices;
        var t = mesh.triangles;
        var n = new Vector3[v.Length];
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            n[t[i]] += face;
            n[t[i + 1]] += face;
            n[t[i + 2]] += face;
        }
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = n[i].sqrMagnitude > 0f ? n[i].normalized : Vector3.up;
        }
        return n;
    }
}
