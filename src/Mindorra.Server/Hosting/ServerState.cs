using Mindorra.Server.Catalogue;
using Mindorra.Server.Security;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Hosting;

/// <summary>What every endpoint works with: the database, the catalogue, the settings and the clock.</summary>
public sealed class ServerState(Database db, GameCatalogue catalogue, ServerSettings settings, TimeProvider clock, string signInKey)
{
    public Database Db { get; } = db;
    public GameCatalogue Catalogue { get; } = catalogue;
    public ServerSettings Settings { get; } = settings;
    public TimeProvider Clock { get; } = clock;
    public PasswordHasher Passwords { get; } = new(settings.PasswordIterations);
    public SignInTokens SignIn { get; } = new(signInKey);
    public LogInLimiter LogIns { get; } = new(clock);
    public DeviceIdMask DeviceIds { get; } = new(signInKey);

    public DateTimeOffset Now => Clock.GetUtcNow();
    public long NowMs => Now.ToUnixTimeMilliseconds();

    /// <summary>Sessions made before this time have expired.</summary>
    public long SessionsValidSinceMs => NowMs - Settings.SessionDays * MsPerDay;

    private const long MsPerDay = 24L * 60 * 60 * 1000;

    public Retention.Cutoffs RetentionCutoffs => new(
        GameStartsMs: NowMs - Settings.GameStartDays * MsPerDay,
        EventsMs: NowMs - Settings.EventDays * MsPerDay,
        SessionsMs: SessionsValidSinceMs,
        ReportRepliesMs: NowMs - Settings.ReportReplyDays * MsPerDay);

    /// <summary>Today in UTC.</summary>
    public DateOnly Today => DateOnly.FromDateTime(Now.UtcDateTime);

    /// <summary>The user's local calendar day: the stored standard offset, or UTC when none is known.</summary>
    public DateOnly LocalDay(int? timezoneMinutes) =>
        DateOnly.FromDateTime(Now.UtcDateTime.AddMinutes(timezoneMinutes ?? 0));
}
