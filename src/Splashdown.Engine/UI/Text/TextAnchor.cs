namespace Splashdown.Engine;

/// <summary>Where text (or a layout group's children) sits in its rectangle.</summary>
public enum TextAnchor
{
    /// <summary>Top edge, left aligned.</summary>
    UpperLeft,

    /// <summary>Top edge, centred.</summary>
    UpperCenter,

    /// <summary>Top edge, right aligned.</summary>
    UpperRight,

    /// <summary>Middle, left aligned.</summary>
    MiddleLeft,

    /// <summary>Middle, centred.</summary>
    MiddleCenter,

    /// <summary>Middle, right aligned.</summary>
    MiddleRight,

    /// <summary>Bottom edge, left aligned.</summary>
    LowerLeft,

    /// <summary>Bottom edge, centred.</summary>
    LowerCenter,

    /// <summary>Bottom edge, right aligned.</summary>
    LowerRight,
}
