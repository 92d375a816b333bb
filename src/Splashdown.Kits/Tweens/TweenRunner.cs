/*
 * Turns tween requests into pooled states and advances them by frame time. Start fills a state,
 * and AfterRoutines hands each live one to Step, which calls Begin once the delay is over, then
 * Apply with the eased progress, and at the end of a play finishes or loops the tween. Stopping
 * only clears the alive flag; the compaction at the end of AfterRoutines is the one place that
 * takes states off the list, so callbacks may start or stop tweens during the walk.
 */
using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>
/// Steps every tween once per frame, after the updates and routines. Tweens whose object is gone
/// are dropped without their completion. Ended tweens go back to a pool, so steady play allocates nothing.
/// </summary>
internal sealed class TweenRunner : IFrameSystem
{
    private readonly List<TweenState> active = new(64);
    private readonly Stack<TweenState> pool = new();
    /// <summary>
    /// Scratch list for Receiver, emptied after each search so it holds on to no behaviours.
    /// </summary>
    private readonly List<Behaviour> lookup = new(8);
    /// <summary>
    /// Goes up with each start, so a handle to a recycled state no longer matches its id.
    /// </summary>
    private int nextId = 1;

    /// <summary>
    /// Counts alive flags, since stopped tweens stay in the list until the next compaction.
    /// </summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var s in active)
            {
                if (s.alive)
                {
                    n++;
                }
            }
            return n;
        }
    }

    /// <summary>The runner of the host running on this thread, added on first use.</summary>
    public static TweenRunner Current =>
        Of(EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread"));

    /// <summary>The host's runner, added on first use.</summary>
    public static TweenRunner Of(EngineHost host)
    {
        var runner = host.GetSystem<TweenRunner>();
        if (runner is null)
        {
            runner = new TweenRunner();
            host.AddSystem(runner, FrameOrder.Tweens);
        }
        return runner;
    }

    /// <summary>
    /// The caller sets the end values on the returned state, which is in time because stepping
    /// happens only in AfterRoutines. Progress flags and callbacks are not all assigned here, so a
    /// reused state relies on Clear having reset them.
    /// </summary>
    public TweenState Start(TweenKind kind, GameObject target, in TweenOptions options)
    {
        var s = pool.Count > 0 ? pool.Pop() : new TweenState();
        s.id = nextId++;
        s.alive = true;
        s.kind = kind;
        s.target = target;
        s.duration = MathF.Max(0f, options.time);
        // The delay is stored as negative time: 0.5 s gives -0.5, and the tween begins when
        // elapsed reaches 0.
        s.elapsed = -MathF.Max(0f, options.delay);
        s.ease = options.easeType;
        s.loopType = options.loopType;
        // Zero means endless, so a negative loopCount also loops until stopped.
        s.playsLeft = options.loopType == LoopType.None ? 1 : Math.Max(0, options.loopCount);
        s.isLocal = options.isLocal;
        s.ignoreTimeScale = options.ignoreTimeScale;
        s.updateAction = options.onUpdateAction;
        s.completeAction = options.onCompleteAction;
        if (options.onUpdate is { } update)
        {
            s.updateTarget = Receiver(target, options.onUpdateTarget, update, takesFloat: true);
            // When no receiver was found the tween still runs, only without this call.
            s.updateMethod = s.updateTarget is null ? null : NamedMethod.Find<float>(s.updateTarget.GetType(), update);
        }
        if (options.onComplete is { } complete)
        {
            s.completeTarget = Receiver(target, options.onCompleteTarget, complete, takesFloat: false);
            s.completeMethod = s.completeTarget is null ? null : NamedMethod.Find(s.completeTarget.GetType(), complete);
        }
        active.Add(s);
        return s;
    }

    /// <summary>Stops every tween of <paramref name="target"/> without their completions.</summary>
    public void StopAll(GameObject target)
    {
        foreach (var s in active)
        {
            if (s.alive && ReferenceEquals(s.target, target))
            {
                s.alive = false;
            }
        }
    }

    public int CountOn(GameObject target)
    {
        var n = 0;
        foreach (var s in active)
        {
            if (s.alive && ReferenceEquals(s.target, target))
            {
                n++;
            }
        }
        return n;
    }

    public void AfterRoutines(EngineHost host)
    {
        var scaled = host.TimeState.DeltaTime;
        var real = host.TimeState.UnscaledDeltaTime;
        // Tweens started by callbacks during this walk wait for the next frame.
        var n = active.Count;
        // Walks by index because a callback may add to the list, which would make a foreach throw.
        for (var i = 0; i < n; i++)
        {
            var s = active[i];
            if (!s.alive)
            {
                continue;
            }
            // A destroyed update receiver ends the whole tween, while a destroyed completion
            // receiver only loses its call in Step.
            if (!EngineObject.IsAlive(s.target) || (s.updateTarget is not null && s.updateTarget.IsDestroyed))
            {
                s.alive = false;
                continue;
            }
            // A throwing callback ends its own tween and leaves the rest of the walk running.
            try
            {
                Step(s, s.ignoreTimeScale ? real : scaled);
            }
            catch (Exception e)
            {
                s.alive = false;
                Log.Exception(e, $"tween on {s.target.name}");
            }
        }
        // Packs live states to the front in their order and recycles the others. With live, dead,
        // live, w ends at 2 and the third slot is cut off; left in place, it would step the same
        // state twice a frame.
        var w = 0;
        for (var r = 0; r < active.Count; r++)
        {
            var s = active[r];
            if (s.alive)
            {
                active[w++] = s;
            }
            else
            {
                s.Clear();
                pool.Push(s);
            }
        }
        active.RemoveRange(w, active.Count - w);
    }

    private static void Step(TweenState s, float dt)
    {
        s.elapsed += dt;
        if (s.elapsed < 0.0)
        {
            return;
        }
        if (!s.begun)
        {
            // Begin must run only once: a local MoveBy rotates toVector in place, and a second run
            // would turn it again.
            s.begun = true;
            Begin(s);
        }
        // A zero duration is done on its first step, which also avoids dividing by zero.
        var legDone = s.duration <= 0f || s.elapsed >= s.duration;
        var t = legDone ? 1f : (float)(s.elapsed / s.duration);
        // A backward leg retraces the same curve: at t 0.25 it evaluates the ease at 0.75.
        Apply(s, Ease.Evaluate(s.ease, s.backward ? 1f - t : t));
        // The value callback may have stopped the tween, which must then neither complete nor
        // loop.
        if (!legDone || !s.alive)
        {
            return;
        }
        // With 2 plays left the first end leaves 1 and goes on, and the second reaches 0 and
        // finishes. An endless 0 is never decremented.
        if (s.loopType == LoopType.None || (s.playsLeft > 0 && --s.playsLeft == 0))
        {
            // Cleared before the completion calls, so handles already read as inactive inside
            // them.
            s.alive = false;
            if (s.completeMethod is not null && s.completeTarget is { IsDestroyed: false } receiver)
            {
                s.completeMethod(receiver);
            }
            s.completeAction?.Invoke();
            return;
        }
        // Carry the overshoot into the next play so loops keep their pace.
        s.elapsed = s.duration > 0f ? s.elapsed - s.duration : 0.0;
        if (s.loopType == LoopType.PingPong)
        {
            s.backward = !s.backward;
        }
    }

    /// <summary>
    /// Value and RotateBy have no case because they read nothing from the transform: one is given
    /// its start, the other adds changes from a lastEased of 0.
    /// </summary>
    private static void Begin(TweenState s)
    {
        var t = s.target.transform;
        switch (s.kind)
        {
            case TweenKind.MoveTo:
                s.fromVector = s.isLocal ? t.localPosition : t.position;
                break;
            case TweenKind.MoveBy:
                // The amount is fixed in world axes when the move begins.
                s.toVector = s.isLocal ? t.rotation * s.toVector : s.toVector;
                break;
            case TweenKind.ScaleTo:
                s.fromVector = t.localScale;
                break;
            case TweenKind.RotateTo:
                s.fromRotation = s.isLocal ? t.localRotation : t.rotation;
                break;
        }
    }

    private static void Apply(TweenState s, float eased)
    {
        var t = s.target.transform;
        switch (s.kind)
        {
            case TweenKind.Value:
                var value = s.fromValue + ((s.toValue - s.fromValue) * eased);
                if (s.updateMethod is not null && s.updateTarget is not null)
                {
                    s.updateMethod(s.updateTarget, value);
                }
                s.updateAction?.Invoke(value);
                break;
            case TweenKind.MoveTo:
                // Unclamped so that overshooting eases show: from 0 to 10, an eased value of 1.1
                // gives 11.
                var p = Vector3.LerpUnclamped(s.fromVector, s.toVector, eased);
                if (s.isLocal)
                {
                    t.localPosition = p;
                }
                else
                {
                    t.position = p;
                }
                break;
            case TweenKind.MoveBy:
                // Moves by the change since the last step, so other motion of the object adds up with it.
                t.position += s.toVector * (eased - s.lastEased);
                // When a Loop restarts, eased drops, say from 1 to 0.1, and the negative change
                // carries the object back toward its start.
                s.lastEased = eased;
                break;
            case TweenKind.ScaleTo:
                t.localScale = Vector3.LerpUnclamped(s.fromVector, s.toVector, eased);
                break;
            case TweenKind.RotateTo:
                var q = Quaternion.SlerpUnclamped(s.fromRotation, s.toRotation, eased);
                if (s.isLocal)
                {
                    t.localRotation = q;
                }
                else
                {
                    t.rotation = q;
                }
                break;
            case TweenKind.RotateBy:
                // Turning by the change keeps full turns: for 360 degrees, going from 0.25 to 0.5
                // turns 90, whereas a slerp to 360 would not move.
                t.Rotate(s.toVector * (eased - s.lastEased), worldSpace: !s.isLocal);
                s.lastEased = eased;
                break;
        }
    }

    /// <summary>
    /// Returns the behaviour to call, or null after logging an error. A given behaviour without the
    /// method is not replaced by one on the object; without a given one, the first match wins.
    /// </summary>
    private Behaviour? Receiver(GameObject target, Behaviour? given, string method, bool takesFloat)
    {
        if (given is not null)
        {
            if (Resolves(given, method, takesFloat))
            {
                return given;
            }
            Log.Error($"Tween on {target.name}: {given.GetType().Name} has no method {method}{(takesFloat ? "(float)" : "()")}");
            return null;
        }
        lookup.Clear();
        target.GetComponents(lookup);
        foreach (var b in lookup)
        {
            if (Resolves(b, method, takesFloat))
            {
                lookup.Clear();
                return b;
            }
        }
        lookup.Clear();
        Log.Error($"Tween on {target.name}: no behaviour there has a method {method}{(takesFloat ? "(float)" : "()")}");
        return null;
    }

    private static bool Resolves(Behaviour b, string method, bool takesFloat) =>
        takesFloat ? NamedMethod.Find<float>(b.GetType(), method) is not null : NamedMethod.Find(b.GetType(), method) is not null;
}
