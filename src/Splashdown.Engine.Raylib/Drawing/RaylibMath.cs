using NMatrix = System.Numerics.Matrix4x4;
using NVector3 = System.Numerics.Vector3;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Conversions to the graphics library's types. Its matrices store rows in memory order (translation in
/// M14..M34), which is this engine's m03..m23 layout, so matrices copy field for field.
/// The view matrix mirrors z (see <see cref="View"/>) so the camera looks down -z as OpenGL expects; the
/// picture is the same, so front faces still wind clockwise on screen.
/// </summary>
internal static class RaylibMath
{
    public static NMatrix ToNumerics(in Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    public static NVector3 ToNumerics(Vector3 v) => new(v.x, v.y, v.z);

    public static RL.Color ToRl(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));

    /// <summary>World to GL eye space: into the camera's frame, then z mirrored so the camera looks down -z.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var toCamera = Matrix4x4.TRS(position, rotation, Vector3.one).inverseAffine;
        var mirror = Matrix4x4.Scale(new Vector3(1f, 1f, -1f));
        return mirror * toCamera;
    }

    /// <summary>An OpenGL perspective projection (clip z from -1 at near to 1 at far).</summary>
    public static Matrix4x4 Perspective(float fovY, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovY * 0.5f * Mathf.Deg2Rad);
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (far + near) / (near - far),
            m23 = 2f * far * near / (near - far),
            m32 = -1f,
        };
    }

    /// <summary>An OpenGL parallel projection of a box half <paramref name="halfWidth"/> by <paramref name="halfHeight"/>.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float near, float far) => new()
    {
        m00 = 1f / halfWidth,
        m11 = 1f / halfHeight,
        m22 = -2f / (far - near),
        m23 = -(far + near) / (far - near),
        m33 = 1f,
    };
}
