namespace Splashdown.Engine;

/// <summary>
/// Pixels an <see cref="Image"/> can show. The drawing layer uploads them on first use and again
/// whenever <see cref="PixelVersion"/> changes; textures drawn elsewhere (render targets) can be
/// handed to the drawing layer directly instead.
/// </summary>
public interface IUiTextureSource
{
    /// <summary>Width in pixels.</summary>
    int width { get; }

    /// <summary>Height in pixels.</summary>
    int height { get; }

    /// <summary>Changes whenever the pixels change.</summary>
    int PixelVersion { get; }

    /// <summary>Writes the pixels as RGBA bytes, rows from the top; <paramref name="rgba"/> holds width * height * 4 bytes.</summary>
    void CopyPixels(Span<byte> rgba);
}
