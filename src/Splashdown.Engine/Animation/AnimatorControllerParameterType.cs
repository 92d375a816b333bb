namespace Splashdown.Engine;

/// <summary>The kinds of animator parameters.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A number, set directly or damped.</summary>
    Float,

    /// <summary>A whole number (kept as a float, read back rounded).</summary>
    Int,

    /// <summary>True or false (kept as 1 or 0).</summary>
    Bool,

    /// <summary>A bool that a transition resets when it fires on it.</summary>
    Trigger,
}
