using Jitter2.Collision.Shapes;

namespace Splashdown.Engine;

/// <summary>One triangle of a mesh collider.</summary>
internal sealed class MeshPart : TriangleShape, IColliderShape
{
    public MeshPart(ColliderBinding owner, TriangleMesh mesh, int index)
        : base(mesh, index) => Owner = owner;

    public ColliderBinding Owner { get; }
}
