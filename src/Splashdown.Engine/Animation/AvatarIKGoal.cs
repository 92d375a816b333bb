namespace Splashdown.Engine;

/// <summary>The ends of the limbs that the IK pass can pull toward a goal.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
