namespace Splashdown.Engine;

/// <summary>
/// A camera's part of the screen in 0..1 of the game view, origin top left like screen pixels:
/// (0, 0, 0.5, 1) is the left half, (0, 0, 1, 0.5) the top half.
/// </summary>
public struct ViewportRect : IEquatable<ViewportRect>
{
    /// <summary>Left edge, 0..1 of the view's width.</summary>
    public float x;

    /// <summary>Top edge, 0..1 of the view's height.</summary>
    public float y;

    /// <summary>Width, 0..1 of the view's width.</summary>
    public float width;

    /// <summary>Height, 0..1 of the view's height.</summary>
    public float height;

    /// <summary>A part of the screen from its top-left corner and size, in 0..1.</summary>
    public ViewportRect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>The whole screen.</summary>
    public static ViewportRect full => new(0f, 0f, 1f, 1f);

    /// <summary>The same rect clipped to the screen.</summary>
    public readonly ViewportRect Clamped()
    {
        var x0 = Mathf.Clamp01(x);
        var y0 = Mathf.Clamp01(y);
        var x1 = Mathf.Clamp01(x + width);
        var y1 = Mathf.Clamp01(y + height);
        return new ViewportRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    /// <summary>Exactly equal, field by field.</summary>
    public readonly bool Equals(ViewportRect o) => x == o.x && y == o.y && width == o.width && height == o.height;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is ViewportRect r && Equals(r);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    /// <summary>Exactly equal, field by field.</summary>
    public static bool operator ==(ViewportRect a, ViewportRect b) => a.Equals(b);

    /// <summary>Not exactly equal.</summary>
    public static bool operator !=(ViewportRect a, ViewportRect b) => !a.Equals(b);
}
