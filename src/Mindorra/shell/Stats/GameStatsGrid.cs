/*
 * Turns the statistics lists into rows of game panels. SetGrid throws away the old rows, finds
 * each entry's game in the catalogue by its key, clones the template and passes the panel the two
 * text lines that the concrete grid supplies. A subclass therefore only chooses its entry type,
 * menu type and wording. PerfomanceTabbarView calls SetGrid twice per opening, before and after
 * its network requests, so a call must replace the rows and not add to them.
 */
using System.Globalization;
using Mindorra.Data;
using Mindorra.Platform.Logging;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using MenuType = Mindorra.Data.UIData.MenuType;

namespace Mindorra;

/// <summary>What every statistics list shares: its row template, the rows shown and the empty state.</summary>
public abstract class GameStatsGridBase : Behaviour
{
    public GameStatsPanel? panelTemplate;
    public List<GameObject> views = new();
    /// <summary>Shown while the list is empty (optional).</summary>
    public GameObject? emptyState;

    /// <summary>The clock the relative dates are read against; tests set a fixed moment.</summary>
    public static Func<DateTime> LocalNow = () => DateTime.Now;

    /// <summary>How long ago a game was last played, on the device's calendar; a time after now reads "Today".</summary>
    public static string GetCorrectDate(DateTime date) => GetCorrectDate(date, LocalNow());

    /// <summary>
    /// The order of the tests matters: future times, then yesterday and today by calendar date, and
    /// only then whole 24-hour spans. With now at 10:00 on the 10th, a game played at 20:00 on the
    /// 6th is 3 days and 14 hours old and reads "More than 3 days ago".
    /// </summary>
    public static string GetCorrectDate(DateTime date, DateTime now)
    {
        // Only times marked as UTC are converted; local and unspecified ones are taken as local
        // already, and now must be local too.
        var local = date.Kind == DateTimeKind.Utc ? date.ToLocalTime() : date;
        if (local > now) return "Today";
        if (IsSameDate(local, now.AddDays(-1))) return "Yesterday";
        if (IsSameDate(local, now)) return "Today";
        int days = (int)(now - local).TotalDays;
        // Spans of 31 to 182 days read as over a month, 183 to 365 as over a half year, and 366 or
        // more as over a year. Below that, 8 to 30 days read as more than a week, while exactly 7
        // still gives the number.
        if (days > 30) return days > 365 ? "Over a year ago" : days < 183 ? "Over a month ago" : "Over a half year ago";
        if (days > 7) return "More than a week";
        return string.Format(CultureInfo.InvariantCulture, "More than {0} days ago", days);
    }

    /// <summary>
    /// Compares the calendar fields as they stand, without time zone conversion, so both dates must
    /// be in the same zone.
    /// </summary>
    public static bool IsSameDate(DateTime aDate, DateTime bDate) =>
        aDate.Year == bDate.Year && aDate.Month == bDate.Month && aDate.Day == bDate.Day;
}

/// <summary>A list of games from one of the statistics lists; each entry opens its game.</summary>
public abstract class GameStatsGrid<T> : GameStatsGridBase where T : Stats.StatGame
{
    /// <summary>
    /// Handed to each panel, which reports it as the launch source when its game is started.
    /// </summary>
    public abstract MenuType MenuType { get; }
    public abstract string GetMainText(T entry);
    public abstract string GetSecondText(T entry);

    public void SetGrid(List<T> games, GamesData gamesData)
    {
        foreach (var view in views)
            if (view != null) DestroyImmediate(view);
        views.Clear();
        if (panelTemplate != null)
            foreach (var entry in games)
            {
                if (entry == null) continue;
                // An entry holds only a key and its figures; name, picture and scene come from the
                // catalogue. An unknown key costs that one row and a warning, and the rest of the
                // list is still built.
                var game = gamesData.GetGameDataByMainId(entry.key);
                if (game == null)
                {
                    Log.Warning("Stats grid " + MenuType + ": no catalogue game has the key '" + entry.key + "', the entry is left out");
                    continue;
                }
                var copy = Instantiate(panelTemplate.GameObject, Transform);
                copy.Name = "Game " + game.mainId;
                copy.SetActive(true);
                // The copy is made from the template panel's own object, so the component is
                // there. The game type travels as an int and is cast back inside the panel.
                copy.GetComponent<GameStatsPanel>()!.Initialize(game.gameName ?? "", (int)game.gameType, GetMainText(entry), GetSecondText(entry), game, MenuType);
                views.Add(copy);
            }
        // Counts the rows built, not the entries received, so a list whose keys are all unknown
        // also shows the empty state.
        emptyState?.SetActive(views.Count == 0);
        if (Transform is RectTransform rt) LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }

    protected static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

public class HighestRankedGrid : GameStatsGrid<Stats.HighestRankedGame>
{
    public override MenuType MenuType => MenuType.StatsHighscore;
    public override string GetMainText(Stats.HighestRankedGame entry) => string.Format(CultureInfo.InvariantCulture, "High Score: {0}", Number(entry.highScore));
    public override string GetSecondText(Stats.HighestRankedGame entry) => string.Format(CultureInfo.InvariantCulture, "Difficulty Level: {0}", Number(entry.level));
}

public class MostPlayedGrid : GameStatsGrid<Stats.MostPlayedGame>
{
    public override MenuType MenuType => MenuType.StatsMost;
    public override string GetMainText(Stats.MostPlayedGame entry) => string.Format(CultureInfo.InvariantCulture, "Play Count: {0}", Number(entry.count));
    /// <summary>
    /// The relative date is worked out when the row is built and stays as it is until the next
    /// SetGrid.
    /// </summary>
    public override string GetSecondText(Stats.MostPlayedGame entry) => "Last played: " + GetCorrectDate(entry.lastPlayed);
}

public class RecentlyPlayedGrid : GameStatsGrid<Stats.RecentlyPlayedGame>
{
    public override MenuType MenuType => MenuType.StatsRecently;
    public override string GetMainText(Stats.RecentlyPlayedGame entry) => string.Format(CultureInfo.InvariantCulture, "Last Score: {0}", Number(entry.lastScore));
    public override string GetSecondText(Stats.RecentlyPlayedGame entry) => "Last played: " + GetCorrectDate(entry.lastPlayed);
}
