namespace Splashdown.Engine;

/// <summary>
/// Static scenery parts of one layer and area merged into one world-space mesh, drawn in one call.
/// Untextured materials that shade alike share a batch: each part's material is a slot of the batch's
/// <see cref="Palette"/>, read live at draw time, so a shared colour change still reaches batched parts.
/// Corners are shared and faces shaded flat from the surface itself, which keeps the GPU's vertex work
/// small. A part that is disabled, moved, or changes its mesh or material leaves the batch (which is
/// remade without it) and draws on its own from then on.
/// </summary>
public sealed class StaticBatch
{
    /// <summary>Most vertices in one batch: the GPU mesh format indexes with 16 bits.</summary>
    public const int MaxVertices = 65_535;

    /// <summary>Most materials one palette batch holds.</summary>
    public const int MaxPalette = 16;

    private readonly List<MeshRenderer> sources = new();
    private readonly List<(Mesh Mesh, int Version, int Slot)> sourceMeshes = new();
    private readonly List<Material> palette = new();
    private readonly List<(int Start, int Count)> ranges = new();

    internal StaticBatch(Material material, int layer, bool castShadows, bool usesPalette)
    {
        Material = material;
        Layer = layer;
        CastShadows = castShadows;
        UsesPalette = usesPalette;
    }

    /// <summary>The material the batch shades with (for a palette batch, the first; colours come from the palette).</summary>
    public Material Material { get; }

    /// <summary>True when parts take their colours from <see cref="Palette"/> (texture coordinate x holds the slot).</summary>
    public bool UsesPalette { get; }

    /// <summary>The materials of the parts, by slot.</summary>
    public IReadOnlyList<Material> Palette => palette;

    /// <summary>The layer every part of the batch shares (0..31).</summary>
    public int Layer { get; }

    /// <summary>Whether the batch is drawn into the shadow map.</summary>
    public bool CastShadows { get; }

    /// <summary>The merged mesh in world space; null once every part has left.</summary>
    public Mesh? Mesh { get; private set; }

    /// <summary>World box of the merged mesh.</summary>
    public Bounds WorldBounds { get; private set; }

    /// <summary>The parts merged into this batch.</summary>
    public IReadOnlyList<MeshRenderer> Sources => sources;

    internal bool Dirty { get; private set; }

    /// <summary>Where each part's triangles sit in the merged index list, by part (start and count of indices).</summary>
    internal IReadOnlyList<(int Start, int Count)> Ranges => ranges;

    /// <summary>True when a part with <paramref name="material"/> and <paramref name="vertices"/> corners still fits.</summary>
    internal bool Fits(Material material, int vertices, int used) =>
        used + vertices <= MaxVertices && (!UsesPalette || palette.Contains(material) || palette.Count < MaxPalette);

    internal void Add(MeshRenderer r)
    {
        var m = r.Materials[0];
        var slot = palette.IndexOf(m);
        if (slot < 0)
        {
            slot = palette.Count;
            palette.Add(m);
        }
        sources.Add(r);
        sourceMeshes.Add((r.Mesh!, r.Mesh!.Version, UsesPalette ? slot : 0));
        r.Batch = this;
        r.BatchedMesh = r.Mesh;
        r.BatchedMeshVersion = r.Mesh!.Version;
        Dirty = true;
    }

    /// <summary>True when the part's mesh is no longer the one merged.</summary>
    internal static bool IsStale(MeshRenderer r)
    {
        // Checked for every batched part each frame, so it reads what the part kept rather than searching.
        var mesh = r.Mesh;
        return !ReferenceEquals(mesh, r.BatchedMesh) || mesh!.Version != r.BatchedMeshVersion;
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
        r.BatchedMesh = null;
    }

    /// <summary>Lets every part go (their scene is unloading).</summary>
    internal void Dissolve()
    {
        foreach (var r in sources)
        {
            r.Batch = null;
            r.BatchedMesh = null;
        }
        sources.Clear();
        sourceMeshes.Clear();
        ranges.Clear();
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
        var pos = new List<Vector3>();
        var col = new List<Color>();
        var uv = new List<Vector2>();
        var tri = new List<int>();
        // Corners with the same place, colour and texture point are one vertex: faces are shaded flat
        // from the surface, so their normals need not be stored.
        var weld = new Dictionary<(Vector3, Color, Vector2), int>();
        var remap = new List<int>();
        ranges.Clear();
        for (var s = 0; s < sources.Count; s++)
        {
            var r = sources[s];
            var (mesh, _, slot) = sourceMeshes[s];
            r.RefreshPlacement();
            var m = r.LocalToWorld;
            var v = mesh.vertices;
            var c = mesh.colors;
            var u = mesh.uv;
            remap.Clear();
            for (var i = 0; i < v.Length; i++)
            {
                var p = Round(m.MultiplyPoint3x4(v[i]));
                var k = c.Length == v.Length ? c[i] : Color.white;
                var t = UsesPalette ? new Vector2(slot, 0f) : u.Length == v.Length ? u[i] : Vector2.zero;
                if (!weld.TryGetValue((p, k, t), out var index))
                {
                    index = pos.Count;
                    weld[(p, k, t)] = index;
                    pos.Add(p);
                    col.Add(k);
                    uv.Add(t);
                }
                remap.Add(index);
            }
            var tris = mesh.triangles;
            ranges.Add((tri.Count, tris.Length));
            // A mirroring scale turns triangles inside out; swap two corners to keep them facing out.
            var mirrored = Determinant(m) < 0f;
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                tri.Add(remap[tris[i]]);
                tri.Add(remap[mirrored ? tris[i + 2] : tris[i + 1]]);
                tri.Add(remap[mirrored ? tris[i + 1] : tris[i + 2]]);
            }
        }
        var normals = new Vector3[pos.Count];
        Array.Fill(normals, Vector3.up);
        Mesh = new Mesh($"Combined {Material.name}")
        {
            vertices = pos.ToArray(),
            normals = normals,
            colors = col.ToArray(),
            uv = uv.ToArray(),
            triangles = tri.ToArray(),
        };
        Mesh.RecalculateBounds();
        WorldBounds = Mesh.bounds;
    }

    // Snaps to a tenth of a millimetre so corners that meet after placement weld despite rounding.
    private static Vector3 Round(Vector3 p) =>
        new(MathF.Round(p.x * 10_000f) / 10_000f, MathF.Round(p.y * 10_000f) / 10_000f, MathF.Round(p.z * 10_000f) / 10_000f);

    private static float Determinant(in Matrix4x4 m) =>
        (m.m00 * ((m.m11 * m.m22) - (m.m12 * m.m21))) - (m.m01 * ((m.m10 * m.m22) - (m.m12 * m.m20))) + (m.m02 * ((m.m10 * m.m21) - (m.m11 * m.m20)));
}
