namespace Splashdown.Engine;

/// <summary>Whether live particles move with their system's object or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles ride along with the object (a trail that follows a rider).</summary>
    Local,

    /// <summary>Particles stay in the world once born (a wake left behind).</summary>
    World,
}
