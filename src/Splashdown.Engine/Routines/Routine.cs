namespace Splashdown.Engine;

/// <summary>
/// A running timed routine. Yield it from another routine to wait until it ends.
/// Stops when its behaviour's object is destroyed or deactivated.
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

    internal Behaviour Owner { get; }

    internal IEnumerator<Wait> Body { get; }

    internal string? Name { get; }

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
