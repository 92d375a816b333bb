/*
 * Pairs the game's key codes with Raylib's in one table, built once when the type is initialised;
 * a key without an entry here has no Raylib counterpart in it.
 */
using RL = Raylib_cs;

namespace Splashdown.Engine.Raylib;

/// <summary>The game's keys and the window library's key for each.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Key, RL.KeyboardKey Device)[] All = Build();

    private static (KeyCode, RL.KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, RL.KeyboardKey)>();
        // Adding an offset to both enums works only while each numbers its letters consecutively:
        // i = 2 must give C on both sides.
        for (var i = 0; i < 26; i++)
        {
            list.Add((KeyCode.A + i, RL.KeyboardKey.A + i));
        }
        // Digits of the main row, so i = 7 pairs Alpha7 with Seven; Raylib gives the keypad digits
        // separate keys, which get no entry.
        for (var i = 0; i < 10; i++)
        {
            list.Add((KeyCode.Alpha0 + i, RL.KeyboardKey.Zero + i));
        }
        // The offset stops at 11, making F12 the last pair.
        for (var i = 0; i < 12; i++)
        {
            list.Add((KeyCode.F1 + i, RL.KeyboardKey.F1 + i));
        }
        list.Add((KeyCode.UpArrow, RL.KeyboardKey.Up));
        list.Add((KeyCode.DownArrow, RL.KeyboardKey.Down));
        list.Add((KeyCode.LeftArrow, RL.KeyboardKey.Left));
        list.Add((KeyCode.RightArrow, RL.KeyboardKey.Right));
        list.Add((KeyCode.Space, RL.KeyboardKey.Space));
        // Raylib reports the keypad's Enter as a different key, so only the main one maps to
        // Return.
        list.Add((KeyCode.Return, RL.KeyboardKey.Enter));
        list.Add((KeyCode.Escape, RL.KeyboardKey.Escape));
        list.Add((KeyCode.Backspace, RL.KeyboardKey.Backspace));
        list.Add((KeyCode.Tab, RL.KeyboardKey.Tab));
        list.Add((KeyCode.Delete, RL.KeyboardKey.Delete));
        list.Add((KeyCode.Home, RL.KeyboardKey.Home));
        list.Add((KeyCode.End, RL.KeyboardKey.End));
        list.Add((KeyCode.LeftShift, RL.KeyboardKey.LeftShift));
        list.Add((KeyCode.RightShift, RL.KeyboardKey.RightShift));
        list.Add((KeyCode.LeftControl, RL.KeyboardKey.LeftControl));
        list.Add((KeyCode.RightControl, RL.KeyboardKey.RightControl));
        return list.ToArray();
    }
}
