using RFont = Raylib_cs.Font;
using RL = Raylib_cs.Raylib;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// The UI font's glyph atlases, one per weight and atlas size, loaded on first use (after the window
/// exists) with mipmaps so text drawn smaller than its atlas stays smooth.
/// </summary>
internal sealed class UiFonts : IDisposable
{
    private readonly string directory;
    private readonly RFont?[,] fonts;
    private readonly int[] codepoints = GlyphSet.Codepoints.ToArray();
    private bool warned;

    public UiFonts(string directory)
    {
        this.directory = directory;
        fonts = new RFont?[2, GlyphSet.AtlasSizes.Length];
    }

    /// <summary>The atlas text of <paramref name="pixelSize"/> is drawn from (the one its layout was measured with).</summary>
    public RFont For(FontStyle style, float pixelSize)
    {
        var atlas = GlyphSet.AtlasSizeFor(pixelSize);
        var slot = GlyphSet.AtlasSizes.IndexOf(atlas);
        var cached = fonts[(int)style, slot];
        if (cached is RFont f)
        {
            return f;
        }
        var loaded = Load(style, atlas);
        fonts[(int)style, slot] = loaded;
        return loaded;
    }

    private RFont Load(FontStyle style, int size)
    {
        var path = Path.Combine(directory, style == FontStyle.Bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");
        if (!File.Exists(path))
        {
            if (!warned)
            {
                warned = true;
                Log.Warning($"UI font {path} is missing; text is drawn in the built-in font and will not match its layout");
            }
            return RL.GetFontDefault();
        }
        var font = RL.LoadFontEx(path, size, codepoints, codepoints.Length);
        RL.GenTextureMipmaps(ref font.Texture);
        RL.SetTextureFilter(font.Texture, Raylib_cs.TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        var def = RL.GetFontDefault();
        foreach (var f in fonts)
        {
            if (f is RFont font && font.Texture.Id != def.Texture.Id)
            {
                RL.UnloadFont(font);
            }
        }
        Array.Clear(fonts);
    }
}
