/*
 * Turns profile values from a request into the form that is stored, or throws a bad-request
 * rejection. Both BirthDate overloads first get a real calendar date, from text or from three
 * numbers, and then pass it through the same range check. Name cleans before it measures, and
 * Reminder rebuilds its JSON from checked values. Nothing is kept between calls; the caller
 * supplies today's date.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Mindorra.Server.Web;

namespace Mindorra.Server.Domain;

/// <summary>Checks and normal forms of the profile values a request may set.</summary>
public static class ProfileValues
{
    public const int FirstBirthYear = 1900;

    /// <summary>An ISO date or date-time; its calendar date as written is the birthday.</summary>
    public static DateOnly BirthDate(string text, DateOnly today)
    {
        text = text.Trim();
        DateOnly date;
        // The plain date is tried first. A date-time keeps the date written in it, without
        // conversion to UTC: 1990-05-17T23:30:00-05:00 gives 17 May, although it is already 18 May
        // in UTC.
        if (DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var d)) date = d;
        else if (DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var dto)) date = DateOnly.FromDateTime(dto.Date);
        else throw Rejection.BadRequest("birth_date must be a date such as 1990-05-17");
        return InRange(date, today);
    }

    /// <summary>A birthday from its three numbers (the sign-up form's fields).</summary>
    public static DateOnly BirthDate(int year, int month, int day, DateOnly today)
    {
        if (year < FirstBirthYear || year > today.Year) throw OutOfRange();
        // The order matters: DaysInMonth throws for a month outside 1 to 12, so the month is
        // tested before it is called. For 29 February 2023 it returns 28 and the day is refused.
        if (month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
            throw Rejection.BadRequest("birth_date is not a calendar date");
        // The year is known to fit by now, but a later day of this year is not: with today at 10
        // March, 11 March passes and 12 March is refused.
        return InRange(new DateOnly(year, month, day), today);
    }

    /// <summary>
    /// Birth years from 1900 to this year; a date past tomorrow (a day's grace for the client's time
    /// zone) is refused as well.
    /// </summary>
    private static DateOnly InRange(DateOnly date, DateOnly today) =>
        date.Year >= FirstBirthYear && date.Year <= today.Year && date <= today.AddDays(1) ? date : throw OutOfRange();

    private static Rejection OutOfRange() => Rejection.BadRequest("birth_date is out of range");

    public static string Name(string name)
    {
        // Control characters go before the trim, so spaces that stood next to them at the ends are
        // trimmed too. The length limit applies to the cleaned name, which may be empty.
        var clean = new string(name.Where(c => !char.IsControl(c)).ToArray()).Trim();
        if (clean.Length > 64) throw Rejection.BadRequest("name is too long");
        return clean;
    }

    private static readonly string[] DayCodes = ["su", "mo", "tu", "we", "th", "fr", "sa"];

    /// <summary>The reminder as stored and returned: {"period","hours","minutes","days"}.</summary>
    public static string Reminder(JsonElement r)
    {
        // TryGetProperty throws on anything but an object, so the kind is checked first.
        if (r.ValueKind != JsonValueKind.Object) throw Rejection.BadRequest("reminder must be an object");
        var period = r.TryGetProperty("period", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;
        if (period is not ("am" or "pm")) throw Rejection.BadRequest("reminder.period must be am or pm");
        var hours = WholeNumber(r, "hours", 0, 23);
        var minutes = WholeNumber(r, "minutes", 0, 59);
        var days = new JsonArray();
        if (r.TryGetProperty("days", out var d))
        {
            if (d.ValueKind != JsonValueKind.Array) throw Rejection.BadRequest("reminder.days must be a list");
            // Repeated days are dropped and the first order is kept: mo, su, mo becomes mo, su. A
            // missing days property gives an empty list.
            var seen = new HashSet<string>();
            foreach (var e in d.EnumerateArray())
            {
                var code = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
                if (code is null || !DayCodes.Contains(code)) throw Rejection.BadRequest("reminder.days holds an unknown day");
                if (seen.Add(code)) days.Add(code);
            }
        }
        // Built from the checked values alone, so other properties in the request are not stored.
        return Replies.ToJson(new JsonObject { ["period"] = period, ["hours"] = hours, ["minutes"] = minutes, ["days"] = days });
    }

    /// <summary>
    /// TryGetInt32 throws when the value is not a number, hence the kind test before it. A missing
    /// property, the text "7" and 7.5 are all refused.
    /// </summary>
    private static int WholeNumber(JsonElement r, string name, int min, int max) =>
        r.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) && i >= min && i <= max
            ? i
            : throw Rejection.BadRequest($"reminder.{name} must be a whole number from {min} to {max}");
}
