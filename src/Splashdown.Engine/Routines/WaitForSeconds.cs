namespace Splashdown.Engine;

/// <summary>Resume after a number of seconds of scaled game time; never resumes while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    /// <summary>The wait in seconds of game time.</summary>
    public float Seconds { get; } = seconds;

    internal override void Arm(Routine routine, Scheduler scheduler) =>
        routine.ArmScaledTime(scheduler.ScaledTime + Seconds, scheduler.FrameCount);
}
