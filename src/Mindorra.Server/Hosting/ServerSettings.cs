using Microsoft.Extensions.Configuration;

namespace Mindorra.Server.Hosting;

/// <summary>Settings read once at start from configuration.</summary>
public sealed class ServerSettings
{
    /// <summary>Configuration key of the sign-in stand-in's shared key (env var MINDORRA_SIGNIN_KEY).</summary>
    public const string SignInKeyName = "SIGNIN_KEY";

    public required string SignInKey { get; init; }
    public required string MinimumAppVersion { get; init; }
    public required string EnvironmentName { get; init; }
    public required bool CheatMenu { get; init; }
    public required int PasswordIterations { get; init; }

    public static ServerSettings From(IConfiguration config) => new()
    {
        SignInKey = NonEmpty(config[SignInKeyName])
            ?? throw new InvalidOperationException($"The setting {SignInKeyName} (env var MINDORRA_{SignInKeyName}) is missing."),
        MinimumAppVersion = NonEmpty(config["MIN_APP_VERSION"]) ?? "0.0.0",
        EnvironmentName = NonEmpty(config["ENV"]) ?? "dev",
        CheatMenu = bool.TryParse(config["CHEAT_MENU"], out var cheat) && cheat,
        PasswordIterations = int.TryParse(config["PASSWORD_ITERATIONS"], out var it) && it >= 100_000 ? it : 100_000,
    };

    private static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;
}
