using System.Runtime.CompilerServices;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Draws only the parts of a static batch that a camera sees: the batch's GPU index list is rewritten to
/// hold just those parts' triangles, so the GPU never processes the corners of parts out of view. The full
/// list is put back for the shadow pass, which needs every part near the sun's focus.
/// </summary>
internal sealed unsafe class BatchIndices
{
    private readonly ConditionalWeakTable<StaticBatch, State> states = new();

    // One list for every batch: the GPU copies it at once. Sized for the biggest batch, so it stops growing.
    private ushort[] scratch = new ushort[StaticBatch.MaxVertices * 3];

    private sealed class State
    {
        public uint Vao;
        public bool Compacted;
        public int Count;
    }

    /// <summary>The GPU mesh to draw for the visible parts of <paramref name="batch"/> (its triangle count cut down when some are hidden).</summary>
    public RL.Mesh Visible(StaticBatch batch, RL.Mesh gpu, long frame)
    {
        var sources = batch.Sources;
        var ranges = batch.Ranges;
        if (ranges.Count != sources.Count || gpu.Indices == null)
        {
            return gpu;
        }
        var total = 0;
        var all = true;
        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i].VisibleFrame == frame)
            {
                total += ranges[i].Count;
            }
            else
            {
                all = false;
            }
        }
        var state = StateOf(batch, gpu);
        if (all)
        {
            return Full(batch, gpu);
        }
        if (scratch.Length < gpu.TriangleCount * 3)
        {
            scratch = new ushort[gpu.TriangleCount * 3];
        }
        var n = 0;
        var full = gpu.Indices;
        for (var i = 0; i < sources.Count; i++)
        {
            if (sources[i].VisibleFrame != frame)
            {
                continue;
            }
            var (start, count) = ranges[i];
            new ReadOnlySpan<ushort>(full + start, count).CopyTo(scratch.AsSpan(n));
            n += count;
        }
        fixed (ushort* p = scratch)
        {
            RL.Raylib.UpdateMeshBuffer(gpu, RL.Mesh.VboIdIndexIndices, p, n * sizeof(ushort), 0);
        }
        state.Compacted = true;
        state.Count = n;
        var cut = gpu;
        cut.TriangleCount = n / 3;
        return cut;
    }

    /// <summary>The batch's GPU mesh with every part's triangles back in place.</summary>
    public RL.Mesh Full(StaticBatch batch, RL.Mesh gpu)
    {
        var state = StateOf(batch, gpu);
        if (state.Compacted)
        {
            RL.Raylib.UpdateMeshBuffer(gpu, RL.Mesh.VboIdIndexIndices, gpu.Indices, gpu.TriangleCount * 3 * sizeof(ushort), 0);
            state.Compacted = false;
        }
        return gpu;
    }

    private State StateOf(StaticBatch batch, RL.Mesh gpu)
    {
        var state = states.GetOrCreateValue(batch);
        if (state.Vao != gpu.VaoId)
        {
            // A fresh upload starts with the full list.
            state.Vao = gpu.VaoId;
            state.Compacted = false;
        }
        return state;
    }
}
