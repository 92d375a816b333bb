namespace Splashdown.Engine;

/// <summary>
/// A way out of a state (or out of any state): it fires when every condition holds and, with an
/// exit time, once the state has played that far; then the destination cross-fades in.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new(2);

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    /// <summary>The state this transition leads to.</summary>
    public AnimatorState destinationState { get; }

    /// <summary>Cross-fade length in seconds of game time.</summary>
    public float duration = 0.25f;

    /// <summary>Whether the transition waits until the state has played to <see cref="exitTime"/>.</summary>
    public bool hasExitTime;

    /// <summary>Normalized time of the source state (1 = one full play) from which the transition may fire.</summary>
    public float exitTime = 1f;

    /// <summary>Normalized time at which the destination starts.</summary>
    public float offset;

    /// <summary>For any-state transitions: whether it may fire while the destination is already playing.</summary>
    public bool canTransitionToSelf;

    /// <summary>The conditions, all of which must hold.</summary>
    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    /// <summary>Adds a condition on <paramref name="parameter"/>; returns this transition for chaining.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditionList.Add(new AnimatorCondition(mode, threshold, parameter));
        return this;
    }
}
