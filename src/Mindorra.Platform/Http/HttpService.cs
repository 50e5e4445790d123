using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Mindorra.Platform.Http;

/// <summary>
/// The app's HTTP client: GET, multipart form POST and raw JSON POST over one shared connection pool.
/// Sends never throw for network trouble; the reply says what went wrong. Each send, reading the body
/// included, must finish within <see cref="Timeout"/>, so a server that accepts and never answers ends
/// in a failed send. Awaiting a send resumes on the caller's synchronization context (the main thread).
/// </summary>
public static class HttpService
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        AutomaticDecompression = DecompressionMethods.All,
        ConnectTimeout = System.Threading.Timeout.InfiniteTimeSpan,
    })
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    private static long _timeoutTicks = TimeSpan.FromSeconds(30).Ticks;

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

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var limit = Timeout;
        if (limit != System.Threading.Timeout.InfiniteTimeSpan) timeout.CancelAfter(limit);

        HttpResponseMessage response;
        try
        {
            response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
        {
            return TimedOut(limit);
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
                text = binary ? "" : await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!cancellationToken.IsCancellationRequested)
            {
                return TimedOut(limit);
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

    private static HttpReply TimedOut(TimeSpan limit) =>
        new(HttpFailure.Timeout, 0, "", $"Request timeout after {limit.TotalSeconds:0.###} s");

    private static string ConnectionError(HttpRequestException e) => e.HttpRequestError switch
    {
        HttpRequestError.NameResolutionError => "Cannot resolve destination host",
        HttpRequestError.ConnectionError => "Cannot connect to destination host",
        HttpRequestError.SecureConnectionError => "Secure connection failed",
        _ => e.InnerException?.Message ?? e.Message,
    };
}
