namespace Splashdown.Engine;

/// <summary>Where particles are born and which way they first fly, in the system's local axes.</summary>
public enum ParticleShapeType
{
    /// <summary>Anywhere in a ball of the shape radius, flying outward.</summary>
    Sphere,

    /// <summary>The upper half of a ball, flying outward and up.</summary>
    Hemisphere,

    /// <summary>A disc of the shape radius, flying up within the shape angle of +y (fountains, splashes).</summary>
    Cone,

    /// <summary>Anywhere in a box of the shape box size, flying up.</summary>
    Box,

    /// <summary>A flat disc of the shape radius in the xz plane, flying outward along it (rings of spray).</summary>
    Circle,

    /// <summary>A line along x of twice the shape radius, flying up (a curtain of drips).</summary>
    Edge,
}
