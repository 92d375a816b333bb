namespace Splashdown.Engine;

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition resets when it fires on it.</summary>
    Trigger,
}
