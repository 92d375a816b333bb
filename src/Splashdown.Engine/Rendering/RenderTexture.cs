namespace Splashdown.Engine;

/// <summary>
/// A texture a camera draws into (through <see cref="Camera.targetTexture"/>); a UI image can show it (the
/// drawing layer hands the UI the picture on the graphics card). Headless runs keep only its size.
/// </summary>
public sealed class RenderTexture : Texture, IUiTextureSource
{
    /// <summary>A target of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public RenderTexture(int width, int height)
    {
        Resize(width, height);
    }

    /// <summary>Changes the size; the GPU target is remade before the next draw.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        if (newWidth <= 0 || newHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(newWidth), $"a render texture needs a positive size, not {newWidth}x{newHeight}");
        }
        width = newWidth;
        height = newHeight;
        Version++;
    }

    /// <inheritdoc/>
    int IUiTextureSource.PixelVersion => Version;

    /// <summary>The picture lives on the graphics card; a UI that copies pixels sees it clear.</summary>
    void IUiTextureSource.CopyPixels(Span<byte> rgba) => rgba.Clear();
}
