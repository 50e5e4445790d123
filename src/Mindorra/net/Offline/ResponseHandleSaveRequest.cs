// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

namespace Mindorra;

/// <summary>
/// Settles a report kept in the offline queue by the outcome of its send: one the server has leaves the queue,
/// one that failed or came back garbled stays for a later replay. Then logs the outcome.
/// </summary>
public sealed class ResponseHandleSaveRequest
{
    public void Handle(GameRequest request, RequestData<string> result)
    {
        if (OfflineManager.Instance is { } offline) offline.Settle(request, ReportReply.Classify(result));
        else if (result.Error == RequestError.NoEthernet) Platform.Logging.Log.Error("No offline queue: the report could not be kept for later");
        new ResponseHandlerLog().Handle(request, result);
    }
}
