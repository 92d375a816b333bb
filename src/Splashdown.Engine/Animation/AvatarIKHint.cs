namespace Splashdown.Engine;

/// <summary>The middle joints of the limbs; a hint position says which way the joint bends.</summary>
public enum AvatarIKHint
{
    /// <summary>The left knee, which bends toward its hint.</summary>
    LeftKnee,

    /// <summary>The right knee.</summary>
    RightKnee,

    /// <summary>The left elbow, which bends toward its hint.</summary>
    LeftElbow,

    /// <summary>The right elbow.</summary>
    RightElbow,
}
