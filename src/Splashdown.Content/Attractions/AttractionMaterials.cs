using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The materials every attraction model of the running host shares (the colours live in the meshes'
/// vertices). Scenery built next to the attractions can use them too, so the park draws with few materials.
/// Each is made on first use in a host and lives as long as the host.
/// </summary>
public static class AttractionMaterials
{
    /// <summary>White, matte-ish, vertex-coloured: the paint of almost every part.</summary>
    public static Material Paint => AttractionAssets.Current.Paint;

    /// <summary>White, glossy, vertex-coloured: car and boat bodywork, chrome and rubber.</summary>
    public static Material Gloss => AttractionAssets.Current.Gloss;

    /// <summary>See-through pale blue: windscreens and the lift's windows.</summary>
    public static Material Glass => AttractionAssets.Current.Glass;

    /// <summary>Vertex-coloured with a warm glow: coins.</summary>
    public static Material Gold => AttractionAssets.Current.Gold;
}
