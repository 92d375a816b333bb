/*
 * Exercises the two ping sources, SimulatedNetwork and IcmpProbe, against one shared contract: a
 * ping finishes only inside Poll, on the thread that calls it. Each test starts a ping, polls, and
 * then reads IsDone, Succeeded and ReplyMs. The simulated tests need no waiting, while the ICMP
 * ones poll in a loop bounded by a clock.
 */
using System.Diagnostics;
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Network;

public sealed class NetworkProbeTests
{
    [Theory]
    [InlineData(119)]
    [InlineData(120)]
    public void SimulatedPing_AnswersAtTheNextPoll_WithTheConfiguredReplyTime(int replyMs)
    {
        var network = new SimulatedNetwork(reachable: true, replyMs);
        var completed = new List<int>();
        var ping = network.Ping("8.8.8.8");
        // Collecting into a list shows that Completed fires once: a second event from the second
        // Poll would add another entry.
        ping.Completed += p => completed.Add(p.ReplyMs);
        Assert.False(ping.IsDone);
        Assert.Equal(-1, ping.ReplyMs);

        network.Poll();
        network.Poll();

        Assert.True(ping.IsDone && ping.Succeeded);
        Assert.Equal([replyMs], completed);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, network.Reachability);
    }

    [Fact]
    public void SimulatedNetwork_WhenUnreachable_ReportsSo_AndPingsGetNoReply()
    {
        var network = new SimulatedNetwork(reachable: false, replyMs: 40);
        var ping = network.Ping("8.8.8.8");
        network.Poll();

        Assert.Equal(NetworkReachability.NotReachable, network.Reachability);
        Assert.True(ping.IsDone);
        Assert.False(ping.Succeeded);
        // ReplyMs is -1 both before an answer and after a failed ping, so only IsDone and
        // Succeeded tell the two apart.
        Assert.Equal(-1, ping.ReplyMs);
    }

    [IcmpFact]
    public void IcmpPing_OfLoopback_IsHandedOverOnlyByPoll_OnThePollingThread()
    {
        var probe = new IcmpProbe();
        var thread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        var ping = probe.Ping("127.0.0.1", 1000);
        ping.Completed += _ => completedOn = Environment.CurrentManagedThreadId;

        var clock = Stopwatch.StartNew();
        while (probe.InFlight > 0 && !ping.IsDone && clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            Thread.Sleep(50);
            // The reply may well have arrived during the sleep, yet the ping must stay unfinished
            // until the Poll below hands it over.
            Assert.False(ping.IsDone, "finished off the main thread");
            probe.Poll();
        }

        Assert.True(ping.IsDone && ping.Succeeded, "no reply from 127.0.0.1");
        Assert.InRange(ping.ReplyMs, 0, 1000);
        Assert.Equal(thread, completedOn);
    }

    [Fact]
    public void IcmpPing_WithoutAnAddress_CompletesWithoutAReply()
    {
        var probe = new IcmpProbe();
        var ping = probe.Ping("", 500);
        var clock = Stopwatch.StartNew();
        // A ping that cannot be sent must still complete through Poll; the three-second bound
        // turns a lost completion into a failed assertion instead of a hang.
        while (!ping.IsDone && clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            Thread.Sleep(10);
            probe.Poll();
        }

        Assert.True(ping.IsDone);
        Assert.False(ping.Succeeded);
        Assert.Equal(-1, ping.ReplyMs);
    }
}
