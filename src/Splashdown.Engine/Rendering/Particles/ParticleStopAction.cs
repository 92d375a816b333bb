namespace Splashdown.Engine;

/// <summary>What happens to a one-shot system's object when it has finished and every particle has died.</summary>
public enum ParticleStopAction
{
    /// <summary>Leaves the object as it is.</summary>
    None,

    /// <summary>Deactivates the object.</summary>
    Disable,

    /// <summary>Destroys the object.</summary>
    Destroy,
}
