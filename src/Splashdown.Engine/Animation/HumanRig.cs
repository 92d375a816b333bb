namespace Splashdown.Engine;

/// <summary>
/// Builds the standard bone tree that <see cref="Avatar.Standard"/> maps. The rest pose stands
/// upright facing +z with the arms hanging down; every bone's rest local rotation is identity, so
/// clip rotations read as plain joint angles.
/// </summary>
public static class HumanRig
{
    /// <summary>
    /// Creates the bones as child objects of <paramref name="root"/>, whose origin is the point between
    /// the feet on the ground. Works inside <see cref="Template.Create"/> too. Returns the hips.
    /// </summary>
    public static Transform Build(GameObject root, RigProportions p)
    {
        if (p.height <= 0f || p.headHeight <= 0f)
        {
            throw new ArgumentException($"rig proportions do not fit a height of {p.height}", nameof(p));
        }
        var hips = Bone(HumanBone.Hips, root.transform, new Vector3(0f, p.hipsHeight, 0f));
        var spine = Bone(HumanBone.Spine, hips, new Vector3(0f, p.spineLength * 0.45f, 0f));
        var chest = Bone(HumanBone.Chest, spine, new Vector3(0f, p.spineLength * 0.55f, 0f));
        var neck = Bone(HumanBone.Neck, chest, new Vector3(0f, p.chestLength, 0f));
        Bone(HumanBone.Head, neck, new Vector3(0f, p.neckLength, 0f));

        // Shoulders sit a little below the neck so the arms hang beside the chest.
        var shoulderY = p.chestLength * 0.85f;
        Limb(HumanBone.LeftUpperArm, chest, new Vector3(-p.shoulderHalfWidth, shoulderY, 0f), p.upperArmLength, p.lowerArmLength);
        Limb(HumanBone.RightUpperArm, chest, new Vector3(p.shoulderHalfWidth, shoulderY, 0f), p.upperArmLength, p.lowerArmLength);
        Limb(HumanBone.LeftUpperLeg, hips, new Vector3(-p.hipHalfWidth, -p.hipDrop, 0f), p.thighLength, p.shinLength);
        Limb(HumanBone.RightUpperLeg, hips, new Vector3(p.hipHalfWidth, -p.hipDrop, 0f), p.thighLength, p.shinLength);
        return hips;
    }

    /// <summary>Creates an object named <paramref name="name"/> with the bone tree of <paramref name="p"/> under it.</summary>
    public static GameObject Create(string name, RigProportions p)
    {
        var root = new GameObject(name);
        Build(root, p);
        return root;
    }

    private static void Limb(HumanBone upperRole, Transform parent, Vector3 joint, float upperLength, float lowerLength)
    {
        // The three roles of a limb follow each other in the enum: upper, lower, end.
        var upper = Bone(upperRole, parent, joint);
        var lower = Bone(upperRole + 1, upper, new Vector3(0f, -upperLength, 0f));
        Bone(upperRole + 2, lower, new Vector3(0f, -lowerLength, 0f));
    }

    private static Transform Bone(HumanBone role, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(Avatar.Standard.GetBoneName(role)!);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        return go.transform;
    }
}
