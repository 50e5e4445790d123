/*
 * Provides a minimal HTTP server for tests, where the handler decides the exact bytes of each
 * answer. The constructor starts listening and launches the accept loop, which hands each
 * connection to its own Serve task. Serve reads one request, queues it in Received, calls the
 * handler and then writes the reply or leaves the connection open. Dispose cancels the loops and
 * closes the connections, so unanswered clients are released there.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mindorra.Platform.Tests.Http;

/// <summary>One request as the loopback server received it.</summary>
internal sealed record ReceivedRequest(string RequestLine, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string BodyText => Encoding.UTF8.GetString(Body);
}

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 that answers each request with the raw bytes the handler
/// returns, or never answers when the handler returns null.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so servers can run side by side; Url reads the
    /// chosen port back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<ReceivedRequest, string?> _handler;
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Keeps every accepted connection until Dispose, since an unanswered one has no other point at
    /// which it is closed.
    /// </summary>
    private readonly ConcurrentBag<TcpClient> _clients = new();

    public LoopbackServer(Func<ReceivedRequest, string?> handler)
    {
        _handler = handler;
        _listener.Start();
        _ = AcceptLoop();
    }

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public string Url(string path = "") => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/{path}";

    /// <summary>
    /// The length counts UTF-8 bytes, not characters: "hello ü" has 7 characters but 8 bytes. Each
    /// line in extraHeaders must bring its own line break, because the next header follows
    /// directly.
    /// </summary>
    public static string Reply(int status, string reason, string body, string extraHeaders = "")
    {
        var bytes = Encoding.UTF8.GetByteCount(body);
        return $"HTTP/1.1 {status} {reason}\r\nContent-Type: text/plain; charset=utf-8\r\nContent-Length: {bytes}\r\n" +
               $"{extraHeaders}Connection: close\r\n\r\n{body}";
    }

    /// <summary>A port on which nothing listens.</summary>
    public static int ClosedPort()
    {
        // Binding briefly yields a port number the system considered free; after Stop a connection
        // to it is refused unless something else takes it meanwhile.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _clients.Add(client);
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            // Queued before the reply is sent, so a test that has its reply also finds the request
            // here.
            Received.Enqueue(request);
            var reply = _handler(request);
            if (reply == null) return;
            await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), _stop.Token);
            // Closing the sending side tells the client that no more bytes follow, which exposes a
            // body shorter than its promised length.
            client.Client.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
        {
        }
    }

    private async Task<ReceivedRequest> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var chunk = new byte[4096];
        int headerEnd;
        // The blank line may be split across two reads, so the whole buffer is searched again
        // after each chunk.
        while ((headerEnd = IndexOf(buffer, "\r\n\r\n"u8.ToArray())) < 0)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            if (n == 0) throw new IOException("closed before the headers ended");
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        var head = Encoding.ASCII.GetString(buffer.GetRange(0, headerEnd).ToArray()).Split("\r\n");
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in head.Skip(1))
        {
            var colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        var length = headers.TryGetValue("Content-Length", out var l) ? int.Parse(l) : 0;
        // The read that completed the headers may already hold part of the body, so those bytes
        // count towards the length.
        var body = buffer.Skip(headerEnd + 4).ToList();
        while (body.Count < length)
        {
            var n = await stream.ReadAsync(chunk, _stop.Token);
            // A client that closes early yields a shorter body, not an error.
            if (n == 0) break;
            body.AddRange(chunk.AsSpan(0, n).ToArray());
        }
        return new ReceivedRequest(head[0], headers, body.ToArray());
    }

    private static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (var i = 0; i + pattern.Length <= data.Count; i++)
        {
            var match = true;
            for (var j = 0; j < pattern.Length && match; j++) match = data[i + j] == pattern[j];
            if (match) return i;
        }
        return -1;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _clients) client.Dispose();
    }
}
