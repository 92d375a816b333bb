namespace Splashdown.Engine;

/// <summary>Insets from the four edges of a rectangle, in canvas units (a layout group's padding).</summary>
public struct RectOffset
{
    public int left;
    public int right;
    public int top;
    public int bottom;

    public RectOffset(int left, int right, int top, int bottom)
    {
        this.left = left;
        this.right = right;
        this.top = top;
        this.bottom = bottom;
    }

    public readonly int horizontal => left + right;

    public readonly int vertical => top + bottom;
}
