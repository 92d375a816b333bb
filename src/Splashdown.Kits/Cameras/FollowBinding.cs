namespace Splashdown.Kits;

/// <summary>Which axes a follow camera's offset and damping are measured in.</summary>
public enum FollowBinding
{
    /// <summary>The world's axes: the camera keeps its offset whichever way the target turns.</summary>
    World,

    /// <summary>The target's heading about the world up: the camera swings round behind a turning target but ignores its pitch and roll.</summary>
    TargetHeading,

    /// <summary>The target's full rotation: the camera tilts and rolls with it.</summary>
    TargetRotation,
}
