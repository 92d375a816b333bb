namespace Splashdown.Engine;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    /// <summary>Grows from the left edge to the right.</summary>
    LeftToRight,

    /// <summary>Grows from the right edge to the left.</summary>
    RightToLeft,

    /// <summary>Grows from the bottom edge up.</summary>
    BottomToTop,

    /// <summary>Grows from the top edge down.</summary>
    TopToBottom,
}
