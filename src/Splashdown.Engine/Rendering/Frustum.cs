/*
 * Culls world-space boxes against a camera's view volume. Perspective or Orthographic builds six
 * planes from the camera's position and axes, and Intersects rejects a box as soon as one plane
 * has it wholly behind.
 */
namespace Splashdown.Engine;

/// <summary>Six inward-facing planes of a camera's view volume, for box tests.</summary>
internal struct Frustum
{
    private Plane p0, p1, p2, p3, p4, p5;

    private struct Plane
    {
        public Vector3 n;
        public float d;

        public Plane(Vector3 normal, Vector3 point)
        {
            n = normal.normalized;
            // Uses the normalised n, so Dot(n, p) + d is the signed distance of p, positive
            // inside.
            d = -Vector3.Dot(n, point);
        }

        public readonly bool Outside(in Bounds b)
        {
            var e = b.extents;
            // Half-size of the box measured along n: with n = (1, 0, 0), d = -2, centre x 0 and
            // extent x 1, the sum is -1, so outside.
            var reach = (MathF.Abs(n.x) * e.x) + (MathF.Abs(n.y) * e.y) + (MathF.Abs(n.z) * e.z);
            return Vector3.Dot(n, b.center) + d + reach < 0f;
        }
    }

    public static Frustum Perspective(Vector3 pos, Vector3 right, Vector3 up, Vector3 forward, float tanHalfFov, float aspect, float near, float far)
    {
        // Side planes pass through pos; with ta = 1, p2 contains points where the rightward offset
        // is minus the depth.
        var ta = tanHalfFov * aspect;
        return new Frustum
        {
            p0 = new Plane(forward, pos + (forward * near)),
            p1 = new Plane(-forward, pos + (forward * far)),
            p2 = new Plane(right + (forward * ta), pos),
            p3 = new Plane(-right + (forward * ta), pos),
            p4 = new Plane(up + (forward * tanHalfFov), pos),
            p5 = new Plane(-up + (forward * tanHalfFov), pos),
        };
    }

    public static Frustum Orthographic(Vector3 pos, Vector3 right, Vector3 up, Vector3 forward, float halfHeight, float aspect, float near, float far)
    {
        var hw = halfHeight * aspect;
        return new Frustum
        {
            p0 = new Plane(forward, pos + (forward * near)),
            p1 = new Plane(-forward, pos + (forward * far)),
            p2 = new Plane(right, pos - (right * hw)),
            p3 = new Plane(-right, pos + (right * hw)),
            p4 = new Plane(up, pos - (up * halfHeight)),
            p5 = new Plane(-up, pos + (up * halfHeight)),
        };
    }

    /// <summary>
    /// A box beyond a corner can straddle planes and still pass, so true means possibly visible.
    /// </summary>
    public readonly bool Intersects(in Bounds b) =>
        !p0.Outside(b) && !p1.Outside(b) && !p2.Outside(b) && !p3.Outside(b) && !p4.Outside(b) && !p5.Outside(b);
}
