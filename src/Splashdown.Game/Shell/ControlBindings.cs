using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>
/// The keys the player may rebind, two for each action (a key and a second one), kept in the stored settings:
/// the race's steering and the park's walking, driving and jumping. A key does one thing within its group;
/// Escape, Enter and Tab stay the UI's, and F3, F4, F11 and F12 the window's. What a run loaded is put on the
/// input's axes as each scene loads (<see cref="Apply"/>): the race's on "Horizontal", the park's on
/// "Horizontal", "Vertical", "Jump" and "Brake"; every other scene gets the first keys.
/// </summary>
public static class ControlBindings
{
    /// <summary>The actions, in the order the controls panel lists them.</summary>
    public static readonly IReadOnlyList<BoundAction> Actions =
    [
        new(ControlGroup.Race, "Steer left", StoredKeys.KeyRaceLeft, KeyCode.A, KeyCode.LeftArrow),
        new(ControlGroup.Race, "Steer right", StoredKeys.KeyRaceRight, KeyCode.D, KeyCode.RightArrow),
        new(ControlGroup.Park, "Forward", StoredKeys.KeyParkForward, KeyCode.W, KeyCode.UpArrow),
        new(ControlGroup.Park, "Back", StoredKeys.KeyParkBack, KeyCode.S, KeyCode.DownArrow),
        new(ControlGroup.Park, "Left", StoredKeys.KeyParkLeft, KeyCode.A, KeyCode.LeftArrow),
        new(ControlGroup.Park, "Right", StoredKeys.KeyParkRight, KeyCode.D, KeyCode.RightArrow),
        new(ControlGroup.Park, "Jump / brake", StoredKeys.KeyParkJump, KeyCode.Space, KeyCode.None),
    ];

    private static readonly KeyCode[] Reserved =
    [
        KeyCode.Escape, KeyCode.Return, KeyCode.Tab, KeyCode.F3, KeyCode.F4, KeyCode.F11, KeyCode.F12,
    ];

    /// <summary>The key in <paramref name="slot"/> (0 the key, 1 the second key) of action <paramref name="action"/>, as stored, or its default.</summary>
    public static KeyCode Get(int action, int slot)
    {
        var keys = Read(ControlGroupOf(action));
        return keys[(action * 2) + slot];
    }

    /// <summary>
    /// Binds <paramref name="key"/> to <paramref name="slot"/> of <paramref name="action"/> and stores it; false with
    /// the reason in <paramref name="refusal"/> when the key is the UI's or the window's, or another action of the
    /// same group has it. <see cref="KeyCode.None"/> clears a second key; an action's first key cannot be cleared.
    /// </summary>
    public static bool TrySet(int action, int slot, KeyCode key, out string refusal)
    {
        refusal = "";
        var a = Actions[action];
        if (key == KeyCode.None && slot == 0)
        {
            refusal = $"{a.Name} needs a key";
            return false;
        }
        if (Array.IndexOf(Reserved, key) >= 0)
        {
            refusal = $"{KeyNames.LabelOf(key)} is kept for {(key is KeyCode.Escape or KeyCode.Return or KeyCode.Tab ? "the menus" : "the window")}; pick another key";
            return false;
        }
        var keys = Read(a.Group);
        if (key != KeyCode.None)
        {
            for (var i = 0; i < Actions.Count; i++)
            {
                if (Actions[i].Group != a.Group)
                {
                    continue;
                }
                for (var s = 0; s < 2; s++)
                {
                    if ((i != action || s != slot) && keys[(i * 2) + s] == key)
                    {
                        if (i == action)
                        {
                            refusal = $"{KeyNames.LabelOf(key)} is already {a.Name}";
                            return false;
                        }
                        refusal = $"{KeyNames.LabelOf(key)} is already {Actions[i].Name}; change that one first";
                        return false;
                    }
                }
            }
        }
        keys[(action * 2) + slot] = key;
        Settings.SetString(a.StoredKey, Format(keys[action * 2], keys[(action * 2) + 1]));
        return true;
    }

