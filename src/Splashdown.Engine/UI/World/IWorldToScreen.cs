namespace Splashdown.Engine;

/// <summary>The camera view labels are placed through: world points to window pixels. Set by whoever owns the cameras.</summary>
public interface IWorldToScreen
{
    /// <summary>
    /// The window pixel (origin top left) where <paramref name="world"/> shows and its distance from the
    /// camera in world units; false when the point is behind the camera.
    /// </summary>
    bool TryWorldToScreen(Vector3 world, out Vector2 screen, out float distance);
}
