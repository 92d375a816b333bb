namespace Splashdown.Engine;

/// <summary>What the platform offers the game beyond the engine: the package identifier, reachability and opening addresses.</summary>
public interface IPlatformServices
{
    /// <summary>The game's package identifier.</summary>
    string Identifier { get; }

    /// <summary>Whether the internet can be reached.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>Hands <paramref name="url"/> to an opener; false when none accepts it.</summary>
    bool TryOpenUrl(string url);
}
