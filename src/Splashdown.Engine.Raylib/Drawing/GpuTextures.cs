using System.Runtime.CompilerServices;
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// GPU copies of textures: a <see cref="Texture2D"/> is uploaded once per version, a <see cref="RenderTexture"/>
/// gets a render target of its size. Engine textures keep row 0 at the bottom, as render targets do, so
/// drawing them in 2D takes a flipped source rectangle; <see cref="Draw"/> does that.
/// </summary>
public sealed unsafe class GpuTextures : IDisposable
{
    private readonly ConditionalWeakTable<Texture, Entry> table = new();
    private readonly List<Entry> entries = new();
    private int frames;

    private sealed class Entry
    {
        public RL.Texture2D Texture;
        public RL.RenderTexture2D Target;
        public bool IsTarget;
        public int Version = int.MinValue;
        public WeakReference<Texture> Owner = null!;
        public bool Loaded;
    }

    /// <summary>Number of textures held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>The GPU texture of <paramref name="texture"/> (for a render texture, its colour buffer), uploading first if needed.</summary>
    public RL.Texture2D Get(Texture texture) => Resolve(texture).Texture;

    /// <summary>Draws <paramref name="texture"/> into the window rectangle (x, y, width, height in pixels, origin top left), tinted.</summary>
    public void Draw(Texture texture, float x, float y, float width, float height, Color tint)
    {
        var t = Get(texture);
        // Row 0 is the bottom of an engine texture: read it upside down.
        var source = new RL.Rectangle(0f, 0f, t.Width, -t.Height);
        RL.Raylib.DrawTexturePro(t, source, new RL.Rectangle(x, y, width, height), System.Numerics.Vector2.Zero, 0f, RaylibMath.ToRl(tint));
    }

    internal RL.RenderTexture2D Target(RenderTexture texture) => Resolve(texture).Target;

    private Entry Resolve(Texture texture)
    {
        if (!table.TryGetValue(texture, out var e))
        {
            e = new Entry { Owner = new WeakReference<Texture>(texture), IsTarget = texture is RenderTexture };
            table.Add(texture, e);
            entries.Add(e);
        }
        if (e.Version != texture.Version)
        {
            Upload(e, texture);
            e.Version = texture.Version;
        }
        return e;
    }

    private static void Upload(Entry e, Texture texture)
    {
        if (texture is RenderTexture rt)
        {
            if (e.Loaded && (e.Target.Texture.Width != rt.width || e.Target.Texture.Height != rt.height))
            {
                RL.Raylib.UnloadRenderTexture(e.Target);
                e.Loaded = false;
            }
            if (!e.Loaded)
            {
                e.Target = RL.Raylib.LoadRenderTexture(rt.width, rt.height);
                e.Loaded = true;
            }
            e.Texture = e.Target.Texture;
            ApplySampling(e.Texture, texture, mipmapped: false);
            return;
        }
        var t2 = (Texture2D)texture;
        fixed (Color32* px = t2.pixels)
        {
            var image = new RL.Image
            {
                Data = px,
                Width = t2.width,
                Height = t2.height,
                Mipmaps = 1,
                Format = RL.PixelFormat.UncompressedR8G8B8A8,
            };
            if (e.Loaded && e.Texture.Width == t2.width && e.Texture.Height == t2.height && e.Texture.Mipmaps == 1)
            {
                RL.Raylib.UpdateTexture(e.Texture, px);
            }
            else
            {
                if (e.Loaded)
                {
                    RL.Raylib.UnloadTexture(e.Texture);
                }
                e.Texture = RL.Raylib.LoadTextureFromImage(image);
                e.Loaded = true;
            }
        }
        var mip = texture.filterMode == FilterMode.Trilinear;
        if (mip)
        {
            RL.Raylib.GenTextureMipmaps(ref e.Texture);
        }
        ApplySampling(e.Texture, texture, mip);
    }

    private static void ApplySampling(RL.Texture2D gpu, Texture texture, bool mipmapped)
    {
        RL.Raylib.SetTextureFilter(gpu, texture.filterMode switch
        {
            FilterMode.Point => RL.TextureFilter.Point,
            FilterMode.Trilinear when mipmapped => RL.TextureFilter.Trilinear,
            _ => RL.TextureFilter.Bilinear,
        });
        RL.Raylib.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Clamp ? RL.TextureWrap.Clamp : RL.TextureWrap.Repeat);
    }

    /// <summary>Frees GPU copies of collected textures; cheap, call once a frame.</summary>
    internal void Sweep()
    {
        if (++frames % 120 != 0)
        {
            return;
        }
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].Owner.TryGetTarget(out _))
            {
                Free(entries[i]);
                entries.RemoveAt(i);
            }
        }
    }

    private static void Free(Entry e)
    {
        if (!e.Loaded)
        {
            return;
        }
        if (e.IsTarget)
        {
            RL.Raylib.UnloadRenderTexture(e.Target);
        }
        else
        {
            RL.Raylib.UnloadTexture(e.Texture);
        }
        e.Loaded = false;
    }

    public void Dispose()
    {
        foreach (var e in entries)
        {
            Free(e);
        }
        entries.Clear();
        table.Clear();
    }
}
