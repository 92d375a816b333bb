namespace Splashdown.Engine;

/// <summary>Base of colliders. A collider on an object without a rigid body (here or above) is static.</summary>
public abstract class Collider : Behaviour
{
    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool isTrigger;
}
