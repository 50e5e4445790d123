// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using Mindorra.Platform.Logging;

namespace Mindorra;

/// <summary>Writes one log line for the outcome of a direct request.</summary>
public sealed class ResponseHandlerLog
{
    public void Handle<T>(GameRequest request, RequestData<T> result) => Handle(request.Url, result);

    public void Handle<T>(string url, RequestData<T> result)
    {
        var address = LogRedaction.Redact(url);
        if (result.Error != RequestError.None) Log.Error("API Request failed: " + result.Error + " " + address);
        else Log.Info("API Request success: " + address);
    }
}
