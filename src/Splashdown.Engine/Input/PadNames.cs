namespace Splashdown.Engine;

/// <summary>Pad button names of the scripted input and their labels on screen.</summary>
public static class PadNames
{
    /// <summary>
    /// Parses a scripted pad button name: south, east, west, north (or a, b, x, y), up, down, left, right
    /// (the d-pad), lb, rb, select, start, ls, rs; false for an unknown one.
    /// </summary>
    public static bool TryParse(string name, out PadButton button)
    {
        switch (name.ToLowerInvariant())
        {
            case "south" or "a":
                button = PadButton.South;
                return true;
            case "east" or "b":
                button = PadButton.East;
                return true;
            case "west" or "x":
                button = PadButton.West;
                return true;
            case "north" or "y":
                button = PadButton.North;
                return true;
            case "up":
                button = PadButton.DpadUp;
                return true;
            case "down":
                button = PadButton.DpadDown;
                return true;
            case "left":
                button = PadButton.DpadLeft;
                return true;
            case "right":
                button = PadButton.DpadRight;
                return true;
            case "lb":
                button = PadButton.LeftShoulder;
                return true;
            case "rb":
                button = PadButton.RightShoulder;
                return true;
            case "select" or "back":
                button = PadButton.Select;
                return true;
            case "start" or "menu":
                button = PadButton.Start;
                return true;
            case "ls":
                button = PadButton.LeftStick;
                return true;
            case "rs":
                button = PadButton.RightStick;
                return true;
            default:
                button = PadButton.South;
                return false;
        }
    }
}
