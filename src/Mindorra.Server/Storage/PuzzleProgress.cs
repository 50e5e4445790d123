/*
 * Records solved riddles one row per user, puzzle and riddle, and reads back a user's whole set
 * for membership checks.
 */
namespace Mindorra.Server.Storage;

/// <summary>Which riddles of which picture-puzzle locations a user has solved.</summary>
public static class PuzzleProgress
{
    /// <summary>
    /// A repeat hits the three-part primary key and is ignored, so completed_ms keeps the time of
    /// the first solve.
    /// </summary>
    public static void MarkSolved(Tx tx, string userId, string puzzleId, string riddleId, long nowMs) =>
        tx.Exec("""
            INSERT INTO puzzle_progress (user_id, puzzle_id, riddle_id, completed_ms) VALUES ($u, $p, $r, $now) ON CONFLICT DO NOTHING
            """, ("$u", userId), ("$p", puzzleId), ("$r", riddleId), ("$now", nowMs));

    /// <summary>
    /// A user without solved riddles gets an empty set, not null.
    /// </summary>
    public static HashSet<(string Puzzle, string Riddle)> ForUser(Tx tx, string userId) =>
        tx.Query("SELECT puzzle_id, riddle_id FROM puzzle_progress WHERE user_id = $u",
            r => (r.GetString(0), r.GetString(1)), ("$u", userId)).ToHashSet();
}
