/*
 * Keeps one Entry for each engine mesh that has been drawn, reachable in two ways: a weak table
 * finds it by mesh, and a plain list walks the entries for freeing. Get compares version numbers
 * and calls Upload on a mismatch. Sweep drops entries whose mesh is gone, and Dispose frees what
 * is left. These calls reach the GL context, so they belong on the drawing thread while the window
 * is open.
 */
using System.Runtime.CompilerServices;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// GPU copies of meshes, made on first draw and remade when a mesh's version changes. A copy is freed
/// once its mesh has been collected, checked every couple of seconds on the drawing thread.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private const int IndexLimit = 65_535;

    private readonly ConditionalWeakTable<Mesh, Entry> table = new();
    /// <summary>
    /// Holds entries strongly, so the GPU handle outlives its mesh and can still be freed. Entry
    /// refers back through a weak reference, or this list would keep meshes alive for good.
    /// </summary>
    private readonly List<Entry> entries = new();
    private int frames;

    private sealed class Entry
    {
        public RL.Mesh Gpu;
        public int Version;
        public WeakReference<Mesh> Owner = null!;
        public bool Loaded;
    }

    public int Count => entries.Count;

    /// <summary>The GPU mesh of <paramref name="mesh"/>, uploading or refreshing it first if needed.</summary>
    public RL.Mesh Get(Mesh mesh)
    {
        if (!table.TryGetValue(mesh, out var e))
        {
            // One version behind on purpose: a mesh at version 3 gets an entry at 2, so the check
            // below fails and the first Get uploads.
            e = new Entry { Owner = new WeakReference<Mesh>(mesh), Version = mesh.Version - 1 };
            table.Add(mesh, e);
            entries.Add(e);
        }
        if (e.Version != mesh.Version)
        {
            if (e.Loaded)
            {
                RL.Raylib.UnloadMesh(e.Gpu);
            }
            e.Gpu = Upload(mesh);
            e.Loaded = true;
            e.Version = mesh.Version;
        }
        return e.Gpu;
    }

    /// <summary>Frees GPU copies of collected meshes; cheap, call once a frame.</summary>
    public void Sweep()
    {
        if (++frames % 120 != 0)
        {
            return;
        }
        // Backwards, because RemoveAt shifts the later entries down and a forward walk would skip
        // one.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].Owner.TryGetTarget(out _))
            {
                if (entries[i].Loaded)
                {
                    RL.Raylib.UnloadMesh(entries[i].Gpu);
                }
                entries.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Fills raylib's own buffers corner by corner. Indexed meshes copy each corner once; bigger
    /// ones repeat a corner for each triangle using it, so 70,000 corners in 100,000 triangles
    /// become 300,000 vertices and no index list.
    /// </summary>
    private static RL.Mesh Upload(Mesh mesh)
    {
        var v = mesh.vertices;
        var n = MeshNormals.OrCompute(mesh);
        var c = mesh.colors;
        var uv = mesh.uv;
        var t = mesh.triangles;
        // 16-bit indices reach 65535 corners; bigger meshes are sent as plain triangle lists.
        var indexed = v.Length <= IndexLimit;
        var count = indexed ? v.Length : t.Length;
        var gpu = new RL.Mesh(count, t.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        if (indexed)
        {
            gpu.AllocIndices();
        }
        var pos = gpu.Vertices;
        var nor = gpu.Normals;
        var col = gpu.Colors;
        var tex = gpu.TexCoords;
        // A colour or UV array whose length differs from the corner count is ignored, and white or
        // (0, 0) is used, so reading at src stays in range.
        var hasColours = c.Length == v.Length;
        var hasUv = uv.Length == v.Length;
        for (var i = 0; i < count; i++)
        {
            var src = indexed ? i : t[i];
            var p = v[src];
            var q = n[src];
            pos[(i * 3) + 0] = p.x;
            pos[(i * 3) + 1] = p.y;
            pos[(i * 3) + 2] = p.z;
            nor[(i * 3) + 0] = q.x;
            nor[(i * 3) + 1] = q.y;
            nor[(i * 3) + 2] = q.z;
            Color32 k = hasColours ? c[src] : Color.white;
            col[(i * 4) + 0] = k.r;
            col[(i * 4) + 1] = k.g;
            col[(i * 4) + 2] = k.b;
            col[(i * 4) + 3] = k.a;
            tex[(i * 2) + 0] = hasUv ? uv[src].x : 0f;
            tex[(i * 2) + 1] = hasUv ? uv[src].y : 0f;
        }
        if (indexed)
        {
            var idx = gpu.Indices;
            for (var i = 0; i < t.Length; i++)
            {
                idx[i] = (ushort)t[i];
            }
        }
        // Takes gpu by ref to write the vertex array and buffer ids into it. The CPU-side arrays
        // stay allocated until UnloadMesh, and BatchIndices reads Indices from them later.
        RL.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var e in entries)
        {
            if (e.Loaded)
            {
                RL.Raylib.UnloadMesh(e.Gpu);
            }
        }
        entries.Clear();
        table.Clear();
    }
}
