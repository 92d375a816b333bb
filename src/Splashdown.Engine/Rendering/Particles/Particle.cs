namespace Splashdown.Engine;

/// <summary>One live particle; position and velocity are in the system's simulation space.</summary>
public struct Particle
{
    /// <summary>Position in the system's simulation space, metres.</summary>
    public Vector3 position;

    /// <summary>Velocity in the system's simulation space, metres per second.</summary>
    public Vector3 velocity;

    /// <summary>Colour now: the start colour times the colour over lifetime.</summary>
    public Color color;

    /// <summary>Colour at birth.</summary>
    public Color startColor;

    /// <summary>Size now in metres: the start size times the size over lifetime.</summary>
    public float size;

    /// <summary>Size at birth in metres.</summary>
    public float startSize;

    /// <summary>Turn about the view axis in degrees.</summary>
    public float rotation;

    /// <summary>Degrees per second.</summary>
    public float angularVelocity;

    /// <summary>Seconds since the particle was born.</summary>
    public float age;

    /// <summary>Seconds the particle lives.</summary>
    public float startLifetime;

    /// <summary>Age over lifetime, 0 at birth to 1 at death.</summary>
    public readonly float normalizedAge => startLifetime > 0f ? age / startLifetime : 1f;
}
