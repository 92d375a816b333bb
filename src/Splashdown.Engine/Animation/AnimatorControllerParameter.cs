namespace Splashdown.Engine;

/// <summary>A parameter declared by a controller, with the value an animator starts from.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        nameHash = Animator.StringToHash(name);
        this.defaultValue = defaultValue;
    }

    /// <summary>The parameter's name, as scripts pass it.</summary>
    public string name { get; }

    /// <summary>Float, integer, bool or trigger.</summary>
    public AnimatorControllerParameterType type { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int nameHash { get; }

    /// <summary>The starting value (bools and triggers: 1 for true; ints: whole numbers).</summary>
    public float defaultValue { get; }
}
