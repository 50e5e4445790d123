namespace Mindorra.Platform.Http;

/// <summary>Why a send failed.</summary>
public enum HttpFailure
{
    None,
    /// <summary>No connection: refused, unreachable host, bad address, dropped before a reply.</summary>
    Connection,
    /// <summary>The server answered with a status outside 2xx.</summary>
    HttpStatus,
    /// <summary>No complete reply within <see cref="HttpService.Timeout"/>.</summary>
    Timeout,
    /// <summary>A reply arrived but its body could not be read.</summary>
    Unreadable,
}

/// <summary>
/// The outcome of one send. <see cref="Text"/> is the reply body as text (also for an error status,
/// "" when none arrived); <see cref="Error"/> is "" on success and a short description otherwise.
/// </summary>
public sealed class HttpReply
{
    public HttpReply(HttpFailure failure, int statusCode, string text, string error, byte[]? data = null)
    {
        Failure = failure;
        StatusCode = statusCode;
        Text = text;
        Error = error;
        Data = data ?? [];
    }

    public bool Success => Failure == HttpFailure.None;
    public HttpFailure Failure { get; }
    /// <summary>The HTTP status, 0 when no reply arrived.</summary>
    public int StatusCode { get; }
    public string Text { get; }
    public string Error { get; }
    /// <summary>The reply body as bytes, for <see cref="HttpService.GetBytesAsync"/> (empty otherwise).</summary>
    public byte[] Data { get; }

    public override string ToString() => Success ? $"{StatusCode}" : $"{Failure}: {Error}";
}
