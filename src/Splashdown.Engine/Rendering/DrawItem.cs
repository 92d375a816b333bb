namespace Splashdown.Engine;

/// <summary>One mesh drawn with one material at one placement, as the drawing backend consumes it.</summary>
public struct DrawItem
{
    public Mesh mesh;
    public Material material;
    public Matrix4x4 localToWorld;
    public Bounds worldBounds;
    public int layer;
    public bool castShadows;

    /// <summary>Distance from the camera to the box centre (set per camera).</summary>
    public float distance;

    /// <summary>The static batch this item draws, or null for a single renderer.</summary>
    public StaticBatch? batch;

    internal MeshRenderer? renderer;
}
