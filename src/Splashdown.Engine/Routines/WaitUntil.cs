namespace Splashdown.Engine;

/// <summary>Resume on the first frame (checked after the updates) on which <paramref name="condition"/> is true.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal Func<bool> Condition { get; } = condition;

    internal override void Arm(Routine routine, Scheduler scheduler) => routine.ArmUntil(Condition, scheduler.FrameCount);
}
