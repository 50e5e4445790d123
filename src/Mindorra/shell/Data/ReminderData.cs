namespace Mindorra;

/// <summary>
/// The training-reminder settings as exchanged with the server: the hour in 12-hour form with
/// "am" or "pm", the minutes and the weekday codes.
/// </summary>
[Serializable]
public class ReminderData
{
    static readonly string[] DayCodes = ["su", "mo", "tu", "we", "th", "fr", "sa"];

    bool _am;
    public string period = "pm";
    public int hours = 8;
    public int minutes;
    public List<string> days = new();
    [NonSerialized] public bool gotFromServer;
    [NonSerialized] public bool needSendToServer;

    /// <summary>True exactly when the period is "am".</summary>
    public bool am
    {
        get => period == "am";
        set
        {
            _am = value;
            period = value ? "am" : "pm";
        }
    }

    /// <summary>The hour of day, 0..23.</summary>
    public int Hours24 => period == "am" ? hours : hours + 12;

    /// <summary>The weekday of a two-letter code; any other text gives Monday.</summary>
    public static DayOfWeek GetDayOfWeek(string? day)
    {
        int i = Array.IndexOf(DayCodes, day);
        return i < 0 ? DayOfWeek.Monday : (DayOfWeek)i;
    }

    /// <summary>The two-letter code of a weekday; a number outside 0..6 gives "mo".</summary>
    public static string GetDayOfWeek(DayOfWeek day) =>
        (int)day is >= 0 and < 7 ? DayCodes[(int)day] : "mo";

    /// <summary>
    /// Takes the reminder times as they go to the server: am/pm and the 12-hour hour and minutes of the
    /// first one, the weekday codes of all of them; with none, 8:00 am and no days. Marks the record for sending.
    /// </summary>
    public void SetFromReminders(IReadOnlyList<DateTime> times)
    {
        var first = times.Count > 0 ? times[0] : new DateTime(1, 1, 1, 8, 0, 0);
        am = first.Hour < 12;
        hours = am ? first.Hour : first.Hour - 12;
        minutes = first.Minute;
        days = times.Select(t => GetDayOfWeek(t.DayOfWeek)).ToList();
        needSendToServer = true;
    }

    public void Load() { }
    public void Save() { }
}
