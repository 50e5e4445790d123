using Mindorra.Platform.Device;
using Mindorra.Platform.Http;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Tasks;

namespace Mindorra.NetworkAPI;

/// <summary>
/// The base of every endpoint class: GET and multipart POST with the app's headers. Every failure
/// (no network, a failed transfer, an error status) becomes the empty reply, so the body of an
/// error reply never reaches a parser.
/// </summary>
public abstract class BaseApi
{
    protected readonly string currentServerUrl;
    protected readonly string apiName;

    protected BaseApi(string apiName, string currentServerUrl)
    {
        this.apiName = apiName;
        this.currentServerUrl = currentServerUrl;
    }

    public string ApiName => apiName;

    /// <summary>
    /// Whether a failed send is worth an error line. Endpoints whose reply nothing waits for (the analytics posts,
    /// which a production server does not serve) say no: their failures go to the log file only.
    /// </summary>
    protected virtual bool FailuresAreErrors => true;
    public string CurrentServerUrl => currentServerUrl;

    /// <summary>The reply text of a GET, "" on any failure.</summary>
    protected async Task<string> Request(string url) => (await Send(url, null)).Text;

    /// <summary>The reply text of a multipart POST of the fields in order, "" on any failure.</summary>
    protected async Task<string> Request(string url, List<FormSection> form) => (await Send(url, form)).Text;

    /// <summary>The common send of the form path: network check, headers, one end-of-frame wait, send.</summary>
    protected async Task<ApiReply> Send(string url, List<FormSection>? form)
    {
        if (!DeviceInfo.IsReachable)
        {
            LogNoAnswer("");
            return ApiReply.Failed;
        }
        var parts = form == null ? null : FormSection.ToParts(form);
        var headers = WebRequestDefaults.CreateDefaultHeader();
        HttpReply reply;
        try
        {
            await Frame.EndOfFrame();
            reply = await SendAside.Run(() => parts == null ? HttpService.GetAsync(url, headers) : HttpService.PostFormAsync(url, parts, headers), RespondedPrefix);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            LogFailure("Request " + apiName + " " + LogRedaction.Redact(url) + e.Message);
            LogNoAnswer(e.Message);
            return ApiReply.Failed;
        }
        return GetResult(url, reply);
    }

    ApiReply GetResult(string url, HttpReply reply)
    {
        if (!reply.Success)
        {
            LogFailure("Request " + apiName + " " + LogRedaction.Redact(url) + reply.Error);
            LogNoAnswer(reply.Error);
            return new ApiReply(false, "", reply.StatusCode);
        }
        Log.Info(LogRedaction.Line(RespondedPrefix, reply.Text));
        return new ApiReply(true, reply.Text, reply.StatusCode);
    }

    string RespondedPrefix => "API request: [" + apiName + "] Server responded : ";

    void LogNoAnswer(string error) => LogFailure("API request: [" + apiName + "] Server does not respond : " + error);

    void LogFailure(string message)
    {
        if (FailuresAreErrors) Log.Error(message);
        else Log.Info(message);
    }

    /// <summary>
    /// A send built by an endpoint itself (no end-of-frame wait): the default headers are added to the
    /// given ones. Returns the raw reply; the caller decides what a failure yields.
    /// </summary>
    protected static Task<HttpReply> SendBuilt(string url, List<FormSection>? form, string? json = null, string? logPrefix = null)
    {
        var headers = WebRequestDefaults.CreateDefaultHeader();
        var parts = form == null ? null : FormSection.ToParts(form);
        return SendAside.Run(() => json != null ? HttpService.PostJsonAsync(url, json, headers)
            : parts == null ? HttpService.GetAsync(url, headers) : HttpService.PostFormAsync(url, parts, headers), logPrefix);
    }
}
