/*
 * Both overloads lead to one start: ServerHost builds the application, it begins listening, and a
 * RunningServer takes over the application, the database and the first retention task.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Mindorra.Server.Hosting;

/// <summary>Starts the stand-in server in this process.</summary>
public static class LocalServer
{
    /// <summary>Starts on <paramref name="urls"/> (default: a free loopback port) with its database in <paramref name="dataDir"/>.</summary>
    public static Task<RunningServer> StartAsync(string dataDir, string? urls = null, CancellationToken ct = default) =>
        StartAsync(new ServerOptions { DataDir = dataDir, Urls = urls ?? "http://127.0.0.1:0" }, ct);

    public static async Task<RunningServer> StartAsync(ServerOptions options, CancellationToken ct = default)
    {
        // Build has already opened the database and started the retention pass, so a failed start
        // must end both.
        var app = ServerHost.Build(options, out var database, out var firstRetention);
        try
        {
            await app.StartAsync(ct);
        }
        catch
        {
            await app.DisposeAsync();
            database.Dispose();
            // The pass catches its own exceptions, including that of a disposed database, so the
            // start's exception is the one rethrown.
            await firstRetention;
            throw;
        }
        // Read only after the start, because port 0 becomes a real port when the server binds.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.FirstOrDefault()
            ?? throw new InvalidOperationException("The server did not report its address.");
        return new RunningServer(app, database, firstRetention, address.TrimEnd('/'), options.DataDir);
    }
}
