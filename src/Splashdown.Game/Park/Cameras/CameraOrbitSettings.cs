namespace Splashdown.Game.Park;

/// <summary>How the player camera orbits the walking character: distances in units, angles in degrees, rates per second.</summary>
[Serializable]
public sealed class CameraOrbitSettings
{
    /// <summary>Wanted distance; the wheel changes it within <see cref="minDistance"/>..<see cref="maxDistance"/>.</summary>
    public float distance = 10f;

    /// <summary>Lift along the camera's own up axis in the orbit placement (a distance, despite the name).</summary>
    public float heightDamping = 2f;

    public float horizontalSpeed = 5f;
    public float verticalSpeed = 2.5f;
    public float distanceSpeed = 10f;
    public float minVerticalAngle = -20f;
    public float maxVerticalAngle = 80f;
    public float minDistance = 5f;
    public float maxDistance = 50f;
    public float orbitDamping = 4f;
    public float distanceDamping = 4f;
}
