/*
 * Speaks just enough HTTP over a raw TcpListener for tests to control the status, body, delay and
 * redirect target exactly. The constructor starts listening, publishes the address and launches
 * the accept loop in the background; each accepted connection then gets its own task, which reads
 * the request head, waits and replies. A shared cancellation source ends the loop and the pending
 * replies when the server is disposed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Splashdown.Services.Tests;

/// <summary>Answers every request on 127.0.0.1 with one fixed response, after an optional delay.</summary>
public sealed class LocalHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so several servers can run at once without
    /// clashing.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task loop;

    /// <summary>Serves <paramref name="body"/> with <paramref name="status"/>; <paramref name="location"/> adds a Location header (redirects).</summary>
    public LocalHttpServer(int status, string body, TimeSpan delay = default, string? location = null)
    {
        listener.Start();
        // The real port is known only after Start has bound the socket, so the address cannot be
        // built earlier.
        Address = $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/remote/aquapark.json";
        // The header carries its own line ending, so it can be dropped into the response whole or
        // left out as an empty string.
        var extra = location is null ? "" : $"Location: {location}\r\n";
        loop = Task.Run(() => Serve(status, body, delay, extra));
    }

    public string Address { get; }

    public int Requests { get; private set; }

    private async Task Serve(int status, string body, TimeSpan delay, string extraHeaders)
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // The task is not awaited, so a delayed reply does not keep the loop from accepting
            // the next connection.
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[4096];
                        var head = new StringBuilder();
                        // A request head may arrive in several reads, so the text is gathered
                        // until the blank line that ends it.
                        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                        {
                            var n = await stream.ReadAsync(buffer, stop.Token);
                            // Zero bytes means the client closed before finishing its head; such a
                            // connection is not counted as a request.
                            if (n == 0)
                            {
                                return;
                            }
                            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
                        }
                        // Counting comes before the delay, so a request whose client times out is
                        // still included.
                        Requests++;
                        await Task.Delay(delay, stop.Token);
                        // Content-Length must be in bytes, not characters: "é" is one character
                        // but two bytes in UTF-8.
                        var bytes = Encoding.UTF8.GetBytes(body);
                        var response = $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {bytes.Length}\r\n{extraHeaders}Connection: close\r\n\r\n";
                        await stream.WriteAsync(Encoding.ASCII.GetBytes(response), stop.Token);
                        await stream.WriteAsync(bytes, stop.Token);
                    }
                    catch (Exception e) when (e is OperationCanceledException or IOException or SocketException)
                    {
                        // The client gave up first (the timeout test) or the server is stopping.
                    }
                }
            });
        }
    }

    public void Dispose()
    {
        // Cancelling and stopping both release the pending accept, so the loop can end within the
        // bounded wait before its token source is disposed.
        stop.Cancel();
        listener.Stop();
        try
        {
            loop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
        }
        stop.Dispose();
    }
}
