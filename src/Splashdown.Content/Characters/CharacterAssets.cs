using System.Runtime.CompilerServices;
using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// The characters' materials and meshes, made once per host: every template and live model built in
/// that host draws with the same material objects, so one colour change reaches all of them.
/// </summary>
internal sealed class CharacterAssets
{
    private static readonly ConditionalWeakTable<EngineHost, CharacterAssets> PerHost = new();

    private readonly CharacterModel?[] models = new CharacterModel?[CharacterFactory.Count];

    private CharacterAssets()
    {
        BoyBody = Cloth("YoungBoyBody", CharacterSkins.BoyBodyColours[0]);
        BoyShorts = Cloth("YoungBoyShorts", CharacterSkins.BoyShortsColours[0]);
        GirlBody = Cloth("YoungGirlBody", CharacterSkins.GirlBodyColours[0]);
        GirlShorts = Cloth("YoungGirlShorts", CharacterSkins.GirlShortsColours[0]);
    }

    /// <summary>The running host's assets; throws when no host runs on this thread.</summary>
    public static CharacterAssets Current =>
        PerHost.GetValue(EngineHost.Current ?? throw new InvalidOperationException("characters need a running engine host"), static _ => new CharacterAssets());

    public Material BoyBody { get; }

    public Material BoyShorts { get; }

    public Material GirlBody { get; }

    public Material GirlShorts { get; }

    // Vertex colours carry the skin tones, hair, shoes and trims, so one white material serves every character.
    public Material Skin { get; } = new("CharacterSkin") { glossiness = 0.15f };

    public Material Face { get; } = new("CharacterFace") { glossiness = 0.6f };

    public Material SantaSuit { get; } = new("SantaSuit") { glossiness = 0.2f };

    public Material Hats { get; } = new("CharacterHats") { glossiness = 0.35f };

    public CharacterModel Model(int characterIndex) => models[characterIndex] ??= characterIndex switch
    {
        CharacterFactory.Boy => BoyModel.Build(),
        CharacterFactory.Girl => GirlModel.Build(),
        _ => SantaModel.Build(),
    };

    public Material MaterialFor(int characterIndex, MaterialSlot slot) => slot switch
    {
        MaterialSlot.Skin => Skin,
        MaterialSlot.Face => Face,
        MaterialSlot.Body => characterIndex switch
        {
            CharacterFactory.Boy => BoyBody,
            CharacterFactory.Girl => GirlBody,
            _ => SantaSuit,
        },
        _ => characterIndex == CharacterFactory.Girl ? GirlShorts : BoyShorts,
    };

    private static Material Cloth(string name, Color color) => new(name) { color = color, glossiness = 0.25f };
}
