// Members stay on the instance: callers make one object per request and call through it.
#pragma warning disable CA1822

using System.Globalization;
using Mindorra.NetworkAPI;
using Mindorra.Parser;

namespace Mindorra.DailyTrainingAPI;

/// <summary>Fetches today's program and the week's training marks.</summary>
public sealed class DailyTrainingSynchronizeProvider : BaseApi
{
    const string Path = "api/v1/daily-training";

    public DailyTrainingSynchronizeProvider(string baseUrl) : base("Daily Training API", baseUrl) { }

    public async Task<(bool Ok, ClusterData[] Games, CalendarTrainingData Calendar)> DailyTrainingSynchronize(string userId) =>
        TryParse(await GetData(userId));

    public Task<string> GetData(string userId) => Request(currentServerUrl + Path, [new FormSection("user_id", userId)]);

    /// <summary>
    /// The empty reply, a reply without a JSON object or one with a date that cannot be read gives
    /// false, so nothing is applied; any other reply gives true with what its "data" holds.
    /// </summary>
    public (bool Ok, ClusterData[] Games, CalendarTrainingData Calendar) TryParse(string reply)
    {
        var none = (false, Array.Empty<ClusterData>(), new CalendarTrainingData());
        if (string.IsNullOrEmpty(reply) || ReplyNode.Read(reply) is not { } tree) return none;
        try
        {
            var data = tree["data"];
            return (true, ParseClusterData(data), ParseTrainingData(data, DateTime.Now));
        }
        catch (ReplyFormatException e)
        {
            Platform.Logging.Log.Warning("Daily training: unreadable reply, " + e.Message);
            return none;
        }
    }

    public static ClusterData[] ParseClusterData(ReplyNode data) =>
        data["games"].Elements.Select(g => new ClusterData(g["id"].Text, g["order"].Int, g["is_completed"].Bool)).ToArray();

    /// <summary>Sets the mark of every calendar date that lies in this week, Sunday to Saturday.</summary>
    public static CalendarTrainingData ParseTrainingData(ReplyNode data, DateTime now)
    {
        var first = GetFirstDayOfWeek(now);
        var calendar = new CalendarTrainingData();
        foreach (var entry in data["calendar"].Elements)
        {
            if (!DateTime.TryParse(entry.Text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out var moment))
                throw new ReplyFormatException($"calendar date \"{entry.Text}\" is not a date");
            var date = moment.Date;
            var n = (date - first).Days;
            if (n is >= 0 and <= 6) calendar.DayCompleted[(int)date.DayOfWeek] = true;
        }
        return calendar;
    }

    /// <summary>The Sunday on or before the moment, at midnight.</summary>
    public static DateTime GetFirstDayOfWeek(DateTime moment) => moment.Date.AddDays(-(((int)moment.DayOfWeek + 7) % 7));
}
