/*
 * Runs RemoteConfig against small loopback servers to pin down which answers a game gets after
 * good, bad, slow, redirected and impossible fetches. The pattern is to start a LocalHttpServer
 * with a canned response, call Fetch with a time limit, then read Status, the typed getters and
 * the host's log. Throughout, a key without a usable fetched value answers with the default the
 * caller passes.
 */
using System.Diagnostics;
using Splashdown.Engine;

namespace Splashdown.Services.Tests.Remote;

public sealed class RemoteConfigTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own host and
    /// an empty log to search for warnings.
    /// </summary>
    private readonly EngineHost host = new(new HostOptions { EchoLog = false });

    [Fact]
    public void FetchedDocument_AnswersEachKey_AndTheDefaultWhereAKeyIsMissingOrOfTheWrongType()
    {
        // The values probe the type rules for integers: 3 is taken, while the string "2", the
        // fraction 2.5 and 9999999999, which is above the int maximum of 2147483647, fall back to
        // the default. AdPriority4 is left out to cover a missing key.
        const string doc = """
            { "AdPriority0": 3, "AdPriority1": "2", "AdPriority2": 2.5, "AdPriority3": 9999999999,
              "CB_promotion": true, "AdsStatus": 1, "BannerView": false, "Extra": [1] }
            """;
        using var server = new LocalHttpServer(200, doc);
        using var remote = new RemoteConfig(server.Address);
        Assert.Equal(-1, remote.GetInt("AdPriority0", -1));

        Assert.True(remote.Fetch(TimeSpan.FromSeconds(2)));

        Assert.Equal(RemoteConfigStatus.Fetched, remote.Status);
        Assert.Equal([3, -1, -1, -1, -1], Enumerable.Range(0, 5).Select(i => remote.GetInt($"AdPriority{i}", -1)));
        Assert.True(remote.GetBool("CB_promotion", false));
        // AdsStatus is the number 1. Getting back true and then false, whichever default was
        // passed, shows that a number is not read as a boolean.
        Assert.True(remote.GetBool("AdsStatus", true));
        Assert.False(remote.GetBool("AdsStatus", false));
        Assert.False(remote.GetBool("BannerView", true));
        Assert.Equal(7, remote.GetInt("CB_promotion", 7));
    }

    /// <summary>
    /// The rows are a cut-off document, valid JSON whose root is an array, a good body under an
    /// error status, and a good answer that arrives after the limit.
    /// </summary>
    [Theory]
    [InlineData(200, "{ \"AdPriority0\": 3", 0, "malformed document")]
    [InlineData(200, "[1, 2]", 0, "malformed document (not an object)")]
    [InlineData(404, "{ \"AdPriority0\": 3 }", 0, "status 404")]
    [InlineData(200, "{ \"AdPriority0\": 3 }", 3, "timed out")]
    public void FailedFetch_LeavesEveryDefault_WithinItsBound(int status, string body, int delaySeconds, string reason)
    {
        using var server = new LocalHttpServer(status, body, TimeSpan.FromSeconds(delaySeconds));
        using var remote = new RemoteConfig(server.Address);
        var clock = Stopwatch.StartNew();
        // Only the slow server needs the short limit; the others get room for a busy machine's first request.
        var limit = TimeSpan.FromSeconds(delaySeconds > 0 ? 0.5 : 5);

        Assert.False(remote.Fetch(limit));

        // For the slow server the bound is 0.5 + 1.5 = 2 seconds, less than its 3-second delay, so
        // passing means the fetch gave up instead of waiting for the answer.
        Assert.True(clock.Elapsed < limit + TimeSpan.FromSeconds(1.5), $"took {clock.Elapsed}");
        Assert.Equal(RemoteConfigStatus.Failed, remote.Status);
        Assert.Equal(4, remote.GetInt("AdPriority0", 4));
        Assert.True(remote.GetBool("AdsStatus", true));
        Assert.True(host.LogSink.Contains($"remote config: fetch failed ({reason}); using the defaults", LogLevel.Warning));
        // The log must give the reason without revealing the configured address, neither its host
        // nor its file name.
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains("127.0.0.1", StringComparison.Ordinal) || e.Message.Contains("aquapark.json", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("gopher://127.0.0.1:{trap}/remote")]
    [InlineData("ftp://127.0.0.1:{trap}/remote.json")]
    [InlineData("mailto:config@127.0.0.1")]
    [InlineData("ws://127.0.0.1:{trap}/remote")]
    public void RedirectOutsideHttpAndHttps_IsAFailedFetch_AndNothingIsContacted(string location)
    {
        // The trap listens on a free port that replaces {trap} in the redirect target, so an
        // attempt to follow the redirect would find something to connect to.
        using var trap = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        trap.Start();
        var port = ((System.Net.IPEndPoint)trap.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var server = new LocalHttpServer(302, "", location: location.Replace("{trap}", port, StringComparison.Ordinal));
        using var remote = new RemoteConfig(server.Address);

        Assert.False(remote.Fetch(TimeSpan.FromSeconds(2)));

        Assert.Equal(RemoteConfigStatus.Failed, remote.Status);
        Assert.Equal(1, server.Requests);
        // Pending reports a connection waiting in the listener's queue even though nothing accepts
        // it, so a bare connect would show up too.
        Assert.False(trap.Pending(), "the game connected to the address it was redirected to");
        Assert.True(host.LogSink.Contains("remote config: fetch failed (redirected outside http and https); using the defaults", LogLevel.Warning));
        Assert.Equal(3, remote.GetInt("AdPriority3", 3));
    }

    /// <summary>
    /// A null problem means the redirect may be followed. Changing host or moving up from http to
    /// https is fine; moving down from https to http, or leaving both schemes, is refused with the
    /// reason that is logged.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/c.json", "https://b.example/c.json", null)]
    [InlineData("http://a.example/c.json", "https://b.example/c.json", null)]
    [InlineData("http://a.example/c.json", "http://a.example/d.json", null)]
    [InlineData("https://a.example/c.json", "http://b.example/c.json", "redirected from https to http")]
    [InlineData("https://a.example/c.json", "file:///etc/passwd", "redirected outside http and https")]
    public void Redirects_StayOnTheWeb_AndNeverDropFromHttpsToHttp(string from, string to, string? problem) =>
        Assert.Equal(problem, RemoteConfig.RedirectProblem(new Uri(from), new Uri(to)));

    [Fact]
    public void Redirects_AreFollowedToAnotherHttpAddress_ButNotForever()
    {
        using var target = new LocalHttpServer(200, "{ \"AdPriority0\": 2 }");
        using var hop = new LocalHttpServer(301, "", location: target.Address);
        using var remote = new RemoteConfig(hop.Address);
        Assert.True(remote.Fetch(TimeSpan.FromSeconds(2)));
        Assert.Equal(2, remote.GetInt("AdPriority0", 0));

        // The relative Location names the path this server already serves, so each hop comes back
        // to it and the redirects never end by themselves.
        using var loop = new LocalHttpServer(307, "", location: "/remote/aquapark.json");
        using var looping = new RemoteConfig(loop.Address);
        Assert.False(looping.Fetch(TimeSpan.FromSeconds(2)));
        // The first request is not a redirect, hence one more request than the number of redirects
        // followed.
        Assert.Equal(RemoteConfig.MaxRedirects + 1, loop.Requests);
        Assert.True(host.LogSink.Contains("remote config: fetch failed (too many redirects); using the defaults", LogLevel.Warning));
    }

    /// <summary>
    /// An address with an unsupported scheme is treated like no address at all: the status is
    /// NoAddress, not Failed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/config.json")]
    public void NoUsableAddress_AnswersDefaults_WithoutFetching(string? address)
    {
        using var remote = new RemoteConfig(address);
        Assert.False(remote.Fetch(TimeSpan.FromSeconds(2)));
        Assert.Equal(RemoteConfigStatus.NoAddress, remote.Status);
        Assert.Equal(2, remote.GetInt("AdPriority1", 2));
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains("ftp:", StringComparison.Ordinal));
    }

    [Fact]
    public void UnreachableServer_FailsAfterAGoodFetch_KeepingTheFetchedAnswers()
    {
        using var remote = ServeOnce();
        // Nothing listens there any more.
        Assert.False(remote.Fetch(TimeSpan.FromSeconds(1)));
        // Fetch returned false, yet the status stays Fetched because the earlier document is still
        // the one in use.
        Assert.Equal(RemoteConfigStatus.Fetched, remote.Status);
        Assert.Equal(1, remote.GetInt("AdPriority4", 0));
        Assert.Contains(host.LogSink.Entries, e => e.Message.StartsWith("remote config: fetch failed (unreachable", StringComparison.Ordinal));
    }

    /// <summary>
    /// The server is disposed on return, which closes its port, so a later fetch from the returned
    /// config finds nobody there. The caller owns the config and disposes it.
    /// </summary>
    private static RemoteConfig ServeOnce()
    {
        using var server = new LocalHttpServer(200, "{ \"AdPriority4\": 1 }");
        var remote = new RemoteConfig(server.Address);
        Assert.True(remote.Fetch(TimeSpan.FromSeconds(2)));
        return remote;
    }

    public void Dispose() => host.Dispose();
}
