namespace Splashdown.Engine;

/// <summary>Makes drawable objects: a mesh filter and a renderer on a new object.</summary>
public static class Shapes
{
    /// <summary>A new object named after <paramref name="kind"/> showing that shape with <paramref name="material"/> (plain white when null). Shapes of one kind share one mesh.</summary>
    public static GameObject CreatePrimitive(PrimitiveType kind, Material? material = null)
    {
        var world = RenderWorld.Current;
        return Create(kind.ToString(), world.PrimitiveMesh(kind), material ?? world.DefaultMaterial);
    }

    /// <summary>A new object showing <paramref name="mesh"/> with <paramref name="material"/>, under <paramref name="parent"/> when given (local placement zero).</summary>
    public static GameObject Create(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }
}
