using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// Connectivity and ping. Results are handed to the main thread by <see cref="Poll"/>, which the
/// services call once per frame; a ping's <see cref="PingRequest.IsDone"/> turns true there, never
/// on another thread.
/// </summary>
public interface INetworkProbe
{
    /// <summary>Whether the internet can be reached now.</summary>
    NetworkReachability Reachability { get; }

    /// <summary>Starts a ping of <paramref name="address"/>; a reply later than <paramref name="timeoutMs"/> counts as none.</summary>
    PingRequest Ping(string address, int timeoutMs = 2000);

    /// <summary>Completes the pings that finished since the last call; main thread only.</summary>
    void Poll();
}
