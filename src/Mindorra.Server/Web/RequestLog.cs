using System.Diagnostics;

namespace Mindorra.Server.Web;

/// <summary>
/// One line per request: method, path, status and time. The query string is never written, since
/// it can carry a session id; bodies are never written.
/// </summary>
public sealed class RequestLog(RequestDelegate next, ILogger<RequestLog> log)
{
    public async Task InvokeAsync(HttpContext http)
    {
        var watch = Stopwatch.StartNew();
        await next(http);
        if (log.IsEnabled(LogLevel.Information))
            log.LogInformation("{Method} {Path} {Status} {Ms:0.0} ms", http.Request.Method, http.Request.Path.Value,
                http.Response.StatusCode, watch.Elapsed.TotalMilliseconds);
    }
}
