/*
 * Holds the park's colours as shared constants, parsed once when the class is initialised, so that
 * scenery code picks them by role instead of by value. Accent serves callers that number their
 * objects: it wraps any index into Accents, negative ones too, so with seven entries 7 gives Coral
 * again and -1 gives Orange.
 */
using Splashdown.Engine;

namespace Splashdown.Content.Park;

/// <summary>The park's colours: sunny, candy-bright and few, so the scenery reads as one toy set.</summary>
internal static class ParkPalette
{
    public static readonly Color Lawn = Color.FromHex("#86D65C");
    public static readonly Color LawnDark = Color.FromHex("#62BE4B");
    public static readonly Color Path = Color.FromHex("#EDC98F");
    public static readonly Color PathEdge = Color.FromHex("#D9A56A");
    /// <summary>
    /// Deck, Coping, PoolWall, PoolTile and Lawn are the defaults of a Basin, so changing them
    /// recolours every basin that sets no colours itself.
    /// </summary>
    public static readonly Color Deck = Color.FromHex("#F8DDB4");
    public static readonly Color Coping = Color.FromHex("#FFFFFF");
    public static readonly Color PoolTile = Color.FromHex("#7FE0F0");
    public static readonly Color PoolWall = Color.FromHex("#9BE7F5");
    public static readonly Color Sand = Color.FromHex("#FBE3A6");
    public static readonly Color Road = Color.FromHex("#5E6675");
    public static readonly Color RoadLine = Color.FromHex("#FFFFFF");
    /// <summary>
    /// Same value as Coral but set separately; changing one leaves the other.
    /// </summary>
    public static readonly Color Kerb = Color.FromHex("#FF6B6B");
    public static readonly Color Water = Color.FromHex("#22D3E6");
    public static readonly Color LakeWater = Color.FromHex("#1FB8DA");
    /// <summary>
    /// Static fields initialise from top to bottom, so the colours listed in Accents must stay
    /// declared above it.
    /// </summary>
    public static readonly Color Coral = Color.FromHex("#FF6B6B");
    public static readonly Color Sun = Color.FromHex("#FFC93C");
    public static readonly Color Sky = Color.FromHex("#3FA9F5");
    public static readonly Color Mint = Color.FromHex("#5CE0B0");
    public static readonly Color Grape = Color.FromHex("#9B7BFF");
    public static readonly Color Pink = Color.FromHex("#FF7FBF");
    public static readonly Color Orange = Color.FromHex("#FF9F43");
    public static readonly Color Wood = Color.FromHex("#C98B55");
    public static readonly Color Steel = Color.FromHex("#E8EEF5");

    /// <summary>Bright accents in turn, for fences, booths, parasols and stand-ins.</summary>
    public static readonly Color[] Accents = [Coral, Sun, Sky, Mint, Grape, Pink, Orange];

    /// <summary>Accent <paramref name="i"/>, wrapping round.</summary>
    public static Color Accent(int i) => Accents[((i % Accents.Length) + Accents.Length) % Accents.Length];
}
