namespace Mindorra.Server.Storage;

/// <summary>
/// Removes what only ever grows once it is past its keeping time: game starts, analytics and debug
/// events, expired sessions and the kept answers of replayed reports; first, the events of deleted
/// accounts still waiting (<see cref="AccountPurges"/>). Deletes go in small batches,
/// each its own write, so requests never wait long behind them (rows of a large table lie far apart:
/// a hundred of them touch a few hundred pages, a few milliseconds of the writer).
/// </summary>
public static class Retention
{
    public const int BatchRows = 100;

    public sealed record Cutoffs(long GameStartsMs, long EventsMs, long SessionsMs, long ReportRepliesMs);

    /// <summary>Deletes everything older than its cut-off; returns the number of rows removed.</summary>
    public static async Task<long> RunAsync(Database db, Cutoffs c, CancellationToken ct = default)
    {
        (string Sql, long Before)[] jobs =
        [
            ("DELETE FROM game_starts WHERE id IN (SELECT id FROM game_starts WHERE started_ms < $before LIMIT $n)", c.GameStartsMs),
            ("DELETE FROM events WHERE id IN (SELECT id FROM events WHERE received_ms < $before LIMIT $n)", c.EventsMs),
            ("DELETE FROM sessions WHERE id IN (SELECT id FROM sessions WHERE created_ms < $before LIMIT $n)", c.SessionsMs),
            ("""
            DELETE FROM report_replies WHERE (user_id, report_id) IN (
                SELECT user_id, report_id FROM report_replies WHERE received_ms < $before LIMIT $n)
            """, c.ReportRepliesMs),
        ];
        long removed = await AccountPurges.RunAsync(db, ct);
        foreach (var (sql, before) in jobs)
            while (!ct.IsCancellationRequested)
            {
                var n = await db.WriteAsync(tx => tx.Exec(sql, ("$before", before), ("$n", BatchRows)));
                removed += n;
                if (n < BatchRows) break;
            }
        return removed;
    }
}
