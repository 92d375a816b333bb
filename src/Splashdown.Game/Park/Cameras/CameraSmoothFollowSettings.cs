namespace Splashdown.Game.Park;

/// <summary>How the player camera follows a vehicle from behind: units, and rates per second.</summary>
[Serializable]
public sealed class CameraSmoothFollowSettings
{
    public float distance = 10f;
    public float height = 5f;

    /// <summary>The camera looks at the target raised by <see cref="height"/> times this.</summary>
    public float viewHeightRatio = 0.5f;

    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    /// <summary>True: head along the target's travel; false: the way the target faces.</summary>
    public bool followVelocity = true;

    public float velocityDamping = 5f;
}
