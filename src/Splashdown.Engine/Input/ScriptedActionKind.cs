namespace Splashdown.Engine;

/// <summary>What a scripted input line does.</summary>
public enum ScriptedActionKind
{
    /// <summary>Press and release on the centre of the named UI control ("click NAME").</summary>
    Click,

    /// <summary>Pointer down at a window pixel ("press X Y").</summary>
    Press,

    /// <summary>Pointer moved to a window pixel ("move X Y").</summary>
    Move,

    /// <summary>Pointer up ("release").</summary>
    Release,

    /// <summary>A key down or up ("key NAME down").</summary>
    Key,

    /// <summary>A gamepad button down or up ("pad NAME down").</summary>
    Pad,

    /// <summary>A gamepad stick held at a place ("stick left X Y", -1..1, up positive; "0 0" lets it go).</summary>
    Stick,

    /// <summary>A gamepad trigger pulled ("trigger right V", 0..1).</summary>
    Trigger,

    /// <summary>Text into the focused input field ("type TEXT").</summary>
    Type,

    /// <summary>A screenshot of the window ("screenshot FILE"); windowed runs only.</summary>
    Screenshot,

    /// <summary>Ends the run ("quit").</summary>
    Quit,
}
