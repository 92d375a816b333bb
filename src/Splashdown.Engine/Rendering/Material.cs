namespace Splashdown.Engine;

/// <summary>
/// How a surface looks: colour, textures, shading kind and transparency. A material is shared by
/// every renderer that uses it, so changing it changes all of them; <see cref="MeshRenderer.material"/>
/// gives a renderer its own copy. Texture names: "_MainTex" (main), "_Illum" or "_EmissionMap" (emission);
/// colour names: "_Color" (main), "_EmissionColor".
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    /// <summary>A white lit material named <paramref name="name"/>.</summary>
    public Material(string name = "Material")
    {
        this.name = name;
    }

    /// <summary>A copy with every property of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        emissionTexture = source.emissionTexture;
        emissionColor = source.emissionColor;
        kind = source.kind;
        transparent = source.transparent;
        doubleSided = source.doubleSided;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        waveHeight = source.waveHeight;
        waveLength = source.waveLength;
        waveSpeed = source.waveSpeed;
        glossiness = source.glossiness;
        renderQueue = source.renderQueue;
        foreach (var (k, v) in source.textures)
        {
            textures[k] = v;
        }
        foreach (var (k, v) in source.colors)
        {
            colors[k] = v;
        }
        foreach (var (k, v) in source.floats)
        {
            floats[k] = v;
        }
    }

    /// <summary>The material's name, for logs and tests.</summary>
    public string name { get; set; }

    /// <summary>Main colour, multiplied with vertex colours and the main texture; alpha is the opacity when <see cref="transparent"/>.</summary>
    public Color color { get; set; } = Color.white;

    /// <summary>Main texture, multiplied with <see cref="color"/> and the vertex colours; null draws plain colour.</summary>
    public Texture? mainTexture { get; set; }

    /// <summary>Tiling of the main texture.</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.one;

    /// <summary>Offset of the main texture in texture coordinates (scroll it to move the pattern).</summary>
    public Vector2 mainTextureOffset { get; set; }

    /// <summary>Glow added on top of lighting; its colour is multiplied with <see cref="emissionColor"/>.</summary>
    public Texture? emissionTexture { get; set; }

    /// <summary>Emission strength and tint; black means none.</summary>
    public Color emissionColor { get; set; } = Color.black;

    /// <summary>How the material is shaded (lit, unlit, water and the like).</summary>
    public MaterialKind kind { get; set; } = MaterialKind.Lit;

    /// <summary>Alpha-blended, drawn after solid objects from far to near, not written to depth.</summary>
    public bool transparent { get; set; }

    /// <summary>Both sides of each triangle are drawn (flags, leaves, the inside of a tube seen from its open end).</summary>
    public bool doubleSided { get; set; }

    /// <summary>Highlight strength, 0 (matte) to 1 (glossy plastic).</summary>
    public float glossiness { get; set; } = 0.2f;

    /// <summary>Wave height in metres for water.</summary>
    public float waveHeight { get; set; } = 0.12f;

    /// <summary>Distance between wave crests in metres for water.</summary>
    public float waveLength { get; set; } = 6f;

    /// <summary>Wave speed factor for water; 0 holds the waves still.</summary>
    public float waveSpeed { get; set; } = 1f;

    /// <summary>Draw order among see-through materials; lower first. Solid ones ignore it.</summary>
    public int renderQueue { get; set; }

    /// <summary>True when drawn in the see-through pass (transparent, or water).</summary>
    public bool IsSeeThrough => transparent || kind == MaterialKind.Water;

    /// <summary>A lit material of one colour.</summary>
    public static Material Lit(Color color, string name = "Lit") => new(name) { color = color };

    /// <summary>An unlit material of one colour.</summary>
    public static Material Unlit(Color color, string name = "Unlit") => new(name) { color = color, kind = MaterialKind.Unlit };

    /// <summary>Animated see-through water of the given tint.</summary>
    public static Material Water(Color color, string name = "Water") => new(name)
    {
        color = color,
        kind = MaterialKind.Water,
        transparent = true,
        glossiness = 0.9f,
    };

    /// <summary>Sets a texture by shader property name.</summary>
    public void SetTexture(string propertyName, Texture? texture)
    {
        switch (propertyName)
        {
            case "_MainTex":
                mainTexture = texture;
                break;
            case "_Illum":
            case "_EmissionMap":
                emissionTexture = texture;
                break;
            default:
                textures[propertyName] = texture;
                break;
        }
    }

    /// <summary>A texture by shader property name, or null.</summary>
    public Texture? GetTexture(string propertyName) => propertyName switch
    {
        "_MainTex" => mainTexture,
        "_Illum" or "_EmissionMap" => emissionTexture,
        _ => textures.GetValueOrDefault(propertyName),
    };

    /// <summary>
    /// Sets a colour by shader property name: "_Color" and "_EmissionColor" are the built-in ones; others are kept for
    /// <see cref="GetColor"/>.
    /// </summary>
    public void SetColor(string propertyName, Color value)
    {
        switch (propertyName)
        {
            case "_Color":
                color = value;
                break;
            case "_EmissionColor":
                emissionColor = value;
                break;
            default:
                colors[propertyName] = value;
                break;
        }
    }

    /// <summary>A colour by shader property name; black when never set.</summary>
    public Color GetColor(string propertyName) => propertyName switch
    {
        "_Color" => color,
        "_EmissionColor" => emissionColor,
        _ => colors.GetValueOrDefault(propertyName, Color.black),
    };

    /// <summary>
    /// Sets a number by shader property name: "_Glossiness" and "_WaveHeight" are the built-in ones; others are kept for
    /// <see cref="GetFloat"/>.
    /// </summary>
    public void SetFloat(string propertyName, float value)
    {
        switch (propertyName)
        {
            case "_Glossiness":
                glossiness = value;
                break;
            case "_WaveHeight":
                waveHeight = value;
                break;
            default:
                floats[propertyName] = value;
                break;
        }
    }

    /// <summary>A number by shader property name; 0 when never set.</summary>
    public float GetFloat(string propertyName) => propertyName switch
    {
        "_Glossiness" => glossiness,
        "_WaveHeight" => waveHeight,
        _ => floats.GetValueOrDefault(propertyName),
    };

    /// <summary>True for the built-in property names and any name set on this material.</summary>
    public bool HasProperty(string propertyName) =>
        propertyName is "_Color" or "_MainTex" or "_Illum" or "_EmissionMap" or "_EmissionColor" or "_Glossiness" or "_WaveHeight"
        || textures.ContainsKey(propertyName) || colors.ContainsKey(propertyName) || floats.ContainsKey(propertyName);

    /// <inheritdoc/>
    public override string ToString() => name;
}
