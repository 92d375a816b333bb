using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>Poses an audience figure from its own targets (hands on a rail, feet planted).</summary>
public sealed class AudienceIKScript : Behaviour
{
    public Animator? animator;
    public bool ikActive = true;
    public Transform? leftPoint;
    public Transform? rightPoint;
    public Transform? LeftFootPoint;
    public Transform? RightFootPoint;

    protected override void OnAnimatorIK(int layerIndex) =>
        IKPose.Apply(animator, ikActive, rightPoint, leftPoint, LeftFootPoint, RightFootPoint);

    protected override void OnDisable() => IKPose.ReleaseAll(animator);
}
