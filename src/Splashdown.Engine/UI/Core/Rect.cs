namespace Splashdown.Engine;

/// <summary>
/// An axis-aligned rectangle: position of its minimum corner and its size. Screen rectangles are in
/// window pixels with the origin top left (y grows down); a <see cref="RectTransform.rect"/> is local, y up.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    /// <summary>Left edge.</summary>
    public float x;

    /// <summary>Minimum edge on y: the top on screen, the bottom in a local rectangle.</summary>
    public float y;

    /// <summary>Width (0 or more for a proper rectangle).</summary>
    public float width;

    /// <summary>Height (0 or more for a proper rectangle).</summary>
    public float height;

    /// <summary>A rectangle from its minimum corner and size.</summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    /// <summary>Zero position and size.</summary>
    public static Rect zero => default;

    /// <summary>A rectangle from its minimum and maximum corners.</summary>
    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    /// <summary>Minimum x (the left edge).</summary>
    public readonly float xMin => x;

    /// <summary>Minimum y.</summary>
    public readonly float yMin => y;

    /// <summary>Maximum x (the right edge).</summary>
    public readonly float xMax => x + width;

    /// <summary>Maximum y.</summary>
    public readonly float yMax => y + height;

    /// <summary>The minimum corner.</summary>
    public readonly Vector2 position => new(x, y);

    /// <summary>Width and height.</summary>
    public readonly Vector2 size => new(width, height);

    /// <summary>The middle point.</summary>
    public readonly Vector2 center => new(x + (width * 0.5f), y + (height * 0.5f));

    /// <summary>The minimum corner.</summary>
    public readonly Vector2 min => new(x, y);

    /// <summary>The maximum corner.</summary>
    public readonly Vector2 max => new(x + width, y + height);

    /// <summary>True when <paramref name="point"/> lies inside (edges at the minimum included, at the maximum excluded).</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

    /// <summary>True when the two share some area (touching edges do not count).</summary>
    public readonly bool Overlaps(Rect other) => other.xMax > x && other.x < xMax && other.yMax > y && other.y < yMax;

    /// <summary>The overlap of two rectangles; empty (zero size) when they do not meet.</summary>
    public static Rect Intersect(Rect a, Rect b)
    {
        var x0 = MathF.Max(a.x, b.x);
        var y0 = MathF.Max(a.y, b.y);
        var x1 = MathF.Min(a.xMax, b.xMax);
        var y1 = MathF.Min(a.yMax, b.yMax);
        return x1 <= x0 || y1 <= y0 ? new Rect(x0, y0, 0f, 0f) : new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Equal within a thousandth of a pixel.</summary>
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    /// <summary>Not equal within a thousandth of a pixel.</summary>
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>Equal within a thousandth of a pixel.</summary>
    public readonly bool Equals(Rect other) =>
        MathF.Abs(x - other.x) < 1e-3f && MathF.Abs(y - other.y) < 1e-3f && MathF.Abs(width - other.width) < 1e-3f && MathF.Abs(height - other.height) < 1e-3f;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    /// <summary>"(x:…, y:…, width:…, height:…)" with two decimals, whatever the culture.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
