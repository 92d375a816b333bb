using System.Net;
using System.Text.Json;
using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The game's remote configuration: a JSON object fetched once at start over HTTP(S), then answered
/// from the cache without waiting. Every question carries its default, which answers whenever there is
/// no address, the fetch failed or timed out, the document is malformed, or the key is missing or of the
/// wrong type. The address is a setting of the game and is kept out of the log.
/// </summary>
public sealed class RemoteConfig : IDisposable
{
    /// <summary>How long a fetch may take before the defaults are used.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(2);

    // A remote configuration is a handful of keys; anything much larger is not ours.
    private const int MaxDocumentBytes = 64 * 1024;

    /// <summary>Redirects followed before a fetch counts as failed; each must lead to an http or https address.</summary>
    public const int MaxRedirects = 3;

    // Fetches finish on worker threads, where the host's log is not current.
    private readonly LogSink log = Log.Sink;
    private readonly Uri? address;
    private readonly HttpClient? http;
    private volatile Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);
    private volatile RemoteConfigStatus status;

    /// <summary>A client for <paramref name="address"/> (http or https); null or empty means none is configured.</summary>
    public RemoteConfig(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            status = RemoteConfigStatus.NoAddress;
            return;
        }
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("remote config: the configured address is not an http or https address; using the defaults");
            status = RemoteConfigStatus.NoAddress;
            return;
        }
        this.address = uri;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = DefaultTimeout,
            // A local server is never reached through a proxy.
            UseProxy = !uri.IsLoopback,
            // Followed by hand: the handler would also follow a redirect to file:, gopher: or mailto: addresses.
            AllowAutoRedirect = false,
        };
        http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>Where the answers come from now.</summary>
    public RemoteConfigStatus Status => status;

    /// <summary>Number of keys the fetched document holds.</summary>
    public int Count => values.Count;

    /// <summary>
    /// Fetches the document, giving up after <paramref name="timeout"/> (2 s when null). True when it was
    /// fetched; on false the cache is left as it was. Safe on any thread; answers switch over at once.
    /// </summary>
    public async Task<bool> FetchAsync(TimeSpan? timeout = null, CancellationToken cancellationToken = default)
    {
        if (http is null || address is null)
        {
            return false;
        }
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        limit.CancelAfter(timeout ?? DefaultTimeout);
        string? problem;
        try
        {
            problem = await GetAsync(http, address, limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            problem = "timed out";
        }
        catch (HttpRequestException e)
        {
            // The exception's message names the server; its kind is enough here.
            problem = $"unreachable ({e.HttpRequestError})";
        }
        catch (IOException)
        {
            problem = "connection lost";
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Whatever a server answers, the game starts on its defaults.
            problem = $"failed ({e.GetType().Name})";
        }
        if (problem is null)
        {
            log.Write(LogLevel.Info, $"remote config: fetched {values.Count} keys");
            return true;
        }
        if (status != RemoteConfigStatus.Fetched)
        {
            status = RemoteConfigStatus.Failed;
        }
        log.Write(LogLevel.Warning, $"remote config: fetch failed ({problem}); using the defaults");
        return false;
    }

    /// <summary>Fetches on a worker thread and waits for it, at most <paramref name="timeout"/> (before the first scene).</summary>
    public bool Fetch(TimeSpan timeout) => Task.Run(() => FetchAsync(timeout)).GetAwaiter().GetResult();

    /// <summary>The integer at <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or not a 32-bit whole number.</summary>
    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    /// <summary>The boolean at <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or not true or false.</summary>
    public bool GetBool(string key, bool defaultValue) =>
        values.TryGetValue(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False
            ? v.ValueKind == JsonValueKind.True
            : defaultValue;

    /// <inheritdoc/>
    public void Dispose() => http?.Dispose();

    /// <summary>Fetches and stores the document, following at most <see cref="MaxRedirects"/> redirects; returns what went wrong, or null.</summary>
    private async Task<string?> GetAsync(HttpClient client, Uri start, CancellationToken cancellationToken)
    {
        var at = start;
        for (var hops = 0; ; hops++)
        {
            using var response = await client.GetAsync(at, HttpCompletionOption.ResponseHeadersRead, cancellationToken).ConfigureAwait(false);
            var code = (int)response.StatusCode;
            if (code is 301 or 302 or 303 or 307 or 308)
            {
                if (hops == MaxRedirects)
                {
                    return "too many redirects";
                }
                if (response.Headers.Location is not { } location)
                {
                    return $"status {code} without a new address";
                }
                if (!Uri.TryCreate(at, location, out var next))
                {
                    return "redirected outside http and https";
                }
                if (RedirectProblem(at, next) is { } refused)
                {
                    return refused;
                }
                at = next;
                continue;
            }
            if (response.StatusCode != HttpStatusCode.OK)
            {
                return $"status {code}";
            }
            var body = await ReadBoundedAsync(response.Content, cancellationToken).ConfigureAwait(false);
            return body is null ? "document too large" : Store(body);
        }
    }

    // Returns null when stored, else what is wrong with the document.
    private string? Store(byte[] body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "malformed document (not an object)";
            }
            var fresh = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                fresh[p.Name] = p.Value.Clone();
            }
            values = fresh;
            status = RemoteConfigStatus.Fetched;
            return null;
        }
        catch (JsonException)
        {
            return "malformed document";
        }
    }

    /// <summary>Why a redirect from <paramref name="from"/> to <paramref name="to"/> is not followed, or null when it is.</summary>
    internal static string? RedirectProblem(Uri from, Uri to)
    {
        if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps)
        {
            return "redirected outside http and https";
        }
        // As the platform's own redirects do: what came over https must not be handed on to plain http.
        return from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp ? "redirected from https to http" : null;
    }

    private static async Task<byte[]?> ReadBoundedAsync(HttpContent content, CancellationToken cancellationToken)
    {
        if (content.Headers.ContentLength > MaxDocumentBytes)
        {
            return null;
        }
        await using var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + n > MaxDocumentBytes)
            {
                return null;
            }
            buffer.Write(chunk, 0, n);
        }
        return buffer.ToArray();
    }
}
