using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// Light boards: a lettered sign framed by bulbs that chase round its edge. Each frame is the whole
/// picture, used by a <see cref="LightAnimator"/> as texture and glow, so the board shines by itself.
/// </summary>
internal static class SignBoards
{
    private const int Frames = 3;
    private static readonly Dictionary<(string, Color, Color), Texture2D[]> Cache = new();
    private static readonly Color Bulb = Color.FromHex("#FFF6C4");

    /// <summary>The frames of a board reading <paramref name="text"/> (shared between boards of the same look).</summary>
    public static Texture2D[] FramesOf(string text, Color ink, Color background)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((text, ink, background), out var frames))
            {
                Cache[(text, ink, background)] = frames = Make(text, ink, background);
            }
            return frames;
        }
    }

    /// <summary>
    /// A board <paramref name="width"/> wide reading <paramref name="text"/>, facing +z of its placement,
    /// under <paramref name="parent"/>, with its own material and a light animator running its bulbs at
    /// <paramref name="speed"/> frames per second.
    /// </summary>
    public static GameObject Create(string name, Transform? parent, string text, Vector3 position, Quaternion rotation, float width, Color background, Color ink, float speed = 3f)
    {
        var frames = FramesOf(text, ink, background);
        var height = width * frames[0].height / frames[0].width;
        var b = new MeshBuilder();
        var h = height * 0.5f;
        var w = width * 0.5f;
        // Corners in the order bottom-left, top-left, top-right, bottom-right as a viewer in front sees them.
        b.FlatQuad(new Vector3(w, -h, 0f), new Vector3(w, h, 0f), new Vector3(-w, h, 0f), new Vector3(-w, -h, 0f), Vector3.forward, Color.white);
        var material = new Material(name)
        {
            mainTexture = frames[0],
            emissionTexture = frames[0],
            emissionColor = new Color(0.55f, 0.55f, 0.55f, 1f),
            doubleSided = false,
        };
        var go = Shapes.Create(name, b.ToMesh(name), material, parent);
        go.transform.SetLocalPositionAndRotation(position, rotation);
        var animator = go.AddComponent<LightAnimator>();
        animator.material = material;
        animator.textures = frames;
        animator.speed = speed;
        return go;
    }

    /// <summary>Height of a board <paramref name="width"/> wide reading <paramref name="text"/>.</summary>
    public static float HeightOf(string text, float width)
    {
        var f = FramesOf(text, Color.white, Color.black)[0];
        return width * f.height / f.width;
    }

    private static Texture2D[] Make(string text, Color ink, Color background)
    {
        var lettering = TextureFactory.Text(text, ink, background, 4, 3, RidePalette.Navy);
        var w = lettering.width;
        var h = lettering.height;
        var frames = new Texture2D[Frames];
        for (var f = 0; f < Frames; f++)
        {
            var t = new Texture2D(w, h) { name = $"{text} {f}", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
            Array.Copy(lettering.pixels, t.pixels, w * h);
            // Bulbs every 8 pixels round the edge, every third one lit, running round.
            var i = 0;
            for (var x = 4; x < w - 3; x += 8, i++)
            {
                Dot(t, x, 4, i, f);
                Dot(t, w - 1 - x, h - 5, i, f);
            }
            for (var y = 12; y < h - 8; y += 8, i++)
            {
                Dot(t, 4, y, i, f);
                Dot(t, w - 5, h - 1 - y, i, f);
            }
            t.Apply();
            frames[f] = t;
        }
        return frames;
    }

    private static void Dot(Texture2D t, int cx, int cy, int index, int frame)
    {
        var lit = (index + frame) % Frames == 0;
        var colour = lit ? Bulb : new Color(0.55f, 0.42f, 0.2f, 1f);
        for (var y = -2; y <= 2; y++)
        {
            for (var x = -2; x <= 2; x++)
            {
                if ((x * x) + (y * y) <= 5 && (uint)(cx + x) < t.width && (uint)(cy + y) < t.height)
                {
                    t.SetPixel(cx + x, cy + y, colour);
                }
            }
        }
    }
}
