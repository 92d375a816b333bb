namespace Splashdown.Engine;

/// <summary>Ready-made shapes for <see cref="Shapes.CreatePrimitive"/>.</summary>
public enum PrimitiveType
{
    /// <summary>1 m box.</summary>
    Cube,

    /// <summary>1 m across.</summary>
    Sphere,

    /// <summary>2 m tall, 1 m across.</summary>
    Capsule,

    /// <summary>2 m tall, 1 m across.</summary>
    Cylinder,

    /// <summary>10 m square ground facing up.</summary>
    Plane,

    /// <summary>1 m square facing -z.</summary>
    Quad,

    /// <summary>1 m tall, 1 m across.</summary>
    Cone,
}
