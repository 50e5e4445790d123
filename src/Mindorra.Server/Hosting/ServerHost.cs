/*
 * Assembles a server that is ready to start but not yet listening. Configuration, logging and
 * limits go into the builder first, since they must be set before it is built. Then the catalogue
 * is loaded, the database opened and seeded, and a single ServerState made that all endpoint
 * classes share. Middleware and routes come last, with the old server's routes grouped under their
 * own prefix.
 */
using Microsoft.AspNetCore.Http.Features;
using Mindorra.Server.Catalogue;
using Mindorra.Server.Domain;
using Mindorra.Server.Endpoints;
using Mindorra.Server.Security;
using Mindorra.Server.Storage;
using Mindorra.Server.Web;

namespace Mindorra.Server.Hosting;

/// <summary>Builds the web application: configuration, limits, logging, database, catalogue and routes.</summary>
public static class ServerHost
{
    public const string SettingsFileName = "mindorra-server.settings.json";
    public const string DatabaseFileName = "server.db";
    /// <summary>
    /// 65,536 bytes, applied both to the whole request body and to each multipart section.
    /// </summary>
    public const long MaxBodyBytes = 64 * 1024;

    /// <summary>
    /// The caller takes over both out values: it must dispose the database and await the retention
    /// task when the server ends.
    /// </summary>
    public static WebApplication Build(ServerOptions options, out Database database, out Task firstRetention)
    {
        var baseDir = AppContext.BaseDirectory;
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ContentRootPath = baseDir, Args = [] });

        // Drops the builder's default sources. Of those added next, a later one overrides an
        // earlier one: settings file, environment, then options.Settings. The prefix is stripped,
        // so MINDORRA_ENV is read as ENV.
        builder.Configuration.Sources.Clear();
        builder.Configuration
            .AddJsonFile(Path.Combine(baseDir, SettingsFileName), optional: true)
            .AddEnvironmentVariables("MINDORRA_");
        if (options.Settings != null) builder.Configuration.AddInMemoryCollection(options.Settings);

        builder.Logging.ClearProviders();
        if (options.ConsoleLog) builder.Logging.AddSimpleConsole(o => o.SingleLine = true);
        if (options.LogTo is { } sink) builder.Logging.AddProvider(sink);
        if (options.ConsoleLog || options.LogTo is not null)
        {
            builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
            builder.Logging.AddFilter("Mindorra", LogLevel.Information);
        }
        else
        {
            builder.Logging.SetMinimumLevel(LogLevel.None);
        }

        // Replaces the host's default lifetime, which would react to termination signals.
        if (!options.StopsOnSignals) builder.Services.AddSingleton<IHostLifetime, HostedByProgram>();
        builder.WebHost.UseUrls(options.Urls);
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        builder.Services.Configure<FormOptions>(f =>
        {
            f.MultipartBodyLengthLimit = MaxBodyBytes;
            f.ValueCountLimit = 200;
            f.ValueLengthLimit = 16 * 1024;
            f.KeyLengthLimit = 200;
            f.MultipartHeadersLengthLimit = 4 * 1024;
        });

        var settings = ServerSettings.From(builder.Configuration);
        var app = builder.Build();
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Mindorra.Server");

        var catalogue = GameCatalogue.Load(options.CatalogueDir ?? Path.Combine(baseDir, "assets", "catalogue"), log);
        // Must come before the database and the sign-in key file, which both live in this folder.
        OwnerOnlyFiles.CreateFolder(options.DataDir);
        database = new Database(Path.Combine(options.DataDir, DatabaseFileName), settings.WalLimitBytes);
        // Completes before the state exists and before retention or any request can use the
        // database. The 0 only satisfies the callback's return type.
        database.Write(tx =>
        {
            Population.Seed(tx, catalogue);
            return 0;
        });
        // A configured key wins; the key file is loaded or created only when none is set.
        var state = new ServerState(database, catalogue, settings, options.Clock,
            settings.SignInKey ?? SignInKeyFile.LoadOrCreate(options.DataDir));
        firstRetention = RetentionSchedule.Start(app, state);
        if (log.IsEnabled(LogLevel.Information))
            log.LogInformation("Catalogue: {Games} games ({Available} available), {Packs} packs, {Puzzles} puzzle locations",
                catalogue.Games.Count, catalogue.AvailableGames.Count(), catalogue.Packs.Count, catalogue.Puzzles.Count);

        // Registered first, so it wraps the request log and the endpoints and can see exceptions
        // thrown in either.
        app.UseMiddleware<ErrorReplies>();
        if (options.ConsoleLog) app.UseMiddleware<RequestLog>();

        VersionEndpoints.Map(app, state);
        ProfileEndpoints.Map(app, state);
        GameEndpoints.Map(app, state);
        DailyTrainingEndpoints.Map(app, state);
        PackEndpoints.Map(app, state);
        PuzzleEndpoints.Map(app, state);

        // The same constant builds old_server in the version reply, so address and routes change
        // together.
        var old = app.MapGroup(VersionEndpoints.OldServerPath);
        OldAccountEndpoints.Map(old, state);
        OldUserDataEndpoints.Map(old, state);
        OldEventEndpoints.Map(old, state, options.BundleDir ?? Path.Combine(baseDir, "assets", "bundles", "Android"));

        // Runs only when no other route matches, including for unknown paths under the old prefix.
        app.MapFallback(() => Replies.Text("not found", StatusCodes.Status404NotFound));
        return app;
    }
}
