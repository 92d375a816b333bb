using Jitter2.LinearMath;

namespace Splashdown.Engine;

/// <summary>
/// Maths crossings at the physics boundary. Both sides use the same quaternion and cross-product
/// formulas, so values map one to one; only the names differ.
/// </summary>
internal static class JitterConversions
{
    public static JVector ToJitter(this Vector3 v) => new(v.x, v.y, v.z);

    public static Vector3 ToEngine(this in JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(this Quaternion q) => new(q.x, q.y, q.z, q.w);

    public static Quaternion ToEngine(this in JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());
}
