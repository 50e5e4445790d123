// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

namespace Mindorra;

/// <summary>Queues a report that could not be delivered, then logs the outcome.</summary>
public sealed class ResponseHandleSaveRequest
{
    public void Handle<T>(GameRequest request, RequestData<T> result)
    {
        if (result.Error == RequestError.NoEthernet) OfflineManager.Instance?.AddRequest(request);
        new ResponseHandlerLog().Handle(request, result);
    }
}
