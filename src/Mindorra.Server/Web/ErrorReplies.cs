
namespace Mindorra.Server.Web;

/// <summary>
/// Turns refused and broken requests into short plain-text replies: a rejection keeps its status,
/// an oversized or malformed body gets 413 or 400, anything else 500 without details.
/// </summary>
public sealed class ErrorReplies(RequestDelegate next, ILogger<ErrorReplies> log)
{
    public async Task InvokeAsync(HttpContext http)
    {
        try
        {
            await next(http);
        }
        catch (Rejection r)
        {
            await Write(http, r.Status, r.Message);
        }
        catch (BadHttpRequestException e)
        {
            var status = e.StatusCode == StatusCodes.Status413PayloadTooLarge ? 413 : 400;
            await Write(http, status, status == 413 ? "request body too large" : "malformed request");
        }
        catch (InvalidDataException e)
        {
            // Form limits (too many or too long values) and broken multipart bodies.
            var tooLarge = e.Message.Contains("limit", StringComparison.OrdinalIgnoreCase);
            await Write(http, tooLarge ? 413 : 400, tooLarge ? "request body too large" : "malformed form body");
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client went away; nothing to answer.
        }
        catch (Exception e)
        {
            log.LogError("Request {Method} {Path} failed: {Type}: {Message}", http.Request.Method, http.Request.Path.Value, e.GetType().Name, e.Message);
            await Write(http, 500, "internal error");
        }
    }

    private static async Task Write(HttpContext http, int status, string text)
    {
        if (http.Response.HasStarted) return;
        http.Response.Clear();
        http.Response.StatusCode = status;
        http.Response.ContentType = "text/plain; charset=utf-8";
        await http.Response.WriteAsync(text);
    }
}
