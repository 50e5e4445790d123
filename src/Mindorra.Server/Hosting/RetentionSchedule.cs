using Mindorra.Server.Storage;

namespace Mindorra.Server.Hosting;

/// <summary>Runs the retention once before the server takes requests and then every hour while it runs.</summary>
public static class RetentionSchedule
{
    public static readonly TimeSpan Period = TimeSpan.FromHours(1);

    public static void Start(WebApplication app, ServerState s)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Mindorra.Server.Retention");
        // On a worker: a caller with a synchronization context (an app's main thread) would deadlock on its own awaits.
        Task.Run(() => Run(s, log, CancellationToken.None)).GetAwaiter().GetResult();
        var stopping = app.Lifetime.ApplicationStopping;
        var timer = new Timer(_ => _ = Run(s, log, stopping), null, Period, Period);
        stopping.Register(() => timer.Dispose());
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
