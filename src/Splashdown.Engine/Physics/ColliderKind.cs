namespace Splashdown.Engine;

/// <summary>The shape family of a collider.</summary>
internal enum ColliderKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}
