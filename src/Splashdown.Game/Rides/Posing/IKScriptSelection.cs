using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>Poses a character on the selection stage from its own targets, with a set turn of the head.</summary>
public sealed class IKScriptSelection : Behaviour
{
    public Animator? animator;
    public bool ikActive = true;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public Transform? LeftFootPoint;
    public Transform? RightFootPoint;

    /// <summary>The head bone's local rotation while posing.</summary>
    public Quaternion rot = Quaternion.identity;

    protected override void OnAnimatorIK(int layerIndex) =>
        IKPose.Apply(animator, ikActive, rightPoint, leftPoint, LeftFootPoint, RightFootPoint, rot);

    protected override void OnDisable() => IKPose.ReleaseAll(animator);
}
