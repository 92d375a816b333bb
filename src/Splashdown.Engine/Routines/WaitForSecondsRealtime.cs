namespace Splashdown.Engine;

/// <summary>Resume after a number of seconds of unscaled time (runs while the game is paused).</summary>
public sealed class WaitForSecondsRealtime(float seconds) : Wait
{
    /// <summary>The wait in seconds of unscaled time.</summary>
    public float Seconds { get; } = seconds;

    internal override void Arm(Routine routine, Scheduler scheduler) =>
        routine.ArmRealTime(scheduler.UnscaledTime + Seconds, scheduler.FrameCount);
}
