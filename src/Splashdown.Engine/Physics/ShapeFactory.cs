/*
 * Turns a collider's geometry into physics shapes, appended to the caller's list. Build applies
 * the world scale and picks the shape by kind: box, sphere and capsule each add one ConvexPart,
 * while a mesh goes to BuildMesh, which adds one MeshPart per triangle kept. A mesh without usable
 * triangles adds nothing, so callers must cope with an unchanged list.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

/// <summary>Builds the physics shapes of a collider from its settings and world scale, in its body's frame.</summary>
internal static class ShapeFactory
{
    // Physics shapes refuse zero sizes; a flattened collider keeps a sliver of thickness instead.
    private const float MinimumExtent = 1e-4f;

    public static void Build(ColliderBinding owner, in ColliderGeometry g, Vector3 scale, List<RigidBodyShape> into)
    {
        // Sizes take the scale without its sign, as a mirrored object is no smaller; the centre
        // keeps the sign so that it moves to the mirrored side.
        var abs = new Vector3(MathF.Abs(scale.x), MathF.Abs(scale.y), MathF.Abs(scale.z));
        var center = Vector3.Scale(g.Center, scale);
        switch (g.Kind)
        {
            case ColliderKind.Box:
            {
                var size = Vector3.Max(Vector3.Scale(g.Size, abs), new Vector3(MinimumExtent, MinimumExtent, MinimumExtent));
                var box = new BoxShape(size.ToJitter());
                into.Add(new ConvexPart(owner, box, ColliderKind.Box, size, center, Quaternion.identity));
                break;
            }
            case ColliderKind.Sphere:
            {
                // A sphere can't stretch, so the largest axis wins: radius 0.5 at scale (1, 3, 2)
                // gives 1.5.
                var r = MathF.Max(g.Size.x * MathF.Max(abs.x, MathF.Max(abs.y, abs.z)), MinimumExtent);
                into.Add(new ConvexPart(owner, new SphereShape(r), ColliderKind.Sphere, new Vector3(r, 0f, 0f), center, Quaternion.identity));
                break;
            }
            case ColliderKind.Capsule:
            {
                var axis = Math.Clamp(g.Direction, 0, 2);
                var across = axis switch { 0 => MathF.Max(abs.y, abs.z), 1 => MathF.Max(abs.x, abs.z), _ => MathF.Max(abs.x, abs.y) };
                var r = MathF.Max(g.Size.x * across, MinimumExtent);
                // Height includes both round caps, so it can't fall below 2r. With radius 0.5,
                // height 2, direction 1 and scale (1, 3, 2), r is 1, h is 6 and the straight part
                // below is 4.
                var h = MathF.Max(g.Size.y * abs[axis], 2f * r);
                var axisVector = axis switch { 0 => Vector3.right, 1 => Vector3.up, _ => Vector3.forward };
                var capsule = new CapsuleShape(r, h - (2f * r));
                // The capsule shape stands along y, so it is turned onto the chosen axis.
                into.Add(new ConvexPart(owner, capsule, ColliderKind.Capsule, new Vector3(r, h, 0f), center, Quaternion.FromToRotation(Vector3.up, axisVector)));
                break;
            }
            case ColliderKind.Mesh:
                BuildMesh(owner, g.Mesh, scale, into);
                break;
        }
    }

    /// <summary>Triangles are baked into the body frame, so moving a mesh relative to its body rebuilds it.</summary>
    private static void BuildMesh(ColliderBinding owner, Mesh? mesh, Vector3 scale, List<RigidBodyShape> into)
    {
        if (mesh is null || mesh.triangles.Length < 3)
        {
            return;
        }
        var source = mesh.vertices;
        var vertices = new JVector[source.Length];
        var offset = owner.OffsetPosition;
        var rotation = owner.OffsetRotation;
        for (var i = 0; i < source.Length; i++)
        {
            vertices[i] = (offset + (rotation * Vector3.Scale(source[i], scale))).ToJitter();
        }
        var indices = mesh.triangles;
        // Drops a trailing incomplete triangle: 8 indices give 6.
        var count = indices.Length - (indices.Length % 3);
        var ordered = new int[count];
        // A mirrored scale turns the winding inside out; swap two corners so front faces stay in front.
        var mirrored = scale.x * scale.y * scale.z < 0f;
        for (var i = 0; i < count; i += 3)
        {
            ordered[i] = indices[i];
            // Mirrored, (0, 1, 2) becomes (0, 2, 1). Winding matters because SphereMeshContact
            // ignores spheres behind a face.
            ordered[i + 1] = mirrored ? indices[i + 2] : indices[i + 1];
            ordered[i + 2] = mirrored ? indices[i + 1] : indices[i + 2];
        }
        TriangleMesh triangles;
        try
        {
            triangles = new TriangleMesh(new ReadOnlySpan<JVector>(vertices), new ReadOnlySpan<int>(ordered), ignoreDegenerated: true);
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"MeshCollider on {owner.Collider.name}: mesh {mesh.name} has no usable triangles ({e.Message})");
            return;
        }
        // Counted from the built mesh, since degenerate triangles were left out of it. The parts
        // share that one mesh, which lets SphereMeshContact look up a triangle's neighbours.
        var n = triangles.Indices.Length;
        for (var i = 0; i < n; i++)
        {
            into.Add(new MeshPart(owner, triangles, i));
        }
    }
}
