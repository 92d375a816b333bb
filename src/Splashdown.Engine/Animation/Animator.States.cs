namespace Splashdown.Engine;

public sealed partial class Animator
{
    private AnimatorState? currentState;
    private float currentTime;
    private AnimatorState? nextState;
    private float nextTime;
    private float fadeElapsed;
    private float fadeDuration;

    // An interrupted cross-fade fades on from the pose it had reached, frozen.
    private bool fadeFromSnapshot;

    /// <summary>
    /// Switches to the state named <paramref name="stateName"/> at once. Without a time, playing the
    /// state already playing goes on from where it is; an unknown name is logged as an error.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryFindState(stateName, nameof(Play), out var state))
        {
            return;
        }
        var keep = float.IsNegativeInfinity(normalizedTime);
        if (keep && state == nextState)
        {
            currentTime = nextTime;
        }
        else if (!keep || state != currentState)
        {
            currentTime = keep ? 0f : normalizedTime;
        }
        currentState = state;
        nextState = null;
        fadeFromSnapshot = false;
    }

    /// <summary>
    /// Cross-fades into the state named <paramref name="stateName"/> over <paramref name="seconds"/> of
    /// game time; does nothing when that state is already playing or fading in. Unknown names are logged.
    /// </summary>
    public void CrossFade(string stateName, float seconds, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!TryFindState(stateName, nameof(CrossFade), out var state))
        {
            return;
        }
        var keep = float.IsNegativeInfinity(normalizedTime);
        if (state == nextState || (keep && nextState is null && state == currentState))
        {
            return;
        }
        StartFade(state, seconds, keep ? 0f : normalizedTime);
    }

    /// <summary>The state playing now (the one being faded out during a cross-fade).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) =>
        new(currentState ?? controller?.defaultState, currentTime, LengthOf(currentState ?? controller?.defaultState));

    /// <summary>The state being faded in; empty when no cross-fade runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => new(nextState, nextTime, LengthOf(nextState));

    /// <summary>True while a cross-fade runs.</summary>
    public bool IsInTransition(int layerIndex) => nextState is not null;

    private bool TryFindState(string stateName, string caller, out AnimatorState state)
    {
        if (controller is null)
        {
            Log.Error($"Animator.{caller}: {name} has no controller to play state \"{stateName}\"");
            state = null!;
            return false;
        }
        if (!controller.TryGetState(StringToHash(stateName), out state))
        {
            Log.Error($"Animator.{caller}: state \"{stateName}\" could not be found in controller {controller.name} (on {name})");
            return false;
        }
        return true;
    }

    private void ResetStates()
    {
        currentState = null;
        currentTime = 0f;
        nextState = null;
        fadeFromSnapshot = false;
    }

    private float LengthOf(AnimatorState? state)
    {
        var length = state?.motion?.GetLength(this) ?? 1f;
        return length > 1e-4f ? length : 1f;
    }

    private void AdvanceStates(float dt)
    {
        if (currentState is null)
        {
            currentState = controller!.defaultState;
            currentTime = 0f;
            if (currentState is null)
            {
                return;
            }
        }
        currentTime += dt * currentState.speed / LengthOf(currentState);
        if (nextState is not null)
        {
            nextTime += dt * nextState.speed / LengthOf(nextState);
            fadeElapsed += MathF.Abs(dt);
            if (fadeElapsed >= fadeDuration)
            {
                currentState = nextState;
                currentTime = nextTime;
                nextState = null;
                fadeFromSnapshot = false;
            }
            return;
        }
        TryTransitions();
    }

    private void TryTransitions()
    {
        var any = controller!.anyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if ((t.canTransitionToSelf || t.destinationState != currentState) && CanFire(t))
            {
                Fire(t);
                return;
            }
        }
        var own = currentState!.transitions;
        for (var i = 0; i < own.Count; i++)
        {
            if (CanFire(own[i]))
            {
                Fire(own[i]);
                return;
            }
        }
    }

    private bool CanFire(AnimatorStateTransition t)
    {
        if (t.conditions.Count == 0 && !t.hasExitTime)
        {
            // Neither a condition nor an exit time: it would fire every frame, so it never does.
            return false;
        }
        return (!t.hasExitTime || currentTime >= t.exitTime) && ConditionsHold(t);
    }

    private void Fire(AnimatorStateTransition t)
    {
        ConsumeTriggers(t);
        StartFade(t.destinationState, t.duration, t.offset);
    }

    private void StartFade(AnimatorState destination, float seconds, float normalizedStart)
    {
        if (seconds <= 0f || currentState is null)
        {
            currentState = destination;
            currentTime = normalizedStart;
            nextState = null;
            fadeFromSnapshot = false;
            return;
        }
        if (nextState is not null)
        {
            snapshot.CopyFrom(output);
            fadeFromSnapshot = true;
            currentState = nextState;
            currentTime = nextTime;
        }
        nextState = destination;
        nextTime = normalizedStart;
        fadeElapsed = 0f;
        fadeDuration = seconds;
    }
}