    /// <summary>Forgets every rebinding: the first keys come back, stored as no value at all.</summary>
    public static void ResetAll()
    {
        for (var i = 0; i < Actions.Count; i++)
        {
            Settings.DeleteKey(Actions[i].StoredKey);
        }
    }

    /// <summary>Puts <paramref name="group"/>'s keys on <paramref name="input"/>'s axes; <see cref="ControlGroup.None"/> puts the first keys back.</summary>
    public static void Apply(InputState input, ControlGroup group)
    {
        input.ResetKeyAxes();
        if (group == ControlGroup.None)
        {
            return;
        }
        var k = Read(group);
        if (group == ControlGroup.Race)
        {
            input.BindKeyAxis("Horizontal", k[0], k[1], k[2], k[3]);
            return;
        }
        // Park actions follow the race's two in the list.
        const int p = 4;
        input.BindKeyAxis("Vertical", k[p + 2], k[p + 3], k[p], k[p + 1]);
        input.BindKeyAxis("Horizontal", k[p + 4], k[p + 5], k[p + 6], k[p + 7]);
        input.BindKeyAxis("Jump", KeyCode.None, KeyCode.None, k[p + 8], k[p + 9]);
        input.BindKeyAxis("Brake", KeyCode.None, KeyCode.None, k[p + 8], k[p + 9]);
    }

    private static ControlGroup ControlGroupOf(int action) => Actions[action].Group;

    // Every slot of every action, two a slot: the stored keys of `group`, its defaults where nothing usable is
    // stored (an unknown name, or a store whose keys clash, which a player could only make by hand).
    private static KeyCode[] Read(ControlGroup group)
    {
        var keys = new KeyCode[Actions.Count * 2];
        for (var i = 0; i < Actions.Count; i++)
        {
            var a = Actions[i];
            keys[i * 2] = a.Key;
            keys[(i * 2) + 1] = a.SecondKey;
            if (a.Group != group || !Settings.HasKey(a.StoredKey))
            {
                continue;
            }
            if (TryParse(Settings.GetString(a.StoredKey), out var first, out var second))
            {
                keys[i * 2] = first;
                keys[(i * 2) + 1] = second;
            }
            else
            {
                Log.Warning($"stored keys {a.StoredKey} \"{Settings.GetString(a.StoredKey)}\" are not keys; using {Format(a.Key, a.SecondKey)}");
            }
        }
        if (Clashes(keys, group))
        {
            Log.Warning($"stored {group} keys use one key twice; using the first keys for the {group.ToString().ToLowerInvariant()}");
            for (var i = 0; i < Actions.Count; i++)
            {
                keys[i * 2] = Actions[i].Key;
                keys[(i * 2) + 1] = Actions[i].SecondKey;
            }
        }
        return keys;
    }

    private static bool Clashes(KeyCode[] keys, ControlGroup group)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            if (keys[i] == KeyCode.None || Actions[i / 2].Group != group)
            {
                continue;
            }
            for (var j = i + 1; j < keys.Length; j++)
            {
                if (keys[j] == keys[i] && Actions[j / 2].Group == group)
                {
                    return true;
                }
            }
        }
        return false;
    }

    private static bool TryParse(string stored, out KeyCode first, out KeyCode second)
    {
        first = KeyCode.None;
        second = KeyCode.None;
        var parts = stored.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is < 1 or > 2 || !KeyNames.TryParse(parts[0], out first) || Array.IndexOf(Reserved, first) >= 0)
        {
            return false;
        }
        return parts.Length == 1 || (KeyNames.TryParse(parts[1], out second) && Array.IndexOf(Reserved, second) < 0 && second != first);
    }

    // "a left", or "space" with no second key: the names the scripted input uses.
    private static string Format(KeyCode first, KeyCode second) =>
        second == KeyCode.None ? KeyNames.NameOf(first) : KeyNames.NameOf(first) + " " + KeyNames.NameOf(second);
}
