using Mindorra.Server.Domain;
using Mindorra.Server.Hosting;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Web;

/// <summary>
/// Reports the client may send again from its offline queue carry a client-made id in the field
/// "report_id". The first successful answer is kept per user and id; a replay gets that answer again
/// and changes nothing. A report without an id (older clients) is stored each time, as before.
/// </summary>
public static class ReplayableReports
{
    public const string FieldName = "report_id";
    public const int MaxIdLength = 64;

    /// <summary>Runs <paramref name="work"/> inside the caller's write transaction unless this report was already answered.</summary>
    public static TextReply Run(Tx tx, ServerState s, RequestInput input, Func<TextReply> work)
    {
        var reportId = ReportId(input);
        var user = reportId is null ? null : Users.Find(tx, input.Get("user_id"));
        if (user is null) return work();
        if (ReportReplies.Find(tx, user.Id, reportId!) is { } kept) return new TextReply(kept.Text, kept.ContentType);
        var reply = work();
        if (reply.Status == StatusCodes.Status200OK && reply.Text != FixedTexts.BadRequest)
            ReportReplies.Save(tx, user.Id, reportId!, new ReportReplies.Stored(reply.Text, reply.ContentType), s.NowMs);
        return reply;
    }

    /// <summary>The report's id, or null without one; an id that is not a short token of letters, digits and dashes is refused.</summary>
    public static string? ReportId(RequestInput input)
    {
        var id = input.Get(FieldName)?.Trim();
        if (string.IsNullOrEmpty(id)) return null;
        if (id.Length > MaxIdLength || !id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '{' or '}'))
            throw Rejection.BadRequest("report_id must be a GUID");
        return id;
    }
}
