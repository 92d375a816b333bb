namespace Splashdown.Engine;

/// <summary>
/// The project's layer table: one name per layer that the game uses. Scenes and scripts name layers
/// through here rather than by bare number, so a layer is renumbered in one place.
/// </summary>
public static class LayerNames
{
    /// <summary>Layer 0, where every object starts.</summary>
    public const int Default = 0;

    /// <summary>Layer 1, effects drawn without casting or receiving anything.</summary>
    public const int TransparentFX = 1;

    /// <summary>Layer 2, left out of ray casts that use the default mask.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Layer 4, water surfaces.</summary>
    public const int Water = 4;

    /// <summary>Layer 5, world-space UI.</summary>
    public const int UI = 5;

    /// <summary>Layer 8, the player's racer.</summary>
    public const int Player = 8;

    /// <summary>Layer 9, the rival racers.</summary>
    public const int Enemy = 9;

    /// <summary>Layer 10, the race's obstacles.</summary>
    public const int Obstacle = 10;

    /// <summary>Layer 11, what the minimap draws.</summary>
    public const int Radar = 11;

    /// <summary>Layer 12, drawn by no camera (radar icons out of range).</summary>
    public const int Invisible = 12;

    /// <summary>Layer 13, the jump slide's waypoint markers, found by a box search after a landing.</summary>
    public const int JumpMarker = 13;

    // Layers 14 to 31 are free; give a new layer its constant and its row in Names.
    private static readonly string[] Names = BuildNames();

    /// <summary>The name of <paramref name="layer"/>, or "" when the layer has none or is outside 0..31.</summary>
    public static string LayerToName(int layer) => (uint)layer < 32 ? Names[layer] : "";

    /// <summary>The layer called <paramref name="name"/> (exact, case-sensitive), or -1 when no layer has it.</summary>
    public static int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return -1;
        }
        for (var i = 0; i < Names.Length; i++)
        {
            if (string.Equals(Names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The mask of the named layers. A name that no layer has is an error in the log and adds nothing,
    /// so a misspelt layer never silently widens a query.
    /// </summary>
    public static int GetMask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
        {
            var layer = NameToLayer(n);
            if (layer < 0)
            {
                Log.Error($"No layer is called \"{n}\"");
                continue;
            }
            mask |= 1 << layer;
        }
        return mask;
    }

    private static string[] BuildNames()
    {
        var names = new string[32];
        Array.Fill(names, "");
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
        names[Player] = "Player";
        names[Enemy] = "Enemy";
        names[Obstacle] = "Obstacle";
        names[Radar] = "Radar";
        names[Invisible] = "Invisible";
        names[JumpMarker] = "JumpMarker";
        return names;
    }
}
