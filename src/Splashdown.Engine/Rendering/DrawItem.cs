namespace Splashdown.Engine;

/// <summary>One mesh drawn with one material at one placement, as the drawing backend consumes it.</summary>
public struct DrawItem
{
    /// <summary>The mesh to draw, in local space.</summary>
    public Mesh mesh;

    /// <summary>The material to shade it with.</summary>
    public Material material;

    /// <summary>Local-to-world placement of the mesh.</summary>
    public Matrix4x4 localToWorld;

    /// <summary>World box of the placed mesh, for culling and sorting.</summary>
    public Bounds worldBounds;

    /// <summary>The renderer's layer (0..31), matched against the camera's culling mask.</summary>
    public int layer;

    /// <summary>Whether it is drawn into the shadow map.</summary>
    public bool castShadows;

    /// <summary>Distance from the camera to the box centre (set per camera).</summary>
    public float distance;

    /// <summary>The static batch this item draws, or null for a single renderer.</summary>
    public StaticBatch? batch;

    internal MeshRenderer? renderer;
}
