namespace Splashdown.Engine;

/// <summary>A physics shape built for a collider; lets broad phase, contacts and queries find their way back to it.</summary>
internal interface IColliderShape
{
    ColliderBinding Owner { get; }
}
