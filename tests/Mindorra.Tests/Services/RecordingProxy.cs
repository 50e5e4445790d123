using System.Net.Http.Headers;
using Mindorra.Tests.Net;

namespace Mindorra.Tests.Services;

/// <summary>
/// Stands between the app and the real server: records every request path in order, passes it on
/// and can fail chosen requests. The version reply is rewritten so the app keeps talking through it.
/// </summary>
public sealed class RecordingProxy : IAsyncDisposable
{
    static readonly HttpClient Client = new();
    readonly ScriptedServer front;
    readonly string target;
    readonly List<string> paths = new();

    /// <summary>Answers a request itself (status, body) instead of passing it on; null passes it on.</summary>
    public Func<string, (int Status, string Body)?> Intercept { get; set; } = _ => null;

    RecordingProxy(ScriptedServer front, string target)
    {
        this.front = front;
        this.target = target;
    }

    public string BaseUrl => front.BaseUrl;

    /// <summary>Request paths (no query), in the order they arrived.</summary>
    public IReadOnlyList<string> Paths
    {
        get { lock (paths) return paths.ToList(); }
    }

    public static async Task<RecordingProxy> StartAsync(string targetBaseUrl)
    {
        var front = await ScriptedServer.StartAsync();
        var proxy = new RecordingProxy(front, targetBaseUrl.TrimEnd('/') + "/");
        front.Reply = proxy.Forward;
        return proxy;
    }

    async Task<(int Status, string Body)> Forward(ReceivedRequest request)
    {
        var path = request.PathAndQuery.Split('?')[0];
        lock (paths) paths.Add(path);
        if (Intercept(path) is { } answer) return answer;
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), target + request.PathAndQuery.TrimStart('/'));
        foreach (var (name, value) in request.Headers)
            if (name.StartsWith("mi-", StringComparison.Ordinal)) message.Headers.TryAddWithoutValidation(name, value);
        if (request.Form.Count > 0)
        {
            var form = new MultipartFormDataContent();
            foreach (var (name, value) in request.Form) form.Add(new StringContent(value), name);
            message.Content = form;
        }
        else if (request.Method == "POST")
        {
            message.Content = new StringContent(request.Body);
            message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        }
        using var reply = await Client.SendAsync(message);
        var body = await reply.Content.ReadAsStringAsync();
        return ((int)reply.StatusCode, body.Replace(target.TrimEnd('/'), front.BaseUrl.TrimEnd('/')));
    }

    public ValueTask DisposeAsync() => front.DisposeAsync();
}
