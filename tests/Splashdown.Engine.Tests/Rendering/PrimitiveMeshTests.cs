/*
 * Tests generated meshes by their geometry rather than by stored vertex lists. The Solids table
 * feeds one theory that checks whether a mesh is closed, faces outward and encloses about the
 * right volume; Weld supplies the keys by which its edges are matched. The other tests cover the
 * flat plane, MeshBuilder's transforms and corner sharing, the half pipe's stripes and the matrix
 * maths. Facing is judged by winding: the cross product of a triangle's sides, taken in index
 * order, points out of the surface.
 */
namespace Splashdown.Engine.Tests.Rendering;

public sealed class PrimitiveMeshTests
{
    private static readonly Vector3[] Slide =
    [
        new(0f, 10f, 0f), new(0f, 9.5f, 3f), new(1.5f, 8.8f, 6f), new(4f, 8f, 8f), new(7f, 7f, 8.5f), new(9f, 6f, 7f),
    ];

    /// <summary>
    /// Holds one up vector for each of the six points of Slide. The tilted ones are not unit
    /// length: (0.5, 1, 0) is about 1.12 long.
    /// </summary>
    private static readonly Vector3[] Banked = [Vector3.up, Vector3.up, new(0.3f, 1f, 0f), new(0.5f, 1f, 0f), new(0.3f, 1f, 0f), Vector3.up];

