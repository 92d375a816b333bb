using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>
/// A body of water dug into the ground: its outline round a centre (a superellipse, optionally with
/// an island), its depth, its steps, and the deck or shore between the outline and the rectangle the
/// ground leaves open for it.
/// </summary>
internal sealed class Basin
{
    public string Name = "";

    /// <summary>Centre of the water, in x and z.</summary>
    public float X, Z;

    /// <summary>Half extents of the outline along x and z.</summary>
    public float A, B;

    /// <summary>Superellipse power: 2 an ellipse, 4 and more a rounded rectangle.</summary>
    public float Power = 2f;

    /// <summary>How much the outline wanders in and out (0 none, 0.1 a tenth of the radius), for a natural shore.</summary>
    public float Wobble;

    /// <summary>Depth of the floor below the surface.</summary>
    public float Depth = 2.6f;

    /// <summary>Half extents of the island in the middle (a lazy river's), 0 for none.</summary>
    public float IslandA, IslandB;

    /// <summary>Width of the deck or shore round the outline, out to the open rectangle's edge.</summary>
    public float Margin = 5f;

    public Color Shore = ParkPalette.Deck;
    public Color Rim = ParkPalette.Coping;
    public Color Wall = ParkPalette.PoolWall;
    public Color Floor = ParkPalette.PoolTile;
    public Color IslandTop = ParkPalette.Lawn;

    /// <summary>Where steps lead out of the water: directions from the centre, in degrees (0 towards +x, 90 towards +z); multiples of 90 only.</summary>
    public float[] Steps = [];

    /// <summary>Steps from the island, with the same directions as <see cref="Steps"/>.</summary>
    public float[] IslandSteps = [];

    /// <summary>The surface's colour and look.</summary>
    public Material Surface = null!;

    /// <summary>Distance from the centre to the outline in direction <paramref name="angle"/> (radians).</summary>
    public float Radius(float angle) => Super(angle, A, B) * (1f + (Wobble * MathF.Sin(angle * 3f) * MathF.Cos(angle * 2f + 0.7f)));

    /// <summary>Distance from the centre to the island's edge in direction <paramref name="angle"/> (radians).</summary>
    public float IslandRadius(float angle) => Super(angle, IslandA, IslandB);

    public bool HasIsland => IslandA > 0f;

    /// <summary>The outline's furthest reach along x and z (the wobble pushes it out).</summary>
    public Vector2 Reach => new(A * (1f + Wobble), B * (1f + Wobble));

    /// <summary>The rectangle the ground leaves open: the outline's reach plus the margin.</summary>
    public (float MinX, float MaxX, float MinZ, float MaxZ) Open
    {
        get
        {
            var r = Reach;
            return (X - r.x - Margin, X + r.x + Margin, Z - r.y - Margin, Z + r.y + Margin);
        }
    }

    public Vector3 Centre => new(X, 0f, Z);

    /// <summary>The point on the outline in direction <paramref name="angle"/>, at height <paramref name="y"/>.</summary>
    public Vector3 Edge(float angle, float y) => Point(angle, Radius(angle), y);

    public Vector3 Point(float angle, float radius, float y) => new(X + (MathF.Cos(angle) * radius), y, Z + (MathF.Sin(angle) * radius));

    /// <summary>Whether (x, z) is on open water at least <paramref name="margin"/> inside the outline (and off the island).</summary>
    public bool OnWater(Vector3 p, float margin)
    {
        var dx = p.x - X;
        var dz = p.z - Z;
        var d = MathF.Sqrt((dx * dx) + (dz * dz));
        var a = MathF.Atan2(dz, dx);
        return d < Radius(a) - margin && (!HasIsland || d > IslandRadius(a) + margin);
    }

    private float Super(float angle, float a, float b)
    {
        var c = MathF.Abs(MathF.Cos(angle)) / a;
        var s = MathF.Abs(MathF.Sin(angle)) / b;
        return MathF.Pow(MathF.Pow(c, Power) + MathF.Pow(s, Power), -1f / Power);
    }
}
