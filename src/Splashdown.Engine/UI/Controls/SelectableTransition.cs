namespace Splashdown.Engine;

/// <summary>How a control shows its state.</summary>
public enum SelectableTransition
{
    /// <summary>Shows no state.</summary>
    None,

    /// <summary>Tints its target graphic.</summary>
    ColorTint,

    /// <summary>Scales itself and its children about its pivot.</summary>
    Scale,

    /// <summary>Both: the toy-like default, a bounce and a tint.</summary>
    ColorTintAndScale,
}
