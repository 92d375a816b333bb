namespace Splashdown.Engine;

/// <summary>What the platform offers the game beyond the engine: the package identifier, reachability and opening addresses.</summary>
public interface IPlatformServices
{
    /// <summary>The game's package identifier.</summary>
    string Identifier { get; }

    /// <summary>Whether the internet can be reached.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>
    /// Hands <paramref name="url"/> to an opener without waiting for it (an opener may take seconds to say).
    /// <paramref name="finished"/> runs once on the main thread with true when an opener accepted the address:
    /// before this returns when the answer is known at once, else at the start of a later frame. Main thread only.
    /// </summary>
    void OpenUrl(string url, Action<bool> finished);
}
