using Mindorra.Server.Storage;

namespace Mindorra.Server.Hosting;

/// <summary>A started server: its base address, its data and the way to stop it.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly Database _database;
    private int _stopped;

    internal RunningServer(WebApplication app, Database database, Task firstRetention, string baseUrl, string dataDir)
    {
        _app = app;
        _database = database;
        FirstRetention = firstRetention;
        BaseUrl = baseUrl;
        DataDir = dataDir;
    }

    /// <summary>The base address without a trailing slash, e.g. http://127.0.0.1:41234 (the new server; the old one is BaseUrl + "/old").</summary>
    public string BaseUrl { get; }

    /// <summary>The old server's base address without a trailing slash.</summary>
    public string OldServerUrl => BaseUrl + Endpoints.VersionEndpoints.OldServerPath;

    public string DataDir { get; }

    /// <summary>The SQLite file, for tests that look at what the server stored.</summary>
    public string DatabasePath => _database.FilePath;

    /// <summary>The largest size the write-ahead log reached, in bytes (for the load benchmark).</summary>
    public long PeakWalBytes => _database.PeakWalBytes;

    /// <summary>Ends when the retention pass of the start is done; it runs while the server already answers (it never fails).</summary>
    public Task FirstRetention { get; }

    /// <summary>Ends once every write queued before it has been committed, for tests that look at what followed a request.</summary>
    internal Task WritesQueued() => _database.WriteAsync(_ => 0);

    /// <summary>The database's units of work so far and their CPU time (for the load benchmark).</summary>
    public Database.WorkDone StorageWork => _database.Work;

    /// <summary>Ends when the server has stopped (by <see cref="StopAsync"/> or the host's shutdown).</summary>
    public Task WaitForShutdownAsync(CancellationToken ct = default) => _app.WaitForShutdownAsync(ct);

    /// <summary>How long requests still running may take to finish before the server drops them.</summary>
    public static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(5);

    public async Task StopAsync()
    {
        if (Interlocked.Exchange(ref _stopped, 1) == 1) return;
        using (var grace = new CancellationTokenSource(StopGrace))
            await _app.StopAsync(grace.Token);
        await _app.DisposeAsync();
        // Stopping cancelled the pass after its current batch; the database closes once that is written.
        await FirstRetention;
        _database.Dispose();
    }

    public ValueTask DisposeAsync() => new(StopAsync());
}
