namespace Splashdown.Engine;

/// <summary>
/// Static scenery parts of one material, layer and area merged into one world-space mesh, drawn in one
/// call. A part that is disabled, moved, or changes its mesh or material leaves the batch (which is
/// remade without it) and draws on its own from then on.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Most vertices in one batch: the GPU mesh format indexes with 16 bits.</summary>
    public const int MaxVertices = 65_535;

    private readonly List<MeshRenderer> sources = new();
    private readonly List<(Mesh Mesh, int Version)> sourceMeshes = new();

    internal StaticBatch(Material material, int layer, bool castShadows)
    {
        Material = material;
        Layer = layer;
        CastShadows = castShadows;
    }

    public Material Material { get; }

    public int Layer { get; }

    public bool CastShadows { get; }

    /// <summary>The merged mesh in world space; null once every part has left.</summary>
    public Mesh? Mesh { get; private set; }

    public Bounds WorldBounds { get; private set; }

    /// <summary>The parts merged into this batch.</summary>
    public IReadOnlyList<MeshRenderer> Sources => sources;

    internal bool Dirty { get; private set; }

    internal void Add(MeshRenderer r)
    {
        sources.Add(r);
        sourceMeshes.Add((r.Mesh!, r.Mesh!.Version));
        r.Batch = this;
        Dirty = true;
    }

    /// <summary>True when the part's mesh is no longer the one merged.</summary>
    internal bool IsStale(MeshRenderer r)
    {
        var i = sources.IndexOf(r);
        if (i < 0)
        {
            return true;
        }
        var mesh = r.Mesh;
        return !ReferenceEquals(mesh, sourceMeshes[i].Mesh) || mesh!.Version != sourceMeshes[i].Version;
    }

    /// <summary>Takes a part out; the batch is remade before the next visibility pass.</summary>
    internal void Release(MeshRenderer r)
    {
        var i = sources.IndexOf(r);
        if (i >= 0)
        {
            sources.RemoveAt(i);
            sourceMeshes.RemoveAt(i);
            Dirty = true;
        }
        r.Batch = null;
    }

    /// <summary>Lets every part go (their scene is unloading).</summary>
    internal void Dissolve()
    {
        foreach (var r in sources)
        {
            r.Batch = null;
        }
        sources.Clear();
        sourceMeshes.Clear();
        Mesh = null;
        Dirty = false;
    }

    internal void Rebuild()
    {
        Dirty = false;
        if (sources.Count == 0)
        {
            Mesh = null;
            return;
        }
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var (m, _) in sourceMeshes)
        {
            vertexCount += m.vertexCount;
            indexCount += m.triangles.Length;
        }
        var pos = new Vector3[vertexCount];
        var nrm = new Vector3[vertexCount];
        var col = new Color[vertexCount];
        var uv = new Vector2[vertexCount];
        var tri = new int[indexCount];
        var anyUv = false;
        int vo = 0, io = 0;
        for (var s = 0; s < sources.Count; s++)
        {
            var r = sources[s];
            var mesh = sourceMeshes[s].Mesh;
            r.RefreshPlacement();
            var m = r.LocalToWorld;
            var inv = m.inverseAffine;
            var v = mesh.vertices;
            var n = MeshNormals.OrCompute(mesh);
            var c = mesh.colors;
            var u = mesh.uv;
            anyUv |= u.Length == v.Length;
            for (var i = 0; i < v.Length; i++)
            {
                pos[vo + i] = m.MultiplyPoint3x4(v[i]);
                var ni = n[i];
                // Inverse transpose keeps normals perpendicular under non-uniform scale.
                nrm[vo + i] = new Vector3(
                    (inv.m00 * ni.x) + (inv.m10 * ni.y) + (inv.m20 * ni.z),
                    (inv.m01 * ni.x) + (inv.m11 * ni.y) + (inv.m21 * ni.z),
                    (inv.m02 * ni.x) + (inv.m12 * ni.y) + (inv.m22 * ni.z)).normalized;
                col[vo + i] = c.Length == v.Length ? c[i] : Color.white;
                uv[vo + i] = u.Length == v.Length ? u[i] : Vector2.zero;
            }
            var t = mesh.triangles;
            // A mirroring scale turns triangles inside out; swap two corners to keep them facing out.
            var mirrored = Determinant(m) < 0f;
            for (var i = 0; i + 2 < t.Length; i += 3)
            {
                tri[io + i] = vo + t[i];
                tri[io + i + 1] = vo + (mirrored ? t[i + 2] : t[i + 1]);
                tri[io + i + 2] = vo + (mirrored ? t[i + 1] : t[i + 2]);
            }
            vo += v.Length;
            io += t.Length;
        }
        Mesh = new Mesh($"Combined {Material.name}")
        {
            vertices = pos,
            normals = nrm,
            colors = col,
            uv = anyUv ? uv : [],
            triangles = tri,
        };
        Mesh.RecalculateBounds();
        WorldBounds = Mesh.bounds;
    }

    private static float Determinant(in Matrix4x4 m) =>
        (m.m00 * ((m.m11 * m.m22) - (m.m12 * m.m21))) - (m.m01 * ((m.m10 * m.m22) - (m.m12 * m.m20))) + (m.m02 * ((m.m10 * m.m21) - (m.m11 * m.m20)));
}
