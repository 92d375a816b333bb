namespace Splashdown.Engine;

/// <summary>
/// A running timed routine. Yield it from another routine to wait until it ends.
/// Stops when its behaviour's object is destroyed or deactivated. A routine started by name is reused,
/// once it has ended, by a later start of the same name on a behaviour of the same type: its handle then
/// names that later run, so keep a handle only while its run is wanted.
/// </summary>
public sealed class Routine : Wait
{
    internal enum State
    {
        Running,
        NextFrame,
        ScaledTime,
        RealTime,
        EndOfFrame,
        FixedStep,
        Child,
        Until,
        Done,
    }

    internal Routine(Behaviour owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    internal Behaviour Owner { get; private set; }

    internal IEnumerator<Wait> Body { get; }

    internal string? Name { get; }

    /// <summary>Rewinds <see cref="Body"/> for another run, bound to a behaviour; null when this routine is never reused.</summary>
    internal Action<IEnumerator<Wait>, Behaviour?>? Rewind { get; init; }

    /// <summary>Counts the runs of a reused routine, so a parent waiting on one run is not kept by the next.</summary>
    internal int Run { get; private set; }

    /// <summary>The next ended routine in the scheduler's list of reusable ones of the same name.</summary>
    internal Routine? NextFree { get; set; }

    /// <summary>True while this routine sits in the scheduler's list of reusable ones.</summary>
    internal bool Free { get; set; }

    private int childRun;

    internal State Current { get; private set; } = State.Running;

    internal double ResumeAt { get; private set; }

    internal long ArmedFrame { get; private set; }

    internal Routine? Child { get; private set; }

    internal Func<bool>? Condition { get; private set; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone => Current == State.Done;

    internal void ArmNextFrame(long frame)
    {
        Current = State.NextFrame;
        ArmedFrame = frame;
    }

    internal void ArmScaledTime(double at, long frame)
    {
        Current = State.ScaledTime;
        ResumeAt = at;
        ArmedFrame = frame;
    }

    internal void ArmRealTime(double at, long frame)
    {
        Current = State.RealTime;
        ResumeAt = at;
        ArmedFrame = frame;
    }

    internal void ArmEndOfFrame() => Current = State.EndOfFrame;

    internal void ArmFixedStep(long step)
    {
        Current = State.FixedStep;
        ArmedFrame = step;
    }

    internal void ArmChild(Routine child)
    {
        Current = child.IsDone ? State.NextFrame : State.Child;
        Child = child;
        childRun = child.Run;
    }

    /// <summary>True once the child this routine waits on has ended its run (or begun another).</summary>
    internal bool ChildEnded => Child!.IsDone || Child.Run != childRun;

    /// <summary>Lets go of the behaviour and the body's state of an ended, reusable routine while it waits for reuse.</summary>
    internal void Release()
    {
        Rewind!(Body, null);
        Owner = null!;
    }

    /// <summary>Makes an ended, reusable routine ready for its next run, on <paramref name="owner"/>.</summary>
    internal void Restart(Behaviour owner)
    {
        Owner = owner;
        Rewind!(Body, owner);
        Run++;
        Current = State.Running;
        ResumeAt = 0;
        ArmedFrame = 0;
        Child = null;
        Condition = null;
    }

    internal void ArmUntil(Func<bool> condition, long frame)
    {
        Current = State.Until;
        Condition = condition;
        ArmedFrame = frame;
    }

    internal void MarkRunning() => Current = State.Running;

    internal void MarkDone()
    {
        Current = State.Done;
        Child = null;
        Condition = null;
    }

    internal override void Arm(Routine routine, Scheduler scheduler) => routine.ArmChild(this);
}
