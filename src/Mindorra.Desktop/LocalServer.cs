namespace Mindorra.Desktop;

/// <summary>
/// The stand-in server run inside the desktop program on a free loopback port when no --server is
/// given. Until the server project exposes its start function this reports that none is running.
/// </summary>
public static class LocalServer
{
    /// <summary>Starts the server with its data in dataDir; returns its base URL, or null when it cannot run here.</summary>
    public static Task<string?> StartAsync(string dataDir, CancellationToken ct = default)
    {
        _ = dataDir; _ = ct;
        return Task.FromResult<string?>(null);
    }

    public static Task StopAsync() => Task.CompletedTask;
}
