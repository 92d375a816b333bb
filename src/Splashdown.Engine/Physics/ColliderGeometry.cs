namespace Splashdown.Engine;

/// <summary>
/// The settings a collider's physics shape is built from, compared each step to spot edits.
/// <see cref="Size"/> holds the box size, (radius, 0, 0) for a sphere, or (radius, height, 0) for a capsule.
/// </summary>
internal readonly record struct ColliderGeometry(ColliderKind Kind, Vector3 Center, Vector3 Size, int Direction, Mesh? Mesh, int MeshVersion);
