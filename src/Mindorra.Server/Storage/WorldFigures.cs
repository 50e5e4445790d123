/*
 * Holds one maximum score per game, seeded from the day_one = 0 rows of demographics and later
 * replaced through SetMaxScore; seeding skips games that already have a row, so it does not undo a
 * set value.
 */
namespace Mindorra.Server.Storage;

/// <summary>The world_figures table: each game's world-wide maximum score.</summary>
public static class WorldFigures
{
    /// <summary>Seeds a missing game's maximum from its seeded population.</summary>
    public static void SeedMissing(Tx tx) =>
        tx.Exec("""
            INSERT INTO world_figures (game_id, max_score)
            SELECT game_id, MAX(max_score) FROM demographics WHERE day_one = 0 GROUP BY game_id
            ON CONFLICT DO NOTHING
            """);

    /// <summary>
    /// A game without a row gives 0, the same as a stored 0.
    /// </summary>
    public static long MaxScore(Tx tx, string gameId) =>
        tx.Scalar<long?>("SELECT max_score FROM world_figures WHERE game_id = $g", ("$g", gameId)) ?? 0;

    /// <summary>
    /// Games without a row are absent here, not 0.
    /// </summary>
    public static Dictionary<string, long> MaxScores(Tx tx) =>
        tx.Query("SELECT game_id, max_score FROM world_figures", r => (r.GetString(0), r.GetInt64(1)))
            .ToDictionary(p => p.Item1, p => p.Item2, StringComparer.Ordinal);

    /// <summary>
    /// Overwrites without comparing: with 900 stored, setting 700 leaves 700.
    /// </summary>
    public static void SetMaxScore(Tx tx, string gameId, long value) =>
        tx.Exec("INSERT INTO world_figures (game_id, max_score) VALUES ($g, $m) ON CONFLICT (game_id) DO UPDATE SET max_score = excluded.max_score",
            ("$g", gameId), ("$m", value));
}
