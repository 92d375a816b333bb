using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// Sits on a character's root and names its parts for scene scripts: the hats in skin order, the head
/// bone they hang from, and the body renderers. Copies of a template point at their own parts.
/// </summary>
public sealed class CharacterParts : Behaviour
{
    /// <summary>Which character this is: 0 boy, 1 girl, 2 Santa.</summary>
    public int CharacterIndex;

    /// <summary>The ten hats under the head bone, all hidden until one is shown; hat i goes with skin i.</summary>
    public GameObject[] Hats = [];

    /// <summary>The head bone.</summary>
    public Transform? Head;

    /// <summary>The character's animator, on the root.</summary>
    public Animator? Animator;

    /// <summary>Every body renderer (hats not included).</summary>
    public MeshRenderer[] Renderers = [];

    /// <summary>The renderers drawn with the body material (shirt, swimsuit, Santa's suit).</summary>
    public MeshRenderer[] BodyRenderers = [];

    /// <summary>The renderers drawn with the shorts material (shorts, skirt); none for Santa.</summary>
    public MeshRenderer[] ShortsRenderers = [];

    /// <summary>Shows hat <paramref name="index"/> and hides the others; an index outside 0..9 hides them all.</summary>
    public void ShowHat(int index)
    {
        for (var i = 0; i < Hats.Length; i++)
        {
            Hats[i].SetActive(i == index);
        }
    }

    /// <summary>The index of the hat shown, or -1 when none is.</summary>
    public int ShownHat
    {
        get
        {
            for (var i = 0; i < Hats.Length; i++)
            {
                if (Hats[i].activeSelf)
                {
                    return i;
                }
            }
            return -1;
        }
    }
}
