namespace Splashdown.Engine;

/// <summary>One line of a scripted input timeline.</summary>
public sealed record ScriptedAction(double Time, ScriptedActionKind Kind, int Line)
{
    /// <summary>Control name (click), text (type) or file (screenshot).</summary>
    public string Text { get; init; } = "";

    /// <summary>Pointer position in window pixels (press, move).</summary>
    public Vector2 Position { get; init; }

    /// <summary>The key of a key action.</summary>
    public KeyCode Key { get; init; }

    /// <summary>Whether a key action presses (true) or releases the key.</summary>
    public bool Down { get; init; }
}
