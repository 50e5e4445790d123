// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Platform.Device;
using Mindorra.Platform.Http;
using Mindorra.Platform.Tasks;

namespace Mindorra;

/// <summary>
/// The small HTTP client of the reports that can be stored and replayed, and of the environment
/// lookup. It sends exactly the address and form it is given (no headers, no default fields) and
/// turns every outcome into a <see cref="RequestData{T}"/>; it never throws for the exchange.
/// </summary>
public sealed class RequestSender
{
    static readonly (string Text, RequestError Error)[] KnownReplies =
    [
        ("You can not change a game on the same", RequestError.ChangeToSame),
        ("User does not have a timezone", RequestError.NoTimeZone),
        ("Bad Request Exception", RequestError.BadRequest),
        ("Game already completed.", RequestError.GameAlreadyComplete),
        ("has not finished FT and more than 1 DT items", RequestError.NotFinishedFitnessTest),
    ];

    readonly string url;

    public RequestSender(string url) => this.url = url;

    public string Url => url;

    /// <summary>A multipart form POST of the sections, in list order.</summary>
    public Task<RequestData<string>> Request(List<FormSection> sections)
    {
        var parts = FormSection.ToParts(sections);
        return Send(() => HttpService.PostFormAsync(url, parts));
    }

    /// <summary>A GET of the address.</summary>
    public Task<RequestData<string>> Request() => Send(() => HttpService.GetAsync(url));

    async Task<RequestData<string>> Send(Func<Task<HttpReply>> send)
    {
        if (!DeviceInfo.IsReachable) return new RequestData<string>(RequestError.NoEthernet, "");
        try
        {
            await Frame.EndOfFrame();
            var reply = await NetworkAPI.SendAside.Run(send);
            if (!reply.Success) return new RequestData<string>(RequestError.NoEthernet, "");
            return Answer(reply.Text);
        }
        catch (Exception)
        {
            return new RequestData<string>(RequestError.NoEthernet, "");
        }
    }

    /// <summary>Maps a reply body to its outcome: one of the known server texts exactly, or <see cref="RequestError.None"/>.</summary>
    public static RequestData<string> Answer(string body)
    {
        foreach (var (text, error) in KnownReplies)
            if (string.Equals(body, text, StringComparison.Ordinal))
                return new RequestData<string>(error, "");
        return new RequestData<string>(RequestError.None, body);
    }
}
