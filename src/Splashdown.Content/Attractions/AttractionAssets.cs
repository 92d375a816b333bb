using System.Runtime.CompilerServices;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The attraction models' materials, made once per host: every model built in that host draws with the
/// same few material objects, so the renderer can keep them together and one tint reaches every copy.
/// </summary>
internal sealed class AttractionAssets
{
    private static readonly ConditionalWeakTable<EngineHost, AttractionAssets> PerHost = new();

    private readonly Dictionary<string, Material> signs = new(StringComparer.Ordinal);

    private AttractionAssets()
    {
    }

    /// <summary>The running host's assets; throws when no host runs on this thread.</summary>
    public static AttractionAssets Current =>
        PerHost.GetValue(EngineHost.Current ?? throw new InvalidOperationException("attraction models need a running engine host"), static _ => new AttractionAssets());

    // White, so the colours in the vertices show as they are: one material paints a whole model.
    public Material Paint { get; } = new("AttractionPaint") { glossiness = 0.22f };

    public Material Gloss { get; } = new("AttractionGloss") { glossiness = 0.65f };

    public Material Glass { get; } = new("AttractionGlass")
    {
        color = new Color(0.72f, 0.93f, 1f, 0.38f),
        transparent = true,
        glossiness = 0.95f,
    };

    // Coins glow a little so they read as treasure from across the park, even in shade.
    public Material Gold { get; } = new("AttractionGold")
    {
        glossiness = 0.85f,
        emissionColor = new Color(0.36f, 0.24f, 0.02f),
    };

    /// <summary>An unlit material showing <paramref name="text"/> painted by <see cref="SignTextures"/>; one per text.</summary>
    public Material Sign(string text, Color ink, Color background)
    {
        var key = string.Concat(text, "|", ink.ToString(), "|", background.ToString());
        if (!signs.TryGetValue(key, out var material))
        {
            material = new Material("Sign " + text)
            {
                kind = MaterialKind.Unlit,
                mainTexture = SignTextures.Get(text, ink, background),
            };
            signs.Add(key, material);
        }
        return material;
    }
}
