using Mindorra.Server.Hosting;

namespace Mindorra.Desktop;

/// <summary>The stand-in server run inside the desktop program on a free loopback port when no --server is given.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    private readonly RunningServer _server;

    private EmbeddedServer(RunningServer server) => _server = server;

    public string BaseUrl => _server.BaseUrl;

    /// <summary>Starts the server with its database in dataDir, listening on 127.0.0.1 only.</summary>
    public static async Task<EmbeddedServer> StartAsync(string dataDir, CancellationToken ct = default)
    {
        Directory.CreateDirectory(dataDir);
        var server = await LocalServer.StartAsync(new ServerOptions { DataDir = dataDir, Urls = "http://127.0.0.1:0" }, ct);
        return new EmbeddedServer(server);
    }

    public async ValueTask DisposeAsync() => await _server.StopAsync();
}
