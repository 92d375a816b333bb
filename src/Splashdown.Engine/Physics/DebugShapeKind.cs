namespace Splashdown.Engine;

/// <summary>The outline a <see cref="DebugShape"/> stands for.</summary>
public enum DebugShapeKind
{
    Box,
    Sphere,
    Capsule,
    Triangle,
}
