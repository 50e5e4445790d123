/*
 * Hosts a small web server inside the test process so that client code can be tested over real
 * HTTP. StartAsync binds it to a free port and publishes the address in BaseUrl. Each request is
 * read, recorded in Received and then answered by the current Reply function, which a test may
 * replace between requests.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Mindorra.Tests.Net;

/// <summary>One request as the scripted server received it.</summary>
public sealed record ReceivedRequest(string Method, string PathAndQuery, Dictionary<string, string> Headers,
    List<KeyValuePair<string, string>> Form, string Body);

/// <summary>A loopback HTTP server that answers from a script and records every request.</summary>
public sealed class ScriptedServer : IAsyncDisposable
{
    readonly WebApplication app;
    /// <summary>
    /// Handlers add from server threads while the test reads, so access goes through a lock on the
    /// list itself.
    /// </summary>
    readonly List<ReceivedRequest> received = new();

    /// <summary>Answers a request: status and body. Replace it to change the script.</summary>
    public Func<ReceivedRequest, Task<(int Status, string Body)>> Reply { get; set; } = _ => Task.FromResult((200, ""));

    ScriptedServer(WebApplication app) => this.app = app;

    public string BaseUrl { get; private set; } = "";

    public IReadOnlyList<ReceivedRequest> Received
    {
        // Returns a copy, so a caller can enumerate it while requests arrive; a later request
        // shows only in a new read.
        get { lock (received) return received.ToList(); }
    }

    public static async Task<ScriptedServer> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the address is known only after the start.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var app = builder.Build();
        var server = new ScriptedServer(app);
        app.Run(server.Handle);
        await app.StartAsync();
        server.BaseUrl = app.Urls.First().TrimEnd('/') + "/";
        return server;
    }

    async Task Handle(HttpContext http)
    {
        var form = new List<KeyValuePair<string, string>>();
        var body = "";
        if (http.Request.HasFormContentType)
        {
            var read = await http.Request.ReadFormAsync();
            foreach (var field in read) form.Add(new(field.Key, field.Value.ToString()));
        }
        else
        {
            using var reader = new StreamReader(http.Request.Body);
            body = await reader.ReadToEndAsync();
        }
        var request = new ReceivedRequest(http.Request.Method, http.Request.Path + http.Request.QueryString,
            http.Request.Headers.ToDictionary(h => h.Key.ToLowerInvariant(), h => h.Value.ToString()), form, body);
        // Recorded before Reply runs, so a test can see a request whose answer is still held back.
        lock (received) received.Add(request);
        var (status, text) = await Reply(request);
        http.Response.StatusCode = status;
        await http.Response.WriteAsync(text);
    }

    public async ValueTask DisposeAsync()
    {
        // Gives open requests one second to finish before the stop is forced.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        await app.StopAsync(stop.Token);
        await app.DisposeAsync();
    }
}
