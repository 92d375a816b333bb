namespace Splashdown.Engine;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly struct AnimatorCondition
{
    public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        this.mode = mode;
        this.threshold = threshold;
        this.parameter = parameter;
        parameterHash = Animator.StringToHash(parameter);
    }

    public AnimatorConditionMode mode { get; }

    public float threshold { get; }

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
