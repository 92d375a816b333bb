using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// The ten skins of the young boy and the young girl: a body colour (shirt, swimsuit) and a shorts
/// colour (shorts, skirt) each. Skin 0 is the free default; skin i comes with hat i.
/// </summary>
public static class CharacterSkins
{
    /// <summary>Skins per character.</summary>
    public const int Count = 10;

    /// <summary>The boy's T-shirt colour per skin.</summary>
    public static readonly Color[] BoyBodyColours =
    [
        new(0.95f, 0.27f, 0.22f), // tomato red
        new(0.47f, 0.82f, 0.2f),  // lime
        new(1f, 0.84f, 0.15f),    // sunshine yellow
        new(0.97f, 0.97f, 0.97f), // white
        new(0.58f, 0.36f, 0.9f),  // grape
        new(0.2f, 0.2f, 0.24f),   // pirate black
        new(0.1f, 0.8f, 0.78f),   // turquoise
        new(1f, 0.55f, 0.12f),    // orange
        new(0.45f, 0.75f, 1f),    // sky blue
        new(1f, 0.38f, 0.65f),    // bubblegum pink
    ];

    /// <summary>The boy's swim shorts colour per skin.</summary>
    public static readonly Color[] BoyShortsColours =
    [
        new(0.16f, 0.38f, 0.9f),  // royal blue
        new(1f, 0.5f, 0.1f),      // orange
        new(0.06f, 0.6f, 0.62f),  // teal
        new(0.9f, 0.13f, 0.2f),   // red
        new(0.65f, 0.92f, 0.2f),  // lime
        new(1f, 0.8f, 0.1f),      // gold
        new(1f, 0.45f, 0.6f),     // pink
        new(0.15f, 0.62f, 0.3f),  // green
        new(0.1f, 0.18f, 0.5f),   // navy
        new(0.3f, 0.25f, 0.6f),   // indigo
    ];

    /// <summary>The girl's swimsuit colour per skin.</summary>
    public static readonly Color[] GirlBodyColours =
    [
        new(1f, 0.42f, 0.62f),    // coral pink
        new(0.1f, 0.78f, 0.8f),   // turquoise
        new(0.62f, 0.38f, 0.95f), // purple
        new(1f, 0.86f, 0.2f),     // yellow
        new(0.92f, 0.16f, 0.22f), // cherry red
        new(0.5f, 0.85f, 0.25f),  // lime
        new(0.4f, 0.7f, 1f),      // sky blue
        new(1f, 0.58f, 0.15f),    // tangerine
        new(0.8f, 0.68f, 1f),     // lilac
        new(0.45f, 0.9f, 0.72f),  // mint
    ];

    /// <summary>The girl's skirt colour per skin.</summary>
    public static readonly Color[] GirlShortsColours =
    [
        new(0.2f, 0.75f, 0.9f),   // aqua
        new(1f, 0.84f, 0.2f),     // yellow
        new(1f, 0.5f, 0.75f),     // pink
        new(0.25f, 0.45f, 0.95f), // blue
        new(0.97f, 0.97f, 0.97f), // white
        new(0.55f, 0.3f, 0.8f),   // violet
        new(1f, 0.45f, 0.4f),     // coral
        new(0.08f, 0.6f, 0.58f),  // teal
        new(0.9f, 0.2f, 0.6f),    // magenta
        new(1f, 0.62f, 0.7f),     // rose
    ];

    /// <summary>
    /// Dresses every copy of <paramref name="characterIndex"/> in skin <paramref name="skin"/> by recolouring
    /// the shared body and shorts materials of the running host. Santa has one suit and ignores it.
    /// </summary>
    public static void Apply(int characterIndex, int skin)
    {
        CharacterFactory.CheckIndex(characterIndex);
        if ((uint)skin >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(skin), skin, "skins run 0 to 9");
        }
        switch (characterIndex)
        {
            case CharacterFactory.Boy:
                CharacterMaterials.BoyBody.color = BoyBodyColours[skin];
                CharacterMaterials.BoyShorts.color = BoyShortsColours[skin];
                break;
            case CharacterFactory.Girl:
                CharacterMaterials.GirlBody.color = GirlBodyColours[skin];
                CharacterMaterials.GirlShorts.color = GirlShortsColours[skin];
                break;
        }
    }
}
