using System.Collections.Concurrent;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>Sign lettering painted into textures once per process and shared by every host.</summary>
internal static class SignTextures
{
    private static readonly ConcurrentDictionary<string, Texture2D> Cache = new(StringComparer.Ordinal);

    /// <summary>The texture of <paramref name="text"/> in <paramref name="ink"/> with a white outline on <paramref name="background"/>.</summary>
    public static Texture2D Get(string text, Color ink, Color background)
    {
        var key = string.Concat(text, "|", ink.ToString(), "|", background.ToString());
        return Cache.GetOrAdd(key, _ => TextureFactory.Text(text, ink, background, 6, 3, Color.white));
    }
}
