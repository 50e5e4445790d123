/*
 * Stores each user's training day as a row in daily_programs plus ordered rows in
 * daily_program_games, tied by user id and day text. Insert writes both, MarkCompleted and Replace
 * change single game rows, and the rest read them back for one day, one week or the user's whole
 * history. The program's completed flag is derived from its games, so Insert and MarkCompleted
 * recompute it after their writes. Methods work inside the caller's transaction and commit nothing
 * themselves.
 */
using System.Globalization;

namespace Mindorra.Server.Storage;

/// <summary>One training program per user and local day (daily_programs) and its games in order (daily_program_games).</summary>
public static class DailyPrograms
{
    /// <summary>
    /// Order is the game_order value that Replace takes to pick a slot; the game id alone may not
    /// be enough, as MarkCompleted allows for a game appearing twice.
    /// </summary>
    public sealed record Entry(int Order, string GameId, bool Completed);

    public sealed record Program(string Day, bool FitnessTest, bool Completed, IReadOnlyList<Entry> Games);

    /// <summary>
    /// Zero-padded, year first, so text order is date order: the 7th of March ends in 03-07 and
    /// sorts before 03-10. The ORDER BY and range comparisons on local_day rely on this. The
    /// invariant culture keeps the server's locale from changing the calendar.
    /// </summary>
    public static string DayKey(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>
    /// Null means no program row for that day; a program without games comes back with an empty
    /// list instead.
    /// </summary>
    public static Program? Find(Tx tx, string userId, DateOnly day)
    {
        var key = DayKey(day);
        (bool Fitness, bool Done)? head = null;
        var games = new List<Entry>();
        // The day's row and its games in one statement; a program without games gives one row of nulls for them.
        using (var r = tx.Command("""
            SELECT p.fitness_test, p.completed, g.game_order, g.game_id, g.completed
            FROM daily_programs p LEFT JOIN daily_program_games g ON g.user_id = p.user_id AND g.local_day = p.local_day
            WHERE p.user_id = $u AND p.local_day = $d ORDER BY g.game_order
            """, ("$u", userId), ("$d", key)).ExecuteReader())
            while (r.Read())
            {
                // The join repeats the program's columns on each game row, so the first row is
                // enough.
                head ??= (r.GetInt64(0) != 0, r.GetInt64(1) != 0);
                if (!r.IsDBNull(2)) games.Add(new Entry(r.GetInt32(2), r.GetString(3), r.GetInt64(4) != 0));
            }
        return head is { } h ? new Program(key, h.Fitness, h.Done, games) : null;
    }

    /// <summary>
    /// One completed fitness-test program on any day is enough.
    /// </summary>
    public static bool FitnessTestDone(Tx tx, string userId) =>
        tx.Scalar<long>("SELECT EXISTS (SELECT 1 FROM daily_programs WHERE user_id = $u AND fitness_test = 1 AND completed = 1)",
            ("$u", userId)) != 0;

    /// <summary>The games finished in the user's fitness-test programs so far.</summary>
    public static HashSet<string> FitnessGamesFinished(Tx tx, string userId) =>
        tx.Query("""
            SELECT DISTINCT game_id FROM daily_program_games g JOIN daily_programs p USING (user_id, local_day)
            WHERE g.user_id = $u AND p.fitness_test = 1 AND g.completed = 1
            """, r => r.GetString(0), ("$u", userId)).ToHashSet();

    /// <summary>The games of the user's last two programs.</summary>
    public static HashSet<string> RecentGames(Tx tx, string userId) =>
        tx.Query("""
            SELECT game_id FROM daily_program_games WHERE user_id = $u
            AND local_day IN (SELECT local_day FROM daily_programs WHERE user_id = $u ORDER BY local_day DESC LIMIT 2)
            """, r => r.GetString(0), ("$u", userId)).ToHashSet();

    /// <summary>
    /// The program row starts as not completed, and its flag is settled once the games are in:
    /// entries that all arrive completed, or no entries, make it completed at once.
    /// </summary>
    public static void Insert(Tx tx, string userId, DateOnly day, bool fitnessTest, IEnumerable<Entry> games)
    {
        var key = DayKey(day);
        tx.Exec("INSERT INTO daily_programs (user_id, local_day, fitness_test, completed) VALUES ($u, $d, $f, 0)",
            ("$u", userId), ("$d", key), ("$f", fitnessTest ? 1 : 0));
        foreach (var g in games)
            tx.Exec("INSERT INTO daily_program_games (user_id, local_day, game_order, game_id, completed) VALUES ($u, $d, $o, $g, $c)",
                ("$u", userId), ("$d", key), ("$o", g.Order), ("$g", g.GameId), ("$c", g.Completed ? 1 : 0));
        UpdateCompletion(tx, userId, key);
    }

    /// <summary>Marks the first open entry of the game in the day's program; true when one was marked.</summary>
    public static bool MarkCompleted(Tx tx, string userId, DateOnly day, string gameId)
    {
        var key = DayKey(day);
        // With the game open at orders 1 and 3, the first call marks 1 and the second marks 3. A
        // third finds no minimum, and comparing with null matches no row, so the result is false.
        var changed = tx.Exec("""
            UPDATE daily_program_games SET completed = 1
            WHERE user_id = $u AND local_day = $d AND game_order = (
                SELECT MIN(game_order) FROM daily_program_games WHERE user_id = $u AND local_day = $d AND game_id = $g AND completed = 0)
            """, ("$u", userId), ("$d", key), ("$g", gameId)) > 0;
        if (changed) UpdateCompletion(tx, userId, key);
        return changed;
    }

    /// <summary>
    /// NOT EXISTS over open games also holds for a program with no games.
    /// </summary>
    private static void UpdateCompletion(Tx tx, string userId, string key) =>
        tx.Exec("""
            UPDATE daily_programs SET completed = NOT EXISTS (
                SELECT 1 FROM daily_program_games WHERE user_id = $u AND local_day = $d AND completed = 0)
            WHERE user_id = $u AND local_day = $d
            """, ("$u", userId), ("$d", key));

    /// <summary>
    /// Order and completed flag stay as they were, so the program's own flag needs no recomputing.
    /// An order that isn't there changes nothing.
    /// </summary>
    public static void Replace(Tx tx, string userId, DateOnly day, int order, string newGameId) =>
        tx.Exec("UPDATE daily_program_games SET game_id = $g WHERE user_id = $u AND local_day = $d AND game_order = $o",
            ("$g", newGameId), ("$u", userId), ("$d", DayKey(day)), ("$o", order));

    /// <summary>Completed days of the week (Sunday to Saturday) that holds the given day.</summary>
    public static List<string> CompletedDaysOfWeek(Tx tx, string userId, DateOnly day)
    {
        // DayOfWeek counts from Sunday as 0, so a Wednesday (3) goes back three days and a Sunday
        // stays put.
        var sunday = day.AddDays(-(int)day.DayOfWeek);
        return tx.Query("""
            SELECT local_day FROM daily_programs
            WHERE user_id = $u AND completed = 1 AND local_day >= $from AND local_day <= $to ORDER BY local_day
            """, r => r.GetString(0), ("$u", userId), ("$from", DayKey(sunday)), ("$to", DayKey(sunday.AddDays(6))));
    }
}
