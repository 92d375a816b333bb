using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Splashdown.Engine;

/// <summary>A box, sphere or capsule placed in its body's frame: the collider's offset from the body, then its centre.</summary>
internal sealed class ConvexPart : TransformedShape, IColliderShape
{
    public ConvexPart(ColliderBinding owner, RigidBodyShape inner, ColliderKind kind, Vector3 dimensions, Vector3 scaledCenter, Quaternion axisRotation)
        : base(inner, JVector.Zero, JMatrix.Identity)
    {
        Owner = owner;
        Kind = kind;
        Dimensions = dimensions;
        ScaledCenter = scaledCenter;
        AxisRotation = axisRotation;
    }

    public ColliderBinding Owner { get; }

    public ColliderKind Kind { get; }

    /// <summary>Box: full size. Sphere: (radius, 0, 0). Capsule: (radius, full height, 0), along local y after <see cref="AxisRotation"/>.</summary>
    public Vector3 Dimensions { get; }

    /// <summary>The collider's centre, already scaled, in the collider's own axes.</summary>
    public Vector3 ScaledCenter { get; }

    /// <summary>Turns the capsule's y axis onto the collider's chosen axis (identity for the others).</summary>
    public Quaternion AxisRotation { get; }

    /// <summary>The shape's pose in the body frame, as set by <see cref="Place"/>.</summary>
    public Vector3 LocalPosition { get; private set; }

    public Quaternion LocalRotation { get; private set; } = Quaternion.identity;

    /// <summary>Places the shape for a collider at <paramref name="offset"/> / <paramref name="rotation"/> in the body frame.</summary>
    public void Place(Vector3 offset, Quaternion rotation)
    {
        LocalPosition = offset + (rotation * ScaledCenter);
        LocalRotation = rotation * AxisRotation;
        Translation = LocalPosition.ToJitter();
        Transformation = LocalRotation.ToJitterMatrix();
    }
}
