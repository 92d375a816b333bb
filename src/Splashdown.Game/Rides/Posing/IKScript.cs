using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// Poses the park's rider model: hands and feet pinned to whatever ride or vehicle last handed over its
/// targets through the shared slots. The slots keep the last ride's targets until the next one writes them.
/// </summary>
public sealed class IKScript : Behaviour
{
    public Animator? animator;
    public bool ikActive = true;

    [ThreadStatic] public static Transform? leftPoint;
    [ThreadStatic] public static Transform? rightPoint;
    [ThreadStatic] public static Transform? LeftFootPoint;
    [ThreadStatic] public static Transform? RightFootPoint;

    /// <summary>Empties the shared slots; a run starts with none.</summary>
    public static void ResetForRun()
    {
        leftPoint = null;
        rightPoint = null;
        LeftFootPoint = null;
        RightFootPoint = null;
    }

    protected override void OnAnimatorIK(int layerIndex) =>
        IKPose.Apply(animator, ikActive, rightPoint, leftPoint, LeftFootPoint, RightFootPoint);

    // The animator keeps goal weights between passes: without this, a rider taken off a car would go on
    // gripping the wheel's old place on the next ride that pins nothing.
    protected override void OnDisable() => IKPose.ReleaseAll(animator);
}
