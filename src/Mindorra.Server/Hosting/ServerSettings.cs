using Microsoft.Extensions.Configuration;

namespace Mindorra.Server.Hosting;

/// <summary>Settings read once at start from configuration.</summary>
public sealed class ServerSettings
{
    /// <summary>
    /// Configuration key of the sign-in stand-in's shared key (env var MINDORRA_SIGNIN_KEY). Without
    /// it the server makes a random key at its first start and keeps it in the data folder.
    /// </summary>
    public const string SignInKeyName = "SIGNIN_KEY";

    /// <summary>The environment name of a developer's server (the default); "prod" and "stage" are the others.</summary>
    public const string DevEnvironment = "dev";

    public required string? SignInKey { get; init; }
    public required string MinimumAppVersion { get; init; }
    public required string EnvironmentName { get; init; }
    public required bool CheatMenu { get; init; }
    public required int PasswordIterations { get; init; }

    /// <summary>Days a session stays valid, and how long game starts, events and kept report answers are kept.</summary>
    public required int SessionDays { get; init; }
    public required int GameStartDays { get; init; }
    public required int EventDays { get; init; }
    public required int ReportReplyDays { get; init; }

    /// <summary>The write-ahead log is restarted once it passes this size.</summary>
    public required long WalLimitBytes { get; init; }

    public static ServerSettings From(IConfiguration config) => new()
    {
        SignInKey = NonEmpty(config[SignInKeyName]),
        MinimumAppVersion = NonEmpty(config["MIN_APP_VERSION"]) ?? "0.0.0",
        EnvironmentName = NonEmpty(config["ENV"]) ?? DevEnvironment,
        CheatMenu = bool.TryParse(config["CHEAT_MENU"], out var cheat) && cheat,
        PasswordIterations = int.TryParse(config["PASSWORD_ITERATIONS"], out var it) && it >= 100_000 ? it : 100_000,
        SessionDays = Days(config["SESSION_DAYS"], 90),
        GameStartDays = Days(config["GAME_START_DAYS"], 30),
        EventDays = Days(config["EVENT_DAYS"], 90),
        ReportReplyDays = Days(config["REPORT_REPLY_DAYS"], 180),
        WalLimitBytes = long.TryParse(config["WAL_LIMIT_KB"], out var kb) && kb >= 64 ? kb * 1024 : Storage.Database.DefaultWalLimitBytes,
    };

    private static int Days(string? text, int fallback) => int.TryParse(text, out var d) && d >= 1 ? d : fallback;

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
