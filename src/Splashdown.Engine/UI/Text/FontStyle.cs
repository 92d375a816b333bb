namespace Splashdown.Engine;

/// <summary>Weight of a text's font.</summary>
public enum FontStyle
{
    /// <summary>The regular weight of the bundled font.</summary>
    Normal,

    /// <summary>The bold weight of the bundled font.</summary>
    Bold,
}
