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

    /// <summary>Whether a key or pad action presses (true) or releases the key or button.</summary>
    public bool Down { get; init; }

    /// <summary>The button of a pad action.</summary>
    public PadButton Button { get; init; }

    /// <summary>The stick's x axis of a stick action, or the trigger of a trigger action.</summary>
    public PadAxis Axis { get; init; }

    /// <summary>Where a stick is held (x right, y up, -1..1), or a trigger's pull in x (0..1).</summary>
    public Vector2 Value { get; init; }
}
