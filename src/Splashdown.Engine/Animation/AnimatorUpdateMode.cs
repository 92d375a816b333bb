namespace Splashdown.Engine;

/// <summary>Which clock an animator runs on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: pauses with the game.</summary>
    Normal,

    /// <summary>Real time: keeps moving while the game is paused (menus).</summary>
    UnscaledTime,
}
