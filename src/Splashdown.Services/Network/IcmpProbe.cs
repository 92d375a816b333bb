using System.Collections.Concurrent;
using System.Net.NetworkInformation;
using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The real network, opt-in by configuration: pings are ICMP echoes sent on a worker thread and
/// handed to the main thread by <see cref="Poll"/>; reachability is whether any network interface is up.
/// </summary>
public sealed class IcmpProbe : INetworkProbe
{
    private const int MaxTimeoutMs = 10_000;
    private const long ReachabilityRefreshMs = 2_000;

    private readonly ConcurrentQueue<(PingRequest Request, int? ReplyMs)> finished = new();
    private NetworkReachability reachability;
    private long reachabilityCheckedAt = long.MinValue;
    private int inFlight;

    /// <inheritdoc/>
    public NetworkReachability Reachability
    {
        get
        {
            // Scripts may ask every frame; listing the interfaces that often would cost more than it tells.
            var now = Environment.TickCount64;
            if (now - reachabilityCheckedAt >= ReachabilityRefreshMs)
            {
                reachabilityCheckedAt = now;
                reachability = NetworkInterface.GetIsNetworkAvailable()
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            return reachability;
        }
    }

    /// <summary>Pings started and not yet handed to the main thread.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <inheritdoc/>
    public PingRequest Ping(string address, int timeoutMs = 2000)
    {
        var request = new PingRequest(address ?? "");
        var timeout = Math.Clamp(timeoutMs, 1, MaxTimeoutMs);
        Interlocked.Increment(ref inFlight);
        _ = Task.Run(async () => finished.Enqueue((request, await SendAsync(request.Address, timeout).ConfigureAwait(false))));
        return request;
    }

    /// <inheritdoc/>
    public void Poll()
    {
        while (finished.TryDequeue(out var done))
        {
            Interlocked.Decrement(ref inFlight);
            try
            {
                done.Request.Complete(done.ReplyMs);
            }
            catch (Exception e)
            {
                Log.Exception(e, "ping handler");
            }
        }
    }

    private static async Task<int?> SendAsync(string address, int timeoutMs)
    {
        if (address.Length == 0)
        {
            return null;
        }
        try
        {
            using var ping = new Ping();
            var reply = await ping.SendPingAsync(address, timeoutMs).ConfigureAwait(false);
            return reply.Status == IPStatus.Success ? (int)Math.Min(reply.RoundtripTime, int.MaxValue) : null;
        }
        catch (Exception)
        {
            // Whatever went wrong, the game sees a ping without a reply; a fault here must not leave it waiting.
            return null;
        }
    }
}
