namespace Splashdown.Engine;

/// <summary>Counts of the last drawn frame, for the debug overlay and benchmarks; the backend fills the drawing ones.</summary>
public sealed class RenderStats
{
    /// <summary>Mesh draw calls sent to the GPU, shadows included.</summary>
    public int drawCalls;

    /// <summary>Triangles sent to the GPU.</summary>
    public int triangles;

    /// <summary>Renderers seen by at least one camera (batched parts counted one by one).</summary>
    public int visibleRenderers;

    /// <summary>Particles alive across every system.</summary>
    public int particles;

    /// <summary>Static batches drawn as one mesh each.</summary>
    public int staticBatches;

    /// <summary>Meshes and textures held on the GPU.</summary>
    public int gpuMeshes;

    /// <summary>Textures held on the GPU.</summary>
    public int gpuTextures;
}
