using System.Text;

namespace Mindorra.Server.Web;

/// <summary>A text reply whose body, type and status stay readable, so a report's answer can be kept and given again.</summary>
public sealed class TextReply(string text, string contentType, int status = StatusCodes.Status200OK) : IResult
{
    public string Text { get; } = text;
    public string ContentType { get; } = contentType;
    public int Status { get; } = status;

    public Task ExecuteAsync(HttpContext http) => Results.Text(Text, ContentType, Encoding.UTF8, Status).ExecuteAsync(http);
}
