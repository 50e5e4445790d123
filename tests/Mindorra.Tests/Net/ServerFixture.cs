using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Mindorra.Data;
using Mindorra.EnvironmentAPI;
using Mindorra.NetworkAPI;
using Mindorra.Server.Hosting;

namespace Mindorra.Tests.Net;

/// <summary>The real local server in this process, with the app's client pointed at it through the version service.</summary>
public sealed class ServerFixture : IAsyncDisposable
{
    static readonly string CatalogueSource = Path.Combine(AppContext.BaseDirectory, "assets", "catalogue");

    public RunningServer Server { get; private set; }
    public string Dir { get; }

    /// <summary>The server's clock; move it to reach the next day.</summary>
    public MovableClock Clock { get; private init; } = new();

    /// <summary>The environment the server names in its version reply ("dev" unless a test asks for another).</summary>
    public string Environment { get; private init; } = "dev";

    /// <summary>Fixtures started and not yet disposed (a test that failed before its dispose leaves one here).</summary>
    static readonly List<ServerFixture> Open = new();

    ServerFixture(RunningServer server, string dir)
    {
        Server = server;
        Dir = dir;
        lock (Open) Open.Add(this);
    }

    /// <summary>The fixtures started and not yet disposed.</summary>
    public static ServerFixture[] OpenNow()
    {
        lock (Open) return Open.ToArray();
    }

    public bool IsOpen
    {
        get { lock (Open) return Open.Contains(this); }
    }

    /// <summary>
    /// A fresh server; <paramref name="allGamesAvailable"/> false keeps the catalogue as shipped (only built games playable);
    /// <paramref name="environment"/> "prod" makes it the player's server, as the desktop program's embedded one is.
    /// </summary>
    public static async Task<ServerFixture> StartAsync(bool allGamesAvailable = true, string environment = "dev", string? minAppVersion = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "mindorra-e2e-" + Guid.NewGuid().ToString("N")[..8]);
        var catalogue = Path.Combine(dir, "catalogue");
        Directory.CreateDirectory(catalogue);
        // Every game counts as playable here, as it will once all are built.
        foreach (var file in Directory.GetFiles(CatalogueSource))
        {
            var text = File.ReadAllText(file);
            if (allGamesAvailable && Path.GetFileName(file) == "games.json") text = Regex.Replace(text, "\"available\"\\s*:\\s*false", "\"available\":true");
            File.WriteAllText(Path.Combine(catalogue, Path.GetFileName(file)), text);
        }
        var clock = new MovableClock();
        var server = await LocalServer.StartAsync(Options(dir, clock, environment, minAppVersion));
        return new ServerFixture(server, dir) { Clock = clock, Environment = environment, MinAppVersion = minAppVersion };
    }

    static ServerOptions Options(string dir, MovableClock clock, string environment, string? minAppVersion) =>
        new()
        {
            DataDir = Path.Combine(dir, "server"), CatalogueDir = Path.Combine(dir, "catalogue"), Clock = clock,
            Settings = new Dictionary<string, string?> { ["ENV"] = environment, ["MIN_APP_VERSION"] = minAppVersion },
        };

    /// <summary>The oldest app version the server accepts (its own default when null).</summary>
    public string? MinAppVersion { get; private init; }

    /// <summary>Stops the server; <see cref="RestartAsync"/> brings it back on its database (at a new address).</summary>
    public Task StopAsync() => Server.StopAsync();

    public async Task RestartAsync() => Server = await LocalServer.StartAsync(Options(Dir, Clock, Environment, MinAppVersion));

    /// <summary>A headless app that found its servers through the version service and loaded the catalogue.</summary>
    public NetHarness StartApp(string? dataDir = null)
    {
        EnvironmentProvider.serverUrl = Server.BaseUrl;
        var app = new NetHarness("", dataDir ?? Path.Combine(Dir, "app"));
        var catalogue = File.ReadAllText(Path.Combine(Dir, "catalogue", "games.json"));
        app.App.gamesData = GameCatalogue.Parse(catalogue);
        app.Network.Bind(app.App);
        Assert.True(app.Run(app.Network.FetchEnvironmentData()));
        app.Network.Initialize();
        return app;
    }

    /// <summary>A headless app (see <see cref="StartApp"/>) signed in as a new guest.</summary>
    public NetHarness StartGuestApp()
    {
        var app = StartApp();
        Assert.True(app.Run(app.Network.ActivateGuestRequest()));
        return app;
    }

    /// <summary>A count read from the server's database for the user <paramref name="userId"/> (the query names it <c>$u</c>).</summary>
    public long CountFor(string sql, string userId) => (long)Query(sql, ("$u", userId))!;

    /// <summary>One value read from the server's database.</summary>
    public object? Query(string sql, params (string Name, object Value)[] args)
    {
        using var conn = new SqliteConnection($"Data Source={Server.DatabasePath};Mode=ReadOnly;Pooling=False");
        conn.Open();
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        return cmd.ExecuteScalar();
    }

    public ValueTask DisposeAsync()
    {
        lock (Open)
        {
            if (!Open.Remove(this)) return ValueTask.CompletedTask;
        }
        // A test whose set-up failed may leave its app open; the stop below must not wait on that app's frames.
        Platform.Testing.TestHost.EndLeakedHost();
        // The stop runs on the thread pool and is waited for here, so the test goes on at once: neither the stop's
        // continuations nor the test's own depend on a synchronization context an app engine left on this thread.
        Task.Run(Server.StopAsync).GetAwaiter().GetResult();
        EnvironmentProvider.serverUrl = EnvironmentProvider.DefaultServerUrl;
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
        return ValueTask.CompletedTask;
    }
}

/// <summary>The system clock plus an offset that a test can move forward.</summary>
public sealed class MovableClock : TimeProvider
{
    public TimeSpan Offset { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Offset;
}
