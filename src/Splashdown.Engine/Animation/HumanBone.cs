namespace Splashdown.Engine;

/// <summary>
/// The bone roles of the humanoid rig. Clips are written against these roles, so one set of clips
/// drives every character whatever its proportions.
/// </summary>
public enum HumanBone
{
    Hips,
    Spine,
    Chest,
    Neck,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,

    /// <summary>Not a bone: the number of roles.</summary>
    LastBone,
}
