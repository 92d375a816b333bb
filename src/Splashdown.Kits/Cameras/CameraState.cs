using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>Where a camera stands, where it looks and how wide: what a virtual camera offers and a blend mixes.</summary>
public readonly struct CameraState
{
    /// <summary>A state at <paramref name="position"/> turned to <paramref name="rotation"/> with a field of view in degrees.</summary>
    public CameraState(Vector3 position, Quaternion rotation, float fieldOfView)
    {
        Position = position;
        Rotation = rotation;
        FieldOfView = fieldOfView;
    }

    /// <summary>World position in metres.</summary>
    public Vector3 Position { get; }

    /// <summary>World rotation.</summary>
    public Quaternion Rotation { get; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; }

    /// <summary>The mix of <paramref name="a"/> and <paramref name="b"/> at <paramref name="t"/> (clamped to 0..1): straight-line position, shortest-way rotation.</summary>
    public static CameraState Lerp(in CameraState a, in CameraState b, float t) => new(
        Vector3.Lerp(a.Position, b.Position, t),
        Quaternion.Slerp(a.Rotation, b.Rotation, t),
        Mathf.Lerp(a.FieldOfView, b.FieldOfView, t));
}
