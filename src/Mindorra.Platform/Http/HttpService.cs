using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Mindorra.Platform.Time;

namespace Mindorra.Platform.Http;

/// <summary>
/// The app's HTTP client: GET, multipart form POST and raw JSON POST over one shared connection pool.
/// Sends never throw for network trouble; the reply says what went wrong. Each send, reading the body
/// included, must finish within <see cref="Timeout"/>, so a server that accepts and never answers ends
/// in a failed send; connecting has a much shorter limit of its own (<see cref="ConnectTimeout"/>), so an
/// unreachable host fails fast. A text reply longer than <see cref="MaxReplyBytes"/> is refused while it is
/// read, on the worker, so no frame ever has to handle it. Awaiting a send resumes on the caller's
/// synchronization context (the main thread). A caller can end the sends of a stretch of its work sooner
/// with <see cref="EndSendsWhen"/> (the app's start-up does, on its own clock). The limits run on <see cref="WallClock.Current"/>.
/// </summary>
public static class HttpService
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
        ConnectCallback = ConnectAsync,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private static long _timeoutTicks = TimeSpan.FromSeconds(30).Ticks;
    private static long _connectTimeoutTicks = TimeSpan.FromSeconds(4).Ticks;
    private static long _maxReplyBytes = 512 * 1024;
    private static readonly AsyncLocal<CancellationToken> SendLimit = new();

    /// <summary>How long opening a connection may take. Default 4 s.</summary>
    public static TimeSpan ConnectTimeout
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _connectTimeoutTicks));
        set
        {
            if (value <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(value), "the time-out must be positive");
            Interlocked.Exchange(ref _connectTimeoutTicks, value.Ticks);
        }
    }

    /// <summary>The longest text reply taken, in bytes as received; a longer one fails as unreadable. Default 512 KiB.</summary>
    public static long MaxReplyBytes
    {
        get => Interlocked.Read(ref _maxReplyBytes);
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value), "the limit must be positive");
            Interlocked.Exchange(ref _maxReplyBytes, value);
        }
    }

    private static async ValueTask<Stream> ConnectAsync(SocketsHttpConnectionContext context, CancellationToken cancellationToken)
    {
        using var limit = WallClock.Current.Limit(ConnectTimeout, cancellationToken);
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, limit.Token).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            socket.Dispose();
            throw new TimeoutException($"No connection within {ConnectTimeout.TotalSeconds:0.###} s");
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>How long one send may take, reply body included. Default 30 s.</summary>
    public static TimeSpan Timeout
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _timeoutTicks));
        set
        {
            if (value <= TimeSpan.Zero && value != System.Threading.Timeout.InfiniteTimeSpan)
                throw new ArgumentOutOfRangeException(nameof(value), "the time-out must be positive");
            Interlocked.Exchange(ref _timeoutTicks, value.Ticks);
        }
    }

    /// <summary>
    /// Every send started by the code that runs from here until the scope is disposed (awaited or not, on any
    /// thread it flows to) ends as a <see cref="HttpFailure.Timeout"/> once <paramref name="limit"/> is cancelled,
    /// on top of <see cref="Timeout"/>. Scopes nest; the inner one adds to the outer.
    /// </summary>
    public static IDisposable EndSendsWhen(CancellationToken limit)
    {
        var outer = SendLimit.Value;
        SendLimit.Value = outer.CanBeCanceled && limit.CanBeCanceled
            ? CancellationTokenSource.CreateLinkedTokenSource(outer, limit).Token
            : limit.CanBeCanceled ? limit : outer;
        return new SendLimitScope(outer);
    }

    private sealed class SendLimitScope(CancellationToken outer) : IDisposable
    {
        public void Dispose() => SendLimit.Value = outer;
    }

    public static Task<HttpReply> GetAsync(string url, IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(HttpMethod.Get, url, null, headers, cancellationToken);

    /// <summary>A GET whose body is kept as bytes in <see cref="HttpReply.Data"/> (downloads such as asset bundles).</summary>
    public static Task<HttpReply> GetBytesAsync(string url, IEnumerable<KeyValuePair<string, string>>? headers = null,
        CancellationToken cancellationToken = default) =>
        SendAsync(HttpMethod.Get, url, null, headers, cancellationToken, binary: true);

    /// <summary>A multipart/form-data POST of the parts in list order, under a fresh random boundary.</summary>
    public static Task<HttpReply> PostFormAsync(string url, IReadOnlyList<FormPart> parts,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(parts);
        return SendAsync(HttpMethod.Post, url, () => BuildForm(parts), headers, cancellationToken);
    }

    /// <summary>A POST of JSON text as the body, content type "application/json".</summary>
    public static Task<HttpReply> PostJsonAsync(string url, string json,
        IEnumerable<KeyValuePair<string, string>>? headers = null, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(json);
        return SendAsync(HttpMethod.Post, url, () => new StringContent(json, Encoding.UTF8, "application/json"), headers,
            cancellationToken);
    }

    private static MultipartFormDataContent BuildForm(IReadOnlyList<FormPart> parts)
    {
        var form = new MultipartFormDataContent("----MindorraForm" + Guid.NewGuid().ToString("N"));
        foreach (var part in parts)
        {
            var content = new ByteArrayContent(part.Data);
            content.Headers.TryAddWithoutValidation("Content-Type", part.ContentType);
            if (part.FileName != null) form.Add(content, part.Name, part.FileName);
            else form.Add(content, part.Name);
        }
        return form;
    }

    private static async Task<HttpReply> SendAsync(HttpMethod method, string url, Func<HttpContent>? body,
        IEnumerable<KeyValuePair<string, string>>? headers, CancellationToken cancellationToken, bool binary = false)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return new HttpReply(HttpFailure.Connection, 0, "", "Malformed URL");

        using var request = new HttpRequestMessage(method, uri);
        if (body != null) request.Content = body();
        if (headers != null)
        {
            foreach (var (name, value) in headers)
            {
                if (!request.Headers.TryAddWithoutValidation(name, value))
                    request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        var callerLimit = SendLimit.Value;
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, callerLimit);
        var limit = Timeout;
        using var timer = limit != System.Threading.Timeout.InfiniteTimeSpan ? WallClock.Current.CancelAfter(timeout, limit) : null;

        HttpResponseMessage response;
        try
        {
            response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            return TimedOut(callerLimit.IsCancellationRequested ? null : limit);
        }
        catch (HttpRequestException e)
        {
            return new HttpReply(HttpFailure.Connection, 0, "", ConnectionError(e));
        }

        using (response)
        {
            var status = (int)response.StatusCode;
            string text;
            byte[]? data = null;
            try
            {
                if (binary) data = await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false);
                text = binary ? "" : await ReadLimitedText(response.Content, timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
            {
                return TimedOut(callerLimit.IsCancellationRequested ? null : limit);
            }
            catch (ReplyTooLargeException e)
            {
                return new HttpReply(HttpFailure.Unreadable, status, "", e.Message);
            }
            catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException
                                           or DecoderFallbackException)
            {
                return new HttpReply(HttpFailure.Unreadable, status, "", "Unreadable reply: " + e.Message);
            }

            if (!response.IsSuccessStatusCode)
            {
                var error = $"HTTP/{response.Version.Major}.{response.Version.Minor} {status} {response.ReasonPhrase}".TrimEnd();
                return new HttpReply(HttpFailure.HttpStatus, status, text, error);
            }
            return new HttpReply(HttpFailure.None, status, text, "", data);
        }
    }

    private sealed class ReplyTooLargeException(long limit)
        : Exception($"Reply refused: longer than {limit} bytes");

    /// <summary>The body as text, read no further than <see cref="MaxReplyBytes"/> (a longer one throws).</summary>
    private static async Task<string> ReadLimitedText(HttpContent content, CancellationToken cancellationToken)
    {
        var limit = MaxReplyBytes;
        if (content.Headers.ContentLength > limit) throw new ReplyTooLargeException(limit);
        await using var stream = await content.ReadAsStreamAsync(cancellationToken).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellationToken).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > limit) throw new ReplyTooLargeException(limit);
            buffer.Write(chunk, 0, read);
        }
        var encoding = Encoding.UTF8;
        if (content.Headers.ContentType?.CharSet is { Length: > 0 } charset)
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        var text = encoding.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    private static HttpReply TimedOut(TimeSpan? limit) =>
        new(HttpFailure.Timeout, 0, "", limit is { } after ? $"Request timeout after {after.TotalSeconds:0.###} s" : "Request timeout: the caller's limit passed");

    private static string ConnectionError(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Secure connection failed",
        _ => e.InnerException?.Message ?? e.Message,
    };
}
