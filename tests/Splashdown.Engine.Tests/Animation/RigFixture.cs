namespace Splashdown.Engine.Tests.Animation;

/// <summary>Builds rigged characters with an animator for the animation tests.</summary>
internal static class RigFixture
{
    public static Animator Character(string name, RigProportions proportions, AnimatorController controller, Vector3 position = default)
    {
        var root = HumanRig.Create(name, proportions);
        root.transform.position = position;
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static Vector3 Bone(Animator a, HumanBone bone) => a.GetBoneTransform(bone)!.position;

    /// <summary>A bone's position in the character's own axes, relative to its root.</summary>
    public static Vector3 Local(Animator a, HumanBone bone) => a.transform.InverseTransformPoint(Bone(a, bone));
}
