namespace Splashdown.Engine;

/// <summary>
/// One collider outline in world space, as the physics sees it after the last step. Box: <see cref="size"/>
/// is the full size. Sphere: size.x is the radius. Capsule: size.x the radius, size.y the full height along
/// the local y axis. Triangle: corners <see cref="a"/>, <see cref="b"/>, <see cref="c"/>.
/// </summary>
public readonly struct DebugShape
{
    internal DebugShape(DebugShapeKind kind, Vector3 position, Quaternion rotation, Vector3 size, Vector3 a, Vector3 b, Vector3 c, bool isTrigger, DebugBodyState state)
    {
        this.kind = kind;
        this.position = position;
        this.rotation = rotation;
        this.size = size;
        this.a = a;
        this.b = b;
        this.c = c;
        this.isTrigger = isTrigger;
        this.state = state;
    }

    public DebugShapeKind kind { get; }

    public Vector3 position { get; }

    public Quaternion rotation { get; }

    public Vector3 size { get; }

    public Vector3 a { get; }

    public Vector3 b { get; }

    public Vector3 c { get; }

    public bool isTrigger { get; }

    public DebugBodyState state { get; }
}
