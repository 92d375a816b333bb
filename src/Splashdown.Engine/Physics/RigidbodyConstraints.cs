namespace Splashdown.Engine;

/// <summary>Axes (in world space) along which a rigid body may not move or about which it may not turn.</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Free to move and turn.</summary>
    None = 0,

    /// <summary>Does not move along world x.</summary>
    FreezePositionX = 1 << 1,

    /// <summary>Does not move along world y.</summary>
    FreezePositionY = 1 << 2,

    /// <summary>Does not move along world z.</summary>
    FreezePositionZ = 1 << 3,

    /// <summary>Does not turn about world x.</summary>
    FreezeRotationX = 1 << 4,

    /// <summary>Does not turn about world y.</summary>
    FreezeRotationY = 1 << 5,

    /// <summary>Does not turn about world z.</summary>
    FreezeRotationZ = 1 << 6,

    /// <summary>Does not move at all.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,

    /// <summary>Does not turn at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,

    /// <summary>Neither moves nor turns.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
