using System.Net.NetworkInformation;

namespace Splashdown.Services.Tests;

/// <summary>A fact that is skipped, with the reason, where this machine does not let the tests send ICMP echoes to itself.</summary>
public sealed class IcmpFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> Unavailable = new(Probe);

    public IcmpFactAttribute()
    {
        if (Unavailable.Value is string reason)
        {
            Skip = reason;
        }
    }

    private static string? Probe()
    {
        try
        {
            using var ping = new Ping();
            var reply = ping.Send("127.0.0.1", 1000);
            return reply.Status == IPStatus.Success ? null : $"ICMP echo to 127.0.0.1 answered {reply.Status} here";
        }
        catch (Exception e) when (e is PingException or PlatformNotSupportedException or InvalidOperationException)
        {
            return $"ICMP is not permitted here (raw sockets or the ping utility are forbidden): {e.GetBaseException().Message}";
        }
    }
}
