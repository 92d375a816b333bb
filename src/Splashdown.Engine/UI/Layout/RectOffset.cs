namespace Splashdown.Engine;

/// <summary>Insets from the four edges of a rectangle, in canvas units (a layout group's padding).</summary>
public struct RectOffset
{
    /// <summary>Inset from the left edge.</summary>
    public int left;

    /// <summary>Inset from the right edge.</summary>
    public int right;

    /// <summary>Inset from the top edge.</summary>
    public int top;

    /// <summary>Inset from the bottom edge.</summary>
    public int bottom;

    /// <summary>Insets from the four edges, in canvas units.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    /// <summary>Left plus right.</summary>
    public readonly int horizontal => left + right;

    /// <summary>Top plus bottom.</summary>
    public readonly int vertical => top + bottom;
}
