namespace Splashdown.Engine;

/// <summary>A snapshot of the state an animator is playing.</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime, float length)
    {
        shortNameHash = state?.nameHash ?? 0;
        name = state?.name ?? "";
        this.normalizedTime = normalizedTime;
        this.length = length;
        loop = state?.motion?.isLooping ?? false;
        speed = state?.speed ?? 0f;
    }

    /// <summary>The state's name; "" when none.</summary>
    public string name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the state's name.</summary>
    public int shortNameHash { get; }

    /// <summary>Plays completed: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float normalizedTime { get; }

    /// <summary>Seconds of one play at speed 1.</summary>
    public float length { get; }

    /// <summary>True when the state's clip loops.</summary>
    public bool loop { get; }

    /// <summary>The state's own speed multiplier.</summary>
    public float speed { get; }

    /// <summary>True when the state is named <paramref name="stateName"/> (a "Base Layer." prefix is allowed).</summary>
    public bool IsName(string stateName) => Animator.StringToHash(stateName) == shortNameHash;
}
