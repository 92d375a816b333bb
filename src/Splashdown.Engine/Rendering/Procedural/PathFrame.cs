namespace Splashdown.Engine;

/// <summary>A point of a swept path with its directions: along the path, to the right and up.</summary>
public readonly record struct PathFrame(Vector3 position, Vector3 forward, Vector3 right, Vector3 up, float distance)
{
    /// <summary>The world point at (x right, y up) of this frame's cross-section.</summary>
    public Vector3 At(float x, float y) => position + (right * x) + (up * y);

    /// <summary>
    /// Frames along <paramref name="path"/>: forward follows the path, up leans toward the matching entry of
    /// <paramref name="ups"/> (world up when null or short) and is kept square to forward; distance is metres
    /// travelled from the first point.
    /// </summary>
    public static PathFrame[] Along(IReadOnlyList<Vector3> path, IReadOnlyList<Vector3>? ups = null)
    {
        if (path.Count < 2)
        {
            throw new ArgumentException("a swept path needs at least two points", nameof(path));
        }
        var frames = new PathFrame[path.Count];
        var travelled = 0f;
        var lastUp = Vector3.up;
        for (var i = 0; i < path.Count; i++)
        {
            var prev = path[Math.Max(0, i - 1)];
            var next = path[Math.Min(path.Count - 1, i + 1)];
            var fwd = (next - prev).normalized;
            if (fwd.sqrMagnitude < 1e-12f)
            {
                fwd = i > 0 ? frames[i - 1].forward : Vector3.forward;
            }
            var hint = ups is not null && i < ups.Count ? ups[i] : Vector3.up;
            var up = Vector3.ProjectOnPlane(hint, fwd);
            if (up.sqrMagnitude < 1e-8f)
            {
                // Going straight along the hint: keep the last good up.
                up = Vector3.ProjectOnPlane(lastUp, fwd);
            }
            up = up.normalized;
            lastUp = up;
            var right = Vector3.Cross(up, fwd).normalized;
            if (i > 0)
            {
                travelled += Vector3.Distance(path[i - 1], path[i]);
            }
            frames[i] = new PathFrame(path[i], fwd, right, up, travelled);
        }
        return frames;
    }
}
