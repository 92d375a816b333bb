namespace Splashdown.Engine;

/// <summary>
/// Triangle mesh data in local space: positions, optional normals, colours and texture coordinates,
/// and triangles as index triples (clockwise seen from the front, in this left-handed world).
/// Shared by renderers and mesh colliders; bump <see cref="Version"/> (any setter does) when it changes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = [];
    private int[] triangleArray = [];
    private Vector3[] normalArray = [];
    private Color[] colorArray = [];
    private Vector2[] uvArray = [];

    /// <summary>An empty mesh named <paramref name="name"/>.</summary>
    public Mesh(string name = "mesh") => this.name = name;

    /// <summary>The mesh's name, for logs and tests.</summary>
    public string name { get; set; }

    /// <summary>
    /// True when every face is lit flat from the surface itself, so faces share their corners and
    /// <see cref="normals"/> play no part in the lighting: the GPU shades a third of the corners a
    /// flat-shaded mesh with a normal per face corner would need. <see cref="MeshBuilder.ToFacetedMesh"/> makes them.
    /// </summary>
    public bool faceted { get; set; }

    /// <summary>Vertex positions in local space; setting it (null counts as empty) bumps <see cref="Version"/>.</summary>
    public Vector3[] vertices
    {
        get => vertexArray;
        set
        {
            vertexArray = value ?? [];
            Version++;
        }
    }

    /// <summary>
    /// Triangles as index triples into <see cref="vertices"/>, clockwise seen from the front; setting it bumps
    /// <see cref="Version"/>.
    /// </summary>
    public int[] triangles
    {
        get => triangleArray;
        set
        {
            triangleArray = value ?? [];
            Version++;
        }
    }

    /// <summary>Per-vertex normals; empty until set or computed.</summary>
    public Vector3[] normals
    {
        get => normalArray;
        set
        {
            normalArray = value ?? [];
            Version++;
        }
    }

    /// <summary>Per-vertex colours; empty means white.</summary>
    public Color[] colors
    {
        get => colorArray;
        set
        {
            colorArray = value ?? [];
            Version++;
        }
    }

    /// <summary>Per-vertex texture coordinates; empty means none.</summary>
    public Vector2[] uv
    {
        get => uvArray;
        set
        {
            uvArray = value ?? [];
            Version++;
        }
    }

    /// <summary>Local bounds, valid after <see cref="RecalculateBounds"/> (or any of the Recalculate calls).</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Changes whenever the data changes, so GPU copies and collider shapes know to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int vertexCount => vertexArray.Length;

    /// <summary>Recomputes the local bounds from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0)
        {
            bounds = default;
            return;
        }
        var b = new Bounds(vertexArray[0], Vector3.zero);
        foreach (var v in vertexArray)
        {
            b.Encapsulate(v);
        }
        bounds = b;
    }

    /// <summary>Smooth normals averaged over the triangles that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertexArray.Length];
        for (var i = 0; i + 2 < triangleArray.Length; i += 3)
        {
            int a = triangleArray[i], b = triangleArray[i + 1], c = triangleArray[i + 2];
            var face = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
            n[a] += face;
            n[b] += face;
            n[c] += face;
        }
        for (var i = 0; i < n.Length; i++)
        {
            n[i] = n[i].normalized;
        }
        normals = n;
        RecalculateBounds();
    }
}
