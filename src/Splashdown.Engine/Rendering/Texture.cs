namespace Splashdown.Engine;

/// <summary>Base of textures: a size in pixels and sampling modes. The drawing backend uploads each once per <see cref="Version"/>.</summary>
public abstract class Texture
{
    private TextureWrapMode wrap = TextureWrapMode.Repeat;
    private FilterMode filter = FilterMode.Bilinear;

    /// <summary>The texture's name, for logs and tests.</summary>
    public string name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public int width { get; protected set; }

    /// <summary>Height in pixels.</summary>
    public int height { get; protected set; }

    /// <summary>Repeat or clamp outside 0..1 texture coordinates; a change bumps <see cref="Version"/>.</summary>
    public TextureWrapMode wrapMode
    {
        get => wrap;
        set
        {
            wrap = value;
            Version++;
        }
    }

    /// <summary>How pixels are blended when sampled; a change bumps <see cref="Version"/>.</summary>
    public FilterMode filterMode
    {
        get => filter;
        set
        {
            filter = value;
            Version++;
        }
    }

    /// <summary>Changes whenever the pixels or sampling modes change, so the GPU copy knows to refresh.</summary>
    public int Version { get; protected set; }

    /// <summary>The name and size, "sand (64x64)".</summary>
    public override string ToString() => $"{name} ({width}x{height})";
}
