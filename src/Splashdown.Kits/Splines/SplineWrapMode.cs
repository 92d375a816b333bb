namespace Splashdown.Kits;

/// <summary>What a follower does at the end of its path.</summary>
public enum SplineWrapMode
{
    /// <summary>Stops at the end (or the start when moving backward).</summary>
    Default,

    /// <summary>Jumps back to the start and goes on.</summary>
    Loop,

    /// <summary>Turns round and comes back.</summary>
    PingPong,
}
