using Mindorra.EnvironmentAPI;
using Mindorra.Platform.Device;
using Mindorra.Platform.Http;
using Mindorra.Platform.Services.SocialLogin;
using Mindorra.Platform.Tasks;
using Mindorra.Server.Hosting;
using Mindorra.Server.Security;

namespace Mindorra.Desktop;

/// <summary>The stand-in server run inside the desktop program on a free loopback port when no --server is given.</summary>
public sealed class EmbeddedServer : IAsyncDisposable
{
    /// <summary>The only address the server listens on.</summary>
    public const string Host = "127.0.0.1";

    private readonly RunningServer _server;

    private EmbeddedServer(RunningServer server) => _server = server;

    public string BaseUrl => _server.BaseUrl;

    /// <summary>Starts the server with its database in dataDir, listening on 127.0.0.1 only.</summary>
    public static async Task<EmbeddedServer> StartAsync(string dataDir, CancellationToken ct = default)
    {
        Directory.CreateDirectory(dataDir);
        var server = await LocalServer.StartAsync(
            new ServerOptions { DataDir = dataDir, Urls = $"http://{Host}:0", Settings = EnvironmentSetting(), StopsOnSignals = false }, ct);
        WarmUp(server.BaseUrl);
        // The sign-in stand-ins sign with the key the server checks: the setting when there is one, else its key file.
        if (string.IsNullOrEmpty(StandInTokens.SharedKey)) StandInTokens.SharedKey = SignInKeyFile.LoadOrCreate(dataDir);
        return new EmbeddedServer(server);
    }

    /// <summary>
    /// The embedded server stands in for the production server a player's app talks to, so it names itself
    /// "prod" (no environment label, no developer console); MINDORRA_ENV still names another environment.
    /// </summary>
    private static IReadOnlyDictionary<string, string?>? EnvironmentSetting() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("MINDORRA_ENV"))
            ? new Dictionary<string, string?> { ["ENV"] = "prod" }
            : null;

    /// <summary>
    /// Asks the version service once through the app's HTTP client as soon as the server listens, without
    /// waiting for the answer: the first request of the start-up then finds the loopback connection open and
    /// the request code of both ends ready, instead of paying for that on its frames.
    /// </summary>
    private static void WarmUp(string baseUrl) =>
        HttpService.GetAsync(baseUrl + "/" + EnvironmentProvider.url + DeviceInfo.AppVersion).Forget("server warm-up");

    public async ValueTask DisposeAsync() => await _server.StopAsync();
}
