namespace Splashdown.Engine;

/// <summary>A 3D vector: y is up, +z forward, +x right.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static Vector3 zero => default;
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);

    public readonly float magnitude => MathF.Sqrt((x * x) + (y * y) + (z * z));
    public readonly float sqrMagnitude => (x * x) + (y * y) + (z * z);

    public readonly Vector3 normalized
    {
        get
        {
            var m = magnitude;
            return m > 1e-5f ? new Vector3(x / m, y / m, z / m) : zero;
        }
    }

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

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Equal within a small tolerance, as positions compared in game logic should be.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).sqrMagnitude < 1e-10f;

    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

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

    public static float Dot(Vector3 a, Vector3 b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z);

    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new((a.y * b.z) - (a.z * b.y), (a.z * b.x) - (a.x * b.z), (a.x * b.y) - (a.y * b.x));

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static Vector3 Project(Vector3 v, Vector3 onNormal)
    {
        var sq = onNormal.sqrMagnitude;
        return sq < 1e-12f ? zero : onNormal * (Dot(v, onNormal) / sq);
    }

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

    public static Vector3 ClampMagnitude(Vector3 v, float max) => v.sqrMagnitude > max * max ? v.normalized * max : v;

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public void Normalize() => this = normalized;

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);

    public override readonly bool Equals(object? obj) => obj is Vector3 v && Equals(v);

    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => FormattableString.Invariant($"({x:F2}, {y:F2}, {z:F2})");
}
