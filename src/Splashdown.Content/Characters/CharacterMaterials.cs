using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// The materials every character model of the running host shares. Changing the colour of one
/// dresses every copy of that character in every scene; <see cref="CharacterSkins.Apply"/> does it by skin.
/// Each is made on first use in a host and lives as long as the host.
/// </summary>
public static class CharacterMaterials
{
    /// <summary>The young boy's T-shirt; its colour is the skin's body colour.</summary>
    public static Material BoyBody => CharacterAssets.Current.BoyBody;

    /// <summary>The young boy's swim shorts; its colour is the skin's shorts colour.</summary>
    public static Material BoyShorts => CharacterAssets.Current.BoyShorts;

    /// <summary>The young girl's swimsuit; its colour is the skin's body colour.</summary>
    public static Material GirlBody => CharacterAssets.Current.GirlBody;

    /// <summary>The young girl's skirt; its colour is the skin's shorts colour.</summary>
    public static Material GirlShorts => CharacterAssets.Current.GirlShorts;

    /// <summary>Skin, hair and shoes of every character, white with the colours in the vertices.</summary>
    public static Material Skin => CharacterAssets.Current.Skin;

    /// <summary>Eyes, smiles and cheeks of every character, a little glossy so the eyes shine.</summary>
    public static Material Face => CharacterAssets.Current.Face;

    /// <summary>Santa's suit, belt, fur and boots, coloured per vertex.</summary>
    public static Material SantaSuit => CharacterAssets.Current.SantaSuit;

    /// <summary>Every hat, coloured per vertex.</summary>
    public static Material Hats => CharacterAssets.Current.Hats;
}
