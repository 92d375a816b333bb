namespace Splashdown.Engine;

/// <summary>
/// The bone roles of the humanoid rig. Clips are written against these roles, so one set of clips
/// drives every character whatever its proportions.
/// </summary>
public enum HumanBone
{
    /// <summary>The pelvis: root of the rig, carries the body's position.</summary>
    Hips,

    /// <summary>Lower back, child of the hips.</summary>
    Spine,

    /// <summary>Upper back, child of the spine; the arms hang from it.</summary>
    Chest,

    /// <summary>Neck, child of the chest.</summary>
    Neck,

    /// <summary>Head, child of the neck; hats sit on it.</summary>
    Head,

    /// <summary>Left upper arm, from the shoulder to the elbow.</summary>
    LeftUpperArm,

    /// <summary>Left forearm, from the elbow to the wrist.</summary>
    LeftLowerArm,

    /// <summary>Left hand.</summary>
    LeftHand,

    /// <summary>Right upper arm, from the shoulder to the elbow.</summary>
    RightUpperArm,

    /// <summary>Right forearm, from the elbow to the wrist.</summary>
    RightLowerArm,

    /// <summary>Right hand.</summary>
    RightHand,

    /// <summary>Left thigh, from the hip to the knee.</summary>
    LeftUpperLeg,

    /// <summary>Left shin, from the knee to the ankle.</summary>
    LeftLowerLeg,

    /// <summary>Left foot.</summary>
    LeftFoot,

    /// <summary>Right thigh, from the hip to the knee.</summary>
    RightUpperLeg,

    /// <summary>Right shin, from the knee to the ankle.</summary>
    RightLowerLeg,

    /// <summary>Right foot.</summary>
    RightFoot,

    /// <summary>Not a bone: the number of roles.</summary>
    LastBone,
}
