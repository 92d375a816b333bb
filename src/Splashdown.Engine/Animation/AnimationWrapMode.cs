namespace Splashdown.Engine;

/// <summary>What a legacy animation does at the end of its clip.</summary>
public enum AnimationWrapMode
{
    /// <summary>Loops when the clip loops, otherwise plays once.</summary>
    Default,

    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once,

    /// <summary>Starts the clip over at its end, whether or not the clip loops.</summary>
    Loop,

    /// <summary>Plays forward, then backward, and so on.</summary>
    PingPong,

    /// <summary>Holds the last pose and keeps playing (isPlaying stays true).</summary>
    ClampForever,
}
