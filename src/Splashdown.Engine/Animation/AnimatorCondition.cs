namespace Splashdown.Engine;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly struct AnimatorCondition
{
    /// <summary>A test of <paramref name="parameter"/> against <paramref name="threshold"/> (ignored by If and IfNot).</summary>
    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
    }

    /// <summary>How the parameter is compared.</summary>
    public AnimatorConditionMode mode { get; }

    /// <summary>The value compared with; Equals and NotEqual round both sides to whole numbers.</summary>
    public float threshold { get; }

    /// <summary>Name of the parameter tested.</summary>
    public string parameter { get; }

    internal int parameterHash { get; }

    internal bool IsMet(float value) => mode switch
    {
        AnimatorConditionMode.If => value != 0f,
        AnimatorConditionMode.IfNot => value == 0f,
        AnimatorConditionMode.Greater => value > threshold,
        AnimatorConditionMode.Less => value < threshold,
        AnimatorConditionMode.Equals => MathF.Round(value) == MathF.Round(threshold),
        AnimatorConditionMode.NotEqual => MathF.Round(value) != MathF.Round(threshold),
        _ => false,
    };
}
