using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The network of ordinary runs: reachability and reply time are settings and no packet leaves the
/// machine. A ping answers at the next poll (the next frame) with <see cref="ReplyMs"/>, or, while
/// unreachable, with no reply.
/// </summary>
public sealed class SimulatedNetwork : INetworkProbe
{
    private readonly List<PingRequest> pending = new();
    private readonly List<PingRequest> answering = new();

    /// <summary>A network that is <paramref name="reachable"/> or not and answers pings in <paramref name="replyMs"/> ms.</summary>
    public SimulatedNetwork(bool reachable = true, int replyMs = 40)
    {
        Reachable = reachable;
        ReplyMs = replyMs;
    }

    /// <summary>Whether the simulated internet can be reached.</summary>
    public bool Reachable { get; set; }

    /// <summary>The reply time every ping reports, in milliseconds.</summary>
    public int ReplyMs { get; set; }

    /// <inheritdoc/>
    public NetworkReachability Reachability => Reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    /// <inheritdoc/>
    public PingRequest Ping(string address, int timeoutMs = 2000)
    {
        var request = new PingRequest(address ?? "");
        pending.Add(request);
        return request;
    }

    /// <inheritdoc/>
    public void Poll()
    {
        if (pending.Count == 0)
        {
            return;
        }
        // A handler that pings again gets its answer at the next poll, not in this one.
        answering.AddRange(pending);
        pending.Clear();
        foreach (var request in answering)
        {
            try
            {
                request.Complete(Reachable ? Math.Max(0, ReplyMs) : null);
            }
            catch (Exception e)
            {
                Log.Exception(e, "ping handler");
            }
        }
        answering.Clear();
    }
}
