namespace Splashdown.Engine;

/// <summary>A state of a controller: a motion played at a speed, and the transitions out of it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = new(2);

    internal AnimatorState(string name, Motion? motion)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.motion = motion;
    }

    /// <summary>The state's name, as <c>Play</c> takes it.</summary>
    public string name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int nameHash { get; }

    /// <summary>The clip or blend tree played; null plays the rest pose.</summary>
    public Motion? motion;

    /// <summary>Playback speed multiplier of this state.</summary>
    public float speed = 1f;

    /// <summary>Transitions out of this state, tried in order.</summary>
    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    /// <summary>Adds a transition to <paramref name="destination"/> (a 0.25 s cross-fade, no conditions yet).</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitionList.Add(t);
        return t;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
