using Splashdown.Engine;

namespace Splashdown.Content.Props;

/// <summary>
/// Low-poly, flat-shaded props of the park, shared by the menus' backdrop, the races' parks and the
/// park itself. Each is modelled standing on the ground at the origin, in vertex colours, so any number
/// of them batch into a few draws with one palette material.
/// </summary>
internal static partial class ParkProps
{
    public static readonly Color Grass = Color.FromHex("#7BD05A");
    public static readonly Color GrassDark = Color.FromHex("#5DB84A");
    public static readonly Color Deck = Color.FromHex("#FFE9C2");
    public static readonly Color DeckEdge = Color.FromHex("#F7F5EE");
    public static readonly Color Tile = Color.FromHex("#BFF3FF");
    public static readonly Color Trunk = Color.FromHex("#B07A4A");
    public static readonly Color Leaf = Color.FromHex("#3DBE5A");
    public static readonly Color LeafLight = Color.FromHex("#7EE36B");

    /// <summary>
    /// Rolling grass <paramref name="size"/> across in <paramref name="cells"/> squares a side: flat within
    /// <paramref name="flat"/> of the middle, then rising to bumps of up to <paramref name="bumps"/> over 40 m.
    /// </summary>
    public static Mesh Ground(float size, int cells, int seed, float flat = 28f, float bumps = 0.7f)
    {
        var b = new MeshBuilder();
        var rng = new System.Random(seed);
        var h = new float[cells + 1, cells + 1];
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
            {
                var px = (((float)x / cells) - 0.5f) * size;
                var pz = (((float)z / cells) - 0.5f) * size;
                var far = Mathf.Clamp01((MathF.Sqrt((px * px) + (pz * pz)) - flat) / 40f);
                h[x, z] = (float)(rng.NextDouble() - 0.5) * bumps * far;
            }
        }
        Vector3 P(int i, int j) => new((((float)i / cells) - 0.5f) * size, h[i, j] - 0.02f, (((float)j / cells) - 0.5f) * size);
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                b.FlatTriangle(P(x, z), P(x, z + 1), P(x + 1, z + 1), Color.Lerp(Grass, GrassDark, (float)rng.NextDouble() * 0.6f));
                b.FlatTriangle(P(x, z), P(x + 1, z + 1), P(x + 1, z), Color.Lerp(Grass, GrassDark, (float)rng.NextDouble() * 0.6f));
            }
        }
        return b.ToMesh("Ground");
    }

    /// <summary>A hill: a coarse low-poly dome of radius 1, scaled and half sunk where it stands.</summary>
    public static Mesh Hill(Color colour) => Primitives.Sphere(1f, 1, colour);

    /// <summary>A finer flat-shaded dome of radius 1, for hills scaled up to tens of metres on the horizon.</summary>
    public static Mesh BigHill(Color colour) => MeshBuilder.FlatShade(Primitives.Sphere(1f, 2, colour));

    /// <summary>A lumpy grey-brown rock about <paramref name="size"/> in radius.</summary>
    public static Mesh Rock(float size, System.Random rng)
    {
        var m = Primitives.Sphere(size, 1, Color.Lerp(Color.FromHex("#A89F91"), Color.FromHex("#C9BFA8"), (float)rng.NextDouble()));
        var v = m.vertices;
        for (var i = 0; i < v.Length; i++)
        {
            var p = v[i];
            var n = 1f + (MathF.Sin((p.x * 3.1f) + (p.z * 1.7f)) * 0.15f) + (MathF.Cos(p.y * 4.3f) * 0.1f);
            v[i] = new Vector3(p.x * n, MathF.Max(-size * 0.2f, p.y * n * 0.7f), p.z * n);
        }
        m.vertices = v;
        return MeshBuilder.FlatShade(m);
    }

    /// <summary>A fluffy cloud of a few merged puffs.</summary>
    public static Mesh Cloud(System.Random rng)
    {
        var b = new MeshBuilder();
        var puffs = 4 + rng.Next(3);
        for (var i = 0; i < puffs; i++)
        {
            var r = 1.4f + (float)(rng.NextDouble() * 1.2);
            var at = new Vector3((i - (puffs * 0.5f)) * 1.6f, (float)(rng.NextDouble() * 0.8), (float)(rng.NextDouble() - 0.5) * 1.5f);
            b.Append(Primitives.Sphere(r, 1, Color.white), Matrix4x4.Translate(at));
        }
        return b.ToMesh("Cloud");
    }
}
