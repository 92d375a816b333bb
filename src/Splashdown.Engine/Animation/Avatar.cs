namespace Splashdown.Engine;

/// <summary>
/// Maps each <see cref="HumanBone"/> role to the name of a transform in a character's hierarchy.
/// Immutable once made, so one avatar is shared by every character built with the same names.
/// </summary>
public sealed class Avatar
{
    private readonly string?[] boneNames = new string?[(int)HumanBone.LastBone];

    /// <summary>Creates an avatar; roles missing from <paramref name="boneNames"/> are left unmapped.</summary>
    public Avatar(string name, IReadOnlyDictionary<HumanBone, string> boneNames)
    {
        this.name = name;
        foreach (var (bone, boneName) in boneNames)
        {
            if (bone is < 0 or >= HumanBone.LastBone)
            {
                throw new ArgumentOutOfRangeException(nameof(boneNames), bone, "not a bone role");
            }
            this.boneNames[(int)bone] = boneName;
        }
    }

    private Avatar(string name)
    {
        this.name = name;
        for (var i = 0; i < boneNames.Length; i++)
        {
            boneNames[i] = ((HumanBone)i).ToString();
        }
    }

    /// <summary>The mapping used by <see cref="HumanRig"/>: each bone is named after its role ("LeftUpperArm").</summary>
    public static Avatar Standard { get; } = new("Standard");

    /// <summary>The avatar's name, for logs.</summary>
    public string name { get; }

    /// <summary>True when every role is mapped.</summary>
    public bool isHuman => Array.IndexOf(boneNames, null) < 0;

    /// <summary>The transform name of <paramref name="bone"/>, or null when unmapped.</summary>
    public string? GetBoneName(HumanBone bone) => boneNames[(int)bone];

    /// <summary>Finds every mapped bone below <paramref name="root"/> (depth first, the root included) into <paramref name="bones"/>.</summary>
    internal void Bind(Transform root, Transform?[] bones)
    {
        for (var i = 0; i < boneNames.Length; i++)
        {
            var boneName = boneNames[i];
            bones[i] = boneName is null ? null : FindDeep(root, boneName);
        }
    }

    internal static Transform? FindDeep(Transform t, string boneName)
    {
        if (t.gameObject.name == boneName)
        {
            return t;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            var found = FindDeep(t.GetChild(i), boneName);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
