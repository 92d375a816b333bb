using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshPart : TriangleShape, IColliderShape
{
    public MeshPart(ColliderBinding owner, TriangleMesh mesh, int index)
        : base(mesh, index) => Owner = owner;

    public ColliderBinding Owner { get; }

    /// <summary>
    /// One-sided ray test that counts points on an edge as hits. The stock test skips edges, so a ray
    /// straight down a shared diagonal of a grid-aligned deck would fall through both triangles.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = default;
        lambda = 0f;
        var tri = Mesh.Indices[Index];
        var vertices = Mesh.Vertices;
        var a = vertices[tri.IndexA];
        var b = vertices[tri.IndexB];
        var c = vertices[tri.IndexC];
        var n = JVector.Cross(b - a, c - a);
        var facing = JVector.Dot(direction, n);
        if (facing >= 0f)
        {
            // Parallel, or arriving from behind.
            return false;
        }
        var t = JVector.Dot(a - origin, n) / facing;
        if (t < 0f)
        {
            return false;
        }
        var p = origin + (direction * t);
        var slack = -1e-6f * n.LengthSquared();
        if (JVector.Dot(JVector.Cross(b - a, p - a), n) < slack
            || JVector.Dot(JVector.Cross(c - b, p - b), n) < slack
            || JVector.Dot(JVector.Cross(a - c, p - c), n) < slack)
        {
            return false;
        }
        normal = JVector.Normalize(n);
        lambda = t;
        return true;
    }
}
