namespace Splashdown.Engine;

/// <summary>
/// A 4x4 transform acting on column vectors (<c>m03</c>, <c>m13</c>, <c>m23</c> hold the translation),
/// in this left-handed world: y up, +z forward.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>Row 0: m00..m02 rotate and scale into x, m03 is the x translation.</summary>
    public float m00, m01, m02, m03;

    /// <summary>Row 1: m10..m12 rotate and scale into y, m13 is the y translation.</summary>
    public float m10, m11, m12, m13;

    /// <summary>Row 2: m20..m22 rotate and scale into z, m23 is the z translation.</summary>
    public float m20, m21, m22, m23;

    /// <summary>Row 3: 0, 0, 0, 1 for an affine transform; projections use it.</summary>
    public float m30, m31, m32, m33;

    /// <summary>The matrix that changes nothing.</summary>
    public static Matrix4x4 identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };

    /// <summary>Translation, then rotation, then scale applied to a point: T * R * S.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var q = Quaternion.Normalize(rotation);
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        return new Matrix4x4
        {
            m00 = (1f - (2f * (yy + zz))) * scale.x,
            m01 = 2f * (xy - wz) * scale.y,
            m02 = 2f * (xz + wy) * scale.z,
            m03 = position.x,
            m10 = 2f * (xy + wz) * scale.x,
            m11 = (1f - (2f * (xx + zz))) * scale.y,
            m12 = 2f * (yz - wx) * scale.z,
            m13 = position.y,
            m20 = 2f * (xz - wy) * scale.x,
            m21 = 2f * (yz + wx) * scale.y,
            m22 = (1f - (2f * (xx + yy))) * scale.z,
            m23 = position.z,
            m33 = 1f,
        };
    }

    /// <summary>A translation by <paramref name="v"/>.</summary>
    public static Matrix4x4 Translate(Vector3 v) => TRS(v, Quaternion.identity, Vector3.one);

    /// <summary>A rotation by <paramref name="q"/> (normalised first).</summary>
    public static Matrix4x4 Rotate(Quaternion q) => TRS(Vector3.zero, q, Vector3.one);

    /// <summary>A scale by <paramref name="s"/> along the axes.</summary>
    public static Matrix4x4 Scale(Vector3 s) => TRS(Vector3.zero, Quaternion.identity, s);

    /// <summary>The translation column.</summary>
    public readonly Vector3 GetPosition() => new(m03, m13, m23);

    /// <summary>Transforms a point (full projective multiply with the divide by w).</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        var x = (m00 * p.x) + (m01 * p.y) + (m02 * p.z) + m03;
        var y = (m10 * p.x) + (m11 * p.y) + (m12 * p.z) + m13;
        var z = (m20 * p.x) + (m21 * p.y) + (m22 * p.z) + m23;
        var w = (m30 * p.x) + (m31 * p.y) + (m32 * p.z) + m33;
        return w != 0f && w != 1f ? new Vector3(x / w, y / w, z / w) : new Vector3(x, y, z);
    }

    /// <summary>Transforms a point by an affine matrix (no projective divide).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        (m00 * p.x) + (m01 * p.y) + (m02 * p.z) + m03,
        (m10 * p.x) + (m11 * p.y) + (m12 * p.z) + m13,
        (m20 * p.x) + (m21 * p.y) + (m22 * p.z) + m23);

    /// <summary>Transforms a direction (ignores translation).</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        (m00 * v.x) + (m01 * v.y) + (m02 * v.z),
        (m10 * v.x) + (m11 * v.y) + (m12 * v.z),
        (m20 * v.x) + (m21 * v.y) + (m22 * v.z));

    /// <summary>Full matrix product: applied to a point, <paramref name="b"/> acts first.</summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => new()
    {
        m00 = (a.m00 * b.m00) + (a.m01 * b.m10) + (a.m02 * b.m20) + (a.m03 * b.m30),
        m01 = (a.m00 * b.m01) + (a.m01 * b.m11) + (a.m02 * b.m21) + (a.m03 * b.m31),
        m02 = (a.m00 * b.m02) + (a.m01 * b.m12) + (a.m02 * b.m22) + (a.m03 * b.m32),
        m03 = (a.m00 * b.m03) + (a.m01 * b.m13) + (a.m02 * b.m23) + (a.m03 * b.m33),
        m10 = (a.m10 * b.m00) + (a.m11 * b.m10) + (a.m12 * b.m20) + (a.m13 * b.m30),
        m11 = (a.m10 * b.m01) + (a.m11 * b.m11) + (a.m12 * b.m21) + (a.m13 * b.m31),
        m12 = (a.m10 * b.m02) + (a.m11 * b.m12) + (a.m12 * b.m22) + (a.m13 * b.m32),
        m13 = (a.m10 * b.m03) + (a.m11 * b.m13) + (a.m12 * b.m23) + (a.m13 * b.m33),
        m20 = (a.m20 * b.m00) + (a.m21 * b.m10) + (a.m22 * b.m20) + (a.m23 * b.m30),
        m21 = (a.m20 * b.m01) + (a.m21 * b.m11) + (a.m22 * b.m21) + (a.m23 * b.m31),
        m22 = (a.m20 * b.m02) + (a.m21 * b.m12) + (a.m22 * b.m22) + (a.m23 * b.m32),
        m23 = (a.m20 * b.m03) + (a.m21 * b.m13) + (a.m22 * b.m23) + (a.m23 * b.m33),
        m30 = (a.m30 * b.m00) + (a.m31 * b.m10) + (a.m32 * b.m20) + (a.m33 * b.m30),
        m31 = (a.m30 * b.m01) + (a.m31 * b.m11) + (a.m32 * b.m21) + (a.m33 * b.m31),
        m32 = (a.m30 * b.m02) + (a.m31 * b.m12) + (a.m32 * b.m22) + (a.m33 * b.m32),
        m33 = (a.m30 * b.m03) + (a.m31 * b.m13) + (a.m32 * b.m23) + (a.m33 * b.m33),
    };

    /// <summary><paramref name="a"/> * <paramref name="b"/> for affine matrices (bottom rows 0, 0, 0, 1), a quarter cheaper.</summary>
    internal static void MultiplyAffine(in Matrix4x4 a, in Matrix4x4 b, out Matrix4x4 r)
    {
        r.m00 = (a.m00 * b.m00) + (a.m01 * b.m10) + (a.m02 * b.m20);
        r.m01 = (a.m00 * b.m01) + (a.m01 * b.m11) + (a.m02 * b.m21);
        r.m02 = (a.m00 * b.m02) + (a.m01 * b.m12) + (a.m02 * b.m22);
        r.m03 = (a.m00 * b.m03) + (a.m01 * b.m13) + (a.m02 * b.m23) + a.m03;
        r.m10 = (a.m10 * b.m00) + (a.m11 * b.m10) + (a.m12 * b.m20);
        r.m11 = (a.m10 * b.m01) + (a.m11 * b.m11) + (a.m12 * b.m21);
        r.m12 = (a.m10 * b.m02) + (a.m11 * b.m12) + (a.m12 * b.m22);
        r.m13 = (a.m10 * b.m03) + (a.m11 * b.m13) + (a.m12 * b.m23) + a.m13;
        r.m20 = (a.m20 * b.m00) + (a.m21 * b.m10) + (a.m22 * b.m20);
        r.m21 = (a.m20 * b.m01) + (a.m21 * b.m11) + (a.m22 * b.m21);
        r.m22 = (a.m20 * b.m02) + (a.m21 * b.m12) + (a.m22 * b.m22);
        r.m23 = (a.m20 * b.m03) + (a.m21 * b.m13) + (a.m22 * b.m23) + a.m23;
        r.m30 = 0f;
        r.m31 = 0f;
        r.m32 = 0f;
        r.m33 = 1f;
    }

    /// <summary>Rows and columns swapped.</summary>
    public readonly Matrix4x4 transpose => new()
    {
        m00 = m00, m01 = m10, m02 = m20, m03 = m30,
        m10 = m01, m11 = m11, m12 = m21, m13 = m31,
        m20 = m02, m21 = m12, m22 = m22, m23 = m32,
        m30 = m03, m31 = m13, m32 = m23, m33 = m33,
    };

    /// <summary>The inverse of an affine matrix (rotation, scale and translation); zero scale gives zeros.</summary>
    public readonly Matrix4x4 inverseAffine
    {
        get
        {
            var det = (m00 * ((m11 * m22) - (m12 * m21))) - (m01 * ((m10 * m22) - (m12 * m20))) + (m02 * ((m10 * m21) - (m11 * m20)));
            if (MathF.Abs(det) < 1e-20f)
            {
                return default;
            }
            var inv = 1f / det;
            var r = new Matrix4x4
            {
                m00 = ((m11 * m22) - (m12 * m21)) * inv,
                m01 = ((m02 * m21) - (m01 * m22)) * inv,
                m02 = ((m01 * m12) - (m02 * m11)) * inv,
                m10 = ((m12 * m20) - (m10 * m22)) * inv,
                m11 = ((m00 * m22) - (m02 * m20)) * inv,
                m12 = ((m02 * m10) - (m00 * m12)) * inv,
                m20 = ((m10 * m21) - (m11 * m20)) * inv,
                m21 = ((m01 * m20) - (m00 * m21)) * inv,
                m22 = ((m00 * m11) - (m01 * m10)) * inv,
                m33 = 1f,
            };
            r.m03 = -((r.m00 * m03) + (r.m01 * m13) + (r.m02 * m23));
            r.m13 = -((r.m10 * m03) + (r.m11 * m13) + (r.m12 * m23));
            r.m23 = -((r.m20 * m03) + (r.m21 * m13) + (r.m22 * m23));
            return r;
        }
    }

    /// <summary>Transforms a normal by the inverse transpose, so scaled shapes keep their normals perpendicular.</summary>
    public readonly Vector3 MultiplyNormal(Vector3 n)
    {
        var inv = inverseAffine;
        // (M^-1)^T * n: read the inverse's columns as rows.
        return new Vector3(
            (inv.m00 * n.x) + (inv.m10 * n.y) + (inv.m20 * n.z),
            (inv.m01 * n.x) + (inv.m11 * n.y) + (inv.m21 * n.z),
            (inv.m02 * n.x) + (inv.m12 * n.y) + (inv.m22 * n.z)).normalized;
    }

    /// <summary>The world box of a local box under this matrix.</summary>
    public readonly Bounds TransformBounds(Bounds local)
    {
        var c = MultiplyPoint3x4(local.center);
        var e = local.extents;
        // Extents of a transformed box: sum of the absolute axis contributions.
        var ex = (MathF.Abs(m00) * e.x) + (MathF.Abs(m01) * e.y) + (MathF.Abs(m02) * e.z);
        var ey = (MathF.Abs(m10) * e.x) + (MathF.Abs(m11) * e.y) + (MathF.Abs(m12) * e.z);
        var ez = (MathF.Abs(m20) * e.x) + (MathF.Abs(m21) * e.y) + (MathF.Abs(m22) * e.z);
        return new Bounds { center = c, extents = new Vector3(ex, ey, ez) };
    }

    /// <summary>Exactly equal, element by element.</summary>
    public readonly bool Equals(Matrix4x4 o) =>
        m00 == o.m00 && m01 == o.m01 && m02 == o.m02 && m03 == o.m03 &&
        m10 == o.m10 && m11 == o.m11 && m12 == o.m12 && m13 == o.m13 &&
        m20 == o.m20 && m21 == o.m21 && m22 == o.m22 && m23 == o.m23 &&
        m30 == o.m30 && m31 == o.m31 && m32 == o.m32 && m33 == o.m33;

    /// <inheritdoc/>
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 m && Equals(m);

    /// <inheritdoc/>
    public override readonly int GetHashCode() => HashCode.Combine(m00, m11, m22, m03, m13, m23);

    /// <summary>Exactly equal, element by element.</summary>
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);

    /// <summary>Not exactly equal.</summary>
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);
}
