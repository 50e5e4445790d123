// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

namespace Mindorra;

/// <summary>Queues a report that could not be delivered, then logs the outcome.</summary>
public sealed class ResponseHandleSaveRequest
{
    public void Handle<T>(GameRequest request, RequestData<T> result)
    {
        if (result.Error == RequestError.NoEthernet)
        {
            if (OfflineManager.Instance is { } offline) offline.AddRequest(request);
            else Platform.Logging.Log.Error("No offline queue: the report could not be kept for later");
        }
        new ResponseHandlerLog().Handle(request, result);
    }
}
