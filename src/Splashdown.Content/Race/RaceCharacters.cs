using Splashdown.Content.Characters;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Race;

/// <summary>
/// The characters as race scenes use them: templates whose own animator is off (the rider's animator
/// above the model drives the bones) and that show the picked hat, and rival copies in their own colours.
/// </summary>
internal static class RaceCharacters
{
    /// <summary>The player's three character templates, boy, girl and Santa, dressed in the stored skin.</summary>
    public static GameObject[] Templates()
    {
        var skin = StoredIndex.Read(StoredKeys.SelectedHat, CharacterSkins.Count);
        var result = new GameObject[CharacterFactory.Count];
        for (var i = 0; i < result.Length; i++)
        {
            CharacterSkins.Apply(i, skin);
            result[i] = RiderTemplate(i);
            var parts = result[i].GetComponent<CharacterParts>()!;
            result[i].AddComponent<HatSelection>().Hats = parts.Hats;
        }
        return result;
    }

    /// <summary>
    /// The chosen character ("SelectedCharacter"), in its stored skin and hat, seated under
    /// <paramref name="parent"/> and driven by <paramref name="animator"/>: for scenes whose controller
    /// does not dress the player itself.
    /// </summary>
    public static GameObject Player(Transform parent, Animator animator)
    {
        var character = StoredIndex.Read(StoredKeys.SelectedCharacter, CharacterFactory.Count);
        var model = EngineObject.Instantiate(Templates()[character], parent);
        model.transform.SetLocalPositionAndRotation(Vector3.zero, Quaternion.identity);
        model.SetActive(true);
        animator.avatar = CharacterFactory.GetAvatar(character);
        return model;
    }

    /// <summary>
    /// Metres above its seat where the menu shot aims for <paramref name="character"/>: Santa stands a head
    /// taller than the kids, and aimed as they are his face would sit under the level card.
    /// </summary>
    public static float MenuAim(int character) => character == CharacterFactory.Santa ? 0.68f : 0.45f;

    /// <summary>The avatars by character index, for the race controller.</summary>
    public static Avatar[] Avatars()
    {
        var result = new Avatar[CharacterFactory.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = CharacterFactory.GetAvatar(i);
        }
        return result;
    }

    /// <summary>
    /// A rival's model under <paramref name="parent"/>: character <paramref name="character"/> in skin
    /// <paramref name="skin"/> with hat <paramref name="hat"/> (-1 for none), in materials of its own so
    /// the player's skin never recolours it.
    /// </summary>
    public static GameObject Rival(int character, int skin, int hat, Transform parent)
    {
        var model = EngineObject.Instantiate(RiderTemplate(character), parent);
        model.name = CharacterFactory.GetName(character);
        model.transform.localPosition = Vector3.zero;
        model.transform.localRotation = Quaternion.identity;
        Dress(model.GetComponent<CharacterParts>()!, skin, hat);
        return model;
    }

    /// <summary>
    /// Dresses a model that is not the player's in skin <paramref name="skin"/> and hat <paramref name="hat"/>
    /// (-1 for none), in materials of its own so the player's skin never recolours it.
    /// </summary>
    public static void Dress(CharacterParts parts, int skin, int hat)
    {
        if (parts.CharacterIndex != CharacterFactory.Santa)
        {
            var boy = parts.CharacterIndex == CharacterFactory.Boy;
            Recolour(parts.BodyRenderers, (boy ? CharacterSkins.BoyBodyColours : CharacterSkins.GirlBodyColours)[skin]);
            Recolour(parts.ShortsRenderers, (boy ? CharacterSkins.BoyShortsColours : CharacterSkins.GirlShortsColours)[skin]);
        }
        parts.ShowHat(hat);
    }

    private static GameObject RiderTemplate(int character)
    {
        var template = CharacterFactory.CreateTemplate(character, RacerAnimation.Create());
        template.GetComponent<Animator>()!.enabled = false;
        return template;
    }

    private static void Recolour(MeshRenderer[] renderers, Color colour)
    {
        if (renderers.Length == 0)
        {
            return;
        }
        var material = new Material(renderers[0].sharedMaterial!) { color = colour };
        foreach (var r in renderers)
        {
            r.sharedMaterial = material;
        }
    }
}
