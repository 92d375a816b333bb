namespace Splashdown.Kits;

/// <summary>What a tween does when its time is up.</summary>
public enum LoopType
{
    /// <summary>Ends and calls its completion.</summary>
    None,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Plays backward, then forward again, and so on.</summary>
    PingPong,
}
