using Mindorra.Server.Storage;

namespace Mindorra.Server.Hosting;

/// <summary>
/// Runs the retention once as the server starts and then every hour while it runs. The first pass
/// runs beside the requests: a database that has not been trimmed for a long time (a server that
/// was off for weeks, an imported population) holds a backlog that would otherwise keep the start
/// waiting for seconds. Nothing depends on the pass having finished: expired sessions are refused
/// by their age, and the other rows it removes are no longer read.
/// </summary>
public static class RetentionSchedule
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(1);

    /// <summary>Starts the schedule; the task returned ends with the first pass (it never fails).</summary>
    public static Task Start(WebApplication app, ServerState s)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Mindorra.Server.Retention");
        var stopping = app.Lifetime.ApplicationStopping;
        // On a worker: a caller with a synchronization context (an app's main thread) must not run its continuations.
        var first = Task.Run(() => Run(s, log, stopping));
        var timer = new Timer(_ => _ = Run(s, log, stopping), null, Period, Period);
        stopping.Register(() => timer.Dispose());
        return first;
    }

    private static async Task Run(ServerState s, ILogger log, CancellationToken ct)
    {
        try
        {
            var removed = await Retention.RunAsync(s.Db, s.RetentionCutoffs, ct);
            if (removed > 0 && log.IsEnabled(LogLevel.Information)) log.LogInformation("Retention removed {Rows} old rows", removed);
        }
        catch (ObjectDisposedException)
        {
            // The server stopped while a run was under way.
        }
        catch (Exception e)
        {
            log.LogWarning("Retention failed: {Type}: {Message}", e.GetType().Name, e.Message);
        }
    }
}
