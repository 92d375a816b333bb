namespace Splashdown.Engine;

/// <summary>What text does at the bottom edge of its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit are not drawn.</summary>
    Truncate,

    /// <summary>Every line is drawn, past the edge if need be.</summary>
    Overflow,
}
