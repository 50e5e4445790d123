using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mindorra.Server.Web;

namespace Mindorra.Server.Domain;

/// <summary>Checks and normal forms of the profile values a request may set.</summary>
public static class ProfileValues
{
    /// <summary>An ISO date or date-time; its calendar date as written is the birthday.</summary>
    public static DateOnly BirthDate(string text)
    {
        text = text.Trim();
        DateOnly date;
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) date = d;
        else if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var dto)) date = DateOnly.FromDateTime(dto.Date);
        else throw Rejection.BadRequest("birth_date must be a date such as 1990-05-17");
        if (date.Year < 1900 || date > DateOnly.FromDateTime(DateTime.UtcNow.AddDays(1)))
            throw Rejection.BadRequest("birth_date is out of range");
        return date;
    }

    public static string Name(string name)
    {
        var clean = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (clean.Length > 64) throw Rejection.BadRequest("name is too long");
        return clean;
    }

    private static readonly string[] DayCodes = ["su", "mo", "tu", "we", "th", "fr", "sa"];

    /// <summary>The reminder as stored and returned: {"period","hours","minutes","days"}.</summary>
    public static string Reminder(JsonElement r)
    {
        if (r.ValueKind != JsonValueKind.Object) throw Rejection.BadRequest("reminder must be an object");
        var period = r.TryGetProperty("period", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        if (period is not ("am" or "pm")) throw Rejection.BadRequest("reminder.period must be am or pm");
        var hours = WholeNumber(r, "hours", 0, 23);
        var minutes = WholeNumber(r, "minutes", 0, 59);
        var days = new JsonArray();
        if (r.TryGetProperty("days", out var d))
        {
            if (d.ValueKind != JsonValueKind.Array) throw Rejection.BadRequest("reminder.days must be a list");
            var seen = new HashSet<string>();
            foreach (var e in d.EnumerateArray())
            {
                var code = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
                if (code is null || !DayCodes.Contains(code)) throw Rejection.BadRequest("reminder.days holds an unknown day");
                if (seen.Add(code)) days.Add(code);
            }
        }
        return Replies.ToJson(new JsonObject { ["period"] = period, ["hours"] = hours, ["minutes"] = minutes, ["days"] = days });
    }

    private static int WholeNumber(JsonElement r, string name, int min, int max) =>
        r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && i >= min && i <= max
            ? i
            : throw Rejection.BadRequest($"reminder.{name} must be a whole number from {min} to {max}");
}
