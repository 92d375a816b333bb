/*
 * Picks the animator state that matches how the character moved and cross-fades to it when it
 * changes. Update calls Animate last, once motion, grounded and the swimming state hold this
 * frame's result. Between frames, rising and airTime tell a jump from a drop.
 */
using Splashdown.Engine;

namespace Splashdown.Kits;

public sealed partial class ThirdPersonController
{
    private const string Idle = "idle";
    private const string WalkState = "walk";
    private const string RunState = "run";
    private const string JumpState = "jump";
    private const string FallState = "fall";
    private const string SwimState = "swim";
    private const string IdleSwimState = "idleSwim";
    private const string SpeedParameter = "speed";

    // Slower than this reads as standing still, in m/s.
    private const float Standing = 0.15f;

    // Off the ground this long without a jump (a drop longer than a step) plays the fall.
    private const float FallDelay = 0.2f;

    private static readonly int SpeedHash = Animator.StringToHash(SpeedParameter);

    private string? playing;
    private bool rising;
    private float airTime;
    private AnimatorController? checkedController;
    private bool hasSpeed;

    /// <summary>The animator state the character asked for last ("idle", "walk", "run", "jump", "fall", "swim", "idleSwim").</summary>
    public string? animationState => playing;

    private void Animate(float dt, bool jumped)
    {
        // Update derives this from the distance really covered, so pushing against a wall reads as
        // idle.
        var planar = new Vector3(motion.x, 0f, motion.z).magnitude;
        string state;
        if (isSwimming)
        {
            rising = false;
            airTime = 0f;
            state = planar > Standing ? SwimState : IdleSwimState;
        }
        else if (grounded)
        {
            rising = false;
            airTime = 0f;
            // With the default speeds of 2 and 5 m/s, running starts at 3.5 m/s.
            state = planar < Standing ? Idle : planar < (walkSpeed + runSpeed) * 0.5f ? WalkState : RunState;
        }
        else
        {
            airTime += dt;
            rising |= jumped;
            // The jump state lasts past the peak until the fall reaches a quarter of take-off
            // speed: gravity 20 and height 1.2 give 6.93, so 1.73 m/s down.
            if (rising && motion.y < -0.25f * MathF.Sqrt(2f * MathF.Max(gravity, 0f) * MathF.Max(jumpHeight, 0f)))
            {
                rising = false;
            }
            // A shorter drop keeps the state already playing.
            state = rising ? JumpState : airTime >= FallDelay ? FallState : playing ?? Idle;
        }
        if (animator is null || !animator.isActiveAndEnabled)
        {
            playing = state;
            return;
        }
        // Comparing references is enough, as playing only takes these constants.
        if (!ReferenceEquals(state, playing))
        {
            animator.CrossFade(state, animationFade);
            playing = state;
        }
        var controller = animator.runtimeAnimatorController;
        if (!ReferenceEquals(controller, checkedController))
        {
            // Looks the parameter up once per controller instead of every frame.
            checkedController = controller;
            hasSpeed = animator.HasParameter(SpeedParameter);
        }
        if (hasSpeed)
        {
            animator.SetFloat(SpeedHash, planar);
        }
    }
}
