using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>How a string of bulbs runs, frame by frame.</summary>
internal enum LightPattern
{
    /// <summary>Every fourth warm bulb lit, the lit ones running along.</summary>
    Chase,

    /// <summary>Every other warm bulb, the two halves taking turns.</summary>
    Alternate,

    /// <summary>Warm bulbs lighting up at random.</summary>
    Twinkle,

    /// <summary>Red, yellow, green and blue bulbs, every fourth lit, running along.</summary>
    ColourChase,

    /// <summary>Every bulb lit, the colours rolling round the rainbow.</summary>
    Rainbow,
}

/// <summary>
/// Fairground bulbs: each bulb is a small ball whose texture coordinate picks one of eight phases, and a
/// light frame is an eight-pixel strip saying which phases glow. A <see cref="LightAnimator"/> steps the
/// frames as both the main texture and the glow, so thousands of bulbs chase in one draw per part.
/// </summary>
internal static class RideLights
{
    public const int Phases = 8;

    private static readonly Color Warm = Color.FromHex("#FFF4B8");
    private static readonly Color[] Colours = [Color.FromHex("#FF4A4A"), Color.FromHex("#FFE14D"), Color.FromHex("#5BFF7A"), Color.FromHex("#4FB8FF")];
    private static readonly Lazy<Texture2D[]>[] Cache = BuildCache();

    // A four-faced gem: at a bulb's size, a few pixels across, it reads as a dot of light at a fifth of a ball's faces.
    private static readonly Lazy<(Vector3[] Points, Vector3[] Normals, int[] Triangles)> Unit = new(() =>
    {
        var b = new MeshBuilder();
        Vector3[] c = [new(0f, 1f, 0f), new(0.94f, -0.33f, 0f), new(-0.47f, -0.33f, 0.82f), new(-0.47f, -0.33f, -0.82f)];
        b.FlatTriangle(c[0], c[1], c[2], c[0] + c[1] + c[2], Color.white);
        b.FlatTriangle(c[0], c[2], c[3], c[0] + c[2] + c[3], Color.white);
        b.FlatTriangle(c[0], c[3], c[1], c[0] + c[3] + c[1], Color.white);
        b.FlatTriangle(c[1], c[2], c[3], c[1] + c[2] + c[3], Color.white);
        var m = b.ToMesh("bulb");
        return (m.vertices, m.normals, m.triangles);
    });

    /// <summary>A material for bulbs: the glow shows the frame's lit pixels.</summary>
    public static Material NewMaterial(string name, LightPattern pattern)
    {
        var frames = Frames(pattern);
        var m = new Material(name)
        {
            mainTexture = frames[0],
            emissionTexture = frames[0],
            emissionColor = new Color(1f, 1f, 1f, 1f),
            glossiness = 0.6f,
        };
        return m;
    }

    /// <summary>The frames of <paramref name="pattern"/>, shared by every ride (they are never changed).</summary>
    public static Texture2D[] Frames(LightPattern pattern) => Cache[(int)pattern].Value;

    /// <summary>Puts a <see cref="LightAnimator"/> on <paramref name="host"/> running <paramref name="material"/> at <paramref name="speed"/> frames per second.</summary>
    public static LightAnimator Animate(GameObject host, Material material, LightPattern pattern, float speed)
    {
        var animator = host.AddComponent<LightAnimator>();
        animator.material = material;
        animator.speed = speed;
        animator.textures = Frames(pattern);
        return animator;
    }

    /// <summary>One bulb of <paramref name="radius"/> at <paramref name="at"/>, glowing in phase <paramref name="phase"/> (any integer; wraps to 0..7).</summary>
    public static void Bulb(this MeshBuilder b, Vector3 at, float radius, int phase)
    {
        var (points, normals, triangles) = Unit.Value;
        var uv = new Vector2((((phase % Phases) + Phases) % Phases + 0.5f) / Phases, 0.5f);
        var first = b.vertexCount;
        for (var i = 0; i < points.Length; i++)
        {
            b.AddVertex(at + (points[i] * radius), normals[i], Color.white, uv);
        }
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            b.AddTriangle(first + triangles[i], first + triangles[i + 1], first + triangles[i + 2]);
        }
    }

    /// <summary><paramref name="count"/> bulbs evenly from <paramref name="from"/> to <paramref name="to"/>, phases counting up from <paramref name="phase"/>.</summary>
    public static void BulbLine(this MeshBuilder b, Vector3 from, Vector3 to, int count, float radius, int phase = 0)
    {
        for (var i = 0; i < count; i++)
        {
            b.Bulb(Vector3.Lerp(from, to, count == 1 ? 0.5f : i / (float)(count - 1)), radius, phase + i);
        }
    }

    /// <summary><paramref name="count"/> bulbs round a circle in the xz plane of <paramref name="rotation"/>.</summary>
    public static void BulbRing(this MeshBuilder b, Vector3 centre, Quaternion rotation, float ringRadius, int count, float radius, int phase = 0)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * Mathf.PI * 2f / count;
            b.Bulb(centre + (rotation * new Vector3(MathF.Cos(a) * ringRadius, 0f, MathF.Sin(a) * ringRadius)), radius, phase + i);
        }
    }

    private static Lazy<Texture2D[]>[] BuildCache()
    {
        var patterns = Enum.GetValues<LightPattern>();
        var cache = new Lazy<Texture2D[]>[patterns.Length];
        foreach (var p in patterns)
        {
            cache[(int)p] = new Lazy<Texture2D[]>(() => Make(p));
        }
        return cache;
    }

    private static Texture2D[] Make(LightPattern pattern)
    {
        var count = pattern switch
        {
            LightPattern.Alternate => 2,
            LightPattern.Chase or LightPattern.ColourChase => 4,
            _ => 8,
        };
        var frames = new Texture2D[count];
        var rng = new System.Random(97);
        for (var f = 0; f < count; f++)
        {
            var t = new Texture2D(Phases, 1) { name = $"{pattern} {f}", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
            for (var p = 0; p < Phases; p++)
            {
                var (colour, lit) = pattern switch
                {
                    LightPattern.Chase => (Warm, (p - f + 8) % 4 == 0),
                    LightPattern.Alternate => (Warm, p % 2 == f),
                    LightPattern.Twinkle => (Warm, rng.NextDouble() < 0.45),
                    LightPattern.ColourChase => (Colours[p % Colours.Length], (p - f + 8) % 4 == 0),
                    _ => (Colours[(p + f) % Colours.Length], true),
                };
                t.SetPixel(p, 0, lit ? colour : Dim(colour));
            }
            t.Apply();
            frames[f] = t;
        }
        return frames;
    }

    // An unlit bulb: tinted glass that glows only a little.
    private static Color Dim(Color c) => new((c.r * 0.32f) + 0.06f, (c.g * 0.32f) + 0.06f, (c.b * 0.32f) + 0.06f, 1f);
}
