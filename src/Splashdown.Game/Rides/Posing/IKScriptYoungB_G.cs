using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>The boy and girl riders' posing, with shared slots of its own that nothing fills, so it pins nothing.</summary>
public sealed class IKScriptYoungB_G : Behaviour
{
    public Animator? animator;
    public bool ikActive = true;

    [ThreadStatic] public static Transform? leftPoint;
    [ThreadStatic] public static Transform? rightPoint;
    [ThreadStatic] public static Transform? LeftFootPoint;
    [ThreadStatic] public static Transform? RightFootPoint;

    protected override void OnAnimatorIK(int layerIndex) =>
        IKPose.Apply(animator, ikActive, rightPoint, leftPoint, LeftFootPoint, RightFootPoint);

    protected override void OnDisable() => IKPose.ReleaseAll(animator);
}
