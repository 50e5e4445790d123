using System.Globalization;
using Microsoft.Data.Sqlite;
using Mindorra.Server.Catalogue;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Domain;

/// <summary>
/// One training program per user and local day. Until the fitness test is finished every day's
/// program is the three-game fitness test (games already finished stay finished); after that each
/// day gets 4 or 5 available games from different domains, or 2 while fewer than 4 are available.
/// A program of exactly three games would read as the fitness test, so later programs never hold 3.
/// </summary>
public static class DailyPrograms
{
    /// <summary>The fitness test's games, by scene name.</summary>
    public static readonly string[] FitnessTestScenes = ["VodEvoraro", "CrazyQuilt", "DejaVu"];

    public sealed record Entry(int Order, string GameId, bool Completed);

    public sealed record Program(string Day, bool FitnessTest, bool Completed, IReadOnlyList<Entry> Games);

    public static string DayKey(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static Program? Find(SqliteTransaction tx, string userId, DateOnly day)
    {
        var key = DayKey(day);
        var head = tx.Query("SELECT fitness_test, completed FROM daily_programs WHERE user_id = $u AND local_day = $d",
            r => (Fitness: r.GetInt64(0) != 0, Done: r.GetInt64(1) != 0), ("$u", userId), ("$d", key));
        if (head.Count == 0) return null;
        var games = tx.Query("SELECT game_order, game_id, completed FROM daily_program_games WHERE user_id = $u AND local_day = $d ORDER BY game_order",
            r => new Entry(r.GetInt32(0), r.GetString(1), r.GetInt64(2) != 0), ("$u", userId), ("$d", key));
        return new Program(key, head[0].Fitness, head[0].Done, games);
    }

    /// <summary>Today's program, made when the day has none yet (needs a write transaction).</summary>
    public static Program GetOrCreate(SqliteTransaction tx, GameCatalogue catalogue, string userId, DateOnly day)
    {
        if (Find(tx, userId, day) is { } existing) return existing;
        var fitnessDone = tx.Scalar<long>("SELECT COUNT(*) FROM daily_programs WHERE user_id = $u AND fitness_test = 1 AND completed = 1",
            ("$u", userId)) > 0;
        List<Entry> games = fitnessDone ? PlanTraining(tx, catalogue, userId) : PlanFitnessTest(tx, catalogue, userId);
        var key = DayKey(day);
        tx.Exec("INSERT INTO daily_programs (user_id, local_day, fitness_test, completed) VALUES ($u, $d, $f, 0)",
            ("$u", userId), ("$d", key), ("$f", fitnessDone ? 0 : 1));
        foreach (var g in games)
            tx.Exec("INSERT INTO daily_program_games (user_id, local_day, game_order, game_id, completed) VALUES ($u, $d, $o, $g, $c)",
                ("$u", userId), ("$d", key), ("$o", g.Order), ("$g", g.GameId), ("$c", g.Completed ? 1 : 0));
        UpdateCompletion(tx, userId, key);
        return Find(tx, userId, day)!;
    }

    /// <summary>The fitness test, carrying over the games finished on an earlier day.</summary>
    private static List<Entry> PlanFitnessTest(SqliteTransaction tx, GameCatalogue catalogue, string userId)
    {
        var ids = new List<string>();
        foreach (var scene in FitnessTestScenes)
            if (catalogue.GameByScene(scene) is { } g) ids.Add(g.DbId);
        // A catalogue without one of them still gets a three-game test from the available games.
        foreach (var g in catalogue.AvailableGames.Concat(catalogue.Games))
        {
            if (ids.Count >= 3) break;
            if (!ids.Contains(g.DbId)) ids.Add(g.DbId);
        }
        var earlier = tx.Query("""
            SELECT DISTINCT game_id FROM daily_program_games g JOIN daily_programs p USING (user_id, local_day)
            WHERE g.user_id = $u AND p.fitness_test = 1 AND g.completed = 1
            """, r => r.GetString(0), ("$u", userId)).ToHashSet();
        return ids.Select((id, i) => new Entry(i + 1, id, earlier.Contains(id))).ToList();
    }

    /// <summary>Games from as many domains as possible, avoiding those of the last two programs.</summary>
    private static List<Entry> PlanTraining(SqliteTransaction tx, GameCatalogue catalogue, string userId)
    {
        var available = catalogue.AvailableGames.ToList();
        var count = available.Count switch
        {
            >= 5 => Random.Shared.Next(4, 6),
            4 => 4,
            _ => Math.Min(2, available.Count),
        };
        var recent = tx.Query("""
            SELECT game_id FROM daily_program_games WHERE user_id = $u
            AND local_day IN (SELECT local_day FROM daily_programs WHERE user_id = $u ORDER BY local_day DESC LIMIT 2)
            """, r => r.GetString(0), ("$u", userId)).ToHashSet();
        var byDomain = available.GroupBy(g => g.Domain)
            .Select(d => d.OrderBy(g => recent.Contains(g.DbId) ? 1 : 0).ThenBy(_ => Random.Shared.Next()).ToList())
            .OrderBy(_ => Random.Shared.Next())
            .ToList();
        var chosen = new List<string>();
        for (var round = 0; chosen.Count < count && round < available.Count; round++)
            foreach (var domain in byDomain)
            {
                if (chosen.Count >= count) break;
                if (round < domain.Count) chosen.Add(domain[round].DbId);
            }
        return chosen.Select((id, i) => new Entry(i + 1, id, false)).ToList();
    }

    /// <summary>Marks the first open entry of the game in the day's program; true when one was marked.</summary>
    public static bool MarkCompleted(SqliteTransaction tx, string userId, DateOnly day, string gameId)
    {
        var key = DayKey(day);
        var changed = tx.Exec("""
            UPDATE daily_program_games SET completed = 1
            WHERE user_id = $u AND local_day = $d AND game_order = (
                SELECT MIN(game_order) FROM daily_program_games WHERE user_id = $u AND local_day = $d AND game_id = $g AND completed = 0)
            """, ("$u", userId), ("$d", key), ("$g", gameId)) > 0;
        if (changed) UpdateCompletion(tx, userId, key);
        return changed;
    }

    private static void UpdateCompletion(SqliteTransaction tx, string userId, string key) =>
        tx.Exec("""
            UPDATE daily_programs SET completed = NOT EXISTS (
                SELECT 1 FROM daily_program_games WHERE user_id = $u AND local_day = $d AND completed = 0)
            WHERE user_id = $u AND local_day = $d
            """, ("$u", userId), ("$d", key));

    public static void Replace(SqliteTransaction tx, string userId, DateOnly day, int order, string newGameId) =>
        tx.Exec("UPDATE daily_program_games SET game_id = $g WHERE user_id = $u AND local_day = $d AND game_order = $o",
            ("$g", newGameId), ("$u", userId), ("$d", DayKey(day)), ("$o", order));

    /// <summary>Completed days of the week (Sunday to Saturday) that holds the given day.</summary>
    public static List<string> CompletedDaysOfWeek(SqliteTransaction tx, string userId, DateOnly day)
    {
        var sunday = day.AddDays(-(int)day.DayOfWeek);
        return tx.Query("""
            SELECT local_day FROM daily_programs
            WHERE user_id = $u AND completed = 1 AND local_day >= $from AND local_day <= $to ORDER BY local_day
            """, r => r.GetString(0), ("$u", userId), ("$from", DayKey(sunday)), ("$to", DayKey(sunday.AddDays(6))));
    }
}
