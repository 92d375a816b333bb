namespace Splashdown.Engine;

/// <summary>Textures painted in code: stripes, checks, noise, gradients, text and particle pictures. Each call makes a new texture.</summary>
public static class TextureFactory
{
    /// <summary>One flat colour.</summary>
    public static Texture2D Solid(Color color, int size = 4)
    {
        var t = new Texture2D(size, size) { name = "Solid" };
        t.Fill(color);
        t.Apply();
        return t;
    }

    /// <summary>
    /// <paramref name="stripes"/> pairs of bands across the texture (horizontal bands, vertical when
    /// <paramref name="vertical"/>, at 45 degrees when <paramref name="diagonal"/>): candy stripes for slides and awnings.
    /// Tiles seamlessly.
    /// </summary>
    public static Texture2D Stripes(int width, int height, Color a, Color b, int stripes = 4, bool vertical = false, bool diagonal = false)
    {
        var t = new Texture2D(width, height) { name = "Stripes" };
        var px = t.pixels;
        Color32 ca = a, cb = b;
        stripes = Math.Max(1, stripes);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                float s = diagonal ? ((float)x / width) + ((float)y / height) : vertical ? (float)x / width : (float)y / height;
                var band = (int)MathF.Floor(s * stripes * 2f);
                px[(y * width) + x] = (band & 1) == 0 ? ca : cb;
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A chequerboard of <paramref name="cells"/> by <paramref name="cells"/> squares (finish lines, floors).</summary>
    public static Texture2D Checker(int size, Color a, Color b, int cells = 8)
    {
        var t = new Texture2D(size, size) { name = "Checker", filterMode = FilterMode.Point };
        var px = t.pixels;
        Color32 ca = a, cb = b;
        cells = Math.Max(1, cells);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var cx = x * cells / size;
                var cy = y * cells / size;
                px[(y * size) + x] = ((cx + cy) & 1) == 0 ? ca : cb;
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Soft tileable value noise blended from <paramref name="low"/> to <paramref name="high"/>: <paramref name="cells"/>
    /// lumps across at the coarsest of <paramref name="octaves"/> layers (grass, sand, clouds).
    /// </summary>
    public static Texture2D Noise(int size, int cells, int octaves, int seed, Color low, Color high)
    {
        var t = new Texture2D(size, size) { name = "Noise" };
        var px = t.pixels;
        var values = NoiseField(size, cells, octaves, seed);
        for (var i = 0; i < px.Length; i++)
        {
            px[i] = Color.Lerp(low, high, values[i]);
        }
        t.Apply();
        return t;
    }

    /// <summary>Noise values 0..1, row by row, tiling at the edges.</summary>
    internal static float[] NoiseField(int size, int cells, int octaves, int seed)
    {
        var result = new float[size * size];
        var random = new System.Random(seed);
        var amplitude = 1f;
        var total = 0f;
        var period = Math.Max(1, cells);
        for (var o = 0; o < Math.Max(1, octaves); o++)
        {
            var lattice = new float[period * period];
            for (var i = 0; i < lattice.Length; i++)
            {
                lattice[i] = (float)random.NextDouble();
            }
            for (var y = 0; y < size; y++)
            {
                var fy = (float)y * period / size;
                var y0 = (int)fy;
                var ty = Smooth(fy - y0);
                for (var x = 0; x < size; x++)
                {
                    var fx = (float)x * period / size;
                    var x0 = (int)fx;
                    var tx = Smooth(fx - x0);
                    float L(int ix, int iy) => lattice[((iy % period) * period) + (ix % period)];
                    var v = Mathf.LerpUnclamped(
                        Mathf.LerpUnclamped(L(x0, y0), L(x0 + 1, y0), tx),
                        Mathf.LerpUnclamped(L(x0, y0 + 1), L(x0 + 1, y0 + 1), tx),
                        ty);
                    result[(y * size) + x] += v * amplitude;
                }
            }
            total += amplitude;
            amplitude *= 0.5f;
            period *= 2;
        }
        for (var i = 0; i < result.Length; i++)
        {
            result[i] /= total;
        }
        return result;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    /// <summary>A vertical blend from <paramref name="bottom"/> (row 0) to <paramref name="top"/>.</summary>
    public static Texture2D VerticalGradient(int width, int height, Color top, Color bottom)
    {
        var t = new Texture2D(width, height) { name = "Gradient", wrapMode = TextureWrapMode.Clamp };
        var px = t.pixels;
        for (var y = 0; y < height; y++)
        {
            Color32 c = Color.Lerp(bottom, top, height == 1 ? 0f : (float)y / (height - 1));
            for (var x = 0; x < width; x++)
            {
                px[(y * width) + x] = c;
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>A round blend from <paramref name="inner"/> at the centre to <paramref name="outer"/> at the rim.</summary>
    public static Texture2D RadialGradient(int size, Color inner, Color outer)
    {
        var t = new Texture2D(size, size) { name = "RadialGradient", wrapMode = TextureWrapMode.Clamp };
        var px = t.pixels;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Distance(x, y, size);
                px[(y * size) + x] = Color.Lerp(inner, outer, d);
            }
        }
        t.Apply();
        return t;
    }

    /// <summary>
    /// Text in the built-in font, each font pixel <paramref name="scale"/> texture pixels, on
    /// <paramref name="background"/> with <paramref name="padding"/> font pixels around; '\n' starts a new line.
    /// With <paramref name="outline"/> each letter gets a one-pixel border for reading on busy backgrounds.
    /// </summary>
    public static Texture2D Text(string text, Color ink, Color background, int scale = 4, int padding = 2, Color? outline = null)
    {
        var lines = text.Split('\n');
        var cols = 0;
        foreach (var l in lines)
        {
            cols = Math.Max(cols, BitmapFont.MeasureLine(l));
        }
        var rows = (lines.Length * (BitmapFont.GlyphHeight + 2)) - 2;
        scale = Math.Max(1, scale);
        var w = (cols + (padding * 2)) * scale;
        var h = (rows + (padding * 2)) * scale;
        var t = new Texture2D(Math.Max(1, w), Math.Max(1, h)) { name = "Text", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        t.Fill(background);
        var gridW = cols + (padding * 2);
        var gridH = rows + (padding * 2);
        var inked = new bool[gridW * gridH];
        for (var li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            var left = padding + ((cols - BitmapFont.MeasureLine(line)) / 2);
            var top = padding + (li * (BitmapFont.GlyphHeight + 2));
            for (var ci = 0; ci < line.Length; ci++)
            {
                for (var gy = 0; gy < BitmapFont.GlyphHeight; gy++)
                {
                    for (var gx = 0; gx < BitmapFont.GlyphWidth; gx++)
                    {
                        if (BitmapFont.IsSet(line[ci], gx, gy))
                        {
                            inked[((top + gy) * gridW) + left + (ci * (BitmapFont.GlyphWidth + BitmapFont.Spacing)) + gx] = true;
                        }
                    }
                }
            }
        }
        for (var gy = 0; gy < gridH; gy++)
        {
            for (var gx = 0; gx < gridW; gx++)
            {
                Color? c = inked[(gy * gridW) + gx] ? ink : outline is { } o && Near(inked, gridW, gridH, gx, gy) ? o : null;
                if (c is null)
                {
                    continue;
                }
                Color32 c32 = c.Value;
                for (var sy = 0; sy < scale; sy++)
                {
                    // Font rows count from the top; texture rows from the bottom.
                    var ty = h - 1 - ((gy * scale) + sy);
                    for (var sx = 0; sx < scale; sx++)
                    {
                        t.pixels[(ty * w) + (gx * scale) + sx] = c32;
                    }
                }
            }
        }
        t.Apply();
        return t;
    }

    private static bool Near(bool[] inked, int w, int h, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if ((uint)nx < w && (uint)ny < h && inked[(ny * w) + nx])
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>A 64 by 64 built-in particle picture: white shapes on clear, for tinting.</summary>
    public static Texture2D ParticleSprite(ParticleSprite sprite)
    {
        const int S = 64;
        var t = new Texture2D(S, S) { name = sprite.ToString(), wrapMode = TextureWrapMode.Clamp };
        var px = t.pixels;
        for (var y = 0; y < S; y++)
        {
            for (var x = 0; x < S; x++)
            {
                var u = ((x + 0.5f) / S * 2f) - 1f;
                var v = ((y + 0.5f) / S * 2f) - 1f;
                var d = MathF.Sqrt((u * u) + (v * v));
                var (shade, alpha) = sprite switch
                {
                    Engine.ParticleSprite.SoftDot => (1f, Mathf.Clamp01(1f - d) * Mathf.Clamp01(1f - d) * 1.4f),
                    Engine.ParticleSprite.Bubble => BubblePixel(u, v, d),
                    Engine.ParticleSprite.Star => (1f, StarAlpha(u, v)),
                    Engine.ParticleSprite.Square => (1f, MathF.Max(MathF.Abs(u), MathF.Abs(v)) < 0.8f ? 1f : 0f),
                    Engine.ParticleSprite.Coin => CoinPixel(u, v, d),
                    Engine.ParticleSprite.Spark => (1f, Mathf.Clamp01(1f - d) * Mathf.Clamp01(1f - (d * 1.3f)) * 2f),
                    _ => (1f, Mathf.Clamp01(1f - (MathF.Abs(d - 0.8f) * 8f))),
                };
                px[(y * S) + x] = new Color(shade, shade, shade, Mathf.Clamp01(alpha));
            }
        }
        t.Apply();
        return t;
    }

    private static (float Shade, float Alpha) BubblePixel(float u, float v, float d)
    {
        if (d > 0.95f)
        {
            return (1f, 0f);
        }
        // A clear middle, a bright rim and a highlight at the upper left.
        var rim = Mathf.Clamp01((d - 0.6f) / 0.35f);
        var hl = Mathf.Clamp01(1f - (MathF.Sqrt(((u + 0.35f) * (u + 0.35f)) + ((v - 0.35f) * (v - 0.35f))) / 0.2f));
        return (1f, Mathf.Clamp01(0.12f + (rim * rim * 0.85f) + hl) * Mathf.Clamp01((0.95f - d) * 20f));
    }

    private static float StarAlpha(float u, float v)
    {
        var a = MathF.Atan2(v, u);
        var r = MathF.Sqrt((u * u) + (v * v));
        // Five points: the edge distance swings between the tips and the notches.
        var k = MathF.Cos(5f * (a - (Mathf.PI * 0.5f)));
        var edge = 0.45f + (0.45f * MathF.Pow(MathF.Max(0f, k), 1.5f)) + 0.05f;
        return Mathf.Clamp01((edge - r) * 12f);
    }

    private static (float Shade, float Alpha) CoinPixel(float u, float v, float d)
    {
        var alpha = Mathf.Clamp01((0.92f - d) * 24f);
        var shade = d > 0.72f ? 0.75f : 1f;
        // A raised star in the middle reads as a coin even at a few pixels.
        if (StarAlpha(u * 1.9f, v * 1.9f) > 0.5f)
        {
            shade = 0.72f;
        }
        if (u + v > 0.9f && d < 0.72f)
        {
            shade = 1f;
        }
        return (shade, alpha);
    }

    private static float Distance(int x, int y, int size)
    {
        var u = ((x + 0.5f) / size * 2f) - 1f;
        var v = ((y + 0.5f) / size * 2f) - 1f;
        return Mathf.Clamp01(MathF.Sqrt((u * u) + (v * v)));
    }
}
