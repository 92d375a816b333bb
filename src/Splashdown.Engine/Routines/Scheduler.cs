namespace Splashdown.Engine;

/// <summary>Timed routines and delayed calls by name; both count scaled game time.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> routines = new(128);
    private readonly List<DelayedCall> calls = new(64);
    private readonly List<(EngineObject Target, double DueAt)> delayedDestroys = new();

    // Ended routines started by name, by the behaviour type and name that started them, for reuse.
    private readonly Dictionary<(Type, string), Routine> free = new();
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

    public Routine Start(Behaviour owner, IEnumerator<Wait> body, string? name) => Begin(new Routine(owner, body, name));

    /// <summary>
    /// Starts the routine method <paramref name="name"/>, reusing an ended run of it by a behaviour of the same
    /// type when there is one, so boosts and landings started every few seconds allocate nothing once warm.
    /// </summary>
    public Routine StartByName(Behaviour owner, string name, Func<Behaviour, IEnumerator<Wait>> method)
    {
        var key = (owner.GetType(), name);
        if (free.TryGetValue(key, out var r))
        {
            if (r.NextFree is { } next)
            {
                free[key] = next;
            }
            else
            {
                free.Remove(key);
            }
            r.NextFree = null;
            r.Free = false;
            r.Restart(owner);
            return Begin(r);
        }
        var body = method(owner);
        return Begin(new Routine(owner, body, name) { Rewind = RoutineRestart.For(body.GetType()) });
    }

    private Routine Begin(Routine r)
    {
        StartedCount++;
        if (!r.Owner.gameObject.activeInHierarchy)
        {
            Log.Error($"Coroutine couldn't be started because the game object '{r.Owner.name}' is inactive");
            r.MarkDone();
            Recycle(r);
            return r;
        }
        routines.Add(r);
        Advance(r);
        return r;
    }

    // An ended routine that can run again waits, bound to nothing, for the next start of its name.
    private void Recycle(Routine r)
    {
        if (r.Rewind is null || r.Free)
        {
            return;
        }
        var key = (r.Owner.GetType(), r.Name!);
        r.Release();
        r.Free = true;
        r.NextFree = free.TryGetValue(key, out var head) ? head : null;
        free[key] = r;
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
                Routine.State.Child => r.ChildEnded,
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
        free.Clear();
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

    // Ended routines leave the list once a frame, in order, and the reusable ones go back to their behaviours.
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsDone)
            {
                Recycle(r);
                continue;
            }
            routines[kept++] = r;
        }
        if (kept < routines.Count)
        {
            routines.RemoveRange(kept, routines.Count - kept);
        }
    }
}
