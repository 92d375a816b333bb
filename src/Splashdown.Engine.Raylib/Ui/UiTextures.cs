using RImage = Raylib_cs.Image;
using RL = Raylib_cs.Raylib;
using RTexture = Raylib_cs.Texture2D;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// GPU copies of the UI's textures: uploaded on first draw, updated when their pixels change, and
/// unloaded after a few seconds unused so textures of old screens do not pile up.
/// </summary>
internal sealed class UiTextures : IDisposable
{
    private const int UnusedFrames = 600;

    private readonly Dictionary<IUiTextureSource, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<IUiTextureSource> stale = new();
    private byte[] scratch = [];
    private int frame;

    /// <summary>
    /// Textures drawn elsewhere (render targets, 3D textures) that the UI shows as they are; return null for
    /// others. They keep row 0 at the bottom, as the 3D side stores them, so the UI reads them upside down.
    /// </summary>
    public Func<IUiTextureSource, RTexture?>? External { get; set; }

    public RTexture For(IUiTextureSource source) => For(source, out _);

    /// <summary>The GPU texture for <paramref name="source"/>; <paramref name="bottomUp"/> when its rows run from the bottom.</summary>
    public RTexture For(IUiTextureSource source, out bool bottomUp)
    {
        if (External?.Invoke(source) is RTexture outside)
        {
            bottomUp = true;
            return outside;
        }
        bottomUp = false;
        if (entries.TryGetValue(source, out var e) && e.Width == source.width && e.Height == source.height)
        {
            if (e.Version != source.PixelVersion)
            {
                Upload(source, e.Texture);
                e.Version = source.PixelVersion;
            }
            e.LastFrame = frame;
            return e.Texture;
        }
        if (e is not null)
        {
            RL.UnloadTexture(e.Texture);
        }
        var created = Create(source);
        entries[source] = new Entry { Texture = created, Version = source.PixelVersion, Width = source.width, Height = source.height, LastFrame = frame };
        return created;
    }

    /// <summary>Called once per drawn frame: forgets textures unused for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0)
        {
            return;
        }
        stale.Clear();
        foreach (var (source, e) in entries)
        {
            if (frame - e.LastFrame > UnusedFrames)
            {
                RL.UnloadTexture(e.Texture);
                stale.Add(source);
            }
        }
        foreach (var s in stale)
        {
            entries.Remove(s);
        }
    }

    private unsafe RTexture Create(IUiTextureSource source)
    {
        var pixels = Pixels(source);
        fixed (byte* p = pixels)
        {
            var image = new RImage
            {
                Data = p, Width = source.width, Height = source.height, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, Raylib_cs.TextureFilter.Bilinear);
            return texture;
        }
    }

    private unsafe void Upload(IUiTextureSource source, RTexture texture)
    {
        var pixels = Pixels(source);
        fixed (byte* p = pixels)
        {
            RL.UpdateTexture(texture, p);
        }
    }

    private byte[] Pixels(IUiTextureSource source)
    {
        var n = source.width * source.height * 4;
        if (scratch.Length < n)
        {
            scratch = new byte[n];
        }
        source.CopyPixels(scratch.AsSpan(0, n));
        return scratch;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            RL.UnloadTexture(e.Texture);
        }
        entries.Clear();
    }

    private sealed class Entry
    {
        public RTexture Texture;
        public int Version;
        public int Width;
        public int Height;
        public int LastFrame;
    }
}
