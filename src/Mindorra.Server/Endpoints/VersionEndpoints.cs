/*
 * Answers two GET routes for clients: where the servers are, and whether an app version is too
 * old. The second parses both the given version and the configured minimum with
 * AppVersion.TryParse and lets CompareTo decide.
 */
using System.Text.Json.Nodes;
using Mindorra.Server.Hosting;
using Mindorra.Server.Web;

namespace Mindorra.Server.Endpoints;

/// <summary>The version service and the force-update check.</summary>
public static class VersionEndpoints
{
    public const string OldServerPath = "/old";

    public static void Map(WebApplication app, ServerState s)
    {
        app.MapGet("/api/v1/version/{appVersion}", (HttpContext http, string appVersion) =>
        {
            var baseUrl = $"{http.Request.Scheme}://{http.Request.Host}{http.Request.PathBase}".TrimEnd('/');
            return Replies.Json(new JsonObject
            {
                ["new_server"] = baseUrl,
                ["old_server"] = baseUrl + OldServerPath,
                ["env"] = s.Settings.EnvironmentName,
            });
        });

        app.MapGet("/api/v1/force-update/{appVersion}", (string appVersion) =>
        {
            if (!AppVersion.TryParse(appVersion, out var given))
                throw Rejection.BadRequest("the app version must look like 1.2.3");
            // An unreadable minimum counts as version 0. Parsed parts are never negative, so
            // need_update is then false for every valid version.
            if (!AppVersion.TryParse(s.Settings.MinimumAppVersion, out var minimum)) minimum = new AppVersion([0]);
            return Replies.Json(new JsonObject { ["need_update"] = given.CompareTo(minimum) < 0 });
        });
    }
}

/// <summary>Dotted version numbers ("1.1.66"), compared part by part; a "-preview" or "+build" tail is ignored.</summary>
public readonly record struct AppVersion(int[] Parts) : IComparable<AppVersion>
{
    public static bool TryParse(string? text, out AppVersion version)
    {
        version = new AppVersion([]);
        if (string.IsNullOrWhiteSpace(text) || text.Length > 40) return false;
        text = text.Trim();
        // "1.1.66-preview" is cut at index 6 to "1.1.66"; a tail at index 0 leaves no number and
        // is refused.
        var tail = text.IndexOfAny(['-', '+']);
        if (tail == 0) return false;
        if (tail > 0) text = text[..tail];
        var pieces = text.Split('.');
        var parts = new int[pieces.Length];
        // NumberStyles.None takes digits only, so signs, inner spaces, empty pieces ("1..2") and
        // numbers beyond int fail.
        for (var i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out parts[i]))
                return false;
        version = new AppVersion(parts);
        return true;
    }

    public int CompareTo(AppVersion other)
    {
        // Missing parts count as 0, so 1.2 equals 1.2.0, and 1.1.66 comes before 1.2 because 1 < 2
        // decides at the second part. Parts is null in a default AppVersion, hence the null
        // checks.
        var n = Math.Max(Parts?.Length ?? 0, other.Parts?.Length ?? 0);
        for (var i = 0; i < n; i++)
        {
            var a = i < (Parts?.Length ?? 0) ? Parts![i] : 0;
            var b = i < (other.Parts?.Length ?? 0) ? other.Parts![i] : 0;
            if (a != b) return a.CompareTo(b);
        }
        return 0;
    }
}
