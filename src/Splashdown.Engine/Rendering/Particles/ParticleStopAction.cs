namespace Splashdown.Engine;

/// <summary>What happens to a one-shot system's object when it has finished and every particle has died.</summary>
public enum ParticleStopAction
{
    None,
    Disable,
    Destroy,
}
