namespace Splashdown.Engine;

/// <summary>
/// Assembles meshes from vertices, triangles and flat-shaded faces with vertex colours. Everything added
/// goes through <see cref="transform"/> (push and pop to place parts), so parts can be modelled at the
/// origin and merged. Triangles wind clockwise seen from the front; the "outward" overloads take a
/// direction and turn the face to it, which saves working the winding out by hand.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();
    private readonly Stack<Matrix4x4> stack = new();
    private Matrix4x4 matrix = Matrix4x4.identity;
    private Matrix4x4 normalMatrix = Matrix4x4.identity;
    private bool mirrored;

    /// <summary>Colour given to vertices added without one.</summary>
    public Color color = Color.white;

    /// <summary>Vertices added so far.</summary>
    public int vertexCount => positions.Count;

    /// <summary>Triangles added so far.</summary>
    public int triangleCount => indices.Count / 3;

    /// <summary>Placement applied to everything added from now on.</summary>
    public Matrix4x4 transform
    {
        get => matrix;
        set
        {
            matrix = value;
            // The inverse transpose carries normals; a mirroring placement flips the winding.
            normalMatrix = value.inverseAffine.transpose;
            mirrored = Determinant(value) < 0f;
        }
    }

    /// <summary>Places what follows by <paramref name="local"/> inside the current placement; undo with <see cref="PopTransform"/>.</summary>
    public void PushTransform(Matrix4x4 local)
    {
        stack.Push(matrix);
        transform = matrix * local;
    }

    /// <summary>Places what follows at a position, rotation and scale inside the current placement.</summary>
    public void PushTransform(Vector3 position, Quaternion rotation, Vector3 scale) => PushTransform(Matrix4x4.TRS(position, rotation, scale));

    /// <summary>
    /// Goes back to the placement before the last <see cref="PushTransform(Matrix4x4)"/>; identity when none is left.
    /// </summary>
    public void PopTransform() => transform = stack.Count > 0 ? stack.Pop() : Matrix4x4.identity;

    /// <summary>Adds one vertex (placed by the transform) in the current colour; returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default) => AddVertex(position, normal, color, uv);

    /// <summary>Adds one vertex (placed by the transform); returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Color vertexColor, Vector2 uv = default)
    {
        positions.Add(matrix.MultiplyPoint3x4(position));
        normals.Add(normalMatrix.MultiplyVector(normal).normalized);
        colors.Add(vertexColor);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle of vertex indices, clockwise seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        if (mirrored)
        {
            indices.Add(c);
            indices.Add(b);
        }
        else
        {
            indices.Add(b);
            indices.Add(c);
        }
    }

    /// <summary>Adds a quad of vertex indices a-b-c-d, clockwise seen from the front.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat-shaded triangle in the current colour, corners clockwise seen from the front.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c) => FlatTriangle(a, b, c, color);

    /// <summary>A flat-shaded triangle in <paramref name="faceColor"/>, corners clockwise seen from the front.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color faceColor)
    {
        var n = Vector3.Cross(b - a, c - a).normalized;
        var i = AddVertex(a, n, faceColor, new Vector2(0f, 0f));
        AddVertex(b, n, faceColor, new Vector2(0f, 1f));
        AddVertex(c, n, faceColor, new Vector2(1f, 1f));
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat-shaded triangle turned to face <paramref name="outward"/>.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 outward, Color faceColor)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f)
        {
            (b, c) = (c, b);
        }
        FlatTriangle(a, b, c, faceColor);
    }

    /// <summary>A flat-shaded quad in the current colour, corners a-b-c-d clockwise seen from the front.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => FlatQuad(a, b, c, d, color);

    /// <summary>
    /// A flat-shaded quad in <paramref name="faceColor"/>, corners a-b-c-d clockwise seen from the front; texture coordinates run
    /// from <paramref name="uvMin"/> to <paramref name="uvMax"/> (0..1 when both are left out).
    /// </summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color faceColor, Vector2 uvMin = default, Vector2 uvMax = default)
    {
        if (uvMin == uvMax)
        {
            uvMax = Vector2.one;
        }
        // Both halves' normals averaged, so a slightly bent quad still shades as one face.
        var n = (Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a)).normalized;
        var i = AddVertex(a, n, faceColor, new Vector2(uvMin.x, uvMin.y));
        AddVertex(b, n, faceColor, new Vector2(uvMin.x, uvMax.y));
        AddVertex(c, n, faceColor, new Vector2(uvMax.x, uvMax.y));
        AddVertex(d, n, faceColor, new Vector2(uvMax.x, uvMin.y));
        AddQuad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>A flat-shaded quad turned to face <paramref name="outward"/> (corners in order around the edge, either way).</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, Color faceColor, Vector2 uvMin = default, Vector2 uvMax = default)
    {
        var n = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(n, outward) < 0f)
        {
            FlatQuad(d, c, b, a, faceColor, new Vector2(uvMax.x, uvMin.y), new Vector2(uvMin.x, uvMax.y));
            return;
        }
        FlatQuad(a, b, c, d, faceColor, uvMin, uvMax);
    }

    /// <summary>A flat-shaded convex polygon (a fan from the first corner), corners clockwise seen from the front.</summary>
    public void FlatPolygon(ReadOnlySpan<Vector3> corners, Color faceColor)
    {
        if (corners.Length < 3)
        {
            return;
        }
        var n = Vector3.zero;
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            n += Vector3.Cross(corners[i] - corners[0], corners[i + 1] - corners[0]);
        }
        n = n.normalized;
        var first = vertexCount;
        foreach (var p in corners)
        {
            AddVertex(p, n, faceColor);
        }
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            AddTriangle(first, first + i, first + i + 1);
        }
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/>, placed by <paramref name="placement"/> inside the current transform, its colours multiplied by <paramref name="tint"/>.</summary>
    public void Append(Mesh mesh, Matrix4x4? placement = null, Color? tint = null)
    {
        if (placement is { } p)
        {
            PushTransform(p);
        }
        var v = mesh.vertices;
        var n = MeshNormals.OrCompute(mesh);
        var c = mesh.colors;
        var u = mesh.uv;
        var k = tint ?? Color.white;
        var first = vertexCount;
        for (var i = 0; i < v.Length; i++)
        {
            AddVertex(v[i], n[i], (c.Length == v.Length ? c[i] : Color.white) * k, u.Length == v.Length ? u[i] : Vector2.zero);
        }
        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            AddTriangle(first + t[i], first + t[i + 1], first + t[i + 2]);
        }
        if (placement is not null)
        {
            PopTransform();
        }
    }

    /// <summary>Adds everything built so far by <paramref name="other"/>, placed by the current transform.</summary>
    public void Append(MeshBuilder other) => Append(other.ToMesh());

    /// <summary>Repaints every vertex added since index <paramref name="fromVertex"/>.</summary>
    public void Paint(int fromVertex, Color vertexColor)
    {
        for (var i = fromVertex; i < colors.Count; i++)
        {
            colors[i] = vertexColor;
        }
    }

    /// <summary>A new mesh of everything added, with bounds computed.</summary>
    public Mesh ToMesh(string name = "mesh")
    {
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            colors = colors.ToArray(),
            uv = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// A new <see cref="Mesh.faceted"/> mesh of everything added: corners with the same place (to a tenth of
    /// a millimetre), colour and texture point become one vertex, and faces are lit flat from their surface.
    /// Without <paramref name="keepTextureCoordinates"/> (for an untextured material) texture points are
    /// dropped, so the faces of a box share its eight corners. For parts drawn on their own that never bend;
    /// append the builder, not this mesh, into another model.
    /// </summary>
    public Mesh ToFacetedMesh(string name = "mesh", bool keepTextureCoordinates = true)
    {
        var weld = new Dictionary<(Vector3, Color, Vector2), int>();
        var pos = new List<Vector3>();
        var col = new List<Color>();
        var uv = new List<Vector2>();
        var remap = new int[positions.Count];
        for (var i = 0; i < positions.Count; i++)
        {
            var p = positions[i];
            var key = (new Vector3(MathF.Round(p.x * 10_000f) / 10_000f, MathF.Round(p.y * 10_000f) / 10_000f, MathF.Round(p.z * 10_000f) / 10_000f), colors[i], keepTextureCoordinates ? uvs[i] : Vector2.zero);
            if (!weld.TryGetValue(key, out var index))
            {
                index = pos.Count;
                weld[key] = index;
                pos.Add(key.Item1);
                col.Add(colors[i]);
                uv.Add(key.Item3);
            }
            remap[i] = index;
        }
        var tri = new int[indices.Count];
        for (var i = 0; i < tri.Length; i++)
        {
            tri[i] = remap[indices[i]];
        }
        var normals = new Vector3[pos.Count];
        Array.Fill(normals, Vector3.up);
        var mesh = new Mesh(name)
        {
            vertices = pos.ToArray(),
            normals = normals,
            colors = col.ToArray(),
            uv = uv.ToArray(),
            triangles = tri,
            faceted = true,
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>Forgets everything added and resets the transform.</summary>
    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        indices.Clear();
        stack.Clear();
        transform = Matrix4x4.identity;
        color = Color.white;
    }

    /// <summary>A copy of <paramref name="mesh"/> with every triangle given its own corners and face normal (the low-poly look).</summary>
    public static Mesh FlatShade(Mesh mesh)
    {
        var v = mesh.vertices;
        var c = mesh.colors;
        var u = mesh.uv;
        var t = mesh.triangles;
        var b = new MeshBuilder();
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var a = v[t[i]];
            var n = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a).normalized;
            var first = b.vertexCount;
            for (var k = 0; k < 3; k++)
            {
                var j = t[i + k];
                b.AddVertex(v[j], n, c.Length == v.Length ? c[j] : Color.white, u.Length == v.Length ? u[j] : Vector2.zero);
            }
            b.AddTriangle(first, first + 1, first + 2);
        }
        return b.ToMesh(mesh.name);
    }

    private static float Determinant(in Matrix4x4 m) =>
        (m.m00 * ((m.m11 * m.m22) - (m.m12 * m.m21))) - (m.m01 * ((m.m10 * m.m22) - (m.m12 * m.m20))) + (m.m02 * ((m.m10 * m.m21) - (m.m11 * m.m20)));
}
