namespace Splashdown.Engine;

/// <summary>The middle joints of the limbs; a hint position says which way the joint bends.</summary>
public enum AvatarIKHint
{
    LeftKnee,
    RightKnee,
    LeftElbow,
    RightElbow,
}
