namespace Splashdown.Engine;

/// <summary>A 2D vector (screen positions in pixels, UI sizes, axes).</summary>
public struct Vector2 : IEquatable<Vector2>
{
    /// <summary>Horizontal component (right is positive).</summary>
    public float x;

    /// <summary>Vertical component (up is positive).</summary>
    public float y;

    /// <summary>A vector of the two components.</summary>
    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>(0, 0).</summary>
    public static Vector2 zero => default;

    /// <summary>(1, 1).</summary>
    public static Vector2 one => new(1f, 1f);

    /// <summary>(0, 1).</summary>
    public static Vector2 up => new(0f, 1f);

    /// <summary>(1, 0).</summary>
    public static Vector2 right => new(1f, 0f);

    /// <summary>Length.</summary>
    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y));

    /// <summary>Length squared: cheaper than <see cref="magnitude"/> for comparing lengths.</summary>
    public readonly float sqrMagnitude => (x * x) + (y * y);

    /// <summary>The same direction with length 1; zero for a vector shorter than 0.00001.</summary>
    public readonly Vector2 normalized
    {
        get
        {
            var m = magnitude;
            return m > 1e-5f ? new Vector2(x / m, y / m) : zero;
        }
    }

    /// <summary>Component-wise sum.</summary>
    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);

    /// <summary>Component-wise difference.</summary>
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);

    /// <summary>The opposite vector.</summary>
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);

    /// <summary>Scaled by <paramref name="d"/>.</summary>
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);

    /// <summary>Scaled by <paramref name="d"/>.</summary>
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);

    /// <summary>Divided by <paramref name="d"/> (no guard against 0).</summary>
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);

    /// <summary>Equal within a small tolerance (squared distance under 1e-10).</summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).sqrMagnitude < 1e-10f;

    /// <summary>Not equal within the tolerance of ==.</summary>
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>The x and y of a 3D vector; z is dropped.</summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    /// <summary>A 3D vector with z = 0.</summary>
    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);

    /// <summary>From <paramref name="a"/> toward <paramref name="b"/> by <paramref name="t"/>, clamped to 0..1.</summary>
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t)
    {
        t = Mathf.Clamp01(t);
        return new Vector2(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t));
    }

    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector2 a, Vector2 b) => (a - b).magnitude;

    /// <summary>Dot product.</summary>
    public static float Dot(Vector2 a, Vector2 b) => (a.x * b.x) + (a.y * b.y);

    /// <summary>Component-wise product.</summary>
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>Exactly equal, component by component (== allows a small tolerance).</summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector2 v && Equals(v);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    /// <summary>"(x, y)" with two decimals, whatever the culture.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2})");
}
