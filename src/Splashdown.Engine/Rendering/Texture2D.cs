namespace Splashdown.Engine;

/// <summary>
/// A texture whose pixels live in memory, row 0 at the bottom (texture coordinate v = 0).
/// Pixel writes take effect on screen after <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D : Texture
{
    private Color32[] data;

    /// <summary>
    /// A texture of <paramref name="width"/> by <paramref name="height"/> transparent black pixels; both must be positive.
    /// </summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}x{height}");
        }
        this.width = width;
        this.height = height;
        data = new Color32[width * height];
    }

    /// <summary>The pixel store, row by row from the bottom; writes need <see cref="Apply"/>.</summary>
    public Color32[] pixels => data;

    /// <summary>The pixel at (x, y), clamped or wrapped by <see cref="Texture.wrapMode"/>.</summary>
    public Color GetPixel(int x, int y) => data[Index(x, y)];

    /// <summary>
    /// Sets the pixel at (x, y), clamped or wrapped by <see cref="Texture.wrapMode"/>; shown after <see cref="Apply"/>.
    /// </summary>
    public void SetPixel(int x, int y, Color color) => data[Index(x, y)] = color;

    /// <summary>Bilinear sample at texture coordinates (u, v).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        var fx = (u * width) - 0.5f;
        var fy = (v * height) - 0.5f;
        var x0 = Mathf.FloorToInt(fx);
        var y0 = Mathf.FloorToInt(fy);
        var tx = fx - x0;
        var ty = fy - y0;
        var a = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        var b = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(a, b, ty);
    }

    /// <summary>A copy of every pixel, row by row from the bottom.</summary>
    public Color32[] GetPixels32() => (Color32[])data.Clone();

    /// <summary>
    /// Replaces every pixel, row by row from the bottom; the array must hold width x height; shown after <see cref="Apply"/>.
    /// </summary>
    public void SetPixels32(Color32[] colors)
    {
        CheckLength(colors.Length);
        Array.Copy(colors, data, data.Length);
    }

    /// <summary>A copy of every pixel as colours, row by row from the bottom.</summary>
    public Color[] GetPixels()
    {
        var result = new Color[data.Length];
        for (var i = 0; i < data.Length; i++)
        {
            result[i] = data[i];
        }
        return result;
    }

    /// <summary>
    /// Replaces every pixel, row by row from the bottom; the array must hold width x height; shown after <see cref="Apply"/>.
    /// </summary>
    public void SetPixels(Color[] colors)
    {
        CheckLength(colors.Length);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = colors[i];
        }
    }

    /// <summary>Fills every pixel with <paramref name="color"/>.</summary>
    public void Fill(Color color)
    {
        Array.Fill(data, (Color32)color);
    }

    /// <summary>Publishes pixel writes to the screen (the backend re-uploads once).</summary>
    public void Apply() => Version++;

    private void CheckLength(int n)
    {
        if (n != data.Length)
        {
            throw new ArgumentException($"expected {data.Length} pixels for {width}x{height}, got {n}");
        }
    }

    private int Index(int x, int y)
    {
        if (wrapMode == TextureWrapMode.Repeat)
        {
            x = ((x % width) + width) % width;
            y = ((y % height) + height) % height;
        }
        else
        {
            x = Math.Clamp(x, 0, width - 1);
            y = Math.Clamp(y, 0, height - 1);
        }
        return (y * width) + x;
    }
}
