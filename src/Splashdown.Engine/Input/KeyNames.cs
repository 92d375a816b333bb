namespace Splashdown.Engine;

/// <summary>Key names of the scripted input: a-z, 0-9, up, down, left, right, space, enter, escape, f1-f12.</summary>
public static class KeyNames
{
    /// <summary>Parses a scripted key name; false for an unknown one.</summary>
    public static bool TryParse(string name, out KeyCode key)
    {
        var n = name.ToLowerInvariant();
        key = KeyCode.None;
        if (n.Length == 1 && n[0] is >= 'a' and <= 'z')
        {
            key = KeyCode.A + (n[0] - 'a');
            return true;
        }
        if (n.Length == 1 && n[0] is >= '0' and <= '9')
        {
            key = KeyCode.Alpha0 + (n[0] - '0');
            return true;
        }
        if (n.Length is 2 or 3 && n[0] == 'f' && int.TryParse(n.AsSpan(1), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var f) && f is >= 1 and <= 12)
        {
            key = KeyCode.F1 + (f - 1);
            return true;
        }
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
            _ => KeyCode.None,
        };
        return key != KeyCode.None;
    }
}
