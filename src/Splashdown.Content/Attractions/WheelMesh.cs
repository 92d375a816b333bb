using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>Road wheels, modelled round their hub with the axle along x, the same face on both sides.</summary>
internal static class WheelMesh
{
    private static readonly Color Tyre = Color.FromHex("#2B2D3A");
    private static readonly Color Tread = Color.FromHex("#3B3E4F");

    /// <summary>A tyre of <paramref name="radius"/> and <paramref name="width"/> with a hub cap of <paramref name="cap"/> and a ring of <paramref name="wall"/>.</summary>
    public static Mesh Build(string name, float radius, float width, Color cap, Color wall)
    {
        var b = new MeshBuilder();
        var axle = Quaternion.Euler(0f, 0f, 90f);
        // The tread blocks stand proud of the tyre and reach the full radius, where the wheel meets the road.
        var rim = radius * 0.93f;
        b.Append(Primitives.Cylinder(rim, width, 16, Tyre), Matrix4x4.TRS(Vector3.zero, axle, Vector3.one));
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f;
            var q = Quaternion.Euler(a, 0f, 0f);
            b.Append(Primitives.Box(new Vector3(width * 0.9f, radius * 0.14f, radius * 0.22f), Tread), Matrix4x4.TRS(q * new Vector3(0f, radius - (radius * 0.07f), 0f), q, Vector3.one));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            var face = new Vector3(side * width * 0.5f, 0f, 0f);
            b.Append(Primitives.Cylinder(radius * 0.72f, 0.04f, 16, wall), Matrix4x4.TRS(face, axle, Vector3.one));
            b.Append(Primitives.Cylinder(radius * 0.55f, 0.08f, 12, Tyre), Matrix4x4.TRS(face, axle, Vector3.one));
            b.Append(Primitives.Cylinder(radius * 0.45f, 0.12f, 10, cap), Matrix4x4.TRS(face, axle, Vector3.one));
            b.Append(Primitives.Sphere(radius * 0.16f, 0, cap), Matrix4x4.TRS(face + new Vector3(side * 0.03f, 0f, 0f), Quaternion.identity, new Vector3(0.4f, 1f, 1f)));
        }
        return b.ToMesh(name);
    }
}
