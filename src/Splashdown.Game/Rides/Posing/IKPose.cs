using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>The IK pass every posing component shares: hands and feet pinned to their targets, or the hands let go.</summary>
internal static class IKPose
{
    /// <summary>
    /// Pins right hand, left hand, left foot and right foot (in that order) to the targets that are set;
    /// an unset target leaves its limb to the animation. With <paramref name="ikActive"/> false only the
    /// hands and the look-at are released.
    /// </summary>
    public static void Apply(Animator? animator, bool ikActive, Transform? rightHand, Transform? leftHand,
        Transform? leftFoot, Transform? rightFoot, Quaternion? headRotation = null)
    {
        if (animator is null)
        {
            return;
        }
        if (!ikActive)
        {
            Release(animator, AvatarIKGoal.RightHand);
            Release(animator, AvatarIKGoal.LeftHand);
            animator.SetLookAtWeight(0f);
            return;
        }
        if (headRotation is { } head)
        {
            animator.SetBoneLocalRotation(HumanBone.Head, head);
        }
        Pin(animator, AvatarIKGoal.RightHand, rightHand);
        Pin(animator, AvatarIKGoal.LeftHand, leftHand);
        Pin(animator, AvatarIKGoal.LeftFoot, leftFoot);
        Pin(animator, AvatarIKGoal.RightFoot, rightFoot);
    }

    /// <summary>Lets every limb go back to the animation; a posing component that is switched off calls it.</summary>
    public static void ReleaseAll(Animator? animator)
    {
        if (animator is null)
        {
            return;
        }
        Release(animator, AvatarIKGoal.RightHand);
        Release(animator, AvatarIKGoal.LeftHand);
        Release(animator, AvatarIKGoal.LeftFoot);
        Release(animator, AvatarIKGoal.RightFoot);
        animator.SetLookAtWeight(0f);
    }

    private static void Pin(Animator animator, AvatarIKGoal goal, Transform? target)
    {
        if (target is null)
        {
            return;
        }
        animator.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKPosition(goal, target.position);
        animator.SetIKRotation(goal, target.rotation);
    }

    private static void Release(Animator animator, AvatarIKGoal goal)
    {
        animator.SetIKPositionWeight(goal, 0f);
        animator.SetIKRotationWeight(goal, 0f);
    }
}
