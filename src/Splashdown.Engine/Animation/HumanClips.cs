namespace Splashdown.Engine;

/// <summary>
/// The characters' clips, keyed in code and built once. Poses are joint angles from the upright rest
/// pose, so they fit every rig; hips offsets are in hips heights. Where the root sits: standing and
/// chair-seated clips keep it on the floor under the feet; clips seated in a ring or tube put it at the
/// bottom of the ring; swimming clips put it at the water surface.
/// </summary>
public static partial class HumanClips
{
    private static readonly Dictionary<string, AnimationClip> Library = BuildLibrary();

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } =
    [
        "idle", "walk", "run", "swim", "idleSwim", "sit", "tubeSit", "tubeLeanLeft", "tubeLeanRight", "drive",
        "cheer", "fall", "diveJump", "standup", "jump", "Bouee", "swing",
    ];

    /// <summary>The shared clip named <paramref name="name"/>; throws for unknown names.</summary>
    public static AnimationClip Get(string name) =>
        Library.TryGetValue(name, out var clip) ? clip : throw new KeyNotFoundException($"no clip named {name}");

    /// <summary>Looks a clip up by name.</summary>
    public static bool TryGet(string name, out AnimationClip clip) => Library.TryGetValue(name, out clip!);

    private static Dictionary<string, AnimationClip> BuildLibrary()
    {
        AnimationClip[] clips =
        [
            Idle(), Walk(), Run(), Swim(), IdleSwim(), Sit(), TubeSit("tubeSit", 0f), TubeSit("tubeLeanLeft", 1f),
            TubeSit("tubeLeanRight", -1f), Drive(), Cheer(), Fall(), DiveJump(), Standup(), Jump(), Bouee(), Swing(),
        ];
        var library = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        foreach (var c in clips)
        {
            library.Add(c.name, c);
        }
        return library;
    }
}
