namespace Splashdown.Engine;

/// <summary>
/// What a timed routine yields. Routines are <c>IEnumerator&lt;Wait&gt;</c> methods; cache the waits
/// you yield every time (<c>static readonly WaitForSeconds Step = new(0.75f);</c>).
/// </summary>
public abstract class Wait
{
    /// <summary>Resume next frame, after the per-frame updates.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume at the end of this frame, after drawing.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resume right after the next physics step.</summary>
    public static readonly Wait FixedStep = new FixedStepWait();

    /// <summary>Runs <paramref name="nested"/> as a routine of the same behaviour and resumes when it ends.</summary>
    public static Wait For(IEnumerator<Wait> nested) => new NestedWait(nested);

    internal abstract void Arm(Routine routine, Scheduler scheduler);

    private sealed class NextFrameWait : Wait
    {
        internal override void Arm(Routine routine, Scheduler scheduler) => routine.ArmNextFrame(scheduler.FrameCount);
    }

    private sealed class EndOfFrameWait : Wait
    {
        internal override void Arm(Routine routine, Scheduler scheduler) => routine.ArmEndOfFrame();
    }

    private sealed class FixedStepWait : Wait
    {
        internal override void Arm(Routine routine, Scheduler scheduler) => routine.ArmFixedStep(scheduler.FixedStepCount);
    }

    private sealed class NestedWait(IEnumerator<Wait> nested) : Wait
    {
        internal override void Arm(Routine routine, Scheduler scheduler) =>
            routine.ArmChild(scheduler.Start(routine.Owner, nested, null));
    }
}
