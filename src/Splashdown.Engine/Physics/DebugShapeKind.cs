namespace Splashdown.Engine;

/// <summary>The outline a <see cref="DebugShape"/> stands for.</summary>
public enum DebugShapeKind
{
    /// <summary>A box collider.</summary>
    Box,

    /// <summary>A sphere collider.</summary>
    Sphere,

    /// <summary>A capsule collider.</summary>
    Capsule,

    /// <summary>One triangle of a mesh collider.</summary>
    Triangle,
}
