using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// Where a character's skull sits in the head bone's axes, and the envelope its hair fills, which
/// every hat is fitted over.
/// </summary>
internal readonly record struct HeadShape(Vector3 Centre, Vector3 Radii, Vector3 HairRadii)
{
    /// <summary>The point on the front of the skull at (<paramref name="x"/>, <paramref name="y"/>) from its centre, raised by <paramref name="lift"/>.</summary>
    public Vector3 Front(float x, float y, float lift = 0f)
    {
        var u = x / Radii.x;
        var v = y / Radii.y;
        var z = Radii.z * MathF.Sqrt(MathF.Max(0f, 1f - (u * u) - (v * v)));
        return Centre + new Vector3(x, y, z + lift);
    }

    /// <summary>The point of the hair envelope straight out from the centre along <paramref name="direction"/>.</summary>
    public Vector3 OnHair(Vector3 direction)
    {
        var d = direction.normalized;
        var e = new Vector3(d.x / HairRadii.x, d.y / HairRadii.y, d.z / HairRadii.z);
        return Centre + (d / e.magnitude);
    }
}
