/*
 * Stores game starts and finishes and reads back the statistics drawn from them. A start adds a
 * row to game_starts; a finish adds a row to plays and, in the caller's transaction, folds the
 * same result into the user's row for that game in user_games. Recent scores and the total count
 * are read from plays, the per-game summaries from user_games, so a finish has to write both or
 * the two disagree.
 */
using Microsoft.Data.Sqlite;
using Mindorra.Server.Storage;

namespace Mindorra.Server.Domain;

public static class Programs
{
    public const string Single = "single", Packs = "packs", DailyTraining = "daily_training";

    /// <summary>
    /// Matching is exact and case-sensitive, and null gives false.
    /// </summary>
    public static bool IsKnown(string? p) => p is Single or Packs or DailyTraining;
}

/// <summary>Game starts and finishes, and the per-user game statistics that come from them.</summary>
public static class Plays
{
    public const int LastScoresCount = 10;

    public sealed record UserGame(string GameId, long BestScore, long PlayCount, long LastLevel, long LastScore, long LastPlayedMs);

    public sealed record Score(long Value, long Level, long FinishedMs);

    /// <summary>
    /// Touches neither plays nor user_games, so a game that is started and left changes no best
    /// score or play count.
    /// </summary>
    public static void RecordStart(SqliteTransaction tx, string userId, string gameId, string program, string? packId, int? packDay, long nowMs) =>
        tx.Exec("""
            INSERT INTO game_starts (user_id, game_id, program, pack_id, pack_day, started_ms)
            VALUES ($u, $g, $p, $pack, $day, $now)
            """, ("$u", userId), ("$g", gameId), ("$p", program), ("$pack", packId), ("$day", packDay), ("$now", nowMs));

    public static void RecordFinish(SqliteTransaction tx, string userId, string gameId, string program, string? packId, int? packDay,
        int level, int score, long nowMs, DateOnly localDay)
    {
        // local_day is the key of the day the caller passes, which can differ from the UTC day of
        // finished_ms.
        tx.Exec("""
            INSERT INTO plays (user_id, game_id, program, pack_id, pack_day, level, score, finished_ms, local_day)
            VALUES ($u, $g, $p, $pack, $day, $level, $score, $now, $local)
            """, ("$u", userId), ("$g", gameId), ("$p", program), ("$pack", packId), ("$day", packDay), ("$level", level),
            ("$score", score), ("$now", nowMs), ("$local", DailyPrograms.DayKey(localDay)));
        // The first finish inserts the row with a count of 1, later ones take the conflict branch.
        // With a best of 900 and a count of 4, a score of 700 leaves the best at 900 but makes the
        // count 5 and the last score 700.
        tx.Exec("""
            INSERT INTO user_games (user_id, game_id, best_score, play_count, last_level, last_score, last_played_ms)
            VALUES ($u, $g, $score, 1, $level, $score, $now)
            ON CONFLICT (user_id, game_id) DO UPDATE SET
                best_score = MAX(best_score, excluded.best_score), play_count = play_count + 1,
                last_level = excluded.last_level, last_score = excluded.last_score, last_played_ms = excluded.last_played_ms
            """, ("$u", userId), ("$g", gameId), ("$score", score), ("$level", level), ("$now", nowMs));
    }

    /// <summary>The user's last scores of a game, oldest first.</summary>
    public static List<Score> LastScores(SqliteTransaction tx, string userId, string gameId, int count) =>
        tx.Query("""
            SELECT score, level, finished_ms FROM (
                SELECT id, score, level, finished_ms FROM plays WHERE user_id = $u AND game_id = $g ORDER BY id DESC LIMIT $n)
            ORDER BY id
            """, r => new Score(r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)), ("$u", userId), ("$g", gameId), ("$n", count));

    public static List<UserGame> UserGames(SqliteTransaction tx, string userId, string orderBy, int limit)
    {
        // The chosen text becomes part of the SQL, as a sort order cannot be bound as a parameter,
        // so only these fixed texts may reach it. An unknown orderBy sorts by latest played.
        var order = orderBy switch
        {
            "best" => "best_score DESC, last_played_ms DESC",
            "count" => "play_count DESC, last_played_ms DESC",
            _ => "last_played_ms DESC",
        };
        return tx.Query($"""
            SELECT game_id, best_score, play_count, last_level, last_score, last_played_ms FROM user_games
            WHERE user_id = $u ORDER BY {order} LIMIT $n
            """, r => new UserGame(r.GetString(0), r.GetInt64(1), r.GetInt64(2), r.GetInt64(3), r.GetInt64(4), r.GetInt64(5)),
            ("$u", userId), ("$n", limit));
    }

    public static long PlayCount(SqliteTransaction tx, string userId) =>
        tx.Scalar<long>("SELECT COUNT(*) FROM plays WHERE user_id = $u", ("$u", userId));
}
