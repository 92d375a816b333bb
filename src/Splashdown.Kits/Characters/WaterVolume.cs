using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Marks a trigger collider on its object as a body of water: swimmers and boats that meet it float at its
/// surface. With <see cref="drivesSwimming"/> it also starts and ends swimming on its own for characters
/// with <see cref="ThirdPersonSwimming"/>; a game that starts and ends swimming from its own trigger
/// scripts leaves it off.
/// </summary>
public sealed class WaterVolume : Behaviour
{
    /// <summary>World height of the water's surface in metres; NaN takes the top of the collider on this object.</summary>
    public float surfaceHeight = float.NaN;

    /// <summary>Starts swimming when a character's feet sink <see cref="startDepth"/> below the surface inside it, and ends it when the character leaves it.</summary>
    public bool drivesSwimming;

    /// <summary>How far below the surface a walking character's feet go before it starts swimming, in metres.</summary>
    public float startDepth = 0.5f;

    /// <summary>The surface height now: <see cref="surfaceHeight"/>, or the top of this object's collider.</summary>
    public float GetSurfaceHeight()
    {
        if (!float.IsNaN(surfaceHeight))
        {
            return surfaceHeight;
        }
        var c = GetComponent<Collider>();
        return c is not null ? c.bounds.max.y : transform.position.y;
    }
}
