namespace Splashdown.Engine;

/// <summary>Timed routines and delayed calls by name; both count scaled game time.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = new(128);
    private readonly List<DelayedCall> calls = new(64);
    private readonly List<(EngineObject Target, double DueAt)> delayedDestroys = new();
    private readonly EngineHost host;
    private int callsRunning;

    public Scheduler(EngineHost host) => this.host = host;

    public long FrameCount => host.TimeState.FrameCount;

    public long FixedStepCount => host.TimeState.FixedStepCount;

    public double ScaledTime => host.TimeState.Time;

    public double UnscaledTime => host.TimeState.UnscaledTime;

    /// <summary>Routines started since the host began (benchmarks tell routine starts from other allocations with it).</summary>
    public long StartedCount { get; private set; }

    /// <summary>Number of live routines (for the debug overlay and tests).</summary>
    public int RoutineCount
    {
        get
        {
            var n = 0;
            foreach (var r in routines)
            {
                if (!r.IsDone)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>Number of pending delayed calls.</summary>
    public int PendingCallCount
    {
        get
        {
            var n = 0;
            foreach (var c in calls)
            {
                if (!c.Cancelled)
                {
                    n++;
                }
            }
            return n;
        }
    }

    public Routine Start(Behaviour owner, IEnumerator<Wait> body, string? name)
    {
        var r = new Routine(owner, body, name);
        StartedCount++;
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{owner.name}' is inactive");
            r.MarkDone();
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsDone)
        {
            r.MarkDone();
            DisposeBody(r);
        }
    }

    public void StopByName(Behaviour owner, string name)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner && r.Name == name)
            {
                Stop(r);
            }
        }
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner)
            {
                Stop(r);
            }
        }
    }

    public void Invoke(Behaviour owner, string name, float seconds, float repeat)
    {
        var call = MessageCache.Resolve(owner.GetType(), name);
        if (call is null)
        {
            Log.Error($"Trying to Invoke method: {owner.GetType().Name}.{name} couldn't be called.");
            return;
        }
        calls.Add(new DelayedCall
        {
            Owner = owner,
            Name = name,
            Call = call,
            DueAt = ScaledTime + Math.Max(0f, seconds),
            Repeat = repeat,
            ArmedFrame = FrameCount,
        });
    }

    public void CancelInvoke(Behaviour owner, string? name)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i].Owner == owner && (name is null || span[i].Name == name))
            {
                span[i].Cancelled = true;
            }
        }
    }

    public bool IsInvoking(Behaviour owner, string name)
    {
        foreach (var c in calls)
        {
            if (!c.Cancelled && c.Owner == owner && c.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    public void DestroyLater(EngineObject target, double dueAt) => delayedDestroys.Add((target, dueAt));

    /// <summary>Drops every routine and delayed call of a behaviour that is going away.</summary>
    public void ForgetOwner(Behaviour owner)
    {
        StopAll(owner);
        CancelInvoke(owner, null);
    }

    /// <summary>Frame stage: runs due delayed calls, then resumes due routines (waits on frames, time and conditions).</summary>
    public void RunDue()
    {
        RunDueCalls();
        var now = ScaledTime;
        var real = UnscaledTime;
        var frame = FrameCount;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            var due = r.Current switch
            {
                Routine.State.NextFrame => frame > r.ArmedFrame,
                Routine.State.ScaledTime => frame > r.ArmedFrame && now + 1e-9 >= r.ResumeAt,
                Routine.State.RealTime => frame > r.ArmedFrame && real + 1e-9 >= r.ResumeAt,
                Routine.State.Child => r.Child!.IsDone,
                Routine.State.Until => frame > r.ArmedFrame && SafeCondition(r),
                _ => false,
            };
            if (due)
            {
                Advance(r);
            }
        }
        DueDestroys(now);
        Compact();
    }

    /// <summary>Frame stage: resumes routines waiting for a physics step.</summary>
    public void RunAfterFixedStep()
    {
        var step = FixedStepCount;
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Current == Routine.State.FixedStep && step > r.ArmedFrame)
            {
                Advance(r);
            }
        }
    }

    /// <summary>Frame stage: resumes routines waiting for the end of the frame.</summary>
    public void RunEndOfFrame()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.Current == Routine.State.EndOfFrame)
            {
                Advance(r);
            }
        }
    }

    /// <summary>Forgets everything (scene host shutting down).</summary>
    public void Clear()
    {
        foreach (var r in routines)
        {
            Stop(r);
        }
        routines.Clear();
        calls.Clear();
        delayedDestroys.Clear();
    }

    private void RunDueCalls()
    {
        if (calls.Count == 0)
        {
            return;
        }
        callsRunning++;
        var now = ScaledTime;
        var frame = FrameCount;
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var c = calls[i];
            if (c.Cancelled || now + 1e-9 < c.DueAt)
            {
                continue;
            }
            if (c.Owner.IsDestroyed)
            {
                MarkCancelled(i);
                continue;
            }
            // Zero-delay calls made during this frame's updates still run this frame; repeats wait a frame.
            if (c.Repeat > 0f)
            {
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
                span[i].DueAt = c.DueAt + c.Repeat;
                if (span[i].DueAt <= now)
                {
                    span[i].DueAt = now + c.Repeat;
                }
            }
            else
            {
                MarkCancelled(i);
            }
            try
            {
                c.Call(c.Owner);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{c.Owner.GetType().Name}.{c.Name} (delayed call on {SafeName(c.Owner)})");
            }
        }
        callsRunning--;
        if (callsRunning == 0)
        {
            calls.RemoveAll(static c => c.Cancelled);
        }
    }

    private void MarkCancelled(int i)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(calls);
        span[i].Cancelled = true;
    }

    private void DueDestroys(double now)
    {
        for (var i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (now + 1e-9 >= delayedDestroys[i].DueAt)
            {
                var target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                host.Objects.Destroy(target, 0f);
            }
        }
    }

    private static bool SafeCondition(Routine r)
    {
        try
        {
            return r.Condition!();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"WaitUntil in {r.Owner.GetType().Name}");
            return true;
        }
    }

    private void Advance(Routine r)
    {
        r.MarkRunning();
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{r.Owner.GetType().Name}.{r.Name ?? "routine"} on {SafeName(r.Owner)}");
            more = false;
        }
        if (r.IsDone)
        {
            // Stopped from inside its own step (its object was hidden or destroyed).
            return;
        }
        if (!more)
        {
            r.MarkDone();
            DisposeBody(r);
            return;
        }
        var wait = r.Body.Current ?? NextFrame;
        wait.Arm(r, this);
    }

    private static Wait NextFrame => Wait.NextFrame;

    private static void DisposeBody(Routine r)
    {
        try
        {
            r.Body.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, "routine cleanup");
        }
    }

    private static string SafeName(Behaviour b) => b.IsDestroyed ? "(destroyed)" : b.name;

    private void Compact()
    {
        var done = 0;
        foreach (var r in routines)
        {
            if (r.IsDone)
            {
                done++;
            }
        }
        if (done > 16 || (done > 0 && done * 4 > routines.Count))
        {
            routines.RemoveAll(static r => r.IsDone);
        }
    }
}
