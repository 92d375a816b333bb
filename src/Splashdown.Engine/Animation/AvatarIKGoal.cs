namespace Splashdown.Engine;

/// <summary>The ends of the limbs that the IK pass can pull toward a goal.</summary>
public enum AvatarIKGoal
{
    /// <summary>The left foot (leg chain: upper leg, lower leg, foot).</summary>
    LeftFoot,

    /// <summary>The right foot.</summary>
    RightFoot,

    /// <summary>The left hand (arm chain: upper arm, lower arm, hand).</summary>
    LeftHand,

    /// <summary>The right hand.</summary>
    RightHand,
}
