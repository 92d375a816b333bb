namespace Splashdown.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? shared;
    private bool ownsCopy;

    /// <summary>The mesh, shared with every other filter that uses it.</summary>
    public Mesh? sharedMesh
    {
        get => shared;
        set
        {
            shared = value;
            ownsCopy = false;
        }
    }

    /// <summary>This filter's own copy of the mesh, made on first access, so edits touch no other object.</summary>
    public Mesh? mesh
    {
        get
        {
            if (shared is null || ownsCopy)
            {
                return shared;
            }
            var copy = new Mesh(shared.name + " Instance")
            {
                vertices = (Vector3[])shared.vertices.Clone(),
                normals = (Vector3[])shared.normals.Clone(),
                colors = (Color[])shared.colors.Clone(),
                uv = (Vector2[])shared.uv.Clone(),
                triangles = (int[])shared.triangles.Clone(),
            };
            copy.RecalculateBounds();
            shared = copy;
            ownsCopy = true;
            return copy;
        }
        set => sharedMesh = value;
    }

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        // Copies share the mesh, as a copied object shares it in any scene.
        shared = ((MeshFilter)source).shared;
    }
}
