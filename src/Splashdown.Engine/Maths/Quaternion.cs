namespace Splashdown.Engine;

/// <summary>
/// A rotation. Euler angles are degrees (x pitch, y yaw, z roll), applied roll first,
/// then pitch, then yaw; a yaw of 90 turns +z into +x; read-back angles lie in 0..360.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    /// <summary>Vector part, x (axis x times the sine of half the angle).</summary>
    public float x;

    /// <summary>Vector part, y.</summary>
    public float y;

    /// <summary>Vector part, z.</summary>
    public float z;

    /// <summary>Scalar part (the cosine of half the angle).</summary>
    public float w;

    /// <summary>A quaternion of the four components as given; rotations expect unit length.</summary>
    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    /// <summary>No rotation.</summary>
    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    /// <summary>Euler angles in degrees, each in 0..360.</summary>
    public readonly Vector3 eulerAngles
    {
        get
        {
            var n = Normalize(this);
            var r12 = 2f * ((n.y * n.z) - (n.w * n.x));
            var sinPitch = Mathf.Clamp(-r12, -1f, 1f);
            float pitch, yaw, roll;
            if (MathF.Abs(sinPitch) > 0.99999f)
            {
                // Gimbal lock: fold the roll into the yaw.
                pitch = MathF.Asin(sinPitch);
                roll = 0f;
                var r00 = 1f - (2f * ((n.y * n.y) + (n.z * n.z)));
                var r20 = 2f * ((n.x * n.z) - (n.w * n.y));
                yaw = MathF.Atan2(-r20, r00);
            }
            else
            {
                pitch = MathF.Asin(sinPitch);
                var r10 = 2f * ((n.x * n.y) + (n.w * n.z));
                var r11 = 1f - (2f * ((n.x * n.x) + (n.z * n.z)));
                var r02 = 2f * ((n.x * n.z) + (n.w * n.y));
                var r22 = 1f - (2f * ((n.x * n.x) + (n.y * n.y)));
                roll = MathF.Atan2(r10, r11);
                yaw = MathF.Atan2(r02, r22);
            }
            return new Vector3(Wrap360(pitch * Mathf.Rad2Deg), Wrap360(yaw * Mathf.Rad2Deg), Wrap360(roll * Mathf.Rad2Deg));
        }
    }

    private static float Wrap360(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }
        // Values a hair under 360 read back as 0, so (0, 360) round trips never show 359.99998.
        return d >= 359.9999f ? 0f : d;
    }

    /// <summary>Rotation from Euler degrees: roll about z, then pitch about x, then yaw about y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll)
    {
        var qy = AngleAxisUnit(yaw, 0f, 1f, 0f);
        var qx = AngleAxisUnit(pitch, 1f, 0f, 0f);
        var qz = AngleAxisUnit(roll, 0f, 0f, 1f);
        return qy * qx * qz;
    }

    /// <summary>
    /// Rotation from Euler degrees (x pitch, y yaw, z roll), composed as <see cref="Euler(float, float, float)"/>.
    /// </summary>
    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    private static Quaternion AngleAxisUnit(float degrees, float ax, float ay, float az)
    {
        var half = degrees * Mathf.Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(ax * s, ay * s, az * s, MathF.Cos(half));
    }

    /// <summary>Rotation of <paramref name="degrees"/> about <paramref name="axis"/>.</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        var n = axis.normalized;
        if (n.sqrMagnitude < 1e-12f)
        {
            return identity;
        }
        return AngleAxisUnit(degrees, n.x, n.y, n.z);
    }

    /// <summary>Turns +z toward <paramref name="forward"/> with <paramref name="upwards"/> as the up hint.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude < 1e-12f)
        {
            return identity;
        }
        var r = Vector3.Cross(upwards, f);
        if (r.sqrMagnitude < 1e-12f)
        {
            // Looking straight along the up hint: any right vector will do.
            r = Vector3.Cross(MathF.Abs(f.z) < 0.9f ? Vector3.forward : Vector3.right, f);
        }
        r = r.normalized;
        var u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    /// <summary>Turns +z toward <paramref name="forward"/> with world up as the up hint; identity for a zero direction.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    /// <summary>The rotation whose matrix has the columns <paramref name="r"/>, <paramref name="u"/>, <paramref name="f"/>.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        var trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    /// <summary>The shortest rotation that turns <paramref name="from"/> into <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = from.normalized;
        var b = to.normalized;
        var d = Vector3.Dot(a, b);
        if (d > 0.999999f)
        {
            return identity;
        }
        if (d < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.right, a);
            if (axis.sqrMagnitude < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.up, a);
            }
            return AngleAxis(180f, axis);
        }
        var c = Vector3.Cross(a, b);
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + d));
    }

    /// <summary>The opposite rotation; identity for a zero quaternion.</summary>
    public static Quaternion Inverse(Quaternion q)
    {
        var n = (q.x * q.x) + (q.y * q.y) + (q.z * q.z) + (q.w * q.w);
        if (n < 1e-20f)
        {
            return identity;
        }
        return new Quaternion(-q.x / n, -q.y / n, -q.z / n, q.w / n);
    }

    /// <summary>Four-component dot product: near 1 or -1 for nearly the same rotation.</summary>
    public static float Dot(Quaternion a, Quaternion b) => (a.x * b.x) + (a.y * b.y) + (a.z * b.z) + (a.w * b.w);

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var d = MathF.Min(MathF.Abs(Dot(Normalize(a), Normalize(b))), 1f);
        return d > 0.9999999f ? 0f : MathF.Acos(d) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>The same rotation with unit length; identity for a zero quaternion.</summary>
    public static Quaternion Normalize(Quaternion q)
    {
        var m = MathF.Sqrt(Dot(q, q));
        return m < 1e-12f ? identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
    }

    /// <summary>Spherical interpolation, shorter way round; t clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>Spherical interpolation, shorter way round; <paramref name="t"/> outside 0..1 turns past either end.</summary>
    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Normalize(a);
        b = Normalize(b);
        var cos = Dot(a, b);
        if (cos < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            cos = -cos;
        }
        if (cos > 0.9995f)
        {
            return Normalize(new Quaternion(
                a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t), a.w + ((b.w - a.w) * t)));
        }
        var theta = MathF.Acos(cos);
        var sin = MathF.Sin(theta);
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return new Quaternion((a.x * wa) + (b.x * wb), (a.y * wa) + (b.y * wb), (a.z * wa) + (b.z * wb), (a.w * wa) + (b.w * wb));
    }

    /// <summary>Normalised linear interpolation, shorter way round; t clamped to 0..1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }
        return Normalize(new Quaternion(
            a.x + ((b.x - a.x) * t), a.y + ((b.y - a.y) * t), a.z + ((b.z - a.z) * t), a.w + ((b.w - a.w) * t)));
    }

    /// <summary>Turns from <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        return angle < 1e-4f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>Composes rotations: <paramref name="b"/> first, then <paramref name="a"/>.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        (a.w * b.x) + (a.x * b.w) + (a.y * b.z) - (a.z * b.y),
        (a.w * b.y) + (a.y * b.w) + (a.z * b.x) - (a.x * b.z),
        (a.w * b.z) + (a.z * b.w) + (a.x * b.y) - (a.y * b.x),
        (a.w * b.w) - (a.x * b.x) - (a.y * b.y) - (a.z * b.z));

    /// <summary>Rotates a vector.</summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + 2w(q x v) + 2(q x (q x v))
        float tx = 2f * ((q.y * v.z) - (q.z * v.y));
        float ty = 2f * ((q.z * v.x) - (q.x * v.z));
        float tz = 2f * ((q.x * v.y) - (q.y * v.x));
        return new Vector3(
            v.x + (q.w * tx) + ((q.y * tz) - (q.z * ty)),
            v.y + (q.w * ty) + ((q.z * tx) - (q.x * tz)),
            v.z + (q.w * tz) + ((q.x * ty) - (q.y * tx)));
    }

    /// <summary>The same rotation, within a tiny tolerance (q and -q count as equal).</summary>
    public static bool operator ==(Quaternion a, Quaternion b) => MathF.Abs(Dot(a, b)) > 0.9999999f;

    /// <summary>Not the same rotation (see ==).</summary>
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    /// <summary>Exactly equal, component by component (== compares rotations instead).</summary>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Quaternion q && Equals(q);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    /// <summary>"(x, y, z, w)" with three decimals, whatever the culture.</summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x:F3}, {y:F3}, {z:F3}, {w:F3})");
}
