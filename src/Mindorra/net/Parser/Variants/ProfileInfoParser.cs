/*
 * Reads the name, e-mail, birth date and cheat-menu flag into locals first and only then writes
 * them to the user data. The reminder and puzzle sound blocks follow, each applied only when the
 * reply has it. They are read while being written, so an exception there leaves the user data
 * already changed.
 */
using System.Globalization;
using Mindorra.Platform.Json;

namespace Mindorra.Parser.Variants;

/// <summary>The profile: name, e-mail, birth date, cheat menu, reminder and puzzle sound settings.</summary>
public sealed class ProfileInfoParser(AppData appData) : ReplyParser
{
    static readonly string[] DateForms = ["yyyy-MM-dd", "o", "s", "yyyy-MM-ddTHH:mm:ssK", "yyyy-MM-ddTHH:mm:ss.fffK"];

    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var root = JsonNode.ParseEmbedded(reply) ?? throw new ReplyFormatException("the reply holds no JSON object");
        var data = root["data"];

        var name = ParserService.ParseStringValue(data, "name");
        var email = ParserService.ParseStringValue(data, "email");
        var birthText = ParserService.IsPresent(data, "birth_date") ? ParserService.ParseStringValue(data, "birth_date") : null;
        var cheatMenu = ParserService.ParseBoolValue(data, "cheatmenu");
        // Converted before the first write, so an unreadable date throws while the user data is
        // untouched; no date gives null and keeps the stored birthday.
        DateTime? birthday = string.IsNullOrEmpty(birthText) ? null : ReadDate(birthText);

        var user = appData.userData;
        // An empty name or e-mail keeps the stored one, while the cheat-menu flag below is
        // overwritten by each reply.
        if (!string.IsNullOrEmpty(name)) user.guest.name = name;
        if (!string.IsNullOrEmpty(email)) user.Email = email;
        if (birthday is { } born)
        {
            // Setting the age moves the birthday to today's date that many years ago; the real date is kept.
            user.guest.SetAge(DateTime.Today.Year - born.Year);
            user.guest.birthday = born;
        }
        user.IsCheatMenuEnabled = cheatMenu;

        if (ParserService.IsPresent(data, "reminder"))
        {
            var r = data["reminder"];
            var reminder = appData.reminderData;
            reminder.minutes = ParserService.ParseIntValue(r, "minutes");
            reminder.hours = ParserService.ParseIntValue(r, "hours");
            // The comparison is exact: any text but lower-case "am" gives false.
            reminder.am = ParserService.ParseStringValue(r, "period") == "am";
            reminder.days.Clear();
            foreach (var day in r["days"].Children) reminder.days.Add(day.AsString);
            reminder.gotFromServer = true;
        }

        if (ParserService.IsPresent(data, "puzzles_settings"))
        {
            var p = data["puzzles_settings"];
            appData.configData.Sound = ParserService.ParseBoolValue(p, "sound");
            appData.configData.Music = ParserService.ParseBoolValue(p, "music");
        }
        return true;
    }

    static DateTime ReadDate(string text)
    {
        // The exact forms are tried first and yield UTC: "2001-05-03T01:00:00+02:00" becomes 2 May
        // 2001, 23:00. Other spellings fall to the looser invariant-culture parse.
        if (DateTime.TryParseExact(text.Trim(), DateForms, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var d)
            || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out d))
            return d;
        throw new ReplyFormatException($"birth date \"{text}\" is not a date");
    }
}
