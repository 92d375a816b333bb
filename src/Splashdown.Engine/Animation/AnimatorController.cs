namespace Splashdown.Engine;

/// <summary>
/// A state machine asset: parameters, states with their motions, transitions on parameter
/// conditions, and transitions from any state. Shared by every animator that plays it; the
/// animators keep their own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private readonly Dictionary<int, AnimatorState> statesByHash = new();

    /// <summary>An empty controller; add parameters, states and transitions before an animator uses it.</summary>
    public AnimatorController(string name) => this.name = name;

    /// <summary>The controller's name, for logs.</summary>
    public string name { get; }

    /// <summary>Declared parameters, in the order they were added.</summary>
    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    /// <summary>States in the order they were added; the first is the default state.</summary>
    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions tried before the current state's own, whatever state is playing.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state an animator starts in; the first added unless set.</summary>
    public AnimatorState? defaultState { get; set; }

    /// <summary>Declares a float parameter.</summary>
    public AnimatorControllerParameter AddFloat(string name, float defaultValue = 0f) =>
        AddParameter(name, AnimatorControllerParameterType.Float, defaultValue);

    /// <summary>Declares an int parameter.</summary>
    public AnimatorControllerParameter AddInt(string name, int defaultValue = 0) =>
        AddParameter(name, AnimatorControllerParameterType.Int, defaultValue);

    /// <summary>Declares a bool parameter.</summary>
    public AnimatorControllerParameter AddBool(string name, bool defaultValue = false) =>
        AddParameter(name, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);

    /// <summary>Declares a trigger: a bool that the transition it fires resets.</summary>
    public AnimatorControllerParameter AddTrigger(string name) =>
        AddParameter(name, AnimatorControllerParameterType.Trigger, 0f);

    private AnimatorControllerParameter AddParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        if (TryGetParameter(Animator.StringToHash(name), out _))
        {
            throw new InvalidOperationException($"controller {this.name} already has a parameter named {name}");
        }
        var p = new AnimatorControllerParameter(name, type, defaultValue);
        parameterList.Add(p);
        return p;
    }

    /// <summary>Adds a state playing <paramref name="motion"/>; the first state added becomes the default.</summary>
    public AnimatorState AddState(string name, Motion? motion)
    {
        var s = new AnimatorState(name, motion);
        if (!statesByHash.TryAdd(s.nameHash, s))
        {
            throw new InvalidOperationException($"controller {this.name} already has a state named {name}");
        }
        stateList.Add(s);
        defaultState ??= s;
        return s;
    }

    /// <summary>Adds a transition from any state to <paramref name="destination"/>.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyStateList.Add(t);
        return t;
    }

    /// <summary>The state named <paramref name="name"/>, or null.</summary>
    public AnimatorState? FindState(string name) => TryGetState(Animator.StringToHash(name), out var s) ? s : null;

    /// <summary>Looks a state up by <see cref="Animator.StringToHash"/> of its name, without allocating.</summary>
    public bool TryGetState(int nameHash, out AnimatorState state) => statesByHash.TryGetValue(nameHash, out state!);

    internal bool TryGetParameter(int nameHash, out AnimatorControllerParameter parameter)
    {
        foreach (var p in parameterList)
        {
            if (p.nameHash == nameHash)
            {
                parameter = p;
                return true;
            }
        }
        parameter = null!;
        return false;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
