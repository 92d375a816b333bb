/*
 * In each IK pass, sets up to four hand and foot goals from the seat's points; with no Animator on
 * the same object it does nothing.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Scenes;

/// <summary>Pins a showroom rider's hands and feet to a seat's IK targets, fully, in the animator's IK pass.</summary>
internal sealed class HoldIKPoints : Behaviour
{
    public Transform? leftHand;
    public Transform? rightHand;
    public Transform? leftFoot;
    public Transform? rightFoot;

    protected override void OnAnimatorIK(int layerIndex)
    {
        var animator = GetComponent<Animator>();
        if (animator is null)
        {
            return;
        }
        Pin(animator, AvatarIKGoal.RightHand, rightHand);
        Pin(animator, AvatarIKGoal.LeftHand, leftHand);
        Pin(animator, AvatarIKGoal.LeftFoot, leftFoot);
        Pin(animator, AvatarIKGoal.RightFoot, rightFoot);
    }

    private static void Pin(Animator animator, AvatarIKGoal goal, Transform? target)
    {
        // A seat may lack a point, and that limb then gets no goal here.
        if (target is null)
        {
            return;
        }
        // Weight 1 lets the goal fully override the animation. The target is read anew each pass,
        // so limbs follow a moving seat.
        animator.SetIKPositionWeight(goal, 1f);
        animator.SetIKRotationWeight(goal, 1f);
        animator.SetIKPosition(goal, target.position);
        animator.SetIKRotation(goal, target.rotation);
    }
}
