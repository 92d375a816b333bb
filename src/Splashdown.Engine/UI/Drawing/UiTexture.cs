namespace Splashdown.Engine;

/// <summary>
/// A texture made in code for the UI (icons, badges, gradients): RGBA pixels, rows from the top.
/// Changes show after <see cref="Apply"/>.
/// </summary>
public sealed class UiTexture : IUiTextureSource
{
    private readonly byte[] pixels;
    private int version;

    /// <summary>
    /// A texture of <paramref name="width"/> by <paramref name="height"/> transparent pixels; both must be positive.
    /// </summary>
    public UiTexture(int width, int height, string name = "texture")
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width} x {height}");
        }
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new byte[width * height * 4];
    }

    /// <summary>The texture's name, for logs and tests.</summary>
    public string name { get; set; }

    /// <inheritdoc/>
    public int width { get; }

    /// <inheritdoc/>
    public int height { get; }

    /// <inheritdoc/>
    public int PixelVersion => version;

    /// <summary>Sets one pixel (x from the left, y from the top); shows after <see cref="Apply"/>.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height)
        {
            return;
        }
        var i = ((y * width) + x) * 4;
        pixels[i] = ToByte(color.r);
        pixels[i + 1] = ToByte(color.g);
        pixels[i + 2] = ToByte(color.b);
        pixels[i + 3] = ToByte(color.a);
    }

    /// <summary>The pixel at (x, y), x from the left and y from the top; coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((Mathf.Clamp(y, 0, height - 1) * width) + Mathf.Clamp(x, 0, width - 1)) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Replaces every pixel with RGBA bytes, rows from the top; shows after <see cref="Apply"/>.</summary>
    public void SetPixels32(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != pixels.Length)
        {
            throw new ArgumentException($"expected {pixels.Length} bytes for {width} x {height}, got {rgba.Length}", nameof(rgba));
        }
        rgba.CopyTo(pixels);
    }

    /// <summary>Publishes the pixel changes to the drawing layer.</summary>
    public void Apply() => version++;

    /// <inheritdoc/>
    public void CopyPixels(Span<byte> rgba) => pixels.CopyTo(rgba);

    private static byte ToByte(float v) => (byte)MathF.Round(Mathf.Clamp01(v) * 255f);
}
