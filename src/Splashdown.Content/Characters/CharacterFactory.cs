using Splashdown.Engine;

namespace Splashdown.Content.Characters;

/// <summary>
/// Builds the three playable characters on the shared humanoid rig: templates for play scenes and
/// rides, and live models for the selection stage. Each model carries an <see cref="Animator"/> with
/// the character's avatar, its meshes on the bones, its ten hidden hats under the head bone and a
/// <see cref="CharacterParts"/> on the root.
/// </summary>
public static class CharacterFactory
{
    /// <summary>Index of the young boy.</summary>
    public const int Boy = 0;

    /// <summary>Index of the young girl.</summary>
    public const int Girl = 1;

    /// <summary>Index of Santa.</summary>
    public const int Santa = 2;

    /// <summary>Number of playable characters.</summary>
    public const int Count = 3;

    private static readonly string[] Names = ["YoungBoy", "YoungGirl", "Santa"];

    // Every character keeps the standard bone names, but a named avatar per character keeps logs readable.
    private static readonly Avatar[] Avatars = [StandardNamed(Names[0]), StandardNamed(Names[1]), StandardNamed(Names[2])];

    /// <summary>The object name of character <paramref name="characterIndex"/>'s models ("YoungBoy", "YoungGirl", "Santa").</summary>
    public static string GetName(int characterIndex)
    {
        CheckIndex(characterIndex);
        return Names[characterIndex];
    }

    /// <summary>Ground to the top of the hair in metres, hats not included.</summary>
    public static float GetHeight(int characterIndex)
    {
        CheckIndex(characterIndex);
        return characterIndex switch
        {
            Boy => BoyModel.Height,
            Girl => GirlModel.Height,
            _ => SantaModel.Height,
        };
    }

    /// <summary>The rig sizes the character is built on (for seating riders and placing props).</summary>
    public static RigProportions GetProportions(int characterIndex)
    {
        CheckIndex(characterIndex);
        return characterIndex switch
        {
            Boy => BoyModel.Proportions,
            Girl => GirlModel.Proportions,
            _ => SantaModel.Proportions,
        };
    }

    /// <summary>The avatar of character <paramref name="characterIndex"/>; one shared instance per character.</summary>
    public static Avatar GetAvatar(int characterIndex)
    {
        CheckIndex(characterIndex);
        return Avatars[characterIndex];
    }

    /// <summary>
    /// A template of character <paramref name="characterIndex"/> for play scenes and rider models, animated by
    /// <paramref name="controller"/> (a new racer controller when null). Copy it with Instantiate.
    /// </summary>
    public static GameObject CreateTemplate(int characterIndex, AnimatorController? controller = null)
    {
        CheckIndex(characterIndex);
        return Template.Create(Names[characterIndex], root => Assemble(root, characterIndex, controller ?? HumanControllers.CreateRacer()));
    }

    /// <summary>
    /// A live model of character <paramref name="characterIndex"/> under <paramref name="parent"/> (local placement
    /// zero), animated by <paramref name="controller"/>; by default every clip is a state and it stands idle.
    /// </summary>
    public static GameObject CreateLive(int characterIndex, Transform? parent = null, AnimatorController? controller = null)
    {
        CheckIndex(characterIndex);
        var root = new GameObject(Names[characterIndex]);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        Assemble(root, characterIndex, controller ?? HumanControllers.CreateClipSet("Stage", "idle"));
        return root;
    }

    internal static void CheckIndex(int characterIndex)
    {
        if ((uint)characterIndex >= Count)
        {
            throw new ArgumentOutOfRangeException(nameof(characterIndex), characterIndex, "characters are 0 (boy), 1 (girl) and 2 (Santa)");
        }
    }

    private static void Assemble(GameObject root, int characterIndex, AnimatorController controller)
    {
        var assets = CharacterAssets.Current;
        var model = assets.Model(characterIndex);
        HumanRig.Build(root, model.Proportions);
        var bones = new Transform[(int)HumanBone.LastBone];
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i] = FindBone(root.transform, Avatar.Standard.GetBoneName((HumanBone)i)!)
                ?? throw new InvalidOperationException($"the rig has no {(HumanBone)i}");
        }

        var all = new List<MeshRenderer>();
        var body = new List<MeshRenderer>();
        var shorts = new List<MeshRenderer>();
        foreach (var piece in model.Pieces)
        {
            var renderer = Attach($"{piece.Bone} {piece.Slot}", piece.Mesh, assets.MaterialFor(characterIndex, piece.Slot), bones[(int)piece.Bone], true);
            all.Add(renderer);
            if (piece.Slot == MaterialSlot.Body)
            {
                body.Add(renderer);
            }
            else if (piece.Slot == MaterialSlot.Shorts)
            {
                shorts.Add(renderer);
            }
        }

        var head = bones[(int)HumanBone.Head];
        var hats = new GameObject[model.Hats.Count];
        for (var i = 0; i < hats.Length; i++)
        {
            hats[i] = Attach(model.Hats[i].Name, model.Hats[i].Mesh, assets.Hats, head, false).gameObject;
        }

        var animator = root.AddComponent<Animator>();
        animator.avatar = Avatars[characterIndex];
        animator.runtimeAnimatorController = controller;

        var parts = root.AddComponent<CharacterParts>();
        parts.CharacterIndex = characterIndex;
        parts.Hats = hats;
        parts.Head = head;
        parts.Animator = animator;
        parts.Renderers = all.ToArray();
        parts.BodyRenderers = body.ToArray();
        parts.ShortsRenderers = shorts.ToArray();
    }

    private static MeshRenderer Attach(string name, Mesh mesh, Material material, Transform bone, bool active)
    {
        var go = new GameObject(name);
        // Hidden before its renderer exists, so a hidden hat never registers for drawing.
        go.SetActive(active);
        go.transform.SetParent(bone, false);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = material;
        return renderer;
    }

    private static Transform? FindBone(Transform t, string boneName)
    {
        if (t.gameObject.name == boneName)
        {
            return t;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            if (FindBone(t.GetChild(i), boneName) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static Avatar StandardNamed(string name)
    {
        var map = new Dictionary<HumanBone, string>();
        for (var i = 0; i < (int)HumanBone.LastBone; i++)
        {
            map[(HumanBone)i] = Avatar.Standard.GetBoneName((HumanBone)i)!;
        }
        return new Avatar(name, map);
    }
}
