namespace Splashdown.Engine;

/// <summary>What text does at the right edge of its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks lines between words (inside a word when one word is too long).</summary>
    Wrap,

    /// <summary>Runs past the edge.</summary>
    Overflow,
}
