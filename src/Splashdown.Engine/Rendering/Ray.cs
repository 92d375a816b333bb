namespace Splashdown.Engine;

/// <summary>A half line from <see cref="origin"/> along <see cref="direction"/> (kept at length 1).</summary>
public struct Ray
{
    /// <summary>Where the ray starts.</summary>
    public Vector3 origin;
    private Vector3 dir;

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/> (normalised here).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        this.origin = origin;
        dir = direction.normalized;
    }

    /// <summary>Unit direction of the ray; a set value is normalised.</summary>
    public Vector3 direction
    {
        readonly get => dir;
        set => dir = value.normalized;
    }

    /// <summary>The point <paramref name="distance"/> along the ray.</summary>
    public readonly Vector3 GetPoint(float distance) => origin + (dir * distance);

    /// <summary>Origin and direction, for logs.</summary>
    public override readonly string ToString() => $"Origin: {origin}, Dir: {dir}";
}
