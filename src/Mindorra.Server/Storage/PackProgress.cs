/*
 * Adds a pack_progress row when a user finishes a game of a pack day, and reads one user's rows
 * back as a set.
 */
namespace Mindorra.Server.Storage;

/// <summary>Which games of which pack days a user has finished.</summary>
public static class PackProgress
{
    /// <summary>
    /// A repeat that conflicts with a stored row is dropped without an error, so the earlier
    /// completed_ms stays.
    /// </summary>
    public static void MarkCompleted(Tx tx, string userId, string packId, int day, string gameId, long nowMs) =>
        tx.Exec("""
            INSERT INTO pack_progress (user_id, pack_id, day, game_id, completed_ms) VALUES ($u, $p, $d, $g, $now) ON CONFLICT DO NOTHING
            """, ("$u", userId), ("$p", packId), ("$d", day), ("$g", gameId), ("$now", nowMs));

    public static HashSet<(string Pack, int Day, string Game)> ForUser(Tx tx, string userId) =>
        tx.Query("SELECT pack_id, day, game_id FROM pack_progress WHERE user_id = $u",
            r => (r.GetString(0), r.GetInt32(1), r.GetString(2)), ("$u", userId)).ToHashSet();
}
