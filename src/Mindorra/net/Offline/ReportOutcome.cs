using Mindorra.NetworkAPI;
using Mindorra.Parser;

namespace Mindorra;

/// <summary>What became of one send of a report that is kept until the server has it.</summary>
public enum ReportOutcome
{
    /// <summary>The server has it: a success reply that reads as one, or one of its fixed answers.</summary>
    Delivered,
    /// <summary>Refused for good (a 4xx status other than 408 and 429): sending it again cannot help.</summary>
    Refused,
    /// <summary>Not known to have arrived (no network, a time-out, a 5xx, a garbled reply): it is sent again later.</summary>
    Retry,
}

/// <summary>The rule that turns a reply to a report into its <see cref="ReportOutcome"/>.</summary>
public static class ReportReply
{
    /// <summary>An answer to an API send of a stored report.</summary>
    public static ReportOutcome Classify(ApiReply reply)
    {
        if (reply.Answered) return Classify(RequestSender.Answer(reply.Text));
        return IsPermanentRefusal(reply.Status) ? ReportOutcome.Refused : ReportOutcome.Retry;
    }

    /// <summary>An outcome of the direct sender: its fixed answers count as delivered; any failure is tried again later.</summary>
    public static ReportOutcome Classify(RequestData<string> result) => result.Error switch
    {
        RequestError.NoEthernet => ReportOutcome.Retry,
        RequestError.None => ReadsAsSuccess(result.Data) ? ReportOutcome.Delivered : ReportOutcome.Retry,
        _ => ReportOutcome.Delivered,
    };

    /// <summary>The server's success form: a JSON object with its "data" member and no "error".</summary>
    public static bool ReadsAsSuccess(string? text) =>
        ReplyNode.Read(text) is { IsObject: true } tree && tree["data"].Exists && !tree["error"].Exists;

    /// <summary>4xx but 408 (time-out) and 429 (too many requests), which are worth trying again.</summary>
    public static bool IsPermanentRefusal(int status) => status is >= 400 and < 500 and not 408 and not 429;
}
