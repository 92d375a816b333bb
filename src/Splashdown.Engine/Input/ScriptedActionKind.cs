namespace Splashdown.Engine;

/// <summary>What a scripted input line does.</summary>
public enum ScriptedActionKind
{
    Click,
    Press,
    Move,
    Release,
    Key,
    Type,
    Screenshot,
    Quit,
}
