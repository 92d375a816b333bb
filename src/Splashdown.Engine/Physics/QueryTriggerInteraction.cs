namespace Splashdown.Engine;

/// <summary>Whether a ray cast or overlap query reports trigger colliders.</summary>
public enum QueryTriggerInteraction
{
    /// <summary>Follow <see cref="Physics.queriesHitTriggers"/>.</summary>
    UseGlobal,

    /// <summary>Never report triggers.</summary>
    Ignore,

    /// <summary>Always report triggers.</summary>
    Collide,
}
