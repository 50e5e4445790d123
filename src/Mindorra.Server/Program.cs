/*
 * Reads the command line, starts a server with console logging and stays alive until the host
 * shuts down.
 */
using Mindorra.Server.Hosting;

namespace Mindorra.Server;

/// <summary>
/// The stand-alone server: dotnet run --project src/Mindorra.Server -- --urls http://127.0.0.1:5080 --data-dir DIR
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        string? urls = null, dataDir = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard requires a value after the option, so a trailing "--urls" falls to the
                // default case and exits with 2. A repeated option keeps its last value.
                case "--urls" when i + 1 < args.Length: urls = args[++i]; break;
                case "--data-dir" when i + 1 < args.Length: dataDir = args[++i]; break;
                default:
                    Console.Error.WriteLine("usage: Mindorra.Server [--urls http://127.0.0.1:5080] [--data-dir DIR]");
                    return 2;
            }
        }
        dataDir ??= Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "mindorra", "server");

        // StopsOnSignals keeps its default of true, so a termination signal ends the wait below;
        // leaving Main then disposes the server, which closes the database.
        await using var server = await LocalServer.StartAsync(new ServerOptions
        {
            DataDir = dataDir,
            Urls = urls ?? "http://127.0.0.1:5080",
            ConsoleLog = true,
        });
        Console.WriteLine($"Mindorra server on {server.BaseUrl} (old server {server.OldServerUrl}), data in {dataDir}");
        await server.WaitForShutdownAsync();
        return 0;
    }
}
