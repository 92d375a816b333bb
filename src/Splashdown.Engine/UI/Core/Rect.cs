namespace Splashdown.Engine;

/// <summary>
/// An axis-aligned rectangle: position of its minimum corner and its size. Screen rectangles are in
/// window pixels with the origin top left (y grows down); a <see cref="RectTransform.rect"/> is local, y up.
/// </summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public static Rect zero => default;

    public static Rect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly Vector2 position => new(x, y);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => new(x + (width * 0.5f), y + (height * 0.5f));
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);

    /// <summary>True when <paramref name="point"/> lies inside (edges at the minimum included, at the maximum excluded).</summary>
    public readonly bool Contains(Vector2 point) => point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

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

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>Equal within a thousandth of a pixel.</summary>
    public readonly bool Equals(Rect other) =>
        MathF.Abs(x - other.x) < 1e-3f && MathF.Abs(y - other.y) < 1e-3f && MathF.Abs(width - other.width) < 1e-3f && MathF.Abs(height - other.height) < 1e-3f;

    public override readonly bool Equals(object? obj) => obj is Rect r && Equals(r);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);

    public override readonly string ToString() => FormattableString.Invariant($"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