    /// <summary>
    /// Each row holds a name for failure messages, a builder that runs only inside the test, and
    /// the expected volume, or -1 where any positive volume will do. The capsule's height includes
    /// its caps: a cylinder of length 1 gives 0.785 and the two half spheres 0.524, together 1.31.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, float> Solids => new()
    {
        { "box", () => Primitives.Box(new Vector3(2f, 1f, 3f)), 6f },
        { "rounded box", () => Primitives.RoundedBox(new Vector3(2f, 1f, 3f), 0.2f, 3), 5.8f },
        { "rounded cube at full radius", () => Primitives.RoundedBox(Vector3.one, 0.5f, 3), 0.5f },
        { "ico sphere", () => Primitives.Sphere(1f, 2), 4.19f },
        { "uv sphere", () => Primitives.UvSphere(1f, 16, 10), 4.19f },
        { "cylinder", () => Primitives.Cylinder(0.5f, 2f, 24), 1.57f },
        { "cone", () => Primitives.Cone(1f, 3f, 24), 3.14f },
        { "frustum", () => Primitives.Frustum(1f, 0.5f, 2f, 16), 3.66f },
        { "capsule", () => Primitives.Capsule(0.5f, 2f, 16, 4), 1.31f },
        { "torus", () => Primitives.Torus(1f, 0.25f, 24, 12), 1.23f },
        { "hollow tube", () => Primitives.Tube(Slide, null, 1f, 0.1f, 16), -1f },
        { "solid rod", () => Primitives.Tube(Slide, Banked, 0.1f, 0f, 8), -1f },
        { "half pipe", () => Primitives.HalfPipe(Slide, Banked, 1.2f, 0.15f, 10, Color.white, Color.white, Color.red, 1.5f), -1f },
        { "swept square", () => Primitives.Sweep(Slide, null, [new(-0.1f, -0.1f), new(0.1f, -0.1f), new(0.1f, 0.1f), new(-0.1f, 0.1f)]), -1f },
        { "extruded star", () => Primitives.Extrude(Primitives.StarOutline(5, 1f, 0.4f), 0.2f), -1f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidPrimitives_AreClosed_WithFacesTurnedOutward(string name, Func<Mesh> make, float expectedVolume)
    {
        var mesh = make();
        Assert.Equal(0, mesh.triangles.Length % 3);
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.colors.Length);

        // Closed: after welding corners, every edge is crossed once each way by its two triangles.
        var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                // The key has a direction, so neighbouring triangles with matching winding use
                // a->b and b->a once each. A hole leaves the reverse at 0, and a flipped triangle
                // makes one direction count 2.
                var key = (Weld(v[t[i + k]]), Weld(v[t[i + ((k + 1) % 3)]]));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var ((a, b), n) in edges)
        {
            Assert.True(n == 1 && edges.GetValueOrDefault((b, a)) == 1, $"{name}: edge {a}->{b} is used {n} times, its reverse {edges.GetValueOrDefault((b, a))}");
        }

        // Outward: the enclosed volume is positive, and each corner's normal agrees with its face.
        var volume = 0f;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // Each term is the signed volume of the tetrahedron between the origin and the
            // triangle. Over a closed mesh the parts outside the solid cancel, so the origin may
            // lie anywhere, and inward winding makes the sum negative.
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with next to no area has no reliable direction, so it is passed over. For
            // the others, the normal of the first corner is compared.
            if (face.sqrMagnitude > 1e-12f)
            {
                Assert.True(Vector3.Dot(face, mesh.normals[t[i]]) > 0f, $"{name}: triangle {i / 3} faces against its normal");
            }
        }
        Assert.True(volume > 0f, $"{name}: inside out (volume {volume})");
        if (expectedVolume > 0f)
        {
            // Flat facets cut inside curved surfaces, so more is allowed below the expected volume
            // than above it.
            Assert.InRange(volume, expectedVolume * 0.85f, expectedVolume * 1.05f);
        }
    }

    /// <summary>
    /// Rounds to thousandths, so 0.5 becomes 500, and separate vertices that lie at one place with
    /// different normals get equal keys.
    /// </summary>
    private static (int, int, int) Weld(Vector3 p) => ((int)MathF.Round(p.x * 1000f), (int)MathF.Round(p.y * 1000f), (int)MathF.Round(p.z * 1000f));

    [Fact]
    public void Plane_SharesCorners_AndFacesUp()
    {
        var mesh = Primitives.Plane(20f, 10f, 8, 4);
        // A grid of 8 by 4 cells has 9 by 5 = 45 points; separate corners for each cell would make
        // 128.
        Assert.Equal(9 * 5, mesh.vertexCount);
        Assert.Equal(8 * 4 * 2 * 3, mesh.triangles.Length);
        var t = mesh.triangles;
        var v = mesh.vertices;
        for (var i = 0; i < t.Length; i += 3)
        {
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).y > 0f);
        }
        Assert.Equal(new Vector3(20f, 0f, 10f), mesh.bounds.size);
    }

    [Fact]
    public void MeshBuilder_PlacesPartsByItsTransform_AndKeepsThemOutwardUnderAMirror()
    {
        var b = new MeshBuilder();
        b.PushTransform(new Vector3(10f, 0f, 0f), Quaternion.Euler(0f, 90f, 0f), new Vector3(-1f, 1f, 1f));
        b.Append(Primitives.Box(Vector3.one));
        b.PopTransform();
        var mesh = b.ToMesh();
        Assert.Equal(new Vector3(10f, 0f, 0f), mesh.bounds.center);
        var t = mesh.triangles;
        var v = mesh.vertices;
        var volume = 0f;
        for (var i = 0; i < t.Length; i += 3)
        {
            // The negative x scale reverses the winding of each triangle, so the builder has to
            // turn the faces back; without that the sum would be -1.
            volume += Vector3.Dot(v[t[i]] - mesh.bounds.center, Vector3.Cross(v[t[i + 1]] - mesh.bounds.center, v[t[i + 2]] - mesh.bounds.center)) / 6f;
        }
        Assert.Equal(1f, volume, 3);
    }

    [Fact]
    public void HalfPipe_InsideIsCandyStriped_AlongThePath()
    {
        var path = new[] { new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 2f), new Vector3(0f, 0f, 4f), new Vector3(0f, 0f, 6f), new Vector3(0f, 0f, 8f) };
        var mesh = Primitives.HalfPipe(path, null, 1f, 0.1f, 8, Color.blue, Color.white, Color.red, 2f);
        var colours = mesh.colors;
        bool HasAt(float z, Color c)
        {
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                var p = mesh.vertices[i];
                // The inner wall lies at radius 1 and the outer one at 1.1, so a squared distance
                // under 1.05 picks the inside (1 against 1.21). A y below -0.5 keeps to the
                // bottom, away from the rims.
                if (MathF.Abs(p.z - z) < 0.01f && p.y < -0.5f && ((p.x * p.x) + (p.y * p.y)) < 1.05f && colours[i] == c)
                {
                    return true;
                }
            }
            return false;
        }
        // With stripes 2 long, white starts at z = 0 and red at z = 2. A hit at the start or the
        // middle of the stripe is enough, so the test does not depend on where the rings of
        // vertices fall.
        Assert.True(HasAt(1f, Color.white) || HasAt(0f, Color.white));
        Assert.True(HasAt(3f, Color.red) || HasAt(2f, Color.red));
        Assert.Contains(Color.blue, colours);
    }

    [Fact]
    public void Matrix_TRS_MatchesTheTransformsOwnMaths()
    {
        var rot = Quaternion.Euler(30f, 70f, -20f);
        var m = Matrix4x4.TRS(new Vector3(1f, 2f, 3f), rot, new Vector3(2f, 3f, 4f));
        var p = new Vector3(0.5f, -1f, 2f);
        // The order is scale, rotate, translate: the point first becomes (1, -3, 8), then turns,
        // then shifts.
        var expected = new Vector3(1f, 2f, 3f) + (rot * Vector3.Scale(new Vector3(2f, 3f, 4f), p));
        Assert.True((m.MultiplyPoint3x4(p) - expected).magnitude < 1e-4f);
        Assert.True((m.inverseAffine.MultiplyPoint3x4(m.MultiplyPoint3x4(p)) - p).magnitude < 1e-4f);
    }

    [Fact]
    public void FacetedMesh_SharesCornersOfOneColour_AndKeepsTheFacesAndTheirWinding()
    {
        var b = new MeshBuilder { color = Color.red };
        Primitives.AddBox(b, Vector3.zero, Vector3.one);
        b.color = Color.blue;
        // A second box touching the first: its corners differ by colour, so none are shared with the first.
        Primitives.AddBox(b, new Vector3(1f, 0f, 0f), Vector3.one);
        var flat = b.ToMesh();

        var faceted = b.ToFacetedMesh("boxes", keepTextureCoordinates: false);
        Assert.True(faceted.faceted);
        Assert.False(flat.faceted);
        // Each box's 24 flat corners weld to 8. Four places are common to both boxes, so welding
        // without regard to colour would give 12.
        Assert.Equal(16, faceted.vertexCount);
        Assert.Equal(flat.triangles.Length, faceted.triangles.Length);
        for (var t = 0; t < flat.triangles.Length; t++)
        {
            // The same corners in the same order: faces keep their winding.
            Assert.True((flat.vertices[flat.triangles[t]] - faceted.vertices[faceted.triangles[t]]).magnitude < 1e-3f);
            Assert.Equal(flat.colors[flat.triangles[t]], faceted.colors[faceted.triangles[t]]);
        }

        // Texture points kept, faces whose corners map to other points of the texture keep their own corners.
        Assert.True(b.ToFacetedMesh("textured").vertexCount > 16);
    }
}
