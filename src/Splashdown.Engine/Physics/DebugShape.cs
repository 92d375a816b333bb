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

    /// <summary>Which outline this is; says how to read <see cref="size"/> and the corners.</summary>
    public DebugShapeKind kind { get; }

    /// <summary>World centre of the shape.</summary>
    public Vector3 position { get; }

    /// <summary>World rotation of the shape.</summary>
    public Quaternion rotation { get; }

    /// <summary>Box: full size. Sphere: x is the radius. Capsule: x the radius, y the full height.</summary>
    public Vector3 size { get; }

    /// <summary>Triangle: first corner, in world space.</summary>
    public Vector3 a { get; }

    /// <summary>Triangle: second corner, in world space.</summary>
    public Vector3 b { get; }

    /// <summary>Triangle: third corner, in world space.</summary>
    public Vector3 c { get; }

    /// <summary>True for a trigger, which reports contacts but stops nothing.</summary>
    public bool isTrigger { get; }

    /// <summary>The kind of body the collider belongs to.</summary>
    public DebugBodyState state { get; }
}
