using System.Net.Http.Headers;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Mindorra.Tests.Net;

/// <summary>Where a held request waits: before the server saw it, or after the server answered it.</summary>
public enum HoldStage
{
    BeforeServer,
    AfterServer,
}

/// <summary>
/// A hostile network between the app and the real server, on loopback: it forwards every request to
/// <see cref="Target"/> and can garble a share of the replies or hold chosen requests (so a test can kill the
/// app at that moment). Addresses of the target in replies (the version service names the servers) are
/// rewritten to the proxy's, so the app keeps talking through it.
/// </summary>
public sealed class FaultProxy : IAsyncDisposable
{
    static readonly HttpClient Forwarder = new() { Timeout = TimeSpan.FromSeconds(30) };

    readonly WebApplication app;
    readonly object gate = new();
    readonly List<string> held = new();
    readonly TaskCompletionSource releaseAll = new(TaskCreationOptions.RunContinuationsAsynchronously);
    Random random = new(7);
    int garbled;

    FaultProxy(WebApplication app, string target)
    {
        this.app = app;
        Target = target;
    }

    /// <summary>The server's base address ("http://127.0.0.1:PORT/"); change it when the server moves.</summary>
    public string Target { get; set; }

    public string BaseUrl { get; private set; } = "";

    /// <summary>
    /// The share of replies (0 to 1) replaced by garbage with a success status. Half of them never reached the
    /// server (the line answered in its place), half are the server's own reply spoilt on the way back.
    /// </summary>
    public double GarbleShare { get; set; }

    /// <summary>Requests whose path starts with this are held at <see cref="HoldAt"/> until the proxy is disposed.</summary>
    public string? HoldPath { get; set; }

    public HoldStage HoldAt { get; set; }

    /// <summary>The paths of the requests held so far.</summary>
    public IReadOnlyList<string> Held
    {
        get { lock (gate) return held.ToList(); }
    }

    public int Garbled => Volatile.Read(ref garbled);

    /// <summary>Garbling draws from a fixed seed, so a run can be repeated.</summary>
    public void Seed(int seed)
    {
        lock (gate) random = new Random(seed);
    }

    public static async Task<FaultProxy> StartAsync(string target)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        var web = builder.Build();
        var proxy = new FaultProxy(web, target);
        web.Run(proxy.Handle);
        await web.StartAsync();
        proxy.BaseUrl = web.Urls.First().TrimEnd('/') + "/";
        return proxy;
    }

    async Task Handle(HttpContext http)
    {
        var path = http.Request.Path.Value ?? "";
        var hold = HoldPath is { } prefix && path.StartsWith(prefix, StringComparison.Ordinal) ? HoldAt : (HoldStage?)null;
        if (hold == HoldStage.BeforeServer)
        {
            await Park(path);
            http.Abort();
            return;
        }

        using var body = new MemoryStream();
        await http.Request.Body.CopyToAsync(body);
        var fault = Draw();
        if (fault == Fault.Instead)
        {
            Interlocked.Increment(ref garbled);
            http.Response.StatusCode = 200;
            await http.Response.WriteAsync(Garbage("<html><body>Welcome to the hotel network</body></html>"));
            return;
        }
        using var forward = new HttpRequestMessage(new HttpMethod(http.Request.Method), Target.TrimEnd('/') + path + http.Request.QueryString);
        if (body.Length > 0 || http.Request.ContentType != null)
        {
            forward.Content = new ByteArrayContent(body.ToArray());
            if (http.Request.ContentType != null) forward.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(http.Request.ContentType);
        }
        foreach (var header in http.Request.Headers.Where(h => h.Key.StartsWith("mi-", StringComparison.OrdinalIgnoreCase)))
            forward.Headers.TryAddWithoutValidation(header.Key, header.Value.ToString());

        HttpResponseMessage reply;
        try
        {
            reply = await Forwarder.SendAsync(forward);
        }
        catch (HttpRequestException)
        {
            http.Abort();
            return;
        }
        using (reply)
        {
            var text = await reply.Content.ReadAsStringAsync();
            if (hold == HoldStage.AfterServer)
            {
                await Park(path);
                http.Abort();
                return;
            }
            text = text.Replace(Target.TrimEnd('/'), BaseUrl.TrimEnd('/'), StringComparison.Ordinal);
            var status = (int)reply.StatusCode;
            if (fault == Fault.Spoilt)
            {
                Interlocked.Increment(ref garbled);
                (status, text) = (200, Garbage(text));
            }
            http.Response.StatusCode = status;
            if (reply.Content.Headers.ContentType is { } type) http.Response.ContentType = type.ToString();
            await http.Response.WriteAsync(text);
        }
    }

    async Task Park(string path)
    {
        lock (gate) held.Add(path);
        await releaseAll.Task;
    }

    enum Fault
    {
        None,
        Instead,
        Spoilt,
    }

    Fault Draw()
    {
        lock (gate)
        {
            if (GarbleShare <= 0 || random.NextDouble() >= GarbleShare) return Fault.None;
            return random.Next(2) == 0 ? Fault.Instead : Fault.Spoilt;
        }
    }

    /// <summary>Garbage in place of a reply: half of it, an HTML page, noise or nothing.</summary>
    string Garbage(string text)
    {
        lock (gate)
        {
            return random.Next(4) switch
            {
                0 => text[..(text.Length / 2)],
                1 => "<html><body><h1>502 Bad Gateway</h1></body></html>",
                2 => Encoding.Latin1.GetString(Enumerable.Range(0, 64).Select(_ => (byte)random.Next(32, 256)).ToArray()),
                _ => "",
            };
        }
    }

    public async ValueTask DisposeAsync()
    {
        releaseAll.TrySetResult();
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        try { await app.StopAsync(stop.Token); }
        catch (OperationCanceledException) { }
        await app.DisposeAsync();
    }
}
