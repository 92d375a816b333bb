/*
 * Converts between key codes and the text that scripts, stored bindings and screens use for them.
 * Two tables indexed by the numeric key code are built once, when the class is initialised: the
 * names first, then the labels derived from them. Lookups by key only index these tables, while
 * parsing works from the text through ranges and a switch. The name table and the parser must
 * therefore be changed together, or a written name no longer reads back as the same key.
 */
namespace Splashdown.Engine;

/// <summary>
/// Key names of the scripted input and the stored key bindings (a-z, 0-9, up, down, left, right, space, enter,
/// escape, backspace, tab, delete, home, end, leftshift, rightshift, leftctrl, rightctrl, f1-f12) and the
/// short labels the screens show for keys.
/// </summary>
public static class KeyNames
{
    private static readonly string[] Names = BuildNames();
    /// <summary>
    /// Must stay below Names: static fields initialise in textual order, and BuildLabels reads that
    /// table.
    /// </summary>
    private static readonly string[] Labels = BuildLabels();

    /// <summary>The name <see cref="TryParse"/> reads back for <paramref name="key"/> ("a", "left", "f5"); "" for none.</summary>
    public static string NameOf(KeyCode key) => (uint)key < (uint)Names.Length ? Names[(int)key] : "";

    /// <summary>A short label for <paramref name="key"/> on screen ("A", "\u2190", "Space", "Enter"); "" for none. Cached: no allocation.</summary>
    public static string LabelOf(KeyCode key) => (uint)key < (uint)Labels.Length ? Labels[(int)key] : "";

    /// <summary>Parses a scripted key name; false for an unknown one.</summary>
    public static bool TryParse(string name, out KeyCode key)
    {
        // Invariant lower-casing makes "Left" and "LEFT" match whatever the machine's culture is.
        var n = name.ToLowerInvariant();
        key = KeyCode.None;
        if (n.Length == 1 && n[0] is >= 'a' and <= 'z')
        {
            // Relies on A to Z being consecutive in KeyCode: "c" gives 1 + 2 = 3, which is C.
            key = KeyCode.A + (n[0] - 'a');
            return true;
        }
        if (n.Length == 1 && n[0] is >= '0' and <= '9')
        {
            key = KeyCode.Alpha0 + (n[0] - '0');
            return true;
        }
        // A lone "f" has already been taken as the letter. NumberStyles.None admits digits only,
        // so "f+1" fails; "f13" fails the range test and ends as unknown in the switch below.
        if (n.Length is 2 or 3 && n[0] == 'f' && int.TryParse(n.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var f) && f is >= 1 and <= 12)
        {
            key = KeyCode.F1 + (f - 1);
            return true;
        }
        // Some keys accept a second spelling, but NameOf gives back just one: "esc" parses to
        // Escape, whose name is "escape".
        key = n switch
        {
            "up" => KeyCode.UpArrow,
            "down" => KeyCode.DownArrow,
            "left" => KeyCode.LeftArrow,
            "right" => KeyCode.RightArrow,
            "space" => KeyCode.Space,
            "enter" or "return" => KeyCode.Return,
            "escape" or "esc" => KeyCode.Escape,
            "backspace" => KeyCode.Backspace,
            "tab" => KeyCode.Tab,
            "delete" => KeyCode.Delete,
            "home" => KeyCode.Home,
            "end" => KeyCode.End,
            "leftshift" or "shift" => KeyCode.LeftShift,
            "rightshift" => KeyCode.RightShift,
            "leftctrl" or "ctrl" => KeyCode.LeftControl,
            "rightctrl" => KeyCode.RightControl,
            _ => KeyCode.None,
        };
        return key != KeyCode.None;
    }

    private static string[] BuildNames()
    {
        // The length equals the highest code plus one only while KeyCode runs from 0 without gaps
        // or duplicate values. Each key needs an entry here, since a slot left null would make
        // BuildLabels throw during class initialisation.
        var names = new string[Enum.GetValues<KeyCode>().Length];
        names[0] = "";
        for (var k = KeyCode.A; k <= KeyCode.Z; k++)
        {
            names[(int)k] = ((char)('a' + (k - KeyCode.A))).ToString();
        }
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++)
        {
            names[(int)k] = ((char)('0' + (k - KeyCode.Alpha0))).ToString();
        }
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++)
        {
            names[(int)k] = "f" + (1 + (k - KeyCode.F1)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        names[(int)KeyCode.UpArrow] = "up";
        names[(int)KeyCode.DownArrow] = "down";
        names[(int)KeyCode.LeftArrow] = "left";
        names[(int)KeyCode.RightArrow] = "right";
        names[(int)KeyCode.Space] = "space";
        names[(int)KeyCode.Return] = "enter";
        names[(int)KeyCode.Escape] = "escape";
        names[(int)KeyCode.Backspace] = "backspace";
        names[(int)KeyCode.Tab] = "tab";
        names[(int)KeyCode.Delete] = "delete";
        names[(int)KeyCode.Home] = "home";
        names[(int)KeyCode.End] = "end";
        names[(int)KeyCode.LeftShift] = "leftshift";
        names[(int)KeyCode.RightShift] = "rightshift";
        names[(int)KeyCode.LeftControl] = "leftctrl";
        names[(int)KeyCode.RightControl] = "rightctrl";
        return names;
    }

    private static string[] BuildLabels()
    {
        var labels = new string[Names.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var n = Names[i];
            // Single characters and the function keys are upper-cased whole ("f5" to "F5"), other
            // names only in their first letter ("space" to "Space"). A new name starting with "f"
            // would also come out in capitals.
            labels[i] = n.Length == 0 ? "" : n.Length == 1 || n[0] == 'f' ? n.ToUpperInvariant() : char.ToUpperInvariant(n[0]) + n[1..];
        }
        // These replace what the loop produced, such as "Up" or "Leftshift", so they have to come
        // after it.
        labels[(int)KeyCode.UpArrow] = "\u2191";
        labels[(int)KeyCode.DownArrow] = "\u2193";
        labels[(int)KeyCode.LeftArrow] = "\u2190";
        labels[(int)KeyCode.RightArrow] = "\u2192";
        labels[(int)KeyCode.Escape] = "Esc";
        labels[(int)KeyCode.Backspace] = "Bksp";
        labels[(int)KeyCode.Delete] = "Del";
        labels[(int)KeyCode.LeftShift] = "L-Shift";
        labels[(int)KeyCode.RightShift] = "R-Shift";
        labels[(int)KeyCode.LeftControl] = "L-Ctrl";
        labels[(int)KeyCode.RightControl] = "R-Ctrl";
        return labels;
    }
}
