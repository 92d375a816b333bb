/*
 * Sends float, vector, colour and matrix values to shader uniforms through one overloaded Set,
 * converting engine types to the System.Numerics layouts raylib takes. Callers look locations up
 * beforehand and can pass them unchecked.
 */
using NVector2 = System.Numerics.Vector2;
using NVector3 = System.Numerics.Vector3;
using NVector4 = System.Numerics.Vector4;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>Typed uniform writes; a location of -1 (the shader has no such uniform) is skipped.</summary>
internal static class Uniforms
{
    public static void Set(RL.Shader s, int loc, float v)
    {
        if (loc >= 0)
        {
            // The type tag tells raylib how many floats to read from the value, so the two must
            // change together.
            RL.Raylib.SetShaderValue(s, loc, v, RL.ShaderUniformDataType.Float);
        }
    }

    public static void Set(RL.Shader s, int loc, NVector2 v)
    {
        if (loc >= 0)
        {
            RL.Raylib.SetShaderValue(s, loc, v, RL.ShaderUniformDataType.Vec2);
        }
    }

    public static void Set(RL.Shader s, int loc, Vector3 v)
    {
        if (loc >= 0)
        {
            RL.Raylib.SetShaderValue(s, loc, new NVector3(v.x, v.y, v.z), RL.ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>
    /// Alpha is dropped, so the shader must declare a vec3; use the four-component overload to send
    /// it.
    /// </summary>
    public static void Set(RL.Shader s, int loc, Color c)
    {
        if (loc >= 0)
        {
            RL.Raylib.SetShaderValue(s, loc, new NVector3(c.r, c.g, c.b), RL.ShaderUniformDataType.Vec3);
        }
    }

    public static void Set(RL.Shader s, int loc, NVector4 v)
    {
        if (loc >= 0)
        {
            RL.Raylib.SetShaderValue(s, loc, v, RL.ShaderUniformDataType.Vec4);
        }
    }

    public static void Set(RL.Shader s, int loc, in Matrix4x4 m)
    {
        if (loc >= 0)
        {
            // Matrices have their own raylib call and go through ToNumerics, which keeps the
            // conversion in one place.
            RL.Raylib.SetShaderValueMatrix(s, loc, RaylibMath.ToNumerics(m));
        }
    }
}
