namespace Splashdown.Engine;

/// <summary>Base of textures: a size in pixels and sampling modes. The drawing backend uploads each once per <see cref="Version"/>.</summary>
public abstract class Texture
{
    private TextureWrapMode wrap = TextureWrapMode.Repeat;
    private FilterMode filter = FilterMode.Bilinear;

    public string name { get; set; } = "";

    public int width { get; protected set; }

    public int height { get; protected set; }

    public TextureWrapMode wrapMode
    {
        get => wrap;
        set
        {
            wrap = value;
            Version++;
        }
    }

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

    public override string ToString() => $"{name} ({width}x{height})";
}
