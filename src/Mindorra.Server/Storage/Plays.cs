using System.Globalization;

namespace Mindorra.Server.Storage;

/// <summary>Finished games (the plays table) and the per-user game statistics kept beside them (user_games).</summary>
public static class Plays
{
    public const int LastScoresCount = 10;

    public sealed record UserGame(string GameId, long BestScore, long PlayCount, long LastLevel, long LastScore, long LastPlayedMs);

    public sealed record Score(long Value, long Level, long FinishedMs);

    public static void RecordFinish(Tx tx, string userId, string gameId, string program, string? packId, int? packDay,
        int level, int score, long nowMs, DateOnly localDay)
    {
        tx.Exec("""
            INSERT INTO plays (user_id, game_id, program, pack_id, pack_day, level, score, finished_ms, local_day)
            VALUES ($u, $g, $p, $pack, $day, $level, $score, $now, $local)
            """, ("$u", userId), ("$g", gameId), ("$p", program), ("$pack", packId), ("$day", packDay), ("$level", level),
            ("$score", score), ("$now", nowMs), ("$local", localDay.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        tx.Exec("""
            INSERT INTO user_games (user_id, game_id, best_score, play_count, last_level, last_score, last_played_ms)
            VALUES ($u, $g, $score, 1, $level, $score, $now)
            ON CONFLICT (user_id, game_id) DO UPDATE SET
                best_score = MAX(best_score, excluded.best_score), play_count = play_count + 1,
                last_level = excluded.last_level, last_score = excluded.last_score, last_played_ms = excluded.last_played_ms
            """, ("$u", userId), ("$g", gameId), ("$score", score), ("$level", level), ("$now", nowMs));
    }

    /// <summary>The user's last scores of a game, oldest first.</summary>
    public static List<Score> LastScores(Tx tx, string userId, string gameId, int count)
    {
        // Newest first straight from the index, turned round here rather than sorted again by the engine.
        var scores = tx.Query("SELECT score, level, finished_ms FROM plays WHERE user_id = $u AND game_id = $g ORDER BY id DESC LIMIT $n",
            r => new Score(r.GetInt64(0), r.GetInt64(1), r.GetInt64(2)), ("$u", userId), ("$g", gameId), ("$n", count));
        scores.Reverse();
        return scores;
    }

    /// <summary>The user's last scores of every game, oldest first, at most <paramref name="perGame"/> each, in one query.</summary>
    public static Dictionary<string, List<Score>> LastScoresByGame(Tx tx, string userId, int perGame)
    {
        var byGame = new Dictionary<string, List<Score>>(StringComparer.Ordinal);
        foreach (var (game, score) in tx.Query("""
            SELECT game_id, score, level, finished_ms FROM (
                SELECT game_id, id, score, level, finished_ms, ROW_NUMBER() OVER (PARTITION BY game_id ORDER BY id DESC) AS n
                FROM plays WHERE user_id = $u)
            WHERE n <= $n ORDER BY game_id, id
            """, r => (r.GetString(0), new Score(r.GetInt64(1), r.GetInt64(2), r.GetInt64(3))), ("$u", userId), ("$n", perGame)))
        {
            if (!byGame.TryGetValue(game, out var list)) byGame[game] = list = [];
            list.Add(score);
        }
        return byGame;
    }

    /// <summary>
    /// Whether the user already finished the game on that local day. Plays come
    /// in time order, so that day's plays are among the newest: only the last <see cref="RecentPlays"/> are
    /// looked at, and a player's whole history is not read at every finish.
    /// </summary>
    public static bool PlayedOn(Tx tx, string userId, string gameId, DateOnly localDay) =>
        tx.Scalar<long>("""
            SELECT EXISTS (SELECT 1 FROM (
                SELECT local_day FROM plays WHERE user_id = $u AND game_id = $g ORDER BY id DESC LIMIT $n) WHERE local_day = $d)
            """, ("$u", userId), ("$g", gameId), ("$n", RecentPlays), ("$d", localDay.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))) != 0;

    /// <summary>How many of a player's newest plays of a game <see cref="PlayedOn"/> looks at: more than anyone plays in a day.</summary>
    public const int RecentPlays = 64;

    /// <summary>The <paramref name="rank"/>-th highest of the players' best scores of a game (1 = the top), or null with fewer players.</summary>
    public static long? RankedBest(Tx tx, string gameId, int rank) =>
        tx.Scalar<long?>("SELECT best_score FROM user_games WHERE game_id = $g ORDER BY best_score DESC LIMIT 1 OFFSET $o",
            ("$g", gameId), ("$o", rank - 1));

    public static List<UserGame> UserGames(Tx tx, string userId, string orderBy, int limit)
    {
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

    public static long PlayCount(Tx tx, string userId) =>
        tx.Scalar<long>("SELECT COUNT(*) FROM plays WHERE user_id = $u", ("$u", userId));
}
