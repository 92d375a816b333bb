namespace Splashdown.Engine;

/// <summary>A 3D vector: y is up, +z forward, +x right.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    /// <summary>Right, in world units when a position.</summary>
    public float x;

    /// <summary>Up, in world units when a position.</summary>
    public float y;

    /// <summary>Forward, in world units when a position.</summary>
    public float z;

    /// <summary>A vector of the three components.</summary>
    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    /// <summary>(0, 0, 0).</summary>
    public static Vector3 zero => default;

    /// <summary>(1, 1, 1): the scale that changes nothing.</summary>
    public static Vector3 one => new(1f, 1f, 1f);

    /// <summary>World up, (0, 1, 0).</summary>
    public static Vector3 up => new(0f, 1f, 0f);

    /// <summary>World down, (0, -1, 0).</summary>
    public static Vector3 down => new(0f, -1f, 0f);

    /// <summary>World forward, (0, 0, 1): where a yaw of 0 faces.</summary>
    public static Vector3 forward => new(0f, 0f, 1f);

    /// <summary>World back, (0, 0, -1).</summary>
    public static Vector3 back => new(0f, 0f, -1f);

    /// <summary>World right, (1, 0, 0): where a yaw of 90 degrees faces.</summary>
    public static Vector3 right => new(1f, 0f, 0f);

    /// <summary>World left, (-1, 0, 0).</summary>
    public static Vector3 left => new(-1f, 0f, 0f);

    /// <summary>Length.</summary>
    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y) + (z * z));

    /// <summary>Length squared: cheaper than <see cref="magnitude"/> for comparing lengths.</summary>
    public readonly float sqrMagnitude => (x * x) + (y * y) + (z * z);

    /// <summary>The same direction with length 1; zero for a vector shorter than 0.00001.</summary>
    public readonly Vector3 normalized
    {
        get
        {
            var m = magnitude;
            return m > 1e-5f ? new Vector3(x / m, y / m, z / m) : zero;
        }
    }

    /// <summary>Component 0 (x), 1 (y) or 2 (z); any other index throws <see cref="IndexOutOfRangeException"/>.</summary>
    public float this[int i]
    {
        readonly get => i switch { 0 => x, 1 => y, 2 => z, _ => throw new IndexOutOfRangeException() };
        set
        {
            switch (i)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }
    }

    /// <summary>Component-wise sum.</summary>
    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);

    /// <summary>Component-wise difference.</summary>
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);

    /// <summary>The opposite vector.</summary>
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);

    /// <summary>Scaled by <paramref name="d"/>.</summary>
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Scaled by <paramref name="d"/>.</summary>
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);

    /// <summary>Divided by <paramref name="d"/> (no guard against 0).</summary>
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Equal within a small tolerance, as positions compared in game logic should be.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;

    /// <summary>Not equal within the tolerance of ==.</summary>
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>From <paramref name="a"/> toward <paramref name="b"/> by <paramref name="t"/>, clamped to 0..1.</summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// From <paramref name="a"/> toward <paramref name="b"/> by <paramref name="t"/>; outside 0..1 it goes past either end.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t));

    /// <summary>Moves toward the target by at most <paramref name="maxDistanceDelta"/>, never past it.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var d = target - current;
        var dist = d.magnitude;
        if (dist <= maxDistanceDelta || dist < 1e-9f)
        {
            return target;
        }
        return current + (d / dist * maxDistanceDelta);
    }

    /// <summary>Spherical interpolation of directions (lengths interpolated linearly); t clamped to 0..1.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Mathf.Clamp01(t);
        var la = a.magnitude;
        var lb = b.magnitude;
        if (la < 1e-6f || lb < 1e-6f)
        {
            return Lerp(a, b, t);
        }
        var na = a / la;
        var nb = b / lb;
        var dot = Mathf.Clamp(Dot(na, nb), -1f, 1f);
        var theta = MathF.Acos(dot) * t;
        var rel = nb - (na * dot);
        rel = rel.sqrMagnitude < 1e-12f ? Orthogonal(na) : rel.normalized;
        var dir = (na * MathF.Cos(theta)) + (rel * MathF.Sin(theta));
        return dir * Mathf.LerpUnclamped(la, lb, t);
    }

    private static Vector3 Orthogonal(Vector3 v) =>
        MathF.Abs(v.x) < 0.9f ? Cross(v, right).normalized : Cross(v, up).normalized;

    /// <summary>Dot product: the cosine of the angle between two unit vectors.</summary>
    public static float Dot(Vector3 a, Vector3 b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z);

    /// <summary>Cross product, perpendicular to both (forward x right is up in this left-handed world).</summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new((a.y * b.z) - (a.z * b.y), (a.z * b.x) - (a.x * b.z), (a.x * b.y) - (a.y * b.x));

    /// <summary>Distance between two points.</summary>
    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    /// <summary>Component-wise product.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>
    /// The part of <paramref name="v"/> along <paramref name="onNormal"/> (any length); zero when the normal is zero.
    /// </summary>
    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var sq = onNormal.sqrMagnitude;
        return sq < 1e-12f ? zero : onNormal * (Dot(v, onNormal) / sq);
    }

    /// <summary><paramref name="v"/> with its part along <paramref name="planeNormal"/> removed.</summary>
    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 planeNormal) => v - Project(v, planeNormal);

    /// <summary>Unsigned angle between two directions, in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denom = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        if (denom < 1e-15f)
        {
            return 0f;
        }
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denom, -1f, 1f)) * Mathf.Rad2Deg;
    }

    /// <summary><paramref name="v"/> shortened to at most <paramref name="max"/>, its direction kept.</summary>
    public static Vector3 ClampMagnitude(Vector3 v, float max) => v.sqrMagnitude > max * max ? v.normalized * max : v;

    /// <summary>Component-wise minimum.</summary>
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    /// <summary>Component-wise maximum.</summary>
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    /// <summary>Makes this vector <see cref="normalized"/>.</summary>
    public void Normalize() => this = normalized;

    /// <summary>Exactly equal, component by component (== allows a small tolerance).</summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Vector3 v && Equals(v);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    /// <summary>"(x, y, z)" with two decimals, whatever the culture.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2})");
}
